using System.Numerics;
using Hearth.Desktop.Scripting;
using Hearth.Engine.Objects;
using Hearth.Engine.Testing;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;

namespace Hearth.Desktop.Tests.Scripting;

/// <summary>A test world with a 1280×720 screen and a canvas, and a way to play a script on it as the host does.</summary>
internal sealed class ScriptStage : IDisposable
{
    public const float FrameTime = 1f / 60f;

    public ScriptStage()
    {
        World = new TestWorld();
        Screen.Of(World.World).SetSize(1280, 720);
        Root = NewCanvas("Stage");
    }

    public TestWorld World { get; }

    public Transform Root { get; }

    public ScriptRunner? Runner { get; private set; }

    /// <summary>A root canvas at the 1920×1080 reference, so canvas units are 2/3 of a pixel here.</summary>
    public static Transform NewCanvas(string name)
    {
        var canvas = RectTransform.Create($"{name} canvas").GameObject.AddComponent<Canvas>();
        return canvas.Transform;
    }

    public static Text Label(Transform parent, string value, Vector2 position, Vector2? size = null)
    {
        var rect = RectTransform.Create(value, parent);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size ?? new Vector2(240, 60);
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        return text;
    }

    public static Button Button(Transform parent, string label, Vector2 position, Action onClick)
    {
        var rect = RectTransform.Create(label + " button", parent);
        rect.AnchoredPosition = position;
        rect.SizeDelta = new Vector2(300, 100);
        rect.GameObject.AddComponent<Image>();
        var button = rect.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        Label(rect, label, Vector2.Zero);
        return button;
    }

    /// <summary>Plays <paramref name="source"/> the way the host does: the script before each frame, until it ends or <paramref name="maxFrames"/> ran. Returns the frames stepped.</summary>
    public int Play(string source, float frameTime = FrameTime, int maxFrames = 600, bool hasPixels = false)
    {
        Runner = new ScriptRunner(World.World, ScriptParser.Parse(source, "stage.script"), hasPixels);
        var frames = 0;
        while (frames < maxFrames)
        {
            Runner.Advance(frameTime);
            if (Runner.HasEnded)
            {
                break;
            }

            World.Step(frameTime);
            frames++;
        }

        return frames;
    }

    public void Dispose() => World.Dispose();
}
