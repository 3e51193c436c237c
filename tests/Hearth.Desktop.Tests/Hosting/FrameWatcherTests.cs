/*
 * Runs the real desktop host in this process through DesktopHost.Run, with a frame watcher that
 * inspects the world after each step and ends the run by returning false. The tests use that hook
 * to count frames, to time an uncapped loop and to measure allocations while the loading scene is
 * drawn. Each run gets its own temporary data folder through the Options helper, and a run ended
 * by the watcher must still return exit code 0.
 */
using Hearth.Desktop.Hosting;
using Hearth.Desktop.Options;
using Hearth.Desktop.Rendering3D;
using Hearth.Desktop.Tests.Support;
using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;
using Hearth.Engine.Testing;
using Hearth.Game;
using Hearth.Sdk.Settings;
using Xunit.Abstractions;

namespace Hearth.Desktop.Tests.Hosting;

[Collection(WindowCollection.Name)]
public class FrameWatcherTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void TheWatcher_SeesEachFrameAfterItsStep_AndEndsTheRunOnTheFrameItSaysSo()
    {
        using var temp = new TempFolder();
        var seen = new List<int>();
        World? world = null;
        // The limit of 100 frames is only a backstop: the watcher returns false at frame 7, so a
        // host that ignored it would record far more than seven entries.
        var options = Options(temp, "--headless", "--frames", "100") with
        {
            RegisterScenes = w =>
            {
                world = w;
                // No --scene is passed, so the host starts the parser's default, GameScenes.First;
                // an empty builder under that name keeps the game's own content out.
                w.Scenes.Register(GameScenes.First, static () => { });
            },
            Watcher = new Watch(w =>
            {
                seen.Add(w.Time.FrameCount);
                return w.Time.FrameCount < 7;
            }),
        };

        Assert.Equal(0, DesktopHost.Run(options));

        Assert.Equal([1, 2, 3, 4, 5, 6, 7], seen);
        Assert.Equal(7, world!.Time.FrameCount);
    }

    [SkippableFact]
    public void UncappedFrames_OutrunTheWindowsSixtyFrameCap()
    {
        DisplayFixture.ForRun.Require(output);

        using var temp = new TempFolder();
        var frames = 0;
        var options = Options(temp, "--scene", "Empty") with
        {
            UncappedFrames = true,
            RegisterScenes = w => w.Scenes.Register("Empty", () => _ = new GameObject("nothing")),
            Watcher = new Watch(w =>
            {
                frames++;
                return w.Time.UnscaledSinceStart < 0.5;
            }),
        };

        Assert.Equal(0, DesktopHost.Run(options));

        // Capped, half a second holds about 30 frames; an empty frame is far cheaper than 1/60 s.
        output.WriteLine($"{frames} frames in half a second");
        // 45 is one and a half times the 30 frames a capped run could fit in, which leaves room
        // for a slow machine and still tells the two apart.
        Assert.True(frames > 45, $"only {frames} frames in half a second");
    }

    [SkippableFact]
    public void TheLoadingScreen_DrawnInTheWindow_AllocatesNothingPerFrame()
    {
        DisplayFixture.ForRun.Require(output);

        // From 1 s to 2.8 s its ring sweeps past two corners of its box, before the store's first flush.
        using var temp = new TempFolder();

        // Short windows, as many as the stretch holds: the run ends at 2.8 s whatever the frame rate.
        var meter = new AllocationMeter(frames: 10, windows: 100_000);
        World? world = null;
        var options = Options(temp, "--scene", LoadingSceneBuilder.Name, "--ads", "never") with
        {
            UncappedFrames = true,
            RegisterScenes = w =>
            {
                world = w;
                GameScenes.RegisterAll(w);
            },
            Watcher = new Watch(w =>
            {
                // The first second is left out of the measurement. The first frame after it only
                // opens the meter, and each later one closes a frame.
                if (w.Time.SinceStart > 1.0)
                {
                    if (!meter.Started)
                    {
                        meter.Begin();
                    }
                    else
                    {
                        meter.FrameDone();
                    }
                }

                return w.Time.SinceStart < 2.8 && !meter.Done;
            }),
        };

        Assert.Equal(0, DesktopHost.Run(options));

        output.WriteLine($"{meter.Bytes} bytes; {meter.CleanWindows} clean windows of 10 frames, {meter.Repeats} measured again after a collection");
        // Zero bytes would also come from a run that measured nothing, so the windows counted, the
        // scene still active and the presence of RenderStats are checked before the byte count.
        Assert.True(meter.CleanWindows >= 3, $"only {meter.CleanWindows} windows measured");
        Assert.Equal(LoadingSceneBuilder.Name, world!.Scenes.ActiveSceneName);
        Assert.True(world.ServiceOrNull<RenderStats>() is not null, "the frames were drawn");
        Assert.Equal(0, meter.Bytes);
    }

    /// <summary>
    /// The data folder goes last on the command line, after the test's own arguments. AdsFill is
    /// set to Never on the parsed result, whatever the arguments said. A command line the parser
    /// refuses gives null Options, and the test fails here.
    /// </summary>
    private static HostOptions Options(TempFolder temp, params string[] args) =>
        HostOptionsParser.Parse([.. args, "--data-dir", temp.Path], () => temp.Path).Options! with { AdsFill = FillMode.Never };

    private sealed class Watch(Func<World, bool> stepped) : IFrameWatcher
    {
        public bool Stepped(World world) => stepped(world);
    }
}
