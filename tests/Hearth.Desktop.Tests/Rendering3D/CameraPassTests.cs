using System.Drawing;
using System.Numerics;
using Hearth.Engine.Rendering;
using Hearth.Engine.Testing;
using Xunit.Abstractions;
using Color = Hearth.Engine.Mathematics.Color;

using Hearth.Desktop.Tests.Support;

namespace Hearth.Desktop.Tests.Rendering3D;

[Collection(WindowCollection.Name)]
public class CameraPassTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void Cameras_DrawByDepth_IntoTheirViewports_ClearingWhatTheirFlagsSay()
    {
        RenderWindow.RequireDisplay(output);

        using var t = new TestWorld();
        using var window = new RenderWindow(t);
        var grey = new Color(0.5f, 0.5f, 0.5f);
        t.Open("Split", () =>
        {
            // Enabled in the opposite order to their depths, so only sorting gets this right.
            var overlay = Fixtures.FlatCamera(Color.Black, depth: 2f);
            overlay.ClearFlags = CameraClearFlags.Depth;
            overlay.ViewportRect = new RectangleF(0f, 0f, 0.5f, 0.5f);
            var right = Fixtures.FlatCamera(Color.Green, depth: 1f);
            right.ViewportRect = new RectangleF(0.5f, 0f, 0.5f, 1f);
            Fixtures.FlatCamera(grey, depth: 0f);
            var nothing = Fixtures.FlatCamera(Color.Red, depth: 3f);
            nothing.ClearFlags = CameraClearFlags.Nothing;
            nothing.ViewportRect = new RectangleF(0f, 0.5f, 1f, 0.5f);

            // Far enough out that only the narrow top-left camera's tiny view is all box.
            Fixtures.Quad(Fixtures.Flat(Color.Blue), Vector3.Zero, new Vector2(0.3f));
        });
        int w = window.Width, h = window.Height;

        var frame = window.Capture("cameras");

        // Top-left quarter: the overlay camera kept the grey behind it and drew the box over it.
        Colors.AssertNear((128, 128, 128), frame[4, 4], 1);
        Colors.AssertBluish(frame[w / 4, h / 4]);

        // Bottom half: the camera that clears nothing drew its box over what was there.
        Colors.AssertNear((128, 128, 128), frame[4, h - 4], 1);
        Colors.AssertBluish(frame[w / 2, h * 3 / 4]);

        // Right half: the green camera cleared it after the grey one drew its box.
        Colors.AssertNear((0, 255, 0), frame[w * 3 / 4, h / 4], 1);
        Colors.AssertBluish(frame[w * 3 / 4, h / 2]);
        Assert.Equal(4, window.Stats.Cameras);
    }

    [SkippableFact]
    public void APerspectiveCamera_AgreesWithTheEngineAboutWherePointsLand()
    {
        RenderWindow.RequireDisplay(output);

        using var t = new TestWorld();
        using var window = new RenderWindow(t);
        var targets = new[] { new Vector3(-2f, 1f, 3f), new Vector3(1.5f, -0.5f, 1f), new Vector3(0.3f, 0.8f, 6f) };
        Camera camera = null!;
        t.Open("Dots", () =>
        {
            camera = FixtureScenes.LookingAtOrigin(Color.Black);
            camera.FieldOfView = 70f;
            camera.Transform.Rotation *= Hearth.Engine.Mathematics.Rotations.Euler(new Vector3(0f, 0f, 20f));
            foreach (var at in targets)
            {
                var dot = Primitive.Create(PrimitiveType.Sphere, "Dot", Fixtures.Flat(Color.Yellow));
                dot.Transform.Position = at;
                dot.Transform.LocalScale = new Vector3(0.15f);
            }
        });

        var frame = window.Capture("perspective-dots");

        foreach (var at in targets)
        {
            var p = camera.WorldToScreenPoint(at);
            var seen = frame[(int)p.X, (int)p.Y];
            Assert.True(seen.R > 200 && seen.G > 200 && seen.B < 60, $"{at} should land at {p}, saw {seen} there");
        }
    }
}
