/*
 * Renders the showcase scene to a PNG and checks the pixels against positions worked out from the
 * showcase's own canvas measurements. Register wraps the scene so that it also resizes the window,
 * ShowcaseRun takes the picture, and ToPixel turns canvas points into pixels of that picture. One
 * test samples single colours at two window shapes; the other scans for dark pixels to find where
 * the title's glyphs landed. ToPixel has to agree with the canvas scaling in use, or every sample
 * lands in the wrong place.
 */
using System.Numerics;
using Hearth.Desktop.Hosting;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;
using Xunit.Abstractions;

using Hearth.Desktop.Tests.Support;

namespace Hearth.Desktop.Tests.RenderingUi;

[Collection(WindowCollection.Name)]
public class UiRendererTests(ITestOutputHelper output)
{
    private static readonly Color Background = Color.FromBytes(WindowLoop.Background.R, WindowLoop.Background.G, WindowLoop.Background.B);

    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void Shapes_land_where_the_canvas_puts_them_at_any_window_size(int width, int height)
    {
        ShowcaseRun.RequireDisplay(output);

        var png = ShowcaseRun.Screenshot($"showcase-{width}x{height}", Showcase.Scene, w => Register(w, width, height), frames: 12);
        // The size is checked first, because the pixel positions below are computed for exactly
        // this window.
        Assert.Equal((width, height), (png.Width, png.Height));

        // Canvas y points up, so the top left corner lies at minus half the width and plus half
        // the height from the centre.
        var panelTopLeft = Showcase.PanelCenter + new Vector2(-Showcase.PanelSize.X, Showcase.PanelSize.Y) * 0.5f;
        var timer = Showcase.TimerCenter;
        // This is three quarters of the timer's radius. The diagonal samples scale both parts by
        // 0.7, which gives a distance of about 0.99 of the reach, so all four samples lie about
        // equally far from the centre.
        var reach = Showcase.TimerDiameter * 0.375f;
        var cardX = Showcase.ListCenter.X + 200f;
        // The list samples come in pairs on either side of a viewport edge: the card's colour must
        // show inside, and the panel's cream outside, where the card is clipped.
        var edge = Showcase.ListCenter.Y + (Showcase.ViewportSize.Y * 0.5f);
        var bottom = Showcase.ListCenter.Y - (Showcase.ViewportSize.Y * 0.5f);
        (string What, Vector2 At, Color Expected)[] checks =
        [
            ("inside the panel", Showcase.PanelCenter + new Vector2(-360f, -180f), Showcase.Cream),
            ("inside the panel's rounded corner", panelTopLeft + new Vector2(20f, -20f), Showcase.Cream),
            ("outside the panel's rounded corner", panelTopLeft + new Vector2(7f, -7f), Background),
            ("beside the panel", panelTopLeft + new Vector2(-30f, -200f), Background),
            ("the timer's filled right half", timer + new Vector2(reach, 0f), Showcase.Coral),
            ("the timer's filled upper right", timer + new Vector2(reach, reach) * 0.7f, Showcase.Coral),
            ("the timer's empty left half", timer - new Vector2(reach, 0f), Showcase.Track),
            ("the timer's empty lower left", timer - new Vector2(reach, reach) * 0.7f, Showcase.Track),
            ("the first card, under the viewport's top edge", new Vector2(cardX, edge - 20f), Showcase.Butter),
            ("the first card's half above the viewport", new Vector2(cardX, edge + 20f), Showcase.Cream),
            ("the fourth card, above the viewport's bottom edge", new Vector2(cardX, bottom + 8f), Showcase.Pink),
            ("the fourth card's part below the viewport", new Vector2(cardX, bottom - 10f), Showcase.Cream),
        ];
        foreach (var (what, at, expected) in checks)
        {
            // For a circular corner of radius r, a point d in from both edges is cut away when d
            // is below about 0.29 r. The samples at 7 and 20 units therefore hold for radii from
            // about 24 to 68.
            var (x, y) = ToPixel(at, width, height);
            AssertColour(expected, png.Pixel(x, y), $"{what} at canvas {at}, pixel ({x}, {y})");
        }
    }

