/*
 * Checks SdkPump, which holds posted callbacks until their delay has passed and then runs them as
 * the world steps. The tests cover the order of delivery, independence from the game's time scale
 * and what happens when a callback throws.
 */
using Hearth.Sdk.Runtime;

namespace Hearth.Sdk.Tests.Runtime;

public class SdkPumpTests
{
    [Fact]
    public void Answers_arrive_in_due_order_after_their_real_time_delay_and_chained_ones_wait_a_frame()
    {
        using var f = new SdkFixture();
        var pump = SdkPump.Of(f.World.World);
        var seen = new List<string>();
        pump.Post(0.5, () => seen.Add("late"));
        pump.Post(0.1, () => seen.Add("early"));
        pump.Post(0.1, () =>
        {
            seen.Add("early-2");
            // Posted with no delay from inside a running callback, this one must still wait for
            // the next step, so a chain of callbacks cannot keep one frame busy.
            pump.Post(0.0, () => seen.Add("chained"));
        });

        f.World.Step();
        Assert.Empty(seen);

        // Real time: a stopped game clock does not hold answers back.
        Hearth.Engine.Runtime.Time.TimeScale = 0f;
        // Takes the clock past 0.1 s but not 0.5 s. The two callbacks with equal delays run in the
        // order they were posted.
        f.World.Step(0.12f);
        Assert.Equal(["early", "early-2"], seen);
        f.World.Step();
        Assert.Equal(["early", "early-2", "chained"], seen);
        f.World.RunSeconds(0.4f);
        Assert.Equal("late", seen[^1]);
        Assert.Equal(0, pump.Count);
    }

    [Fact]
    public void A_throwing_answer_is_reported_and_the_rest_still_arrive()
    {
        // Rethrowing is turned off so that the exception ends up in the world's Errors, where the
        // test can read it, instead of ending the test.
        using var w = new Hearth.Engine.Testing.TestWorld(rethrowExceptions: false);
        var pump = SdkPump.Of(w.World);
        var ran = false;
        pump.Post(0, () => throw new InvalidOperationException("boom"));
        pump.Post(0, () => ran = true);
        w.RunFrames(2);
        Assert.True(ran);
        Assert.Contains(w.Errors, e => e.Contains("boom", StringComparison.Ordinal));
    }
}
