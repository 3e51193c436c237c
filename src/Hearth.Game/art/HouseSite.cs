using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Navigation;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;

namespace Hearth.Game;

/// <summary>
/// What the house builder collects while it builds: the groups everything hangs under (all at
/// the world origin, so local is world), the floor plan, anchors, items, doors and rooms.
/// </summary>
internal sealed class HouseSite
{
    public const float WallHeight = 2.6f;
    public const float WallHalf = 0.1f;
    public const float DoorHeight = 2.2f;
    public const float AgentRadius = 0.4f;

    public HouseSite(Transform? parent)
    {
        Root = ArtKit.Group("House", parent, Vector3.Zero);
        Shell = ArtKit.Group("Shell", Root, Vector3.Zero);
        Furniture = ArtKit.Group("Furniture", Root, Vector3.Zero);
        Garden = ArtKit.Group("Garden", Root, Vector3.Zero);
        Doors = ArtKit.Group("Doors", Root, Vector3.Zero);
        Items = ArtKit.Group("Items", Root, Vector3.Zero);
        Carried = ArtKit.Group("Carried", Root, Vector3.Zero);
        AnchorGroup = ArtKit.Group("Anchors", Root, Vector3.Zero);
    }

    public Transform Root { get; }

    public Transform Shell { get; }

    public Transform Furniture { get; }

    public Transform Garden { get; }

    public Transform Doors { get; }

    public Transform Items { get; }

    public Transform Carried { get; }

    public Transform AnchorGroup { get; }

    public FloorPlan Plan { get; } = new() { AgentRadius = AgentRadius, CellSize = 0.1f, SampleDistance = 1.5f };

    public Dictionary<string, Transform> Anchors { get; } = new(StringComparer.Ordinal);

    public List<HouseDoor> DoorList { get; } = [];

    public List<HouseRoom> Rooms { get; } = [];

    /// <summary>A visual part of the house, placed in world space.</summary>
    public static GameObject Piece(Transform group, string name, ArtShape shape, Vector3 center, Vector3 size, Color color, float yaw = 0f) =>
        ArtKit.Part(group, name, shape, center, size, color, new Vector3(0f, yaw, 0f));

    /// <summary>A box that is seen and felt: a solid collider of its own size.</summary>
    public static GameObject SolidBox(Transform group, string name, Vector3 center, Vector3 size, Color color, float yaw = 0f)
    {
        var part = Piece(group, name, ArtShape.Box, center, size, color, yaw);
        part.AddComponent<BoxCollider>();
        return part;
    }

    /// <summary>
    /// The body of a piece of furniture for walking: an unseen solid box from the floor up to
    /// <paramref name="height"/>, and the same footprint as an obstacle on the navigation mesh.
    /// </summary>
    public void Footprint(Transform group, string name, float x, float z, float sizeX, float sizeZ, float height, float yaw = 0f)
    {
        var t = ArtKit.Group(name + " Footprint", group, new Vector3(x, height / 2f, z), yaw);
        t.GameObject.AddComponent<BoxCollider>().Size = new Vector3(sizeX, height, sizeZ);
        Plan.AddObstacle(new Vector3(x, 0f, z), sizeX, sizeZ, yaw);
    }

    /// <summary>A chore anchor on the floor at (x, z), facing the point (faceX, faceZ).</summary>
    public void Anchor(string name, float x, float z, float faceX, float faceZ)
    {
        var yaw = MathF.Atan2(faceX - x, faceZ - z) * Mathf.Rad2Deg;
        Anchors.Add(name, ArtKit.Group("Anchor " + name, AnchorGroup, new Vector3(x, 0f, z), yaw));
    }

    /// <summary>Records a room and its walkable floor inside the walls (wall lines given).</summary>
    public void Room(string name, float minX, float minZ, float maxX, float maxZ, float centerX, float centerZ)
    {
        var floor = new FloorRect(minX + WallHalf, minZ + WallHalf, maxX - WallHalf, maxZ - WallHalf);
        Plan.AddFloor(floor);
        var center = ArtKit.Group(name + " Center", AnchorGroup, new Vector3(centerX, 0f, centerZ));
        Rooms.Add(new HouseRoom(name, center, floor));
    }
}
