/*
 * Checks the UI renderer by the pixels it leaves: partial fills, sprites whose texture changes,
 * and the layering, fading and masking of canvases. Each test makes a DirectDraw first, builds its
 * widgets with the helpers below, and calls Frames to step the world and get the last drawn frame
 * as a picture. Widgets stay alive between calls, so a test can change something and draw again.
 * Positions are in canvas units from the centre, and AssertPixel converts them to pixels.
 */
using System.Drawing;
using System.Numerics;
using Hearth.Engine.Rendering;
using Hearth.Engine.UI;
using Xunit.Abstractions;
using EngineColor = Hearth.Engine.Mathematics.Color;
using Image = Hearth.Engine.UI.Image;

using Hearth.Desktop.Tests.Support;

namespace Hearth.Desktop.Tests.RenderingUi;

[Collection(WindowCollection.Name)]
public class DirectDrawTests(ITestOutputHelper output)
{
    // A 960×540 window shows the 1920×1080 canvas at half size: pixel = (480 + x / 2, 270 - y / 2).
    private const int Width = 960;
    private const int Height = 540;

    /// <summary>
    /// The shared colours differ by far more than the tolerance in AssertPixel, so one cannot pass
    /// for another.
    /// </summary>
    private static readonly (byte, byte, byte) Red = (230, 40, 40);
    private static readonly (byte, byte, byte) Blue = (40, 40, 230);
    private static readonly (byte, byte, byte) Green = (40, 200, 60);

    [SkippableFact]
    public void Fills_show_only_their_share_from_their_origin()
    {
        ShowcaseRun.RequireDisplay(output);

        using var draw = new DirectDraw(Width, Height);
        var canvas = NewCanvas();
        // The rect spans y -200 to 200, so its top quarter starts at 100: the check at 170 is
        // inside and the one at 90 just below.
        Filled(canvas, new Vector2(-600f, 0f), new Vector2(200f, 400f), FillMethod.Vertical, FillOrigin.Top, 0.25f, true);
        // The rect spans x -300 to 100, and filling half from the right leaves everything left of
        // -100 empty.
        Filled(canvas, new Vector2(-100f, 0f), new Vector2(400f, 200f), FillMethod.Horizontal, FillOrigin.Right, 0.5f, true);
        // Turning counter-clockwise from the left goes downwards first, so a quarter turn covers
        // the lower left part.
        Filled(canvas, new Vector2(500f, 0f), new Vector2(400f, 400f), FillMethod.Radial360, FillOrigin.Left, 0.25f, false);

        var png = draw.Frames();

        (string What, float X, float Y, (byte, byte, byte) Expected)[] checks =
        [
            ("vertical from the top: its top quarter", -600f, 170f, Green),
            ("vertical from the top: below its quarter", -600f, 90f, Background),
            ("horizontal from the right: its right half", -30f, 0f, Green),
            ("horizontal from the right: its left half", -170f, 0f, Background),
            ("radial from the left, counter-clockwise: the lower left quarter", 420f, -80f, Green),
            ("radial from the left, counter-clockwise: the upper left quarter", 420f, 80f, Background),
            ("radial from the left, counter-clockwise: the lower right quarter", 580f, -80f, Background),
        ];
        foreach (var (what, x, y, expected) in checks)
        {
            AssertPixel(png, x, y, expected, what);
        }
    }

    [SkippableFact]
    public void Sprites_keep_their_aspect_and_show_new_pixels_after_apply()
    {
        ShowcaseRun.RequireDisplay(output);

        using var draw = new DirectDraw(Width, Height);
        var canvas = NewCanvas();

        // A 4×2 texture, left half red, right half blue, point-sampled so the halves stay crisp.
        var texture = new Texture2D(4, 2, "halves") { FilterMode = FilterMode.Point, WrapMode = WrapMode.Clamp };
        for (var x = 0; x < 4; x++)
        {
            for (var y = 0; y < 2; y++)
            {
                // Only x decides the colour, so both rows are alike and the picture splits into a
                // left and a right half.
                texture.SetPixel32(x, y, x < 2 ? new Color32(Red.Item1, Red.Item2, Red.Item3) : new Color32(Blue.Item1, Blue.Item2, Blue.Item3));
            }
        }

        texture.Apply();
        var rect = RectTransform.Create("Picture", canvas);
        rect.SizeDelta = new Vector2(400f, 400f);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = new Sprite(texture, new RectangleF(0f, 0f, 4f, 2f), new Vector2(0.5f, 0.5f));
        // The 2:1 sprite fills the 400 square's width but only 200 of its height, y -100 to 100,
        // which leaves background at y 150.
        image.PreserveAspect = true;

        var before = draw.Frames();
        AssertPixel(before, -100f, 0f, Red, "the sprite's left half");
        AssertPixel(before, 100f, 0f, Blue, "the sprite's right half");
        AssertPixel(before, 0f, 150f, Background, "above the sprite kept at 2:1 in a square");

        // Fill changes the texture's pixels alone. The next frames must still show red, since only
        // Apply passes the change on to the renderer.
        texture.Fill(EngineColor.FromBytes(Green.Item1, Green.Item2, Green.Item3));
        var unapplied = draw.Frames();
        AssertPixel(unapplied, -100f, 0f, Red, "pixels written but not yet applied");

        texture.Apply();
        var after = draw.Frames();
        AssertPixel(after, -100f, 0f, Green, "pixels after apply");
        // The changed texture must reuse its entry in the renderer, not add a second one.
        Assert.Equal(1, draw.Ui.Textures.Count);
    }

