/*
 * Checks the finished house through its navigation mesh, doors and movable items. Each test makes
 * its own HouseFixture, whose constructor opens the scene and builds the house, so the queries can
 * start at once. The door and item tests then switch objects on or off and step the world before
 * reading positions or rotations again. Yaw turns a hinge's rotation into degrees for the door
 * test.
 */
using System.Numerics;
using Hearth.Engine.Navigation;
using Hearth.Engine.Physics;

namespace Hearth.Game.Tests.art;

public class HouseBuildTests
{
    [Fact]
    public void Every_anchor_stands_on_walkable_floor_and_every_room_reaches_every_other()
    {
        using var f = new HouseFixture();
        var house = f.House;
        Assert.Equal(20, house.Anchors.All.Count);
        foreach (var anchor in house.Anchors.All)
        {
            Assert.True(NavMesh.SamplePosition(anchor.Position, out var hit, 1f, NavMesh.AllAreas), $"{anchor.GameObject.Name} is more than 1 m from walkable floor");
            Assert.True(hit.Distance <= 1f, $"{anchor.GameObject.Name}: {hit.Distance} m");
        }

        // The sequences are compared in order, so rooms built in another order than RoomNames.All
        // fail as well as missing ones.
        Assert.Equal(RoomNames.All, house.Rooms.Select(r => r.Name));
        // One path object is refilled for each pair of rooms, so its status has to be read before
        // the next calculation.
        var path = new NavMeshPath();
        foreach (var from in house.Rooms)
        {
            // The tolerance is only 5 cm, against 1 m for anchors, because the room centres serve
            // directly as the ends of the paths below.
            Assert.True(NavMesh.SamplePosition(from.Center.Position, out var onFloor, 0.05f, NavMesh.AllAreas), $"{from.Name}'s centre is not on walkable floor");
            foreach (var to in house.Rooms)
            {
                Assert.True(NavMesh.CalculatePath(from.Center.Position, to.Center.Position, NavMesh.AllAreas, path), $"no path {from.Name} -> {to.Name}");
                // The status is checked besides the return value, so a route that is found but not
                // reported as Complete fails too.
                Assert.Equal(NavMeshPathStatus.Complete, path.Status);
            }
        }

        // The porch outside the front door is part of the walkable floor too.
        Assert.True(NavMesh.CalculatePath(house.Anchors.FrontDoor.Position, new Vector3(-11.5f, 0f, 0.6f), NavMesh.AllAreas, path));
    }

    [Fact]
    public void Furniture_blocks_the_navigation_mesh_but_leaves_the_chore_spots_free()
    {
        using var f = new HouseFixture();
        var mesh = f.House.NavMesh;
        // Each point must have no walkable floor within 0.2 m, so it has to lie deeper than that
        // inside the blocked area. Moving a piece of furniture means moving its point here.
        Vector3[] insideFurniture = [new(-5.5f, 0f, -7.35f), new(-8.2f, 0f, 7.25f), new(2.4f, 0f, -5.2f), new(0f, 0f, 6.8f), new(8.6f, 0f, -7.4f)];
        foreach (var point in insideFurniture)
        {
            Assert.False(mesh.SamplePosition(point, out _, 0.2f, NavMesh.AllAreas), $"{point} should be blocked");
        }

        // Walls stand between rooms: the straight line from the nursery to the bedroom is not clear.
        Assert.False(mesh.IsClearLine(f.House.Room(RoomNames.Nursery).Center.Position, f.House.Room(RoomNames.Bedroom).Center.Position, NavMesh.AllAreas));
    }

