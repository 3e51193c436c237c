using Hearth.Desktop.Hosting;
using Hearth.Desktop.Platform;
using Hearth.Desktop.RenderingUi;
using Hearth.Desktop.Tests.Support;
using Hearth.Engine.Testing;
using Hearth.Engine.UI;
using Raylib_cs;

namespace Hearth.Desktop.Tests.RenderingUi;

/// <summary>A window, a test world sized to it and the UI renderer, stepped and drawn frame by frame by the test.</summary>
internal sealed class DirectDraw : IDisposable
{
    private readonly HiddenWindow _window;
    private readonly TempFolder _temp = new();
    private int _shots;

    public DirectDraw(int width, int height)
    {
        _window = new HiddenWindow(width, height, hidden: false);
        World = new TestWorld();
        Screen.Of(World.World).SetSize(width, height);
        Ui = new UiRenderer(World.World.Logger);
    }

    public TestWorld World { get; }

    public UiRenderer Ui { get; }

    /// <summary>Steps and draws <paramref name="frames"/> frames and returns the last one as it was drawn.</summary>
    public PngFile Frames(int frames = 2)
    {
        var path = _temp.File($"frame {++_shots}.png");
        for (var i = 1; i <= frames; i++)
        {
            World.Step();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(WindowLoop.Background);
            Ui.Draw(World.World);
            if (i == frames)
            {
                ScreenCapture.SavePng(path);
            }

            Raylib.EndDrawing();
        }

        return PngFile.Read(path);
    }

    public void Dispose()
    {
        Ui.Dispose();
        World.Dispose();
        _window.Dispose();
        _temp.Dispose();
    }
}
