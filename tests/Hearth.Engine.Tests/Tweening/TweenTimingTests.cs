/*
 * Pins down how a tween spends time: delay, easing, loops, pause, restart, kill, time scale and
 * the order of its callbacks. The tests make tweens through Tweens, step a world by hand and
 * compare what the setter wrote, often into the shared _value field, which starts at 0 each time
 * because xUnit builds a new instance per test. Tweens made between steps advance with the next
 * step, so elapsed time is frames times step length, less any delay.
 */
using Hearth.Engine.Objects;
using Hearth.Engine.Testing;
using Hearth.Engine.Tweening;

namespace Hearth.Engine.Tests.Tweening;

public sealed class TweenTimingTests : IDisposable
{
    // Frames of an exact binary fraction keep accumulated times exact.
    private const float Frame = 0.125f;

    private readonly TestWorld _test = new();
    private float _value;

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_new_tween_plays_at_once_on_scaled_time_with_the_out_quad_ease()
    {
        var tween = Tweens.To(() => _value, v => _value = v, 10f, 1f);

        _test.RunFrames(4, Frame);

        Assert.Equal(Ease.OutQuad, tween.Ease);
        // Four frames are 0.5 s, and OutQuad at half time gives 1 - 0.5 * 0.5 = 0.75 of the way to
        // 10.
        Assert.Equal(7.5f, _value, 4);
        Assert.Equal(0.5f, tween.Elapsed, 5);
        _test.RunFrames(4, Frame);
        Assert.Equal(10f, _value);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void The_start_value_is_read_when_the_delay_is_over()
    {
        var tween = Tweens.To(() => _value, v => _value = v, 10f, 1f).SetDelay(0.5f).SetEase(Ease.Linear);

        _test.RunFrames(2, Frame);
        Assert.False(tween.HasStarted);
        Assert.Equal(0f, _value);
        // Changed halfway through the delay. The tween must start from here, giving 4 + (10 - 4) *
        // 0.5 = 7 at the end; a start value read at creation would give 5.
        _value = 4f;
        _test.RunFrames(2, Frame);
        Assert.True(tween.HasStarted);
        Assert.Equal(4f, _value);
        _test.RunFrames(4, Frame);

        Assert.Equal(7f, _value, 4);
    }

    [Fact]
    public void A_relative_tween_adds_its_end_value_to_the_start()
    {
        _value = 3f;
        // SetRelative turns the 2 into an offset, 3 + 2 = 5; without it the tween would end at 2.
        Tweens.To(() => _value, v => _value = v, 2f, 0.5f).SetRelative();

        _test.RunFrames(4, Frame);

        Assert.Equal(5f, _value);
    }

    /// <summary>
    /// A pass takes 8 frames, and yoyo runs every second pass backwards: 26 frames are 3.25 s, so
    /// three passes are done and the fourth has come down from 1 to 0.75. A finished tween rests
    /// where its last pass ended, at 0 after two yoyo passes and at 1 after three. With -1 loops
    /// the tween is still running after ten passes.
    /// </summary>
    public static TheoryData<LoopType, int, int, float, bool, int> LoopCases => new()
    {
        // type, loops, frames of 0.125 s (1 s passes), value, complete, passes finished
        { LoopType.Restart, 3, 10, 0.25f, false, 1 },
        { LoopType.Restart, 3, 20, 0.5f, false, 2 },
        { LoopType.Restart, 3, 24, 1f, true, 3 },
        { LoopType.Yoyo, 2, 4, 0.5f, false, 0 },
        { LoopType.Yoyo, 2, 10, 0.75f, false, 1 },
        { LoopType.Yoyo, 2, 16, 0f, true, 2 },
        { LoopType.Yoyo, 3, 24, 1f, true, 3 },
        { LoopType.Yoyo, -1, 26, 0.75f, false, 3 },
        { LoopType.Restart, -1, 81, 0.125f, false, 10 },
    };

    [Theory]
    [MemberData(nameof(LoopCases))]
    public void Loops_restart_or_go_back_and_forth(LoopType type, int loops, int frames, float expected, bool complete, int passes)
    {
        var stepCompletes = 0;
        var tween = Tweens.Number(0f, 1f, 1f, v => _value = v)
            .SetEase(Ease.Linear)
            .SetLoops(loops, type)
            .OnStepComplete(() => stepCompletes++);

        _test.RunFrames(frames, Frame);

        Assert.Equal(expected, _value, 4);
        Assert.Equal(complete, tween.IsComplete);
        Assert.Equal(passes, tween.CompletedLoops);
        Assert.Equal(passes, stepCompletes);
    }

    [Fact]
    public void Callbacks_of_one_step_run_update_then_step_complete_then_complete()
    {
        var calls = new List<string>();
        Tweens.Number(0f, 1f, 0.25f, _ => calls.Add("set"))
            .SetLoops(2)
            .OnUpdate(() => calls.Add("update"))
            .OnStepComplete(() => calls.Add("step"))
            .OnComplete(() => calls.Add("complete"));

        _test.Step(0.25f);
        _test.Step(0.25f);
        // The second step ends the last pass, so this third one must add no calls.
        _test.Step(0.25f);

        Assert.Equal(["set", "update", "step", "set", "update", "step", "complete"], calls);
    }

    [Fact]
    public void One_long_frame_crossing_several_passes_reports_each_pass_once()
    {
        var calls = new List<string>();
        Tweens.Number(0f, 1f, 0.1f, _ => { })
            .SetLoops(3)
            .OnUpdate(() => calls.Add("update"))
            .OnStepComplete(() => calls.Add("step"))
            .OnComplete(() => calls.Add("complete"));

        // One step covers all three passes of 0.1 s: the update is reported once for the frame,
        // the step callback once per pass.
        _test.Step(0.3f);

        Assert.Equal(["update", "step", "step", "step", "complete"], calls);
    }

    [Fact]
    public void Pause_holds_the_value_and_play_resumes_from_there()
    {
        var tween = Tweens.Number(0f, 1f, 1f, v => _value = v).SetEase(Ease.Linear);
        _test.RunFrames(2, Frame);

        tween.Pause();
        // The 0.5 s spent paused must not count, so the value stays at the 0.25 reached before.
        _test.RunFrames(4, Frame);
        Assert.Equal(0.25f, _value, 5);
        Assert.False(tween.IsPlaying);

        tween.Play();
        _test.RunFrames(2, Frame);
        Assert.Equal(0.5f, _value, 5);
    }

    [Fact]
    public void A_finished_kept_tween_ignores_play_and_restart_rewinds_waits_its_delay_and_plays()
    {
        _value = 2f;
        var completions = 0;
        var tween = Tweens.To(() => _value, v => _value = v, 10f, 0.5f)
            .SetDelay(0.25f)
            .SetEase(Ease.Linear)
            .SetAutoKill(false)
            .OnComplete(() => completions++);
        _test.RunFrames(6, Frame);
        Assert.True(tween.IsComplete);
        Assert.True(tween.IsActive);

        // With auto-kill off the finished tween stays active, yet Play must not write over this 7
        // set by hand.
        _value = 7f;
        tween.Play();
        _test.RunFrames(4, Frame);
        Assert.Equal(7f, _value);
        Assert.Equal(1, completions);

        tween.Restart();
        // Rewinds to 2, the start read on the first run, and not to the current 7; after the delay
        // the halfway value is 2 + 8 * 0.5 = 6.
        Assert.Equal(2f, _value);
        _test.RunFrames(2, Frame);
        Assert.Equal(2f, _value);
        _test.RunFrames(2, Frame);
        Assert.Equal(6f, _value, 4);
        _test.RunFrames(2, Frame);
        Assert.Equal(10f, _value);
        Assert.Equal(2, completions);
    }

    [Fact]
    public void A_code_built_tween_is_killed_when_it_completes_and_cannot_be_restarted()
    {
        var runner = TweenRunner.Of(_test.World);
        var tween = Tweens.Number(0f, 1f, 0.25f, v => _value = v);
        Assert.Equal(1, runner.Count);

        _test.RunFrames(2, Frame);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
        Assert.Equal(0, runner.Count);

        // The tween has left the runner, so a value of 5 that stays put shows that Restart and
        // Play do nothing to it.
        _value = 5f;
        tween.Restart();
        tween.Play();
        _test.RunFrames(2, Frame);
        Assert.Equal(5f, _value);
    }

    [Fact]
    public void Kill_stops_silently_unless_asked_to_complete()
    {
        var completions = 0;
        var silent = Tweens.Number(0f, 1f, 1f, v => _value = v).OnComplete(() => completions++);
        var other = 0f;
        var completed = Tweens.Number(0f, 1f, 1f, v => other = v).OnComplete(() => completions++);
        _test.Step(Frame);

        silent.Kill();
        completed.Kill(complete: true);
        _test.RunFrames(10, Frame);

        // The silent kill leaves the value where the single frame put it, while complete: true
        // jumps to the end value and runs OnComplete, hence one completion for two tweens.
        Assert.True(_value is > 0f and < 1f);
        Assert.Equal(1f, other);
        Assert.Equal(1, completions);
        Assert.False(silent.IsActive);
        Assert.False(completed.IsActive);
    }

    [Fact]
    public void Time_scale_0_freezes_scaled_tweens_while_real_time_tweens_go_on()
    {
        var real = 0f;
        var scaled = Tweens.Number(0f, 1f, 1f, v => _value = v).SetEase(Ease.Linear);
        var unscaled = Tweens.Number(0f, 1f, 1f, v => real = v).SetEase(Ease.Linear).SetUpdate(realTime: true);
        _test.Step(Frame);

        _test.World.Time.TimeScale = 0f;
        _test.RunFrames(4, Frame);
        // The scaled tween keeps its first 0.125 s, while the real-time one adds four more frames:
        // 5 * 0.125 = 0.625.
        Assert.Equal(0.125f, _value, 5);
        Assert.Equal(0.625f, real, 5);

        _test.World.Time.TimeScale = 1f;
        _test.Step(Frame);
        Assert.Equal(0.25f, _value, 5);
        Assert.True(scaled.IsPlaying);
        Assert.True(unscaled.IsPlaying);
    }

    [Fact]
    public void A_tween_made_during_a_frame_counts_from_the_next_frame()
    {
        var go = new GameObject("maker");
        var maker = go.AddComponent<MakesTweenOnFirstUpdate>();
        maker.Made = () => Tweens.Number(0f, 1f, 1f, v => _value = v).SetEase(Ease.Linear);

        _test.Step(Frame);
        Assert.NotNull(maker.Tween);
        // Created inside Update, the tween must not be charged with the time of the frame that
        // made it.
        Assert.Equal(0f, maker.Tween.Elapsed);
        _test.Step(Frame);

        Assert.Equal(0.125f, _value, 5);
    }

    [Fact]
    public void A_failing_callback_is_logged_once_its_tween_killed_and_the_other_tweens_still_run()
    {
        // This world does not rethrow exceptions, so the frames can go on after the throw. The
        // tweens made below belong to it, as test.RunFrames is what drives them.
        using var test = new TestWorld(rethrowExceptions: false);
        var other = 0f;
        var broken = Tweens.Number(0f, 1f, 1f, _ => { }).OnUpdate(() => throw new InvalidOperationException("broken callback"));
        Tweens.Number(0f, 1f, 1f, v => other = v);

        test.RunFrames(4, Frame);

        // Four frames but one log line, as the kill after the first throw keeps the callback from
        // running again.
        Assert.Single(test.Errors, line => line.Contains("broken callback", StringComparison.Ordinal));
        Assert.False(broken.IsActive);
        Assert.Equal(Easing.Evaluate(Ease.OutQuad, 0.5f), other, 5);
    }

    private sealed class MakesTweenOnFirstUpdate : Behaviour
    {
        public Func<Tween>? Made { get; set; }

        public Tween? Tween { get; private set; }

        /// <summary>
        /// Creates a tween on the first Update only; Made has to be set before that.
        /// </summary>
        protected internal override void Update() => Tween ??= Made!();
    }
}