    [Fact]
    public void Doors_come_closed_with_a_trigger_whose_contacts_reach_a_kinematic_root()
    {
        using var f = new HouseFixture();
        Assert.Equal([RoomNames.Nursery, RoomNames.Bedroom, RoomNames.ChildRoom, RoomNames.LivingRoom, RoomNames.Kitchen, RoomNames.Bathroom, RoomNames.FrontDoor], f.House.Doors.Select(d => d.Name));
        foreach (var door in f.House.Doors)
        {
            Assert.True(door.Trigger.GetComponent<BoxCollider>()!.IsTrigger, door.Name);
            // The trigger and the kinematic body sit on different objects, so a script that wants
            // the door's contacts goes on the root, as ContactProbe does in the walking test.
            Assert.NotSame(door.Root, door.Trigger);
            Assert.True(door.Root.GetComponent<Rigidbody>()!.IsKinematic, door.Name);
            Assert.True(door.Closed.ActiveSelf);
            Assert.False(door.Opening.ActiveSelf);
            // The closed door has no collider on itself or its children, so it does not physically
            // stop anyone who walks into it.
            Assert.Null(door.Closed.GetComponentInChildren<Collider>());
        }
    }

    [Fact]
    public void The_opening_door_swings_open_each_time_it_is_shown()
    {
        using var f = new HouseFixture();
        var door = f.House.Door(RoomNames.Kitchen);
        var hinge = door.Opening.Transform.Find("HingeL")!;
        // The second pass shows that the swing starts again from closed; a door that stayed at -90
        // degrees after its first opening would fail the early reading.
        for (var pass = 0; pass < 2; pass++)
        {
            door.Closed.SetActive(false);
            door.Opening.SetActive(true);
            f.World.Step();
            var early = Yaw(hinge.LocalRotation);
            f.World.RunSeconds(1f);
            Assert.InRange(early, -45f, 0.5f);
            Assert.Equal(-90f, Yaw(hinge.LocalRotation), 1);
            // Both objects are switched back and a step is run, so the world goes through a frame
            // with the opening door hidden before it is shown again.
            door.Opening.SetActive(false);
            door.Closed.SetActive(true);
            f.World.Step();
        }
    }

    [Fact]
    public void Items_start_resting_and_the_carried_ones_follow_the_hand_they_are_given()
    {
        Hearth.Engine.Objects.GameObject? mother = null;
        // The callback runs inside the fixture's constructor once the house is built, so mother is
        // set by the time the constructor returns.
        using var f = new HouseFixture(house => mother = CharacterFactory.Mother(MotherLooks.All[0]));
        var items = f.House.Items;
        // ActiveInHierarchy also needs active parents, so these items must really be showing,
        // while ActiveSelf below looks at the item's own switch alone.
        Assert.All([items.BabyInCot, items.TrayAtRest, items.LunchBoxAtRest, items.BooksPile, items.PacifierAtRest, items.PotsDirty], i => Assert.True(i.ActiveInHierarchy, i.Name));
        Assert.All([items.BabyOnMat, items.TrayOnTable, items.BooksOnShelf, items.PotsClean], i => Assert.False(i.ActiveSelf, i.Name));
        Assert.All(items.Carried, i => Assert.False(i.ActiveSelf, i.Name));

        var hand = CharacterFactory.HandOf(mother!)!;
        items.AttachCarriedTo(hand);
        // She is moved after the items are attached, so the distance check fails if the tray stays
        // where it was instead of following her hand.
        mother!.Transform.Position = f.House.Anchors.Sofa.Position;
        items.TrayCarried.SetActive(true);
        f.World.Step();
        Assert.All(items.Carried, i => Assert.Same(hand, i.Transform.Parent));
        Assert.True(Vector3.Distance(hand.Position, items.TrayCarried.Transform.Position) < 0.2f);
        Assert.InRange(items.TrayCarried.Transform.Position.Y, 0.9f, 1.4f);
    }

    /// <summary>
    /// The rotated Z axis gives a signed heading: a turn of -90 degrees about Y sends (0, 0, 1) to
    /// (-1, 0, 0), and Atan2(-1, 0) is -90 degrees.
    /// </summary>
    private static float Yaw(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        return MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
    }
}
