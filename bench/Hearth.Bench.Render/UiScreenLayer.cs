/*
 * Builds a fixed screen of panels and labels once, then changes just the counter text and the
 * timer fill on each draw, so the renderer meets a large still part and a small moving one. Build
 * must run before Draw, which relies on the world, renderer, counter and timer it stores. Panel
 * and Label create the elements under a given parent. Dispose releases the renderer and does
 * nothing if Build never ran.
 */
using System.Globalization;
using System.Numerics;
using Hearth.Desktop.RenderingUi;
using Hearth.Engine.App;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;

namespace Hearth.Bench.Render;

/// <summary>
/// A full UI screen over the scene, as a level's HUD and a menu would be: a top bar with coin and
/// gem counters, a side panel of twelve labelled buttons, a timer with a radial fill, and a
/// counter whose text changes every frame.
/// </summary>
internal sealed class UiScreenLayer : IFrameLayer, IDisposable
{
    private static readonly Color Cream = Color.FromHex("#FFF9F3");
    private static readonly Color Ink = Color.FromHex("#5B4650");
    private static readonly Color[] Buttons = [Color.FromHex("#F6B5C8"), Color.FromHex("#A8DCC6"), Color.FromHex("#A9CBEF"), Color.FromHex("#FFE08A"), Color.FromHex("#C9B6E4")];
    /// <summary>
    /// Made up front so that a new counter text per frame costs no string allocation in Draw.
    /// </summary>
    private static readonly string[] Numbers = [.. Enumerable.Range(0, 1000).Select(i => i.ToString(CultureInfo.InvariantCulture))];

    private UiRenderer? _renderer;
    private World? _world;
    private Text? _counter;
    private Image? _timer;

    public string Name => "a full UI screen";

    public void Build(World world)
    {
        _world = world;
        _renderer = new UiRenderer(new Logger());
        var canvas = new GameObject("HUD", new RectTransform()).AddComponent<Canvas>();
        var root = canvas.Transform;

        var bar = Panel(root, "TopBar", new Vector2(0f, 490f), new Vector2(1860f, 80f), Cream, 40f);
        _counter = Label(bar.Transform, "Counter", "0", new Vector2(-760f, 0f), 40);
        for (var i = 0; i < 2; i++)
        {
            // The chips sit at x = 390 and 620; at 200 wide, that leaves a gap of 30.
            var chip = Panel(bar.Transform, "Chip" + i, new Vector2(620f + (i * 230f) - 230f, 0f), new Vector2(200f, 60f), Color.FromHex("#FFE08A"), 30f);
            Label(chip.Transform, "Amount", i == 0 ? "1,250" : "35", Vector2.Zero, 34);
        }

        var side = Panel(root, "Side", new Vector2(-620f, -60f), new Vector2(560f, 860f), Cream, 36f);
        for (var i = 0; i < 12; i++)
        {
            // y runs from 360 down to -366 in steps of 66, which leaves 10 between buttons 56
            // high. The five colours repeat, so Button5 has the colour of Button0.
            var button = Panel(side.Transform, "Button" + i, new Vector2(0f, 360f - (i * 66f)), new Vector2(480f, 56f), Buttons[i % Buttons.Length], 22f);
            button.GameObject.AddComponent<Button>();
            Label(button.Transform, "Label", "Level " + (i + 1).ToString(CultureInfo.InvariantCulture), Vector2.Zero, 30);
        }

        // A corner radius of half the side turns the square into a disc. The Filled type below is
        // what makes FillAmount show as a radial sweep.
        _timer = Panel(root, "Timer", new Vector2(700f, 240f), new Vector2(240f, 240f), Color.FromHex("#F49A8C"), 120f);
        _timer.Type = ImageType.Filled;
        _timer.FillMethod = FillMethod.Radial360;
        Label(_timer.Transform, "Time", "0:30", Vector2.Zero, 44);
    }

    public void Draw()
    {
        // Both changes follow the frame number rather than the clock, so a given frame shows the
        // same content at any speed.
        var frame = _world!.Time.FrameCount;
        // The index wraps at 1000: frame 1234 shows "234".
        _counter!.Value = Numbers[frame % Numbers.Length];
        // One sweep lasts 600 frames: frame 150 gives 0.25, frame 599 just under 1, and frame 600
        // starts again at 0.
        _timer!.FillAmount = (frame % 600) / 600f;
        _renderer!.Draw(_world);
    }

    public void Dispose() => _renderer?.Dispose();

    private static Image Panel(Transform parent, string name, Vector2 position, Vector2 size, Color color, float radius)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchoredPosition = position;
        rect.SetSize(size);
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        rect.GameObject.AddComponent<Shadow>();
        return image;
    }

    /// <summary>
    /// The box is 440 by 56 whatever the parent's size, wider than a chip of 200; centred text
    /// keeps the words in the parent's middle when position is zero.
    /// </summary>
    private static Text Label(Transform parent, string name, string value, Vector2 position, int size)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchoredPosition = position;
        rect.SetSize(new Vector2(440f, 56f));
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = Ink;
        text.Bold = true;
        text.Alignment = TextAlignment.MiddleCenter;
        return text;
    }
}
