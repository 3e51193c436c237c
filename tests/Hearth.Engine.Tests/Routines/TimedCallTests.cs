/*
 * Tests calls scheduled by method name through Invoke and InvokeRepeating. The nested Caller logs
 * each call with its frame number, and the tests compare that log after stepping a TestWorld by
 * fixed amounts. They cover timing within the frame, repetition, cancelling, and how calls react
 * to disabling and destroying their component.
 */
using Hearth.Engine.Objects;
using Hearth.Engine.Testing;

namespace Hearth.Engine.Tests.Routines;

public class TimedCallTests
{
    private sealed class Caller : Behaviour
    {
        public List<string> Calls { get; } = [];

        public void Ring() => Calls.Add($"ring@{World.Time.FrameCount}");

        protected internal override void Update() => Calls.Add($"update@{World.Time.FrameCount}");

        private void Hidden() => Calls.Add("hidden");

        /// <summary>
        /// Schedules the private method from inside the class, since nameof(Hidden) doesn't compile
        /// outside it.
        /// </summary>
        public void CallHidden() => Invoke(nameof(Hidden), 0f);
    }

    /// <summary>
    /// The negative delay behaves like zero: the call waits for the next frame instead of running
    /// inside Invoke. The first step and the Clear remove start-up entries, so the log holds frame
    /// 2 alone.
    /// </summary>
    [Fact]
    public void Zero_delay_runs_at_the_next_update_before_update()
    {
        using var t = new TestWorld();
        var c = new GameObject("c").AddComponent<Caller>();
        t.Step();
        c.Calls.Clear();
        c.Invoke(nameof(Caller.Ring), -3f);
        t.Step();
        Assert.Equal(["ring@2", "update@2"], c.Calls);
    }

    /// <summary>
    /// Calls fall at 1.0, 1.5 and 2.0 s, which makes three. The extra 0.01 s lets the run reach the
    /// last one despite rounding, and the next isn't due until 2.5 s.
    /// </summary>
    [Fact]
    public void Repeating_call_runs_on_its_interval_in_scaled_time_until_cancelled_by_name()
    {
        using var t = new TestWorld();
        var c = new GameObject("c").AddComponent<Caller>();
        c.InvokeRepeating(nameof(Caller.Ring), 1f, 0.5f);
        t.RunSeconds(2.01f, 0.1f);
        Assert.Equal(3, c.Calls.Count(x => x.StartsWith("ring", StringComparison.Ordinal)));
        Assert.True(c.IsInvoking(nameof(Caller.Ring)));

        t.World.Time.TimeScale = 0f;
        t.RunSeconds(3f, 0.1f);
        Assert.Equal(3, c.Calls.Count(x => x.StartsWith("ring", StringComparison.Ordinal)));

        // Time runs again before the check, so the silence comes from the cancel and not from the
        // frozen clock. Two seconds would otherwise have added four calls.
        t.World.Time.TimeScale = 1f;
        c.CancelInvoke(nameof(Caller.Ring));
        t.RunSeconds(2f, 0.1f);
        Assert.Equal(3, c.Calls.Count(x => x.StartsWith("ring", StringComparison.Ordinal)));
        Assert.False(c.IsInvoking(nameof(Caller.Ring)));
    }

    /// <summary>
    /// Unlike routines, timed calls survive deactivation of the object. Calls at 0.1 to 0.5 s make
    /// five within 0.55 s, and the total count can be compared directly because a disabled
    /// component logs no updates.
    /// </summary>
    [Fact]
    public void Calls_go_on_while_inactive_or_disabled_and_end_with_destroy()
    {
        using var t = new TestWorld();
        var c = new GameObject("c").AddComponent<Caller>();
        c.InvokeRepeating(nameof(Caller.Ring), 0.1f, 0.1f);
        c.Enabled = false;
        c.GameObject.SetActive(false);
        t.RunSeconds(0.55f, 0.05f);
        Assert.Equal(5, c.Calls.Count);

        EngineObject.Destroy(c.GameObject);
        t.RunSeconds(1f, 0.05f);
        Assert.Equal(5, c.Calls.Count);
        // The world's own list must be empty too, so a destroyed component leaves no pending entry
        // behind.
        Assert.Equal(0, t.World.TimedCalls.Count);
    }

    /// <summary>
    /// Names are resolved without regard to visibility. An unknown name is reported through the
    /// error log instead of an exception, and it doesn't keep the valid call from running.
    /// </summary>
    [Fact]
    public void Private_methods_can_be_called_and_unknown_names_log_an_error()
    {
        using var t = new TestWorld();
        var c = new GameObject("c").AddComponent<Caller>();
        c.CallHidden();
        c.Invoke("NoSuchMethod", 0f);
        t.Step();
        Assert.Contains("hidden", c.Calls);
        Assert.Contains(t.Errors, e => e.Contains("NoSuchMethod", StringComparison.Ordinal));
    }
}