    [SkippableFact]
    public void Text_puts_dark_glyphs_inside_its_rectangle_centred_as_aligned()
    {
        ShowcaseRun.RequireDisplay(output);

        var png = ShowcaseRun.Screenshot("showcase-text", Showcase.Scene, w => Register(w, 1280, 720));
        var (left, top) = ToPixel(Showcase.TitleCenter + new Vector2(-Showcase.TitleSize.X, Showcase.TitleSize.Y) * 0.5f, 1280, 720);
        var (right, lower) = ToPixel(Showcase.TitleCenter + new Vector2(Showcase.TitleSize.X, -Showcase.TitleSize.Y) * 0.5f, 1280, 720);

        // Look well around the rectangle, so ink spilling out of it would be found too.
        int inkLeft = int.MaxValue, inkRight = int.MinValue, inkTop = int.MaxValue, inkBottom = int.MinValue, ink = 0;
        for (var y = top - 30; y < lower + 30; y++)
        {
            for (var x = left - 30; x < right + 30; x++)
            {
                var (r, g, b) = png.Pixel(x, y);
                // A weighted brightness on the 0 to 255 scale; below 130 counts as ink, so the
                // paler edge pixels of a glyph may be left out.
                if ((r * 0.3) + (g * 0.59) + (b * 0.11) < 130)
                {
                    ink++;
                    inkLeft = Math.Min(inkLeft, x);
                    inkRight = Math.Max(inkRight, x);
                    inkTop = Math.Min(inkTop, y);
                    inkBottom = Math.Max(inkBottom, y);
                }
            }
        }

        output.WriteLine($"ink: {ink} pixels in x {inkLeft}..{inkRight}, y {inkTop}..{inkBottom}; rectangle x {left}..{right}, y {top}..{lower}");
        // This must come before the range checks: with no ink the extents still hold their
        // int.MaxValue and int.MinValue starting values.
        Assert.True(ink > 800, $"only {ink} dark pixels where the title should be");
        Assert.InRange(inkLeft, left, right);
        Assert.InRange(inkRight, left, right);
        Assert.InRange(inkTop, top, lower);
        Assert.InRange(inkBottom, top, lower);

        // "Settings" is about 145 px wide at this size; centred, with at most a pixel or two of bearing either way.
        Assert.InRange(inkRight - inkLeft, 110, 200);
        // The midpoint of the ink is compared with that of the rectangle, so text aligned to one
        // side fails even when it fits.
        Assert.InRange((inkLeft + inkRight) / 2.0, ((left + right) / 2.0) - 3, ((left + right) / 2.0) + 3);
    }

    private static void Register(World world, int width, int height)
    {
        // The resizer is created along with the scene and acts in its Start, so the window changes
        // size only once the scene is running.
        world.Scenes.Register(Showcase.Scene, () =>
        {
            Showcase.Build();
            var resizer = new GameObject("Window size").AddComponent<WindowSize>();
            resizer.Width = width;
            resizer.Height = height;
        });
    }

    // Canvas point (1920×1080 reference, origin at the centre, y up) to window pixel, with the
    // canvas matching width and height half and half.
    private static (int X, int Y) ToPixel(Vector2 canvas, int width, int height)
    {
        // Averaging the logarithms gives the geometric mean of the two ratios. At 1280×720 both
        // are 2/3, and so is the scale; at 1024×768 they are 0.533 and 0.711, which gives about
        // 0.616. Y is subtracted below because pixel rows count downwards.
        var scale = MathF.Exp(0.5f * (MathF.Log(width / 1920f) + MathF.Log(height / 1080f)));
        return ((int)MathF.Floor((width * 0.5f) + (canvas.X * scale)), (int)MathF.Floor((height * 0.5f) - (canvas.Y * scale)));
    }

    private static void AssertColour(Color expected, (byte R, byte G, byte B) actual, string where)
    {
        var e = Hearth.Engine.Rendering.Color32.FromColor(expected);
        // Each channel may differ by 2 levels. Subtracting bytes yields an int in C#, so a
        // negative difference does not wrap round.
        var close = Math.Abs(e.R - actual.R) <= 2 && Math.Abs(e.G - actual.G) <= 2 && Math.Abs(e.B - actual.B) <= 2;
        Assert.True(close, $"{where}: expected ({e.R}, {e.G}, {e.B}), found {actual}");
    }
}
