/*
 * Steps and draws a busy UI screen in a real window, and fails if the frames after a warm-up
 * allocate any memory. One loop serves both phases: up to the warm-up frame it only runs, then the
 * meter begins and each frame is timed and counted until the meter is done. Draw and frame times
 * are only reported, while the item count, the text layouts and the allocated bytes are asserted.
 */
using System.Diagnostics;
using Hearth.Desktop.Hosting;
using Hearth.Desktop.Platform;
using Hearth.Engine.Testing;
using Raylib_cs;
using Xunit.Abstractions;

using Hearth.Desktop.Tests.Support;

namespace Hearth.Desktop.Tests.RenderingUi;

[Collection(WindowCollection.Name)]
public class UiFrameCostTests(ITestOutputHelper output)
{
    private const int Warmup = 60;

    [SkippableFact]
    public void A_changing_screen_of_sixty_widgets_and_thirty_texts_allocates_nothing_per_frame()
    {
        ShowcaseRun.RequireDisplay(output);

        using var draw = new DirectDraw(1280, 720);
        var world = draw.World;
        var ui = draw.Ui;
        world.Open("Busy", BusyScreen.Build);

        var meter = new AllocationMeter(frames: 180);
        long drawTicks = 0;
        long frameTicks = 0;
        var buildsAtWarmup = 0;
        for (var frame = 1; frame < Warmup || !meter.Done; frame++)
        {
            if (frame == Warmup)
            {
                // Builds is a running total, so the count at this point is kept and later
                // subtracted to leave the layouts of measured frames only.
                buildsAtWarmup = ui.Texts.Builds;
                meter.Begin();
            }

            var start = Stopwatch.GetTimestamp();
            world.Step();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(WindowLoop.Background);
            var drawStart = Stopwatch.GetTimestamp();
            ui.Draw(world.World);
            var drawEnd = Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
            if (frame >= Warmup)
            {
                drawTicks += drawEnd - drawStart;
                frameTicks += Stopwatch.GetTimestamp() - start;
                meter.FrameDone();
            }
        }

        if (Environment.GetEnvironmentVariable("HEARTH_UI_SHOTS") is { Length: > 0 } keep)
        {
            world.Step();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(WindowLoop.Background);
            ui.Draw(world.World);
            ScreenCapture.SavePng(Path.Combine(keep, "busy.png"));
            Raylib.EndDrawing();
        }

        // The figures are written before the assertions, so a failing run still shows them.
        var measured = meter.FramesMeasured;
        output.WriteLine($"{ui.LastItemCount} graphics drawn a frame; over {measured} frames after {Warmup}: {meter.Bytes} bytes allocated, " +
            $"UI draw {Milliseconds(drawTicks, measured):F2} ms a frame, whole frame {Milliseconds(frameTicks, measured):F2} ms, {ui.Texts.Builds - buildsAtWarmup} text layouts placed");
        Assert.InRange(ui.LastItemCount, 75, 100);
        // At least one new layout per measured frame shows that labels really changed; a screen
        // standing still could reach zero bytes without exercising text layout.
        Assert.True(ui.Texts.Builds - buildsAtWarmup >= measured, "the changing labels were not laid out again");
        Assert.Equal(0, meter.Bytes);
    }

    /// <summary>
    /// Multiplying by 1000.0 keeps the division in floating point: 18,000,000 ticks at 10,000,000 a
    /// second over 180 frames give 10 ms.
    /// </summary>
    private static double Milliseconds(long ticks, int frames) => ticks * 1000.0 / Stopwatch.Frequency / frames;
}
