using System.Numerics;
using Hearth.Engine.Input.OnScreen;
using Hearth.Engine.Mathematics;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>
/// The touch controls of the house: the movement stick bottom left, the look area over the right
/// of the screen and the jump button bottom right. They sit under the gameplay HUD and panels,
/// which take the pointer first.
/// </summary>
public static class CareerControls
{
    public const int SortOrder = 2;
    public const float StickSide = 300f;

    private static readonly Color Ring = new(1f, 1f, 1f, 0.35f);
    private static readonly Color Clear = new(1f, 1f, 1f, 0f);

    public static (OnScreenJoystick Stick, TouchLookArea Look, OnScreenButton Jump) Build()
    {
        var canvas = Theme.Canvas("Touch Controls", SortOrder);
        var root = canvas.Transform;

        // Under the stick and the jump button, so those win where they overlap it.
        var lookArea = Theme.Place("Look Area", root, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(1920f * 0.55f, 1080f));
        var lookImage = lookArea.GameObject.AddComponent<Image>();
        lookImage.Color = Clear;
        lookImage.RaycastTarget = true;
        var look = lookArea.GameObject.AddComponent<TouchLookArea>();

        var ring = Theme.Shape("Joystick", root, new Vector2(0f, 0f), new Vector2(80f, 80f), new Vector2(StickSide), Ring, StickSide * 0.5f);
        ring.OutlineWidth = 6f;
        ring.OutlineColor = new Color(1f, 1f, 1f, 0.8f);
        ring.RaycastTarget = true;
        var knob = Theme.Shape("Knob", ring.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(StickSide * 0.42f), Theme.Lavender, StickSide * 0.21f);
        knob.OutlineWidth = 4f;
        knob.OutlineColor = Color.White;
        knob.RaycastTarget = false;
        var stick = ring.GameObject.AddComponent<OnScreenJoystick>();
        stick.Knob = (RectTransform)knob.Transform;
        stick.Radius = StickSide * 0.36f;

        var jumpFace = Theme.Shape("Jump Button", root, new Vector2(1f, 0f), new Vector2(-90f, 90f), new Vector2(190f), Theme.Mint, 95f);
        jumpFace.OutlineWidth = 6f;
        jumpFace.OutlineColor = Color.White;
        jumpFace.RaycastTarget = true;
        Theme.Label("Word", jumpFace.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(170f, 80f), "Jump", Theme.SmallSize, Theme.Ink, bold: true).RaycastTarget = false;
        var jump = jumpFace.GameObject.AddComponent<OnScreenButton>();
        jump.ButtonName = "Jump";
        return (stick, look, jump);
    }
}
