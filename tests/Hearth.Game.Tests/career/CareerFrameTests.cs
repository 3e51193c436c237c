using System.Diagnostics;
using Hearth.Engine.Testing;
using Xunit.Abstractions;

namespace Hearth.Game.Tests.career;

public class CareerFrameTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(6)]
    [InlineData(7)]
    public void A_steady_frame_of_the_career_scene_allocates_nothing(int level)
    {
        using var f = new CareerFixture(level, storedCount: level + 1);
        f.World.Click(f.Scene.Ui.ObjectiveOkButton.GameObject);

        // Walking, with the guide and the countdown running, is the frame that repeats. The walk
        // ends in a doorway, whose door then opens and shuts every few seconds: one whole cycle
        // runs first, so what a first pass through a code path costs is paid before measuring.
        f.World.World.Input.Axis("Vertical").SetVirtual(0.6f);
        f.World.RunSeconds(Dooropen.OpenSeconds + 2f);
        var bytes = SteadyStateAllocations.Measure(() => f.World.Step(), frames: 120);
        var clock = Stopwatch.StartNew();
        f.World.RunFrames(120);
        clock.Stop();

        output.WriteLine($"level {level + 1}: {bytes} bytes a window, {clock.Elapsed.TotalMilliseconds / 120:0.000} ms per headless frame");
        Assert.Equal(0, bytes);
    }
}
