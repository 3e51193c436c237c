/*
 * Tests routines, which are iterators that a Behaviour starts and the world resumes frame by frame
 * according to what they yield. The nested Host component writes a log with frame numbers, and the
 * tests read either that log or the routine's IsRunning and IsDone. TestWorld advances time in
 * fixed steps, so each expected result can be worked out by counting frames. Between them the
 * tests cover resume points, scaled and real time, nesting, and what ends a routine.
 */
using System.Collections;
using Hearth.Engine.Objects;
using Hearth.Engine.Routines;
using Hearth.Engine.Testing;

namespace Hearth.Engine.Tests.Routines;

public class RoutineTests
{
    private sealed class Host : Behaviour
    {
        public List<string> Log { get; } = [];

        /// <summary>
        /// Logs once before and once after a single wait, so the two frame numbers show how long
        /// the wait lasted and where in the frame it ended. A null wait means one frame.
        /// </summary>
        public IEnumerator Steps(object? wait, string name)
        {
            Log.Add($"{name}:begin@{World.Time.FrameCount}");
            yield return wait;
            Log.Add($"{name}:end@{World.Time.FrameCount}");
        }

        /// <summary>
        /// Never ends by itself, so when it is done, something else must have stopped it. It logs
        /// before its first wait, which puts a tick at time 0.
        /// </summary>
        public IEnumerator Ticking()
        {
            while (true)
            {
                Log.Add("tick");
                yield return new WaitForSeconds(1f);
            }
        }

        /// <summary>
        /// The default of -1 is no real frame number, so Update starts nothing unless a test sets
        /// this.
        /// </summary>
        public int StartOnFrame { get; set; } = -1;

        public object? Wait { get; set; }

        protected internal override void Update()
        {
            // Logged before the routine starts, so "update" comes ahead of "begin" in the same
            // frame.
            Log.Add($"update@{World.Time.FrameCount}");
            if (World.Time.FrameCount == StartOnFrame)
            {
                StartRoutine(Steps(Wait, "b"));
            }
        }

        protected internal override void LateUpdate() => Log.Add($"late@{World.Time.FrameCount}");
    }

    /// <summary>
    /// A null wait resumes in the next frame between Update and LateUpdate, while an end-of-frame
    /// wait resumes in the same frame after LateUpdate. The order of the log entries is what is
    /// being tested.
    /// </summary>
    [Theory]
    [InlineData(false, "update@2 b:begin@2 late@2 update@3 b:end@3 late@3")]
    [InlineData(true, "update@2 b:begin@2 late@2 b:end@2 update@3 late@3")]
    public void Waits_resume_at_their_point_of_the_frame(bool endOfFrame, string expected)
    {
        using var t = new TestWorld();
        var host = new GameObject("h").AddComponent<Host>();
        host.StartOnFrame = 2;
        host.Wait = endOfFrame ? WaitForEndOfFrame.Instance : null;
        t.RunFrames(3);
        // Drops the entries of frame 1, before the routine was started.
        Assert.Equal(expected, string.Join(' ', host.Log.SkipWhile(l => l != "update@2")));
    }

    /// <summary>
    /// Nine frames of 0.1 s make 0.9 s, so the 1 s wait is still open. Fifty frames at time scale 0
    /// add nothing, and one more normal frame completes it.
    /// </summary>
    [Fact]
    public void Scaled_wait_counts_from_the_end_of_the_frame_and_freezes_at_time_scale_zero()
    {
        using var t = new TestWorld();
        var host = new GameObject("h").AddComponent<Host>();
        var routine = host.StartRoutine(host.Steps(new WaitForSeconds(1f), "w"));
        t.RunFrames(9, 0.1f);
        Assert.True(routine.IsRunning);
        t.World.Time.TimeScale = 0f;
        t.RunFrames(50, 0.1f);
        Assert.True(routine.IsRunning);
        t.World.Time.TimeScale = 1f;
        t.Step(0.1f);
        Assert.True(routine.IsDone);
    }

    /// <summary>
    /// The five frames supply 0.5 s of unscaled time, just enough for the wait, though scaled time
    /// stands still throughout.
    /// </summary>
    [Fact]
    public void Real_time_wait_goes_on_at_time_scale_zero()
    {
        using var t = new TestWorld();
        var host = new GameObject("h").AddComponent<Host>();
        t.World.Time.TimeScale = 0f;
        var routine = host.StartRoutine(host.Steps(new WaitForSecondsRealtime(0.5f), "r"));
        t.RunFrames(5, 0.1f);
        Assert.True(routine.IsDone);
    }