    [SkippableFact]
    public void Layers_draw_in_sort_order_groups_fade_and_nested_masks_intersect()
    {
        ShowcaseRun.RequireDisplay(output);

        using var draw = new DirectDraw(Width, Height);

        // The higher sort order is made first, so drawing in creation order would put it below.
        var top = NewCanvas();
        top.GameObject.GetComponent<Canvas>()!.SortOrder = 1;
        Square(top, new Vector2(-500f, 0f), 200f, Red);
        // This square covers x -550 to -350 and the red one -600 to -400. They overlap at -480,
        // where the sort order decides, while -370 belongs to blue alone.
        Square(NewCanvas(), new Vector2(-450f, 0f), 200f, Blue);

        var faded = Square(top, new Vector2(0f, 0f), 200f, Blue);
        faded.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;

        // Two masks crossing: only their overlap (x 450..550, y -50..50) shows the child.
        var outer = Square(top, new Vector2(400f, 0f), 300f, Background);
        outer.GameObject.AddComponent<RectMask>();
        var inner = RectTransform.Create("Inner mask", outer.RectTransform);
        // The position is relative to the outer mask, so the centre is 400 + 200 = 600 and the
        // inner mask covers x 500 to 700. The outer one ends at 550, which leaves x 500 to 550 in
        // common.
        inner.AnchoredPosition = new Vector2(200f, 0f);
        inner.SizeDelta = new Vector2(200f, 100f);
        inner.GameObject.AddComponent<RectMask>();
        // The child is centred at 600 - 100 = 500 and covers x 300 to 700 and y -200 to 200. It
        // would reach all the mask checks, so wherever background shows, a mask has cut it.
        Square(inner, new Vector2(-100f, 0f), 400f, Green);

        var png = draw.Frames();

        // Half alpha over the cleared window is the mean of the two colours; the tolerance in
        // AssertPixel takes up the rounding.
        var half = ((byte)((Blue.Item1 + Background.Item1) / 2), (byte)((Blue.Item2 + Background.Item2) / 2), (byte)((Blue.Item3 + Background.Item3) / 2));
        (string What, float X, float Y, (byte, byte, byte) Expected)[] checks =
        [
            ("the higher layer over the lower", -480f, 0f, Red),
            ("the lower layer beside it", -370f, 0f, Blue),
            ("a group at half alpha", 0f, 0f, half),
            ("inside both masks", 500f, 0f, Green),
            ("inside the outer mask only", 400f, 0f, Background),
            ("inside the inner mask only", 600f, 0f, Background),
            ("inside the outer mask, beyond the inner one's height", 500f, 80f, Background),
        ];
        foreach (var (what, x, y, expected) in checks)
        {
            AssertPixel(png, x, y, expected, what);
        }
    }

    /// <summary>
    /// Read from the same value that DirectDraw clears the window with, so the checks follow if
    /// that colour changes.
    /// </summary>
    private static (byte, byte, byte) Background => (Hearth.Desktop.Hosting.WindowLoop.Background.R, Hearth.Desktop.Hosting.WindowLoop.Background.G, Hearth.Desktop.Hosting.WindowLoop.Background.B);

    private static RectTransform NewCanvas()
    {
        var canvas = RectTransform.Create("Canvas");
        canvas.GameObject.AddComponent<Canvas>();
        return canvas;
    }

    /// <summary>
    /// Returns the image, so callers can reach its object to add a group or a mask, or use its rect
    /// as a parent.
    /// </summary>
    private static Image Square(RectTransform parent, Vector2 at, float size, (byte R, byte G, byte B) colour)
    {
        var rect = RectTransform.Create("Square", parent);
        rect.AnchoredPosition = at;
        rect.SizeDelta = new Vector2(size);
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = EngineColor.FromBytes(colour.R, colour.G, colour.B);
        return image;
    }

    /// <summary>
    /// The rect is centred on the given position, and the amount is the share shown, from 0 to 1.
    /// </summary>
    private static void Filled(RectTransform canvas, Vector2 at, Vector2 size, FillMethod method, FillOrigin origin, float amount, bool clockwise)
    {
        var rect = RectTransform.Create(method.ToString(), canvas);
        rect.AnchoredPosition = at;
        rect.SizeDelta = size;
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = EngineColor.FromBytes(Green.Item1, Green.Item2, Green.Item3);
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        image.FillClockwise = clockwise;
    }

    private static void AssertPixel(Support.PngFile png, float canvasX, float canvasY, (byte R, byte G, byte B) expected, string what)
    {
        // The canvas is shown at half size, and y is flipped because picture rows count from the
        // top: canvas (500, 80) is pixel (730, 230). The casts drop any fraction.
        var x = (int)((Width / 2f) + (canvasX / 2f));
        var y = (int)((Height / 2f) - (canvasY / 2f));
        var actual = png.Pixel(x, y);
        var close = Math.Abs(actual.R - expected.R) <= 2 && Math.Abs(actual.G - expected.G) <= 2 && Math.Abs(actual.B - expected.B) <= 2;
        Assert.True(close, $"{what} at canvas ({canvasX}, {canvasY}), pixel ({x}, {y}): expected {expected}, found {actual}");
    }
}
