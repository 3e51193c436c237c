/*
 * Pins down the order in which a frame runs its systems and component callbacks, and which slots
 * of the world's system table can be filled from outside. Recorder systems and a Probe component
 * write into one shared log, so the order of its entries is the order of the calls. The scene test
 * uses a Drawer instead, which notes the scene that is active at the moment of drawing.
 */
using System.Collections;
using Hearth.Engine.Audio;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Rendering;
using Hearth.Engine.Routines;
using Hearth.Engine.Runtime;
using Hearth.Engine.Testing;
using Hearth.Engine.Tweening;
using Hearth.Engine.UI.Pointer;

namespace Hearth.Engine.Tests.Runtime;

public sealed class FramePipelineTests : IDisposable
{
    private readonly TestWorld _t = new();
    private readonly List<string> _log = [];

    public void Dispose() => _t.Dispose();

    [Fact]
    public void The_world_is_made_with_its_whole_system_table_and_only_the_outside_rows_take_plugs()
    {
        var world = _t.World;
        Assert.Same(EventSystem.Of(world), world.SystemIn(FrameSlot.Pointer));
        Assert.Same(AudioRuntime.For(world), world.SystemIn(FrameSlot.Audio));
        Assert.Same(PhysicsWorld.Of(world), world.SystemIn(FrameSlot.Physics));
        Assert.Same(PhysicsWorld2D.Of(world), world.SystemIn(FrameSlot.Physics2D));
        Assert.Same(TweenRunner.Of(world), world.SystemIn(FrameSlot.Tweens));
        Assert.Same(RenderWorld.Of(world), world.SystemIn(FrameSlot.Particles));
        Assert.NotNull(world.SystemIn(FrameSlot.Animators));
        // The two outside slots stay empty until something is plugged in; Physics already holds
        // the world's own system, so plugging it below must throw.
        Assert.Null(world.SystemIn(FrameSlot.Renderer));
        Assert.Null(world.SystemIn(FrameSlot.ServicePump));

        var renderer = new Recorder("draw", _log);
        world.Plug(FrameSlot.Renderer, renderer);
        Assert.Same(renderer, world.SystemIn(FrameSlot.Renderer));
        Assert.Throws<InvalidOperationException>(() => world.Plug(FrameSlot.Physics, renderer));
    }

    [Fact]
    public void The_renderer_draws_after_late_update_and_before_the_end_of_the_frame_also_while_paused()
    {
        _t.World.Plug(FrameSlot.Renderer, new Recorder("draw", _log));
        _t.World.Plug(FrameSlot.ServicePump, new Recorder("pump", _log));
        var probe = new GameObject("Probe").AddComponent<Probe>();
        probe.Log = _log;
        // This first frame gets the probe started; its entries are cleared below so that only one
        // full frame is compared.
        _t.Step();
        probe.StartRoutine(probe.EndOfFrame());
        _log.Clear();

        _t.Step();
        Assert.Equal(["pump", "Probe update", "Probe late", "draw", "Probe end of frame"], _log);

        _log.Clear();
        _t.World.SetApplicationPaused(true);
        _t.Step();
        // Plugged systems still run while paused, but the probe gets no update and its
        // end-of-frame routine is not resumed.
        Assert.Equal(["pump", "draw"], _log);
    }

    [Fact]
    public void A_scene_loaded_at_the_end_of_a_frame_starts_there_and_is_first_drawn_and_updated_in_the_next()
    {
        var drawn = new List<string>();
        Probe? second = null;
        _t.World.Scenes.Register("Second", () =>
        {
            second = new GameObject("Second").AddComponent<Probe>();
            second.Log = _log;
        });
        _t.Open("First", () => new GameObject("First").AddComponent<Probe>().Log = _log);
        // The probe is passed as a function because second is still null here and is set only when
        // the Second scene is built.
        _t.World.Plug(FrameSlot.Renderer, new Drawer(_t.World, drawn, () => second));
        _t.RunFrames(2);
        // Only asks for the load: the next step still draws First and swaps scenes at its end.
        _t.World.Scenes.LoadScene("Second");

        _t.Step();
        Assert.NotNull(second);
        Assert.True(second!.HasStarted, "the scene starts at the end of the frame that loaded it");
        Assert.Equal(["First"], drawn.Distinct());
        Assert.DoesNotContain("Second update", _log);
        _t.Step();

        // Two warm-up frames and the loading frame draw First; the fourth frame draws Second,
        // whose probe has already started.
        Assert.Equal(["First", "First", "First", "Second started"], drawn);
        Assert.Contains("Second update", _log);
    }

    private sealed class Recorder(string name, List<string> log) : IWorldSystem
    {
        public void Run(FramePhase phase) => log.Add(name);
    }

    // Draws what a renderer would see: the open scene, and whether its probe has started.
    private sealed class Drawer(World world, List<string> drawn, Func<Probe?> second) : IWorldSystem
    {
        public void Run(FramePhase phase) =>
            drawn.Add(world.Scenes.ActiveSceneName == "Second" ? (second() is { HasStarted: true } ? "Second started" : "Second not started") : world.Scenes.ActiveSceneName);
    }

    private sealed class Probe : Behaviour
    {
        public List<string> Log { get; set; } = [];

        public bool HasStarted { get; private set; }

        public IEnumerator EndOfFrame()
        {
            while (true)
            {
                // The loop never ends by itself, so it logs once for each frame whose end it
                // reaches.
                yield return WaitForEndOfFrame.Instance;
                Log.Add($"{GameObject.Name} end of frame");
            }
        }

        protected internal override void Start() => HasStarted = true;

        protected internal override void Update() => Log.Add($"{GameObject.Name} update");

        protected internal override void LateUpdate() => Log.Add($"{GameObject.Name} late");
    }
}
