/*
 * Checks how a frame's length becomes scaled time, real time and fixed steps, by stepping a
 * TestWorld with chosen lengths and time scales. Long frames are capped for scaled time only, and
 * fixed steps are paid out of the result.
 */
using Hearth.Engine.Objects;
using Hearth.Engine.Testing;

namespace Hearth.Engine.Tests.Runtime;

public class TimeTests
{
    private sealed class FixedCounter : Behaviour
    {
        public int Steps { get; private set; }

        public float SeenDelta { get; private set; }

        protected internal override void FixedUpdate()
        {
            Steps++;
            // Inside a fixed update, DeltaTime reads as the fixed step, not the frame's length.
            SeenDelta = Engine.Runtime.Time.DeltaTime;
        }
    }

    /// <summary>
    /// Expected counts are the capped frame times the scale, in whole steps of 0.02 s: a 1 s frame
    /// is cut to 0.3333 s and gives 16, while 0.2 s at half scale gives 5.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.1f, 5)]
    [InlineData(1f, 1.0f, 16)]
    [InlineData(0f, 0.1f, 0)]
    [InlineData(0.5f, 0.2f, 5)]
    [InlineData(2f, 0.1f, 10)]
    public void Fixed_steps_follow_the_capped_scaled_frame(float scale, float frame, int expected)
    {
        using var t = new TestWorld();
        var counter = new GameObject("f").AddComponent<FixedCounter>();
        t.Step(0f);
        t.World.Time.TimeScale = scale;
        t.Step(frame);
        Assert.Equal(expected, counter.Steps);
        if (expected > 0)
        {
            Assert.Equal(0.02f, counter.SeenDelta);
        }
    }

    [Fact]
    public void Time_scale_zero_keeps_updates_running_with_zero_delta_and_real_time_moving()
    {
        using var t = new TestWorld();
        t.World.Time.TimeScale = 0f;
        t.Step(0.5f);
        Assert.Equal(0f, t.World.Time.DeltaTime);
        Assert.Equal(0.0, t.World.Time.SinceStart);
        Assert.Equal(0.5, t.World.Time.UnscaledSinceStart, 6);
        Assert.Equal(0.5f, t.World.Time.UnscaledDeltaTime, 6);
    }

    [Fact]
    public void Negative_time_scale_is_ignored_and_long_frames_are_capped()
    {
        using var t = new TestWorld();
        t.World.Time.TimeScale = 0.3f;
        t.World.Time.TimeScale = -1f;
        Assert.Equal(0.3f, t.World.Time.TimeScale);
        t.World.Time.TimeScale = 1f;
        t.Step(5f);
        Assert.Equal(0.3333f, t.World.Time.DeltaTime, 4);
        Assert.Equal(5f, t.World.Time.UnscaledDeltaTime);
    }
}
