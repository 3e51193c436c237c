/*
 * Checks lines, particles and sprites drawn in the world by reading single pixels back from a real
 * window. Each test builds its objects inside the Open callback, spaced so that only the shapes
 * meant to overlap do, then captures a frame. Locator turns world positions into pixels, so the
 * checks use the same coordinates as the scene. Line and Sprite make the objects and return the
 * component, which lets a test change one property further.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;
using Hearth.Engine.Testing;
using Xunit.Abstractions;

using Hearth.Desktop.Tests.Support;

namespace Hearth.Desktop.Tests.Rendering3D;

[Collection(WindowCollection.Name)]
public class WorldQuadTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void Lines_BlendColourAndWidthFromStartToEnd_AndScrollTheirTiledTextureWithTheOffset()
    {
        RenderWindow.RequireDisplay(output);

        using var t = new TestWorld();
        using var window = new RenderWindow(t);
        var arrows = new Material(ShaderKind.UnlitTransparent, "Arrows") { MainTexture = Fixtures.Stripes(Color.Red, Color.Green) };
        t.Open("Lines", () =>
        {
            Fixtures.FlatCamera(Color.Black);
            // This line has the same width at both ends, so only its colour changes along the way.
            Line(0.6f, 0.2f, 0.2f).StartColor = Color.Red;
            var tiled = Line(-0.1f, 0.3f, 0.3f);
            tiled.SharedMaterial = arrows;
            tiled.TextureMode = LineTextureMode.Tile;
            // At y -0.5 the checks are 0.2 above this line's middle. Near the start, at x -1.5, it
            // is about 0.06 wide and misses that point; near the end, at x 1.5, it is about 0.49
            // wide, reaches 0.24 up and covers it.
            Line(-0.7f, 0.05f, 0.5f);
        });
        var at = Locator(window);

        var frame = window.Capture("lines");

        Colors.AssertReddish(at(frame, -1.5f, 0.6f));
        Colors.AssertGreenish(at(frame, 1.5f, 0.6f));
        // The two points lie 0.25 and 0.75 along the line, in the red and the green half of one
        // texture repeat. Both are in its first quarter, where the blend towards the green end
        // colour is still weak.
        Colors.AssertReddish(at(frame, -1.35f, -0.1f));
        Colors.AssertGreenish(at(frame, -0.85f, -0.1f));
        Colors.AssertNear((0, 0, 0), at(frame, -1.5f, -0.5f), 0);
        Colors.AssertGreenish(at(frame, 1.5f, -0.5f));

        // Half a repeat swaps the two halves, so the same two points must trade colours.
        arrows.MainTextureOffset = new Vector2(0.5f, 0f);
        frame = window.Capture();

        Colors.AssertGreenish(at(frame, -1.35f, -0.1f));
        Colors.AssertReddish(at(frame, -0.85f, -0.1f));
    }

    [SkippableFact]
    public void Particles_AndSprites_DrawWithTheirColours_Flips_AndSortingOrder()
    {
        RenderWindow.RequireDisplay(output);

        using var t = new TestWorld();
        using var window = new RenderWindow(t);
        var redGreen = Fixtures.Stripes(Color.Red, Color.Green);
        var white = Fixtures.Stripes(Color.White);
        t.Open("Flat", () =>
        {
            Fixtures.FlatCamera(Color.Black);
            var puff = new GameObject("Puff").AddComponent<ParticleSystem>();
            puff.Transform.Position = new Vector3(-1.2f, 0.5f, 0f);
            puff.PlayOnAwake = false;
            // With no radius and no speed the particle stays exactly at the system's position, and
            // its long life keeps it there for the capture.
            puff.ShapeRadius = 0f;
            puff.StartSpeed = 0f;
            puff.StartLifetime = 100f;
            puff.StartSize = 0.6f;
            puff.StartColor = Color.Yellow;
            puff.Emit(1);

            Sprite("Upright", Fixtures.Column(Color.Red, Color.Green), new Vector3(-1.2f, -0.4f, 0f), 2f);
            Sprite("Plain", redGreen, new Vector3(0f, 0.5f, 0f), 2f);
            Sprite("Flipped", redGreen, new Vector3(0f, -0.5f, 0f), 2f).FlipX = true;

            // The later, nearer one is below: the sorting order decides, not distance or enable order.
            var top = Sprite("Top", white, new Vector3(1.2f, 0f, 0f), 1f);
            top.Color = Color.Red;
            top.SortingOrder = 1;
            Sprite("Under", white, new Vector3(1.2f, 0f, -1f), 1f).Color = Color.Blue;
        });
        var at = Locator(window);

        var frame = window.Capture("particles-sprites");

        var puffCentre = at(frame, -1.2f, 0.5f);
        Assert.True(puffCentre.R > 200 && puffCentre.G > 200 && puffCentre.B < 60, $"a yellow puff, saw {puffCentre}");
        // This point is inside the particle's 0.6 square but about 0.41 from its centre, beyond
        // the radius of 0.3, so it is black only if the puff is round.
        Colors.AssertNear((0, 0, 0), at(frame, -1.2f + 0.29f, 0.5f + 0.29f), 10);
        Colors.AssertReddish(at(frame, -1.2f, -0.15f));
        Colors.AssertGreenish(at(frame, -1.2f, -0.65f));
        // Two pixels at 2 pixels per unit make a sprite one unit wide, so ±0.25 are the middles of
        // its two pixels.
        Colors.AssertReddish(at(frame, -0.25f, 0.5f));
        Colors.AssertGreenish(at(frame, 0.25f, 0.5f));
        Colors.AssertGreenish(at(frame, -0.25f, -0.5f));
        Colors.AssertReddish(at(frame, 0.25f, -0.5f));
        Colors.AssertReddish(at(frame, 1.2f, 0f));
    }

    private static LineRenderer Line(float y, float startWidth, float endWidth)
    {
        var line = new GameObject("Line").AddComponent<LineRenderer>();
        line.SetPositions([new Vector3(-1.6f, y, 0f), new Vector3(0f, y, 0f), new Vector3(1.6f, y, 0f)]);
        line.StartWidth = startWidth;
        line.EndWidth = endWidth;
        line.EndColor = Color.Green;
        return line;
    }

    private static SpriteRenderer Sprite(string name, Texture2D texture, Vector3 at, float pixelsPerUnit)
    {
        var sprite = new GameObject(name).AddComponent<SpriteRenderer>();
        sprite.Transform.Position = at;
        // Inside this class the method named Sprite hides the engine type, so the type needs its
        // full name.
        sprite.Sprite = Hearth.Engine.Rendering.Sprite.Create(texture, pixelsPerUnit);
        return sprite;
    }

    // The pixel under a point of the flat camera's view (world x and y).
    private static Func<FramePixels, float, float, (byte R, byte G, byte B)> Locator(RenderWindow window)
    {
        var ppu = window.Height / 2f;
        // World y points up and frame rows count down, hence the minus. The view is two units
        // high, so one unit is half the window's height.
        return (frame, x, y) => frame[(int)((window.Width / 2f) + (x * ppu)), (int)((window.Height / 2f) - (y * ppu))];
    }
}
