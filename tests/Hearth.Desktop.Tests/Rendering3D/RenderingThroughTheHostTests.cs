/*
 * Runs the whole desktop host, from command-line options to a saved screenshot, and checks the
 * picture it leaves behind. The host opens its own window, so no RenderWindow is created here. To
 * know where to look, the test opens the same scene in a separate TestWorld and asks that world's
 * camera for the pixel of each object. The counters come from the host's world, caught while
 * scenes are registered.
 */
using System.Numerics;
using Hearth.Desktop.Hosting;
using Hearth.Desktop.Options;
using Hearth.Desktop.Rendering3D;
using Hearth.Desktop.Tests.Support;
using Hearth.Engine.Rendering;
using Hearth.Engine.Runtime;
using Hearth.Engine.Testing;
using Hearth.Engine.UI;
using Xunit.Abstractions;

namespace Hearth.Desktop.Tests.Rendering3D;

[Collection(WindowCollection.Name)]
public class RenderingThroughTheHostTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void TheFixtureScene_ShowsTheRedBoxLeft_TheBlueSphereRight_TheGreyFloor_AndTheSky()
    {
        RenderWindow.RequireDisplay(output);

        using var temp = new TempFolder();
        var shot = RenderWindow.ShotPath("fixture-scene");
        World? world = null;
        var options = HostOptionsParser.Parse(["--frames", "20", "--screenshot", shot, "--data-dir", temp.Path, "--scene", "Fixture"], () => temp.Path).Options! with
        {
            RegisterScenes = w =>
            {
                // The host creates the world itself, so this callback is the way to get hold of it
                // for the checks after the run.
                world = w;
                w.Scenes.Register("Fixture", FixtureScenes.BoxSphereFloor);
            },
        };

        // Returns once the 20 frames are done; the world variable and the screenshot are ready
        // only after this call.
        Assert.Equal(0, DesktopHost.Run(options));

        var stats = world!.ServiceOrNull<RenderStats>()!;
        Assert.Equal(20, stats.Frames);
        Assert.Equal(1, stats.StaticBuilds);
        // The floor and the box are marked static, the sphere is not.
        Assert.Equal(2, stats.StaticRenderers);
        var png = PngFile.Read(shot);
        // Uses the size of the saved picture, so the projected points match whatever window the
        // host opened.
        var (box, sphere, floor) = WhereTheFixtureLands(png.Width, png.Height);
        output.WriteLine($"box {box} sphere {sphere} floor {floor}; saved {shot}");
        Assert.True(box.X < png.Width / 2 && sphere.X > png.Width / 2, "the box is left of the sphere, as +X is to the right");
        Colors.AssertReddish(png.Pixel(box.X, box.Y));
        Colors.AssertBluish(png.Pixel(sphere.X, sphere.Y));
        Colors.AssertGreyish(png.Pixel(floor.X, floor.Y));
        // The sky (0.55, 0.75, 0.95) is about (140, 191, 242) in bytes; four rows from the top is
        // above all the objects.
        Colors.AssertNear(Colors.Bytes(FixtureScenes.Sky), png.Pixel(png.Width / 2, 4), 2);
    }

    // Where the engine's own camera puts the fixture's objects on a window of this size.
    private static ((int X, int Y) Box, (int X, int Y) Sphere, (int X, int Y) Floor) WhereTheFixtureLands(int width, int height)
    {
        using var t = new TestWorld();
        // WorldToScreenPoint answers in pixels of this screen, so its size must match the
        // screenshot's.
        Screen.Of(t.World).SetSize(width, height);
        t.Open("Fixture", FixtureScenes.BoxSphereFloor);
        var camera = Camera.Main!;
        return (Pixel(camera, FixtureScenes.BoxAt), Pixel(camera, FixtureScenes.SphereAt), Pixel(camera, FixtureScenes.FloorAt));
    }

    private static (int X, int Y) Pixel(Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return ((int)p.X, (int)p.Y);
    }
}
