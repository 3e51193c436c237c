using Raylib_cs;

namespace Hearth.Desktop.Tests.RenderingUi;

/// <summary>A small hidden window, for tests that need the GPU (fonts, textures) but no pixels on screen.</summary>
internal sealed class HiddenWindow : IDisposable
{
    public HiddenWindow(int width = 320, int height = 200, bool hidden = true)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(hidden ? ConfigFlags.HiddenWindow : 0);
        Raylib.InitWindow(width, height, "Hearth tests");
        Assert.True(Raylib.IsWindowReady(), "the test window did not open");
    }

    public void Dispose() => Raylib.CloseWindow();
}
