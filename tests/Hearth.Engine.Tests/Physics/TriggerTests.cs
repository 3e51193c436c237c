/*
 * Checks which trigger enter, stay and exit callbacks reach which objects, and in what order,
 * while colliders move, are switched off or are hidden by a handler. A test opens a TestWorld
 * first, builds its objects through Scene, attaches logs or small behaviours, then steps physics
 * and compares what was recorded. Log entries read receiver, event, other, so
 * "Zone:TriggerEnter:Mover" means that Zone was told about Mover. Comparing whole lists checks
 * order and also catches repeated or unwanted events.
 */
using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Testing;

namespace Hearth.Engine.Tests.Physics;

public class TriggerTests
{
    private const float Step = 0.02f;
    /// <summary>
    /// Several logs write to this one list, which keeps the order between receivers. xUnit builds a
    /// new instance of the class for each test case, so it starts empty.
    /// </summary>
    private readonly List<string> _journal = [];

    public enum BodyOn
    {
        Nobody,
        Mover,
        Zone,
        Both,
    }

    public enum SwitchOff
    {
        DisableCollider,
        DeactivateObject,
        DestroyCollider,
        DestroyObject,
    }

    [Fact]
    public void A_body_passing_through_a_trigger_enters_and_exits_once_on_both_sides()
    {
        using var t = new TestWorld();
        var zone = Scene.Box("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        var mover = Scene.Sphere("Mover", new Vector3(-3f, 0f, 0f), 0.5f);
        Scene.Body(mover, kinematic: true);
        Scene.Log(zone, _journal);
        Scene.Log(mover, _journal);

        // Sixty moves of 0.1 carry the sphere from x = -3 to about x = 3, so it starts and ends
        // clear of the zone. Moving before stepping lets each step see the new position.
        for (var i = 0; i < 60; i++)
        {
            mover.Transform.Position += new Vector3(0.1f, 0f, 0f);
            t.Step(Step);
        }

        Assert.Equal(["Zone:TriggerEnter:Mover", "Mover:TriggerEnter:Zone", "Zone:TriggerExit:Mover", "Mover:TriggerExit:Zone"], _journal);
    }

    [Theory]
    [InlineData(BodyOn.Nobody, false)]
    [InlineData(BodyOn.Mover, true)]
    [InlineData(BodyOn.Zone, true)]
    [InlineData(BodyOn.Both, true)]
    public void A_trigger_pair_counts_only_when_at_least_one_side_has_a_rigid_body(BodyOn bodyOn, bool reported)
    {
        using var t = new TestWorld();
        var zone = Scene.Box("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        var mover = Scene.Sphere("Mover", new Vector3(0.5f, 0f, 0f), 0.5f);
        // Both matches this test and the next one, so each side gets a body; Nobody matches
        // neither.
        if (bodyOn is BodyOn.Mover or BodyOn.Both)
        {
            Scene.Body(mover, kinematic: true);
        }

        if (bodyOn is BodyOn.Zone or BodyOn.Both)
        {
            Scene.Body(zone, kinematic: true);
        }

        Scene.Log(mover, _journal);
        // Nothing moves during the five frames, so a pair that counts must still report a single
        // enter. Only the mover is logged, which keeps the zone's own callbacks out of the
        // expected list.
        t.RunFrames(5, Step);

        Assert.Equal(reported ? ["Mover:TriggerEnter:Zone"] : [], _journal);
    }

    [Theory]
    [InlineData(SwitchOff.DisableCollider)]
    [InlineData(SwitchOff.DeactivateObject)]
    [InlineData(SwitchOff.DestroyCollider)]
    [InlineData(SwitchOff.DestroyObject)]
    public void Switching_off_the_trigger_while_inside_exits_once_at_the_next_step(SwitchOff how)
    {
        using var t = new TestWorld();
        var zone = Scene.Box("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        var mover = Scene.Sphere("Player", Vector3.Zero, 0.5f);
        Scene.Body(mover, kinematic: true);
        Scene.Log(mover, _journal);
        // The zone writes to a list of its own, so the shared journal holds the player's events
        // alone and can be compared the same way for all four cases.
        var zoneLog = Scene.Log(zone, []);
        // The overlap has to be registered before the switch-off, otherwise there would be no exit
        // to expect.
        t.Step(Step);
        Assert.Equal(["Player:TriggerEnter:Zone"], _journal);

        switch (how)
        {
            case SwitchOff.DisableCollider:
                zone.Enabled = false;
                break;
            case SwitchOff.DeactivateObject:
                zone.GameObject.SetActive(false);
                break;
            case SwitchOff.DestroyCollider:
                EngineObject.Destroy(zone);
                break;
            default:
                EngineObject.Destroy(zone.GameObject);
                break;
        }

        // Running more than one step would expose an exit that is repeated.
        t.RunFrames(5, Step);
        Assert.Equal(["Player:TriggerEnter:Zone", "Player:TriggerExit:Zone"], _journal);

        // The zone's own behaviour hears the exit only while it still runs.
        var zoneHeardExit = zoneLog.Journal.Contains("Zone:TriggerExit:Player");
        // Disabling or destroying just the collider leaves the zone's object and its log running,
        // so they hear the exit. Deactivating or destroying the object stops the log as well.
        Assert.Equal(how == SwitchOff.DisableCollider || how == SwitchOff.DestroyCollider, zoneHeardExit);
    }

    [Fact]
    public void A_trigger_shown_around_a_body_already_inside_enters_then_again_after_each_show()
    {
        using var t = new TestWorld();
        var zone = Scene.Box("Checkpoint", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        // Hidden before the first step, so the player's overlap goes unreported until the zone is
        // shown.
        zone.GameObject.SetActive(false);
        var player = Scene.Sphere("Player", Vector3.Zero, 0.5f);
        Scene.Body(player, kinematic: true);
        Scene.Log(player, _journal);
        t.RunFrames(3, Step);
        Assert.Empty(_journal);

        // Show, hide, show gives enter, exit, enter. The player never moves, so the events come
        // from the zone's active state alone, and the last show has no exit because the test ends
        // with the zone visible.
        zone.GameObject.SetActive(true);
        t.RunFrames(3, Step);
        zone.GameObject.SetActive(false);
        t.RunFrames(3, Step);
        zone.GameObject.SetActive(true);
        t.RunFrames(3, Step);

        Assert.Equal(
            ["Player:TriggerEnter:Checkpoint", "Player:TriggerExit:Checkpoint", "Player:TriggerEnter:Checkpoint"],
            _journal);
    }

    [Fact]
    public void A_child_collider_reports_to_its_own_object_and_to_its_body_s_object()
    {
        using var t = new TestWorld();
        var zone = Scene.Box("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        var player = new GameObject("Player");
        player.Transform.Position = new Vector3(0f, 5f, 0f);
        // The body sits on the parent, which has no collider, and the collider sits on the child,
        // which has no body. This split is what the test needs to tell the two receivers apart.
        player.AddComponent<Rigidbody>().IsKinematic = true;
        Scene.Log(player.Transform, _journal);
        var feet = new GameObject("Feet");
        // Passing false keeps the child's local position, so Feet sits on the player at height 5
        // and the first step finds no overlap.
        feet.Transform.SetParent(player.Transform, worldPositionStays: false);
        feet.AddComponent<SphereCollider>().Radius = 0.3f;
        Scene.Log(feet.Transform, _journal);
        Scene.Log(zone, _journal);
        t.Step(Step);
        Assert.Empty(_journal);

        player.Transform.Position = Vector3.Zero;
        t.Step(Step);

        // Zone is told about Feet, the collider's object, and not about Player. On the other side
        // both Feet and the body's object, Player, hear about Zone.
        Assert.Equal(["Zone:TriggerEnter:Feet", "Feet:TriggerEnter:Zone", "Player:TriggerEnter:Zone"], _journal);
    }

    [Fact]
    public void A_handler_that_hides_another_trigger_it_is_entering_this_step_gets_neither_enter_nor_exit_for_it()
    {
        using var t = new TestWorld();
        Scene.Box("First", new Vector3(-0.5f, 0f, 0f), Vector3.One, trigger: true);
        var second = Scene.Box("Second", new Vector3(0.5f, 0f, 0f), Vector3.One, trigger: true);
        var player = Scene.Sphere("Player", new Vector3(0f, 5f, 0f), 0.4f);
        Scene.Body(player, kinematic: true);
        var hider = player.GameObject.AddComponent<HideOnEnter>();
        hider.Journal = _journal;
        hider.Target = second.GameObject;
        // This step runs with the player far above both boxes, so the move below brings it into
        // both within one step.
        t.Step(Step);

        player.Transform.Position = Vector3.Zero;
        t.RunFrames(4, Step);

        // Once entering First has hidden Second, the enter still due for Second must be dropped,
        // and with no enter there must be no exit either. One entry after four frames shows both.
        Assert.Single(_journal);
        Assert.Contains(_journal[0], new[] { "enter:First", "enter:Second" });
    }

    [Fact]
    public void Stay_runs_at_every_step_after_the_enter_step_until_the_exit()
    {
        using var t = new TestWorld();
        Scene.Box("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        var mover = Scene.Sphere("Mover", Vector3.Zero, 0.5f);
        Scene.Body(mover, kinematic: true);
        var stays = mover.GameObject.AddComponent<StayCounter>();

        t.RunFrames(5, Step);
        // Of five steps the first is the enter step, which leaves 4 stays.
        Assert.Equal(4, stays.Stays);
        // The sphere is now outside the zone, so the count must hold at 4, including through the
        // step that reports the exit.
        mover.Transform.Position = new Vector3(5f, 0f, 0f);
        t.RunFrames(5, Step);
        Assert.Equal(4, stays.Stays);
    }

    private sealed class StayCounter : Behaviour
    {
        public int Stays { get; private set; }

        protected internal override void OnTriggerStay(Collider other) => Stays++;
    }

    /// <summary>
    /// Records enters and exits, and hides Target as soon as a trigger other than Target is
    /// entered. With a null Target it only records.
    /// </summary>
    private sealed class HideOnEnter : Behaviour
    {
        public List<string> Journal { get; set; } = [];

        public GameObject? Target { get; set; }

        protected internal override void OnTriggerEnter(Collider other)
        {
            // Recorded before the hide, so this entry precedes anything that SetActive sets off.
            Journal.Add($"enter:{other.Name}");
            if (other.GameObject == Target)
            {
                return;
            }

            Target?.SetActive(false);
        }

        protected internal override void OnTriggerExit(Collider other) => Journal.Add($"exit:{other.Name}");
    }
}
