/*
 * Walks mothers through the built house by setting virtual input axes, and checks where they end
 * up and what a frame allocates. The mothers are made in the HouseFixture callback, so they are
 * part of the scene from its opening. An axis is set once and the world is then run, which relies
 * on the value holding until it is set again. ContactProbe records the tags of whatever enters a
 * door's trigger.
 */
using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Testing;

namespace Hearth.Game.Tests.art;

public class MotherWalkTests
{
    [Fact]
    public void Pushing_vertical_walks_the_mother_through_the_nursery_door_and_its_trigger_reaches_the_root()
    {
        GameObject? mother = null;
        using var f = new HouseFixture(house =>
        {
            mother = CharacterFactory.Mother(MotherLooks.All[1]);
            mother.AddComponent<ThirdPersonUserControl>();
            var door = house.Door(RoomNames.Nursery);
            // She starts in line with the door's X, because the vertical axis alone has to take
            // her straight through the opening.
            mother.Transform.Position = new Vector3(door.Root.Transform.Position.X, 0f, 0.2f);
            door.Root.AddComponent<ContactProbe>();
        });
        var nursery = f.House.Room(RoomNames.Nursery).Floor;
        var probe = f.House.Door(RoomNames.Nursery).Root.GetComponent<ContactProbe>()!;
        f.World.World.Input.Axis("Vertical").SetVirtual(1f);

        Assert.True(f.World.RunUntil(() => mother!.Transform.Position.Z > 4f, maxSeconds: 5f), $"stuck at {mother!.Transform.Position}");
        var at = mother!.Transform.Position;
        Assert.True(nursery.Contains(at.X, at.Z), $"{at} is not in the nursery");
        Assert.InRange(at.Y, -0.05f, 0.1f);
        // Comparing the whole list also demands a single entry, so entering the trigger twice
        // would fail.
        Assert.Equal(["Player"], probe.Entered);

        // Let go of the stick: she stops on the spot.
        f.World.World.Input.Axis("Vertical").SetVirtual(0f);
        // The first half second lets her slow down; only drift during the second one is measured.
        f.World.RunSeconds(0.5f);
        var stopped = mother.Transform.Position;
        f.World.RunSeconds(0.5f);
        Assert.True(Vector3.Distance(stopped, mother.Transform.Position) < 0.02f);
    }

    [Fact]
    public void Walls_stop_her_where_there_is_no_door()
    {
        GameObject? mother = null;
        using var f = new HouseFixture(house =>
        {
            mother = CharacterFactory.Mother(MotherLooks.All[0]);
            mother.AddComponent<ThirdPersonUserControl>();
            mother.Transform.Position = new Vector3(-3.4f, 0f, 0.6f);
        });
        f.World.World.Input.Axis("Vertical").SetVirtual(1f);
        f.World.RunSeconds(3f);
        // The lower bound proves that she walked on from z = 0.6, and the upper one, 1.83, that
        // something stopped her.
        Assert.InRange(mother!.Transform.Position.Z, 1.5f, 2.1f - 0.27f);
    }

    [Fact]
    public void A_house_frame_with_four_mothers_a_marker_and_the_touch_controls_allocates_nothing()
    {
        using var f = new HouseFixture(house =>
        {
            var mothers = HouseFixture.FourMothers(house);
            // Only the first mother gets the input control, so the axis set below drives one
            // figure while the others stand.
            mothers[0].AddComponent<ThirdPersonUserControl>();
            CharacterFactory.CheckpointMarker(house.Anchors.Cot);
            house.Door(RoomNames.Kitchen).Opening.SetActive(true);
            TouchControls.Add(Theme.Canvas("Controls").Transform);
        });
        f.World.World.Input.Axis("Horizontal").SetVirtual(0.5f);
        // These frames come before the measurement so that allocations made on first use are not
        // counted.
        f.World.RunFrames(120);
        Assert.Equal(0, SteadyStateAllocations.Measure(() => f.World.Step(), frames: 60));
    }

    private sealed class ContactProbe : Behaviour
    {
        public List<string> Entered { get; } = [];

        protected override void OnTriggerEnter(Collider other) => Entered.Add(other.GameObject.Tag);
    }
}
