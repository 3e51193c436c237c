/*
 * Checks that the UI renderer's kept layers show changes at once, draw the same pixels as shapes
 * drawn afresh, and allocate nothing once frames are steady. Each test first requires a display,
 * then opens a DirectDraw, then builds a Fixture in its world, and judges the result from frame
 * images or the LayerBuilds counter. AssertPixel takes canvas points, while Inked takes an area in
 * window pixels. The sampled points depend on the Fixture's positions and sizes, so change them
 * together.
 */
using System.Numerics;
using Hearth.Desktop.Tests.Support;
using Hearth.Engine.Rendering;
using Hearth.Engine.Testing;
using Hearth.Engine.UI;
using Xunit.Abstractions;
using EngineColor = Hearth.Engine.Mathematics.Color;
using Image = Hearth.Engine.UI.Image;

namespace Hearth.Desktop.Tests.RenderingUi;

/// <summary>
/// Classes that share an xUnit collection do not run in parallel with each other, which matters
/// because Raylib holds one window per process.
/// </summary>
[Collection(WindowCollection.Name)]
public class KeptLayerTests(ITestOutputHelper output)
{
    // A 960×540 window shows the 1920×1080 canvas at half size: pixel = (480 + x / 2, 270 - y / 2).
    private const int Width = 960;
    private const int Height = 540;

    private static readonly (byte, byte, byte) Red = (230, 40, 40);
    private static readonly (byte, byte, byte) Blue = (40, 40, 230);
    private static readonly (byte, byte, byte) Green = (40, 200, 60);

    /// <summary>
    /// Tests both sides of keeping layers: a still scene must leave LayerBuilds alone, and each
    /// single change must raise it and be visible after just one frame.
    /// </summary>
    [SkippableFact]
    public void A_change_shows_in_the_next_frame_and_a_still_screen_builds_nothing()
    {
        ShowcaseRun.RequireDisplay(output);
        using var draw = new DirectDraw(Width, Height);
        var scene = new Fixture();

        var first = draw.Frames();
        AssertPixel(first, -600f, 0f, Red, "the panel");
        // The bar is 400 units wide around x = 0, so its half fill covers -200 to 0. The point at
        // -100 is filled, and at 60 the background shows because the fixture puts nothing behind
        // the bar.
        AssertPixel(first, -100f, 0f, Green, "the bar's filled left half");
        AssertPixel(first, 60f, 0f, Background, "the bar past its fill");
        AssertPixel(first, 600f, 0f, Blue, "the toggled panel");
        Assert.True(Inked(first, scene.LabelArea) > 50, "the label drew nothing");

        // Read only after the first frames have built the scene. The next five change nothing, so
        // even one extra build fails the test.
        var builds = draw.Ui.LayerBuilds;
        _ = draw.Frames(5);
        Assert.Equal(builds, draw.Ui.LayerBuilds);

        (string What, Action Change, Action<PngFile> Check)[] changes =
        [
            ("colour", () => scene.Panel.Color = Rgb(Blue), png => AssertPixel(png, -600f, 0f, Blue, "the recoloured panel")),
            ("fill", () => scene.Bar.FillAmount = 1f, png => AssertPixel(png, 60f, 0f, Green, "the bar filled whole")),
            ("active flag", () => scene.Toggled.GameObject.SetActive(false), png => AssertPixel(png, 600f, 0f, Background, "where the hidden panel was")),
            ("text", () => scene.Label.Value = string.Empty, png => Assert.Equal(0, Inked(png, scene.LabelArea))),
            ("group alpha", () => scene.Group.Alpha = 0f, png => AssertPixel(png, -600f, 0f, Background, "the panel under a clear group")),
        ];
        // The changes pile up on one scene, so their order counts: the group alpha comes last
        // because it clears the panel whose new colour the first entry checks.
        foreach (var (what, change, check) in changes)
        {
            change();
            var png = draw.Frames(1);
            check(png);
            Assert.True(draw.Ui.LayerBuilds > builds, $"the {what} change built nothing");
            // Moves the baseline on, so that each change has to cause a build of its own.
            builds = draw.Ui.LayerBuilds;
        }
    }

