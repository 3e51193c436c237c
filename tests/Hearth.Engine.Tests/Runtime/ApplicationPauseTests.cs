/*
 * Checks what a paused application stops, what goes on, and what happens on resume, by driving a
 * TestWorld at 0.125 s a frame. Each test builds its scene, pauses through SetApplicationPaused,
 * steps the world and reads what was recorded. The Counter component tallies its own callbacks and
 * the waits that ended, so counts and clocks can be compared before and after. xUnit makes a new
 * instance of the class for each test, so no world is shared between them.
 */
using System.Collections;
using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Routines;
using Hearth.Engine.Testing;
using Hearth.Engine.Tweening;

namespace Hearth.Engine.Tests.Runtime;

public sealed class ApplicationPauseTests : IDisposable
{
    // Frames of an exact binary fraction keep accumulated times exact.
    private const float Frame = 0.125f;

    private readonly TestWorld _t = new() { FrameTime = Frame };

    public void Dispose() => _t.Dispose();

    [Fact]
    public void While_paused_nothing_of_the_scene_runs_and_every_clock_of_the_game_stands_still()
    {
        var counter = new GameObject("Scene").AddComponent<Counter>();
        _t.Step();
        counter.StartRoutine(counter.Waits());
        counter.InvokeRepeating(nameof(Counter.Tick), 0.5f, 0.5f);
        // Linear easing makes the later bounds easy to work out: 10 units in 4 s is 2.5 units a
        // second, and the real-time tween below gains 1 a second.
        var tween = counter.Transform.TweenPosition(new Vector3(10f, 0f, 0f), 4f).SetEase(Ease.Linear);
        var realTween = Tweens.To(() => counter.RealTweened, v => counter.RealTweened = v, 4f, 4f).SetEase(Ease.Linear).SetUpdate(true).SetTarget(counter);
        _t.RunSeconds(1f);
        var seen = counter.Snapshot();
        var scaled = _t.World.Time.SinceStart;
        var unpaused = _t.World.Time.UnpausedSinceStart;
        var position = counter.Transform.Position;
        var real = counter.RealTweened;

        _t.World.SetApplicationPaused(true);
        _t.RunSeconds(10f);

        // Snapshot is a tuple, so this compares four counts by value; one update, late update,
        // fixed step or tick during the ten paused seconds would fail it.
        Assert.Equal(seen, counter.Snapshot());
        Assert.Equal(scaled, _t.World.Time.SinceStart);
        Assert.Equal(unpaused, _t.World.Time.UnpausedSinceStart);
        Assert.Equal(position, counter.Transform.Position);
        Assert.Equal(real, counter.RealTweened);
        Assert.True(tween.IsPlaying);
        Assert.True(realTween.IsPlaying);

        // Both waits resume where they were: 2 s of each, 1 s gone before the pause.
        _t.World.SetApplicationPaused(false);
        // Seven frames of 0.125 s bring both waits to 1.875 s, just short of 2 s; the two frames
        // after that reach 2.125 s and end them.
        _t.RunSeconds(0.875f);
        Assert.Equal(0, counter.ScaledDone);
        Assert.Equal(0, counter.RealDone);
        _t.RunSeconds(0.25f);
        Assert.Equal(1, counter.ScaledDone);
        Assert.Equal(1, counter.RealDone);
        // After 2.125 s of play the position should be near 5.3 and the real-time value near 2.1;
        // ten paused seconds counted in would have carried both to their ends.
        Assert.True(counter.Transform.Position.X < 5.5f, $"the tween jumped to {counter.Transform.Position.X}");
        Assert.True(counter.RealTweened < 2.5f, $"the real-time tween jumped to {counter.RealTweened}");
    }

    [Fact]
    public void Objects_that_run_while_paused_go_on_with_real_time()
    {
        var overlay = new GameObject("Overlay") { RunsWhilePaused = true };
        // The flag is set on the parent alone, so the card also shows that children run under it.
        var child = new GameObject("Card");
        child.Transform.SetParent(overlay.Transform);
        var counter = child.AddComponent<Counter>();
        _t.World.SetApplicationPaused(true);
        _t.Step();
        counter.StartRoutine(counter.Waits());
        _t.RunSeconds(3f);

        Assert.True(counter.Starts == 1 && counter.Updates > 20 && counter.LateUpdates > 20, counter.Snapshot().ToString());
        Assert.Equal(1, counter.RealDone);
        Assert.Equal(0, counter.ScaledDone);
        Assert.Equal(0f, counter.LastDelta);
        Assert.Equal(Frame, counter.LastUnscaledDelta);
    }

    [Fact]
    public void A_behaviour_made_while_paused_starts_after_the_resume_and_no_fixed_steps_are_owed()
    {
        _t.World.SetApplicationPaused(true);
        var counter = new GameObject("Late").AddComponent<Counter>();
        _t.RunSeconds(5f);
        Assert.Equal((0, 0, 0, 0), counter.Snapshot());

        _t.World.SetApplicationPaused(false);
        // A frame of 1/60 s is shorter than the 0.02 s fixed step, so a fixed update here could
        // come only from the paused five seconds.
        _t.Step(1f / 60f);

        Assert.Equal(1, counter.Starts);
        Assert.Equal(1, counter.Updates);
        Assert.Equal(0, counter.FixedUpdates);
    }

    [Fact]
    public void Pause_and_resume_are_told_once_each_and_flush_the_store()
    {
        var seen = new List<bool>();
        _t.World.App.PauseChanged += seen.Add;
        _t.Store.SetInt("coins", 5);

        _t.World.SetApplicationPaused(true);
        // The repeated call changes nothing, so it must not raise a second event.
        _t.World.SetApplicationPaused(true);
        _t.World.SetApplicationPaused(false);

        Assert.Equal([true, false], seen);
        Assert.False(_t.Store.IsDirty);
    }

    private sealed class Counter : Behaviour
    {
        public int Starts { get; private set; }

        public int Updates { get; private set; }

        public int LateUpdates { get; private set; }

        public int FixedUpdates { get; private set; }

        public int Ticks { get; private set; }

        public int ScaledDone { get; private set; }

        public int RealDone { get; private set; }

        public float LastDelta { get; private set; }

        public float LastUnscaledDelta { get; private set; }

        public float RealTweened { get; set; }

        public (int Updates, int LateUpdates, int FixedUpdates, int Ticks) Snapshot() => (Updates, LateUpdates, FixedUpdates, Ticks);

        public void Tick() => Ticks++;

        public IEnumerator Waits()
        {
            // Started and not yielded on, so the real-time wait runs beside the scaled one instead
            // of before it.
            StartRoutine(Real());
            yield return new WaitForSeconds(2f);
            ScaledDone++;
        }

        protected internal override void Start() => Starts++;

        protected internal override void Update()
        {
            Updates++;
            LastDelta = World.Time.DeltaTime;
            LastUnscaledDelta = World.Time.UnscaledDeltaTime;
        }

        protected internal override void LateUpdate() => LateUpdates++;

        protected internal override void FixedUpdate() => FixedUpdates++;

        private IEnumerator Real()
        {
            yield return new WaitForSecondsRealtime(2f);
            RealDone++;
        }
    }
}
