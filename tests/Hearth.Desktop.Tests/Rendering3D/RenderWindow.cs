using Hearth.Desktop.Hosting;
using Hearth.Desktop.Platform;
using Hearth.Desktop.Rendering3D;
using Hearth.Engine.Testing;
using Hearth.Engine.UI;
using Raylib_cs;
using Xunit.Abstractions;

namespace Hearth.Desktop.Tests.Rendering3D;

/// <summary>
/// A real window in the test process with a scene renderer on a test world: step the world, draw a
/// frame, read back its pixels. Use inside the <see cref="Support.WindowCollection"/> only.
/// </summary>
internal sealed class RenderWindow : IDisposable
{
    public RenderWindow(TestWorld world, int width = 480, int height = 270)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(0);
        Raylib.InitWindow(width, height, "Hearth render test");
        DisplayProbe.Release();
        Assert.True(Raylib.IsWindowReady(), "the test window did not open");
        Raylib.SetTargetFPS(0);
        World = world;
        Width = width;
        Height = height;
        Screen.Of(world.World).SetSize(width, height);
        Renderer = new SceneRenderer(world.World);
    }

    public TestWorld World { get; }

    public int Width { get; }

    public int Height { get; }

    public SceneRenderer Renderer { get; }

    public RenderStats Stats => Renderer.Stats;

    /// <summary>Skips the test (and says why) when no window can be opened here; CI runs these on a virtual display.</summary>
    public static void RequireDisplay(ITestOutputHelper output) => Support.DisplayFixture.ForRun.Require(output);

    /// <summary>Where a test keeps the last frame it checked, in the test output folder, for a person to look at.</summary>
    public static string ShotPath(string name)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "render-shots");
        Directory.CreateDirectory(folder);
        return Path.Combine(folder, name + ".png");
    }

    /// <summary>Steps the world one frame and draws it, without reading it back.</summary>
    public void Frame()
    {
        World.Step();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(WindowLoop.Background);
        Renderer.Draw();
        Raylib.EndDrawing();
    }

    /// <summary>Steps the world one frame, draws it and returns what the window shows; saved as <paramref name="shot"/> when named.</summary>
    public FramePixels Capture(string? shot = null)
    {
        World.Step();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(WindowLoop.Background);
        Renderer.Draw();
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (shot is not null)
            {
                Raylib.ExportImage(image, ShotPath(shot));
            }

            return FramePixels.From(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
            Raylib.EndDrawing();
        }
    }

    public void Dispose()
    {
        Renderer.Dispose();
        Raylib.CloseWindow();
    }
}
