using System.Numerics;
using Hearth.Engine.Navigation;

namespace Hearth.Engine.Tests.Navigation;

/// <summary>Floor plans the navigation tests share; distances in metres.</summary>
internal static class Plans
{
    /// <summary>One 10 × 6 room from (0, 0) to (10, 6).</summary>
    public static FloorPlan OpenRoom() => new FloorPlan().AddFloor(0f, 0f, 10f, 6f);

    /// <summary>The open room with a 2 × 2 box in its middle, turned by <paramref name="yaw"/> degrees.</summary>
    public static FloorPlan RoomWithBox(float yaw) => OpenRoom().AddObstacle(new Vector3(5f, 0f, 3f), 2f, 2f, yaw);

    /// <summary>
    /// Two 6 × 5 rooms, south (z 0..5) and north (z 5.2..10.2), behind a 0.2 m wall with a door
    /// opening from x 4 to x 5.6 bridged by a floor rectangle.
    /// </summary>
    public static FloorPlan TwoRoomsWithDoor() => new FloorPlan()
        .AddFloor(0f, 0f, 6f, 5f)
        .AddFloor(0f, 5.2f, 6f, 10.2f)
        .AddFloor(DoorMinX, 4.9f, DoorMaxX, 5.3f);

    public const float DoorMinX = 4f;

    public const float DoorMaxX = 5.6f;

    /// <summary>
    /// A 30 × 20 one-storey house: a hallway across the middle, three rooms south of it, three
    /// rooms north of it with doors, a store room north-east with no door, and furniture.
    /// </summary>
    public static FloorPlan House()
    {
        var plan = new FloorPlan();
        plan.AddFloor(0f, 9f, 30f, 11f);
        plan.AddFloor(0f, 0f, 12f, 8.8f);
        plan.AddFloor(12.2f, 0f, 22f, 8.8f);
        plan.AddFloor(22.2f, 0f, 30f, 8.8f);
        plan.AddFloor(0f, 11.2f, 8f, 20f);
        plan.AddFloor(8.2f, 11.2f, 16f, 20f);
        plan.AddFloor(16.2f, 11.2f, 24f, 20f);
        plan.AddFloor(24.2f, 11.2f, 30f, 20f);
        foreach (var x in new[] { 5f, 16f, 25f })
        {
            plan.AddFloor(x, 8.7f, x + 1.6f, 9.1f);
        }

        foreach (var x in new[] { 3f, 11f, 19f })
        {
            plan.AddFloor(x, 10.9f, x + 1.6f, 11.3f);
        }

        plan.AddFloor(11.9f, 3f, 12.3f, 4.6f);
        plan.AddObstacle(new Vector3(4f, 0f, 2f), 3f, 1f);
        plan.AddObstacle(new Vector3(4f, 0f, 4f), 1.2f, 0.6f);
        plan.AddObstacle(new Vector3(10f, 0f, 1f), 0.5f, 2f);
        plan.AddObstacle(new Vector3(8f, 0f, 5f), 1f, 1f, 30f);
        plan.AddObstacle(new Vector3(17f, 0f, 0.4f), 8f, 0.6f);
        plan.AddObstacle(new Vector3(17f, 0f, 5f), 2f, 1.2f);
        plan.AddObstacle(new Vector3(14.5f, 0f, 3f), 1f, 1f, 45f);
        plan.AddObstacle(new Vector3(28f, 0f, 1.5f), 1.6f, 3f);
        plan.AddObstacle(new Vector3(24f, 0f, 0.4f), 1f, 0.6f);
        plan.AddObstacle(new Vector3(2f, 0f, 18f), 1.2f, 0.8f);
        plan.AddObstacle(new Vector3(6.5f, 0f, 19.5f), 1.2f, 0.6f);
        plan.AddObstacle(new Vector3(12f, 0f, 17f), 1.8f, 2.2f);
        plan.AddObstacle(new Vector3(9.2f, 0f, 19.6f), 2f, 0.6f);
        plan.AddObstacle(new Vector3(22f, 0f, 19.5f), 1.4f, 0.6f);
        plan.AddObstacle(new Vector3(16.6f, 0f, 15f), 0.4f, 2f);
        return plan;
    }

    /// <summary>The middle of the house's store room, which no door reaches.</summary>
    public static readonly Vector3 StoreRoom = new(27.1f, 0f, 15.6f);

    /// <summary>Living room, south-west.</summary>
    public static readonly Vector3 LivingRoom = new(2f, 0f, 6.5f);

    /// <summary>Child's room, north, beyond the bookshelf.</summary>
    public static readonly Vector3 ChildRoom = new(21f, 0f, 14f);

    /// <summary>Bathroom, south-east, beside the bath.</summary>
    public static readonly Vector3 Bathroom = new(26f, 0f, 3f);

    /// <summary>Nursery, north-west, beside the cot.</summary>
    public static readonly Vector3 Nursery = new(3.5f, 0f, 17f);
}
