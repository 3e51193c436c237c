/*
 * Pins down when the engine calls a behaviour's lifecycle methods and in what order, for building,
 * activation, parenting, destruction, pausing and exceptions. Probes write each callback into the
 * journal, and most tests step a TestWorld and compare the journal with an exact list, so a
 * changed order fails as surely as a missing call. Tests often clear the journal after the set-up
 * frame to keep only the calls under study. The delayed destroy test uses no probe and watches
 * IsLive instead.
 */
using Hearth.Engine.Objects;
using Hearth.Engine.Testing;

namespace Hearth.Engine.Tests.Objects;

public class LifecycleTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test starts with an empty
    /// journal.
    /// </summary>
    private readonly List<string> _journal = [];

    public LifecycleTests()
    {
        // Must happen before a probe is constructed, because a probe picks up its journal at that
        // moment.
        Probe.DefaultJournal = _journal;
    }

    private Probe Add(GameObject go, string? label = null)
    {
        var probe = go.AddComponent<Probe>();
        // On an active object AddComponent has already run Awake and OnEnable by now, so those two
        // entries carry the object's name even if a label is given. An empty label makes later
        // entries use the name too.
        probe.Label = label ?? "";
        return probe;
    }

    [Fact]
    public void Scene_build_wakes_everything_before_any_start_and_starts_before_first_update()
    {
        using var t = new TestWorld();
        t.Open("s", () =>
        {
            // Fields set after AddComponent must be visible in Awake, as a scene editor sets them.
            var a = new GameObject("a").AddComponent<Probe>();
            a.Journal = _journal;
            var b = new GameObject("b").AddComponent<Probe>();
            b.Journal = _journal;
        });
        // Awake and OnEnable run as a pair per object, so a is enabled before b wakes. No Start
        // appears until the first step.
        Assert.Equal(["a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable"], _journal);

        _journal.Clear();
        t.Step();
        Assert.Equal(["a.Start", "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate"], _journal);
    }

    [Fact]
    public void Object_created_inactive_wakes_only_on_first_activation()
    {
        using var t = new TestWorld();
        var go = new GameObject("x");
        // Deactivated before the probe is added; otherwise AddComponent would wake it at once.
        go.SetActive(false);
        Add(go);
        t.RunFrames(3);
        Assert.Empty(_journal);

        go.SetActive(true);
        // Activation calls Awake and OnEnable inside SetActive, while Start waits for the next
        // step.
        Assert.Equal(["x.Awake", "x.OnEnable"], _journal);
        t.Step();
        Assert.Equal(["x.Awake", "x.OnEnable", "x.Start", "x.Update", "x.LateUpdate"], _journal);
    }

    [Fact]
    public void Deactivation_disables_parent_first_then_children_in_order_without_touching_their_flags()
    {
        using var t = new TestWorld();
        var parent = new GameObject("p");
        var c1 = new GameObject("c1");
        var c2 = new GameObject("c2");
        c1.Transform.SetParent(parent.Transform);
        c2.Transform.SetParent(parent.Transform);
        Add(parent);
        Add(c1);
        Add(c2);
        t.Step();
        _journal.Clear();

        parent.SetActive(false);
        Assert.Equal(["p.OnDisable", "c1.OnDisable", "c2.OnDisable"], _journal);
        // The child keeps its own flag and is inactive only through its parent, which is why
        // reactivating the parent alone brings it back.
        Assert.True(c1.ActiveSelf);
        Assert.False(c1.ActiveInHierarchy);

        _journal.Clear();
        t.Step();
        Assert.Empty(_journal);

        parent.SetActive(true);
        Assert.Equal(["p.OnEnable", "c1.OnEnable", "c2.OnEnable"], _journal);
    }

    [Fact]
    public void Start_waits_while_disabled_and_runs_once()
    {
        using var t = new TestWorld();
        var go = new GameObject("x");
        var probe = Add(go);
        // The probe woke and was enabled inside Add, so this adds OnDisable, but no frame has run
        // yet and Start is still owed.
        probe.Enabled = false;
        t.RunFrames(2);
        Assert.Equal(["x.Awake", "x.OnEnable", "x.OnDisable"], _journal);

        _journal.Clear();
        probe.Enabled = true;
        t.Step();
        // Start has run by now, so switching off and on again adds OnDisable and OnEnable but no
        // second Start.
        probe.Enabled = false;
        probe.Enabled = true;
        t.Step();
        Assert.Equal(["x.OnEnable", "x.Start", "x.Update", "x.LateUpdate", "x.OnDisable", "x.OnEnable", "x.Update", "x.LateUpdate"], _journal);
    }

    [Fact]
    public void Destroy_in_update_is_deferred_past_the_phase_and_calls_disable_then_destroy_for_the_tree()
    {
        using var t = new TestWorld();
        var victim = new GameObject("v");
        var child = new GameObject("vc");
        child.Transform.SetParent(victim.Transform);
        Add(victim);
        Add(child);
        var killer = Add(new GameObject("k"));
        t.Step();
        _journal.Clear();

        // The killer was created last, so both victims have already updated when it runs. Destroy
        // only marks the object, which is why IsLive still holds inside the handler.
        killer.OnUpdate = _ =>
        {
            EngineObject.Destroy(victim);
            Assert.True(victim.IsLive);
        };
        t.Step();

        // The victim still updates in this phase (it comes first), is gone before LateUpdate.
        Assert.Equal(["v.Update", "vc.Update", "k.Update", "v.OnDisable", "vc.OnDisable", "v.OnDestroy", "vc.OnDestroy", "k.LateUpdate"], _journal);
        Assert.False(victim.IsLive);
        Assert.False(child.IsAlive());
        Assert.Null(GameObject.Find("v"));
    }

    [Fact]
    public void Destroying_a_neighbour_later_in_the_update_list_skips_nothing_else_and_never_updates_a_dead_object()
    {
        using var t = new TestWorld();
        var first = Add(new GameObject("a"));
        var second = Add(new GameObject("b"));
        var third = Add(new GameObject("c"));
        t.Step();
        _journal.Clear();
        // The hook runs in both frames, so the second call hits an object that is already
        // destroyed and must add no further callbacks. In the first frame b still updates, since
        // removal waits until the Update phase is over.
        first.OnUpdate = _ => EngineObject.Destroy(second.GameObject);
        t.RunFrames(2);
        Assert.Equal(
            ["a.Update", "b.Update", "c.Update", "b.OnDisable", "b.OnDestroy", "a.LateUpdate", "c.LateUpdate", "a.Update", "c.Update", "a.LateUpdate", "c.LateUpdate"],
            _journal);
        Assert.True(third.IsLive);
    }

    [Fact]
    public void Object_destroyed_before_it_was_ever_active_gets_no_callbacks()
    {
        using var t = new TestWorld();
        var go = new GameObject("x");
        go.SetActive(false);
        Add(go);
        EngineObject.Destroy(go);
        t.Step();
        // Awake never ran, so OnDisable and OnDestroy are not called either.
        Assert.Empty(_journal);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void Delayed_destroy_waits_scaled_seconds()
    {
        using var t = new TestWorld();
        var go = new GameObject("x");
        EngineObject.Destroy(go, 1f);
        // The delay counts scaled time: 0.9 s pass here, the 5 s at scale 0 add nothing, and the
        // last 0.2 s bring the total to 1.1 s, past the 1 s delay.
        t.RunSeconds(0.9f, 0.1f);
        Assert.True(go.IsLive);
        t.World.Time.TimeScale = 0f;
        t.RunSeconds(5f, 0.1f);
        Assert.True(go.IsLive);
        t.World.Time.TimeScale = 1f;
        t.RunSeconds(0.2f, 0.1f);
        Assert.False(go.IsLive);
    }

    [Fact]
    public void Reparenting_under_an_inactive_parent_disables_and_back_enables()
    {
        using var t = new TestWorld();
        var hidden = new GameObject("h");
        hidden.SetActive(false);
        var go = new GameObject("x");
        Add(go);
        t.Step();
        _journal.Clear();

        // No step runs between the two calls, so both callbacks must come from within SetParent.
        go.Transform.SetParent(hidden.Transform);
        go.Transform.SetParent(null);
        Assert.Equal(["x.OnDisable", "x.OnEnable"], _journal);
    }

    [Fact]
    public void Application_pause_reaches_active_behaviours_only()
    {
        using var t = new TestWorld();
        Add(new GameObject("on"));
        var off = new GameObject("off");
        Add(off);
        off.SetActive(false);
        // Drops the entries from waking both probes and from switching one off.
        _journal.Clear();

        t.World.SetApplicationPaused(true);
        // Repeating the current state must not send a second callback.
        t.World.SetApplicationPaused(true);
        t.World.SetApplicationPaused(false);
        Assert.Equal(["on.Pause(True)", "on.Pause(False)"], _journal);
    }

    [Fact]
    public void Exception_in_one_update_is_logged_and_the_frame_goes_on()
    {
        // With rethrowing off, the exception must land in t.Errors instead of escaping from Step.
        using var t = new TestWorld(rethrowExceptions: false);
        var bad = Add(new GameObject("bad"));
        Add(new GameObject("good"));
        bad.OnUpdate = _ => throw new InvalidOperationException("boom");
        t.Step();
        // The bad probe was created first, so this entry shows that the loop carried on after the
        // throw.
        Assert.Contains("good.Update", _journal);
        Assert.Contains(t.Errors, e => e.Contains("boom", StringComparison.Ordinal));
    }
}
