using Hearth.Desktop.Platform;
using Hearth.Desktop.Tests.Rendering3D;
using Raylib_cs;
using Xunit.Abstractions;

using Hearth.Desktop.Tests.Support;

namespace Hearth.Desktop.Tests.Platform;

[Collection(WindowCollection.Name)]
public class DisplayProbeTests(ITestOutputHelper output)
{
    // A virtual X server resets when its last client leaves; a window opened in that moment used to
    // crash the test process about one time in three.
    [SkippableFact]
    public void WindowsOpenedOneAfterAnother_AfterAProbe_AllOpen_EvenOnAServerThatResetsWhenIdle()
    {
        RenderWindow.RequireDisplay(output);

        DisplayProbe.Release();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        for (var i = 0; i < 20; i++)
        {
            Assert.True(DisplayProbe.IsAvailable(out var reason), reason);
            Raylib.InitWindow(160, 90, "Hearth probe test");
            DisplayProbe.Release();
            Assert.True(Raylib.IsWindowReady());
            Raylib.CloseWindow();
        }
    }
}
