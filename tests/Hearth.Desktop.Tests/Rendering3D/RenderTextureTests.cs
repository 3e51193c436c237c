/*
 * Checks a camera that draws into a texture, and a second camera that shows that texture on a
 * board in the window. A layer split keeps the two views apart, so red and blue can reach the
 * window only through the texture. The test then slows the refresh rate and checks both the draw
 * count and that the picture stays.
 */
using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;
using Hearth.Engine.Testing;
using Hearth.Desktop.Tests.Support;
using Xunit.Abstractions;
using Color = Hearth.Engine.Mathematics.Color;

namespace Hearth.Desktop.Tests.Rendering3D;

[Collection(WindowCollection.Name)]
public class RenderTextureTests(ITestOutputHelper output)
{
    private const int Hidden = 12;

    [SkippableFact]
    public void A_camera_draws_into_its_texture_which_shows_upright_on_a_mesh_of_the_window_camera()
    {
        RenderWindow.RequireDisplay(output);

        using var t = new TestWorld();
        using var window = new RenderWindow(t);
        var picture = new RenderTexture(64, 64, "Picture");
        t.Open("Picture In Picture", () =>
        {
            // Red above blue, seen only by the camera drawing into the texture.
            var eye = Fixtures.FlatCamera(Color.Black, depth: -1f);
            // With depth -1 this camera goes before the window's at 0, so the board can show the
            // picture made in the same frame.
            eye.TargetTexture = picture;
            eye.CullingMask = LayerMask.Of(Hidden);
            eye.Transform.Position = new Vector3(10f, 0f, -5f);
            foreach (var (color, y) in new[] { (Color.Red, 0.5f), (Color.Blue, -0.5f) })
            {
                Fixtures.Quad(Fixtures.Flat(color), new Vector3(10f, y, 0f), new Vector2(2f, 1f)).Layer = Hidden;
            }

            // The window's camera sees only a board showing the picture.
            var main = Fixtures.FlatCamera(new Color(0.5f, 0.5f, 0.5f));
            // Sets all bits but bit 12, the exact opposite of the texture camera's mask.
            main.CullingMask = new LayerMask(~(1 << Hidden));
            Fixtures.Quad(new Material(ShaderKind.Unlit, "Board") { MainTexture = picture.Texture }, Vector3.Zero, new Vector2(1.6f));
        });
        int w = window.Width, h = window.Height;

        window.Frame();
        var frame = window.Capture("render-texture");

        // The board is 1.6 units high, 216 of 270 pixels, so h / 5 = 54 pixels from the centre is
        // the middle of each half. Red above proves the picture is not upside down.
        Colors.AssertReddish(frame[w / 2, (h / 2) - (h / 5)]);
        Colors.AssertBluish(frame[w / 2, (h / 2) + (h / 5)]);
        Colors.AssertNear((128, 128, 128), frame[4, 4], 1);
        // One draw for Frame and one for Capture, since both step and draw the world.
        Assert.Equal(2, picture.DrawCount);
        Assert.Equal(2, window.Stats.Cameras);

        // Refreshed every third frame, it keeps its picture in between.
        picture.RefreshEvery = 3;
        for (var i = 0; i < 6; i++)
        {
            window.Frame();
        }

        // Six frames at one refresh in three add 2 to the earlier 2. This is checked before the
        // next Capture, which draws another frame.
        Assert.Equal(4, picture.DrawCount);
        Colors.AssertReddish(window.Capture()[w / 2, (h / 2) - (h / 5)]);
    }
}
