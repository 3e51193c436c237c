/*
 * Builds the touch widgets under a canvas root and returns them in one record, so the caller can
 * read each control. Add creates the look area first, then the stick and the jump button, and that
 * order keeps the look area behind the others. Theme.Shape switches pointer hits off, so the ring
 * and the jump image, which carry the control components, switch them on again.
 */
using System.Numerics;
using Hearth.Engine.Input.OnScreen;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>
/// The on-screen controls of a house level: the movement stick bottom left, the look area over
/// the right of the screen (behind every widget added later) and the jump button bottom right.
/// </summary>
public sealed record TouchControls(OnScreenJoystick Joystick, TouchLookArea LookArea, OnScreenButton Jump)
{
    public static readonly Vector2 RingSize = new(300f, 300f);
    public static readonly Vector2 KnobSize = new(130f, 130f);
    public static readonly Vector2 JumpSize = new(170f, 170f);

    /// <summary>Adds the three controls to <paramref name="canvasRoot"/> (a canvas on the reference layout).</summary>
    public static TouchControls Add(Transform canvasRoot)
    {
        ArgumentNullException.ThrowIfNull(canvasRoot);
        var lookRect = RectTransform.Create("Look Area", canvasRoot);
        // Zero size and offset make the rect exactly its anchored region. On the reference layout
        // it starts at 0.35 × 1920 = 672, clear of the ring, which ends at 90 + 300 = 390.
        lookRect.AnchorMin = new Vector2(0.35f, 0f);
        lookRect.AnchorMax = Vector2.One;
        lookRect.SizeDelta = Vector2.Zero;
        lookRect.AnchoredPosition = Vector2.Zero;
        lookRect.GameObject.AddComponent<Image>().Color = Color.Clear;
        var look = lookRect.GameObject.AddComponent<TouchLookArea>();

        var ring = Theme.Shape("Joystick", canvasRoot, Vector2.Zero, new Vector2(90f, 80f), RingSize, new Color(1f, 1f, 1f, 0.32f), RingSize.X / 2f);
        ring.RaycastTarget = true;
        ring.OutlineWidth = 6f;
        ring.OutlineColor = new Color(1f, 1f, 1f, 0.75f);
        Theme.Shape("Joystick Dot", ring.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(36f, 36f), new Color(1f, 1f, 1f, 0.45f), 18f);
        // Pointer hits stay off here and on the dot, so a press on either goes to the ring behind.
        var knob = Theme.Shape("Joystick Knob", ring.Transform, new Vector2(0.5f), Vector2.Zero, KnobSize, Theme.Cream, KnobSize.X / 2f);
        knob.OutlineWidth = 5f;
        knob.OutlineColor = Theme.Pink;
        knob.GameObject.AddComponent<Shadow>().Softness = 14f;
        var stick = ring.GameObject.AddComponent<OnScreenJoystick>();
        stick.Knob = knob.RectTransform;
        // At (300 - 130) / 2 = 85 units from the centre the knob touches the ring's edge from
        // inside; the extra 20 gives 105, an overhang of 20.
        stick.Radius = (RingSize.X - KnobSize.X) / 2f + 20f;

        var jumpImage = Theme.Shape("Jump Button", canvasRoot, new Vector2(1f, 0f), new Vector2(-110f, 100f), JumpSize, Theme.Pink, JumpSize.X / 2f);
        jumpImage.RaycastTarget = true;
        jumpImage.OutlineWidth = 6f;
        jumpImage.OutlineColor = Theme.Cream;
        jumpImage.GameObject.AddComponent<Shadow>().Softness = 16f;
        Theme.Label("Jump Word", jumpImage.Transform, new Vector2(0.5f), new Vector2(0f, -4f), new Vector2(160f, 60f), "Jump", Theme.BodySize, Theme.Ink, TextAlignment.MiddleCenter, bold: true);
        var jump = jumpImage.GameObject.AddComponent<OnScreenButton>();
        return new TouchControls(stick, look, jump);
    }
}
