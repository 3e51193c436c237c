/*
 * Checks that particles on a canvas take their place in its drawing order and come out as round
 * dots in their own colour. The test puts one set of dots after a square and another before a
 * square, emits by hand, and lets DirectDraw step and draw the frames. Pixels of the saved picture
 * then show which shape is on top and where the dots end.
 */
using System.Numerics;
using Hearth.Desktop.Tests.Support;
using Hearth.Engine.Rendering;
using Hearth.Engine.UI;
using Xunit.Abstractions;
using EngineColor = Hearth.Engine.Mathematics.Color;
using Image = Hearth.Engine.UI.Image;

namespace Hearth.Desktop.Tests.RenderingUi;

[Collection(WindowCollection.Name)]
public class CanvasParticlesTests(ITestOutputHelper output)
{
    // A 960×540 window shows the 1920×1080 canvas at half size: pixel = (480 + x / 2, 270 - y / 2).
    private const int Width = 960;
    private const int Height = 540;

    [SkippableFact]
    public void Canvas_particles_draw_as_round_dots_in_the_canvas_order_with_their_colour()
    {
        ShowcaseRun.RequireDisplay(output);

        using var draw = new DirectDraw(Width, Height);
        var canvas = RectTransform.Create("Canvas");
        canvas.GameObject.AddComponent<Canvas>();
        // Creation order under the canvas is what is tested: blue square, left dots, right dots,
        // green square. The left dots must cover their square and the right ones must be covered.
        Square(canvas, new Vector2(-300f, 0f), 300f, EngineColor.FromBytes(40, 40, 230));
        var left = Dots(canvas, new Vector2(-300f, 0f), EngineColor.FromBytes(230, 40, 40));
        var right = Dots(canvas, new Vector2(300f, 0f), EngineColor.FromBytes(230, 40, 40));
        Square(canvas, new Vector2(300f, 0f), 300f, EngineColor.FromBytes(40, 200, 60));
        left.Emit(3);
        right.Emit(3);

        var png = draw.Frames();

        AssertPixel(png, -300f, 0f, (230, 40, 40), "dots over the square drawn before them");
        // The dots are 200 across, so 110 above their centre is past the radius of 100 but still
        // inside the square, which reaches 150.
        AssertPixel(png, -300f, 110f, (40, 40, 230), "the square beyond the dots' round edge");
        // 85 out on both axes is inside the dots' 200 square but about 120 from the centre, so it
        // would turn red if the dots were drawn as squares.
        AssertPixel(png, -385f, 85f, (40, 40, 230), "the square in the dots' corner, outside their circle");
        AssertPixel(png, 300f, 0f, (40, 200, 60), "a square drawn after the dots covers them");
    }

    private static ParticleSystem Dots(RectTransform canvas, Vector2 at, EngineColor color)
    {
        var rect = RectTransform.Create("Dots", canvas);
        rect.AnchoredPosition = at;
        // The rect is far smaller than the dots, so their drawn size has to come from StartSize.
        rect.SizeDelta = new Vector2(10f);
        var system = rect.GameObject.AddComponent<ParticleSystem>();
        // Only the test's own Emit calls make particles. Without speed or radius they lie on one
        // point, and they outlive the few frames drawn.
        system.PlayOnAwake = false;
        system.StartSpeed = 0f;
        system.StartSize = 200f;
        system.StartLifetime = 30f;
        system.ShapeRadius = 0f;
        system.StartColor = color;
        rect.GameObject.AddComponent<UiParticles>();
        return system;
    }

    private static void Square(RectTransform parent, Vector2 at, float size, EngineColor colour)
    {
        var rect = RectTransform.Create("Square", parent);
        rect.AnchoredPosition = at;
        rect.SizeDelta = new Vector2(size);
        rect.GameObject.AddComponent<Image>().Color = colour;
    }

    private static void AssertPixel(PngFile png, float canvasX, float canvasY, (byte R, byte G, byte B) expected, string what)
    {
        var x = (int)((Width / 2f) + (canvasX / 2f));
        // Canvas y points up and picture rows count down, so y is subtracted: canvas (-300, 110)
        // is pixel (330, 215).
        var y = (int)((Height / 2f) - (canvasY / 2f));
        var actual = png.Pixel(x, y);
        var close = Math.Abs(actual.R - expected.R) <= 3 && Math.Abs(actual.G - expected.G) <= 3 && Math.Abs(actual.B - expected.B) <= 3;
        Assert.True(close, $"{what} at canvas ({canvasX}, {canvasY}), pixel ({x}, {y}): expected {expected}, found {actual}");
    }
}