    /// <summary>
    /// Draws one scene twice, first with layers kept and then with KeepsLayers off, and compares
    /// the two images pixel by pixel with no tolerance.
    /// </summary>
    [SkippableFact]
    public void Kept_layers_draw_the_same_pixels_as_shapes_drawn_afresh()
    {
        ShowcaseRun.RequireDisplay(output);
        using var draw = new DirectDraw(Width, Height);
        var scene = new Fixture();
        scene.Panel.CornerRadius = 40f;
        scene.Panel.OutlineWidth = 6f;
        scene.Panel.GameObject.AddComponent<Shadow>().Softness = 24f;
        var viewport = RectTransform.Create("Viewport", scene.Canvas);
        viewport.AnchoredPosition = new Vector2(0f, -350f);
        viewport.SizeDelta = new Vector2(400f, 100f);
        viewport.GameObject.AddComponent<RectMask>();
        // The square is 300 units tall in a viewport of 100, but narrower than its 400, so the
        // mask cuts only the top and bottom.
        Square(viewport, Vector2.Zero, 300f, Red).CornerRadius = 30f;

        // Enough soft round dots that the layer's vertices fill more than one page.
        for (var i = 0; i < 300; i++)
        {
            // Lays the dots out in 30 columns and 10 rows; i / 30 is an integer division. For i =
            // 31 the column and the row are both 1, which gives (-840, -460).
            var dot = Square(scene.Canvas, new Vector2(-900f + (i % 30 * 60f), -500f + (i / 30 * 40f)), 36f, Blue);
            dot.CornerRadius = 18f;
            dot.GameObject.AddComponent<Shadow>().Softness = 12f;
        }

        var kept = draw.Frames();
        // A 16-bit index can reach 65,536 vertices. Without this check, a scene with fewer or
        // plainer shapes would still compare equal but no longer cover a layer split over pages.
        Assert.True(draw.Ui.KeptSize.Vertices > ushort.MaxValue + 1, $"only {draw.Ui.KeptSize.Vertices} vertices kept");
        draw.Ui.KeepsLayers = false;
        var afresh = draw.Frames();

        var differing = 0;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                differing += kept.Pixel(x, y) == afresh.Pixel(x, y) ? 0 : 1;
            }
        }

        Assert.Equal(0, differing);
    }

    [SkippableFact]
    public void Steady_frames_allocate_nothing_with_still_layers_a_pulsing_panel_and_particles()
    {
        ShowcaseRun.RequireDisplay(output);
        using var draw = new DirectDraw(Width, Height);
        var scene = new Fixture();
        var overlay = RectTransform.Create("Overlay");
        // A second canvas, sorted above the fixture's, keeps the pulsing square apart from the
        // still shapes.
        overlay.GameObject.AddComponent<Canvas>().SortOrder = 1;
        var pulsing = Square(overlay, new Vector2(0f, -300f), 200f, Blue);
        var sparks = RectTransform.Create("Sparks", scene.Canvas);
        var system = sparks.GameObject.AddComponent<ParticleSystem>();
        system.EmissionRate = 60f;
        system.StartSpeed = 200f;
        sparks.GameObject.AddComponent<UiParticles>();
        var frame = 0;
        // Steps and draws one frame by hand, because draw.Frames hands back an image whose memory
        // would count in the measurement.
        void Frame()
        {
            // Even calls paint blue and odd ones red, so each call after the first changes the
            // colour. The first does not, as the square starts out blue.
            pulsing.Color = (frame++ & 1) == 0 ? Rgb(Blue) : Rgb(Red);
            draw.World.Step();
            Raylib_cs.Raylib.BeginDrawing();
            Raylib_cs.Raylib.ClearBackground(Hearth.Desktop.Hosting.WindowLoop.Background);
            draw.Ui.Draw(draw.World.World);
            Raylib_cs.Raylib.EndDrawing();
        }

        // Warms up before measuring, so that first-use allocations are over and particles are
        // alive. The 120 calls end on red, so the first measured call already changes the colour.
        for (var i = 0; i < 120; i++)
        {
            Frame();
        }

        var builds = draw.Ui.LayerBuilds;
        var bytes = SteadyStateAllocations.Measure(Frame, 120);

        // Zero bytes would also be measured if nothing were drawn, so the two checks after this
        // one show that particles were alive and that the layer was rebuilt throughout.
        Assert.Equal(0, bytes);
        Assert.True(system.ParticleCount > 0, "no particles were drawn");
        Assert.True(draw.Ui.LayerBuilds - builds >= 120, "the pulsing layer was not built again each frame");
    }

    private static (byte, byte, byte) Background => (Hearth.Desktop.Hosting.WindowLoop.Background.R, Hearth.Desktop.Hosting.WindowLoop.Background.G, Hearth.Desktop.Hosting.WindowLoop.Background.B);

    private static EngineColor Rgb((byte R, byte G, byte B) c) => EngineColor.FromBytes(c.R, c.G, c.B);

    private static Image Square(RectTransform parent, Vector2 at, float size, (byte R, byte G, byte B) colour)
    {
        var rect = RectTransform.Create("Square", parent);
        rect.AnchoredPosition = at;
        rect.SizeDelta = new Vector2(size);
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = Rgb(colour);
        return image;
    }

    // Pixels in the window area (x0, y0, x1, y1) that are not the background.
    private static int Inked(PngFile png, (int X0, int Y0, int X1, int Y1) area)
    {
        // The end edges are exclusive and the comparison is exact, so even a faintly blended pixel
        // counts as ink.
        var n = 0;
        for (var y = area.Y0; y < area.Y1; y++)
        {
            for (var x = area.X0; x < area.X1; x++)
            {
                n += png.Pixel(x, y) == Background ? 0 : 1;
            }
        }

        return n;
    }

    /// <summary>
    /// Turns y over on the way to pixels, for example (-600, 0) becomes (180, 270), and lets each
    /// channel differ by 2. Pick points well inside a shape, since edges may be blended.
    /// </summary>
    private static void AssertPixel(PngFile png, float canvasX, float canvasY, (byte R, byte G, byte B) expected, string what)
    {
        var x = (int)((Width / 2f) + (canvasX / 2f));
        var y = (int)((Height / 2f) - (canvasY / 2f));
        var actual = png.Pixel(x, y);
        var close = Math.Abs(actual.R - expected.R) <= 2 && Math.Abs(actual.G - expected.G) <= 2 && Math.Abs(actual.B - expected.B) <= 2;
        Assert.True(close, $"{what} at canvas ({canvasX}, {canvasY}), pixel ({x}, {y}): expected {expected}, found {actual}");
    }

    // One canvas: a grouped panel, a half-filled bar, a panel to hide and a label.
    private sealed class Fixture
    {
        /// <summary>
        /// RectTransform.Create is given no world, so the tests open DirectDraw before they build
        /// this. Only the panel sits under the group, so the group's alpha leaves the other shapes
        /// alone.
        /// </summary>
        public Fixture()
        {
            Canvas = RectTransform.Create("Canvas");
            Canvas.GameObject.AddComponent<Canvas>();
            var grouped = RectTransform.Create("Grouped", Canvas);
            grouped.FillParent();
            Group = grouped.GameObject.AddComponent<CanvasGroup>();
            Panel = Square(grouped, new Vector2(-600f, 0f), 300f, Red);
            Bar = Square(Canvas, new Vector2(0f, 0f), 400f, Green);
            Bar.Type = ImageType.Filled;
            Bar.FillMethod = FillMethod.Horizontal;
            Bar.FillOrigin = FillOrigin.Left;
            Bar.FillAmount = 0.5f;
            Toggled = Square(Canvas, new Vector2(600f, 0f), 300f, Blue);
            var label = RectTransform.Create("Label", Canvas);
            // Centred here at 800 × 160, the label covers x from -400 to 400 and y from 320 to
            // 480, which gives LabelArea's pixels (280, 30) to (680, 110).
            label.AnchoredPosition = new Vector2(0f, 400f);
            label.SizeDelta = new Vector2(800f, 160f);
            Label = label.GameObject.AddComponent<Text>();
            Label.Value = "MMMM";
            Label.FontSize = 120;
            Label.Color = EngineColor.Black;
        }

        public RectTransform Canvas { get; }

        public CanvasGroup Group { get; }

        public Image Panel { get; }

        public Image Bar { get; }

        public Image Toggled { get; }

        public Text Label { get; }

        // The label's rectangle in window pixels.
        public (int X0, int Y0, int X1, int Y1) LabelArea => (280, 30, 680, 110);
    }
}
