using System.Diagnostics;
using Hearth.Desktop.Hosting;
using Hearth.Desktop.Platform;
using Raylib_cs;
using Xunit.Abstractions;

using Hearth.Desktop.Tests.Support;

namespace Hearth.Desktop.Tests.RenderingUi;

[Collection(WindowCollection.Name)]
public class UiFrameCostTests(ITestOutputHelper output)
{
    private const int Frames = 600;
    private const int Warmup = 60;

    [SkippableFact]
    public void A_changing_screen_of_sixty_widgets_and_thirty_texts_allocates_nothing_per_frame()
    {
        ShowcaseRun.RequireDisplay(output);

        using var draw = new DirectDraw(1280, 720);
        var world = draw.World;
        var ui = draw.Ui;
        world.Open("Busy", BusyScreen.Build);

        long allocatedAtWarmup = 0;
        long allocatedAtEnd = 0;
        long drawTicks = 0;
        long frameTicks = 0;
        var buildsAtWarmup = 0;
        for (var frame = 1; frame <= Frames; frame++)
        {
            if (frame == Warmup)
            {
                allocatedAtWarmup = GC.GetAllocatedBytesForCurrentThread();
                buildsAtWarmup = ui.Texts.Builds;
            }

            var start = Stopwatch.GetTimestamp();
            world.Step();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(WindowLoop.Background);
            var drawStart = Stopwatch.GetTimestamp();
            ui.Draw(world.World);
            var drawEnd = Stopwatch.GetTimestamp();
            if (frame == Frames)
            {
                allocatedAtEnd = GC.GetAllocatedBytesForCurrentThread();
            }

            if (frame == Frames && Environment.GetEnvironmentVariable("HEARTH_UI_SHOTS") is { Length: > 0 } keep)
            {
                ScreenCapture.SavePng(Path.Combine(keep, "busy.png"));
            }

            Raylib.EndDrawing();
            if (frame >= Warmup)
            {
                drawTicks += drawEnd - drawStart;
                frameTicks += Stopwatch.GetTimestamp() - start;
            }
        }

        var allocated = allocatedAtEnd - allocatedAtWarmup;
        var measured = Frames - Warmup + 1;
        output.WriteLine($"{ui.LastItemCount} graphics drawn a frame; over frames {Warmup}..{Frames}: {allocated} bytes allocated, " +
            $"UI draw {Milliseconds(drawTicks, measured):F2} ms a frame, whole frame {Milliseconds(frameTicks, measured):F2} ms, {ui.Texts.Builds - buildsAtWarmup} text layouts placed");
        Assert.InRange(ui.LastItemCount, 75, 100);
        Assert.True(ui.Texts.Builds - buildsAtWarmup >= Frames - Warmup, "the changing labels were not laid out again");
        Assert.Equal(0, allocated);
    }

    private static double Milliseconds(long ticks, int frames) => ticks * 1000.0 / Stopwatch.Frequency / frames;
}