    /// <summary>
    /// At scale 0.3 a 0.1 s frame counts as 0.03 s. Nine frames give 0.27 s, short of 0.3, and
    /// eleven give 0.33. Going two frames further avoids a check at exactly 0.30, where float
    /// rounding could decide the result.
    /// </summary>
    [Fact]
    public void Time_scale_slows_scaled_waits_proportionally()
    {
        using var t = new TestWorld();
        var host = new GameObject("h").AddComponent<Host>();
        t.World.Time.TimeScale = 0.3f;
        var routine = host.StartRoutine(host.Steps(new WaitForSeconds(0.3f), "s"));
        t.RunFrames(9, 0.1f);
        Assert.True(routine.IsRunning);
        t.RunFrames(2, 0.1f);
        Assert.True(routine.IsDone);
    }

    /// <summary>
    /// The component is disabled first, and its routine must still tick at 0, 1 and 2 s, which
    /// makes three ticks in 2.05 s.
    /// </summary>
    [Fact]
    public void Deactivating_the_object_stops_routines_for_good_but_disabling_the_component_does_not()
    {
        using var t = new TestWorld();
        var host = new GameObject("h").AddComponent<Host>();
        var routine = host.StartRoutine(host.Ticking());
        host.Enabled = false;
        t.RunSeconds(2.05f, 0.05f);
        Assert.True(routine.IsRunning);
        Assert.Equal(3, host.Log.Count(l => l == "tick"));

        // Re-enabled so that only the object's deactivation can explain the stop. Being active
        // again for 3 s must not revive the routine, so the count stays at three.
        host.Enabled = true;
        host.GameObject.SetActive(false);
        host.GameObject.SetActive(true);
        t.RunSeconds(3f, 0.05f);
        Assert.True(routine.IsDone);
        Assert.Equal(3, host.Log.Count(l => l == "tick"));
    }

    /// <summary>
    /// Starting on an inactive object doesn't throw: it logs one warning and returns a routine that
    /// is already done, so callers can use the result without a null check.
    /// </summary>
    [Fact]
    public void Routines_cannot_start_on_inactive_objects_and_stop_on_destroy()
    {
        using var t = new TestWorld();
        var host = new GameObject("h").AddComponent<Host>();
        host.GameObject.SetActive(false);
        Assert.True(host.StartRoutine(host.Ticking()).IsDone);
        Assert.Single(t.Warnings);

        host.GameObject.SetActive(true);
        var running = host.StartRoutine(host.Ticking());
        EngineObject.Destroy(host.GameObject);
        // The step gives the destruction a frame to take effect before the routine is checked.
        t.Step();
        Assert.True(running.IsDone);
    }

    /// <summary>
    /// Yielding an iterator runs it to its end as part of the outer routine, while yielding a
    /// started routine waits for that separate one to finish. Either way the outer routine
    /// continues only afterwards.
    /// </summary>
    [Fact]
    public void Nested_routines_and_waiting_for_another_routine()
    {
        using var t = new TestWorld();
        var host = new GameObject("h").AddComponent<Host>();
        IEnumerator Outer()
        {
            yield return host.Steps(new WaitForSeconds(0.5f), "inner");
            var other = host.StartRoutine(host.Steps(new WaitForSeconds(0.5f), "other"));
            yield return other;
            host.Log.Add("outer:done");
        }

        var outer = host.StartRoutine(Outer());
        // The two waits of 0.5 s need 1.0 s in sequence, and the extra 0.2 s leaves room for
        // resuming on whole frames.
        t.RunSeconds(1.2f, 0.1f);
        Assert.True(outer.IsDone);
        // Removes the Update and LateUpdate entries and cuts off the frame numbers, leaving just
        // the order of the routine steps.
        var order = host.Log.Where(l => !l.StartsWith("update", StringComparison.Ordinal) && !l.StartsWith("late", StringComparison.Ordinal)).Select(l => l.Split('@')[0]);
        Assert.Equal(["inner:begin", "inner:end", "other:begin", "other:end", "outer:done"], order);
    }

    /// <summary>
    /// Both components sit on the same object, so the test shows that routines belong to the
    /// component that started them and not to its GameObject.
    /// </summary>
    [Fact]
    public void Stop_all_stops_only_that_components_routines()
    {
        using var t = new TestWorld();
        var go = new GameObject("h");
        var a = go.AddComponent<Host>();
        var b = go.AddComponent<Host>();
        var ra = a.StartRoutine(a.Ticking());
        var rb = b.StartRoutine(b.Ticking());
        a.StopAllRoutines();
        t.Step();
        Assert.True(ra.IsDone);
        Assert.True(rb.IsRunning);
    }
}
