/*
 * Raises the fixed structure of the house from plan coordinates written in the code: floors,
 * walls, doorways, windows and the ground collider. Build registers the rooms first, then adds the
 * outside walls, the opening strips and the windows. Room and Exterior both send their walls to
 * WallRun, which cuts them using the Openings table and hands the pieces to Slab. Results go into
 * the HouseSite passed in, as scene parts and as walkable floor in its plan. Walls and openings
 * are matched only by direction and line, so moving a partition means changing the rooms on both
 * sides and the table entry together.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;

namespace Hearth.Game;

/// <summary>
/// Floors, walls, openings and windows. Every wall is two half-thickness slabs, each painted in
/// the colour of the room it faces (or the house's outside), with a cream cap on top so the
/// rooms read cleanly from above. Door openings are 1.8 m wide, the kitchen arch 3 m.
/// </summary>
internal static class HouseShell
{
    /// <summary>
    /// These are wall lines, not outer faces: the outside slabs reach HouseSite.WallHalf further,
    /// to 10.1 along X and 8.1 along Z.
    /// </summary>
    public const float OuterMinX = -10f, OuterMaxX = 10f, OuterMinZ = -8f, OuterMaxZ = 8f;
    public const float DoorWidth = 1.8f;

    // Walls catch the sun on one face only; a stronger lift keeps the shaded ones pastel.
    private const float WallLift = 0.6f;

    /// <summary>Wall openings: walls along X sit at Z = Line; walls along Z at X = Line.</summary>
    public static readonly Opening[] Openings =
    [
        new(AlongX: true, Line: 2.2f, Centre: -6.7f, DoorWidth, RoomNames.Nursery),
        new(AlongX: true, Line: 2.2f, Centre: 0f, DoorWidth, RoomNames.Bedroom),
        new(AlongX: true, Line: 2.2f, Centre: 6.7f, DoorWidth, RoomNames.ChildRoom),
        new(AlongX: true, Line: -1f, Centre: -5.5f, DoorWidth, RoomNames.LivingRoom),
        new(AlongX: true, Line: -1f, Centre: 1.6f, DoorWidth, RoomNames.Kitchen),
        new(AlongX: true, Line: -1f, Centre: 8.1f, DoorWidth, RoomNames.Bathroom),
        new(AlongX: false, Line: -1f, Centre: -4.7f, 3f, null),
        new(AlongX: false, Line: -10f, Centre: 0.6f, DoorWidth, RoomNames.FrontDoor),
    ];

    /// <summary>
    /// Windows are laid over uncut walls, so nothing here makes a hole. Keep each one inside a
    /// single room's stretch of wall and clear of the openings. The front door takes up Z from -0.3
    /// to 1.5 on the line X = -10, between the two windows there.
    /// </summary>
    private static readonly Window[] Windows =
    [
        new(true, OuterMaxZ, -6.7f, 1.6f), new(true, OuterMaxZ, 0f, 1.6f), new(true, OuterMaxZ, 6.7f, 1.6f),
        new(true, OuterMinZ, -7.5f, 1.6f), new(true, OuterMinZ, 2f, 1.4f), new(true, OuterMinZ, 8.6f, 0.9f),
        new(false, OuterMinX, -4.5f, 1.6f), new(false, OuterMinX, 5f, 1.4f),
        new(false, OuterMaxX, 6.4f, 1.4f), new(false, OuterMaxX, -4.5f, 0.9f),
    ];

    public static void Build(HouseSite site)
    {
        // The seven rectangles tile the whole plan without gaps, and neighbours repeat the same
        // wall line, such as 2.2 for the hallway and the nursery. The last two numbers are the
        // room's centre point, which is given by hand and need not be the middle of the rectangle.
        Room(site, RoomNames.Hallway, -10f, -1f, 10f, 2.2f, HousePalette.HallWall, HousePalette.HallFloor, 0f, 0.6f);
        Room(site, RoomNames.LivingRoom, -10f, -8f, -1f, -1f, HousePalette.LivingWall, HousePalette.LivingFloor, -3.4f, -3f);
        Room(site, RoomNames.Kitchen, -1f, -8f, 6.2f, -1f, HousePalette.KitchenWall, HousePalette.KitchenFloor, 0.6f, -3f);
        Room(site, RoomNames.Bathroom, 6.2f, -8f, 10f, -1f, HousePalette.BathWall, HousePalette.BathFloor, 8.2f, -4.6f);
        Room(site, RoomNames.Nursery, -10f, 2.2f, -3.4f, 8f, HousePalette.NurseryWall, HousePalette.NurseryFloor, -6.7f, 4.4f);
        Room(site, RoomNames.Bedroom, -3.4f, 2.2f, 3.4f, 8f, HousePalette.BedroomWall, HousePalette.BedroomFloor, 0f, 4f);
        Room(site, RoomNames.ChildRoom, 3.4f, 2.2f, 10f, 8f, HousePalette.ChildWall, HousePalette.ChildFloor, 6.7f, 4.4f);
        Exterior(site);
        foreach (var opening in Openings)
        {
            OpeningFloor(site, opening);
        }

        foreach (var window in Windows)
        {
            AddWindow(site.Shell, window);
        }

        // One flat collider under every floor, so walking from room to room crosses no seams.
        var floor = ArtKit.Group("Floor Collider", site.Shell, new Vector3(0f, -0.1f, 0f));
        // The group sits at -0.1 and the box is 0.2 high, so its top is exactly at floor level, Y
        // = 0. The extra 0.2 in width and depth carries it out to the outer wall faces.
        floor.GameObject.AddComponent<BoxCollider>().Size = new Vector3(OuterMaxX - OuterMinX + 0.2f, 0.2f, OuterMaxZ - OuterMinZ + 0.2f);
        // The plinth's top is at -0.01, just under the floor tops at 0, so the two surfaces don't
        // coincide. It sticks out 0.05 beyond the outside walls on each side.
        HouseSite.Piece(site.Shell, "Plinth", ArtShape.Box, new Vector3(0f, -0.11f, 0f), new Vector3(20.3f, 0.2f, 16.3f), HousePalette.Plinth);
    }

    private static void Room(HouseSite site, string name, float minX, float minZ, float maxX, float maxZ, Color wall, Color floorColor, float cx, float cz)
    {
        site.Room(name, minX, minZ, maxX, maxZ, cx, cz);
        var group = ArtKit.Group(name, site.Shell, Vector3.Zero);
        HouseSite.Piece(group, "Floor", ArtShape.Box, new Vector3((minX + maxX) / 2f, -0.02f, (minZ + maxZ) / 2f), new Vector3(maxX - minX, 0.04f, maxZ - minZ), floorColor);
        const float h = HouseSite.WallHalf;
        // Each slab's centre lies half its thickness inside the wall line, so the neighbour's slab
        // fits back to back on the other side. The walls along X are shortened by h at both ends
        // because the walls along Z fill the corners; at full length the slabs would overlap
        // there.
        WallRun(group, alongX: true, line: maxZ, inner: maxZ - (h / 2f), minX + h, maxX - h, wall);
        WallRun(group, alongX: true, line: minZ, inner: minZ + (h / 2f), minX + h, maxX - h, wall);
        WallRun(group, alongX: false, line: minX, inner: minX + (h / 2f), minZ, maxZ, wall);
        WallRun(group, alongX: false, line: maxX, inner: maxX - (h / 2f), minZ, maxZ, wall);
    }

    private static void Exterior(HouseSite site)
    {
        var group = ArtKit.Group("Outside Walls", site.Shell, Vector3.Zero);
        const float h = HouseSite.WallHalf;
        var color = HousePalette.Exterior;
        // Outside, the corners go the other way: the walls along X are lengthened by h at each end
        // to cover them, and the walls along Z stop at the wall lines.
        WallRun(group, alongX: true, OuterMaxZ, OuterMaxZ + (h / 2f), OuterMinX - h, OuterMaxX + h, color);
        WallRun(group, alongX: true, OuterMinZ, OuterMinZ - (h / 2f), OuterMinX - h, OuterMaxX + h, color);
        WallRun(group, alongX: false, OuterMinX, OuterMinX - (h / 2f), OuterMinZ, OuterMaxZ, color);
        WallRun(group, alongX: false, OuterMaxX, OuterMaxX + (h / 2f), OuterMinZ, OuterMaxZ, color);
    }

    /// <summary>One half-wall from <paramref name="from"/> to <paramref name="to"/>, cut where openings on its line fall inside it.</summary>
    private static void WallRun(Transform group, bool alongX, float line, float inner, float from, float to, Color color)
    {
        // The start of the wall still to be built. It moves to the right edge of each opening, so
        // openings on one line must be listed in rising Centre order. The hallway's wall at Z = -1
        // runs from -9.9 to 9.9 and leaves solid stretches -9.9 to -6.4, -4.6 to 0.7, 2.5 to 7.2
        // and 9 to 9.9.
        var start = from;
        foreach (var o in Openings)
        {
            // The centre test keeps a room from cutting a doorway that belongs to another room on
            // the same line. The living room's wall at Z = -1 ends at -1.1, so it takes the
            // opening at -5.5 and skips those at 1.6 and 8.1.
            if (o.AlongX != alongX || MathF.Abs(o.Line - line) > 0.01f || o.Centre <= from || o.Centre >= to)
            {
                continue;
            }

            var left = o.Centre - (o.Width / 2f);
            var right = o.Centre + (o.Width / 2f);
            Slab(group, alongX, inner, start, left, 0f, HouseSite.WallHeight, color);
            // The lintel: wall from door height 2.2 up to 2.6, filling the space above the
            // opening.
            Slab(group, alongX, inner, left, right, HouseSite.DoorHeight, HouseSite.WallHeight, color);
            start = right;
        }

        Slab(group, alongX, inner, start, to, 0f, HouseSite.WallHeight, color);
    }

    private static void Slab(Transform group, bool alongX, float across, float from, float to, float bottom, float top, Color color)
    {
        // Drops slivers under 5 mm, and also empty or reversed stretches, which would give a box
        // with no length or a negative one.
        if (to - from < 0.005f)
        {
            return;
        }

        var mid = (from + to) / 2f;
        var length = to - from;
        var y = (bottom + top) / 2f;
        var center = alongX ? new Vector3(mid, y, across) : new Vector3(across, y, mid);
        var size = alongX ? new Vector3(length, top - bottom, HouseSite.WallHalf) : new Vector3(HouseSite.WallHalf, top - bottom, length);
        ArtKit.Part(group, "Wall", ArtShape.Box, center, size, ArtKit.Soft(color, WallLift)).AddComponent<BoxCollider>();
        // The cap rests on the slab and is 2 mm wider, so its long sides stand just clear of the
        // wall faces instead of lying in the same plane.
        var capCenter = alongX ? new Vector3(mid, top + 0.02f, across) : new Vector3(across, top + 0.02f, mid);
        var capSize = alongX ? new Vector3(length, 0.04f, HouseSite.WallHalf + 0.002f) : new Vector3(HouseSite.WallHalf + 0.002f, 0.04f, length);
        if (top >= HouseSite.WallHeight)
        {
            HouseSite.Piece(group, "Cap", ArtShape.Box, capCenter, capSize, HousePalette.Trim);
        }
    }

    /// <summary>The walkable strip through an opening, and a wooden threshold across it.</summary>
    private static void OpeningFloor(HouseSite site, Opening o)
    {
        var half = o.Width / 2f;
        // Room floors stop WallHalf short of the wall line, which leaves a 0.2 gap in the plan.
        // The extra 0.01 makes the strip overlap both sides: at Z = 2.2 the floors end at 2.1 and
        // 2.3, and the strip covers 2.09 to 2.31.
        const float depth = HouseSite.WallHalf + 0.01f;
        if (o.AlongX)
        {
            site.Plan.AddFloor(o.Centre - half, o.Line - depth, o.Centre + half, o.Line + depth);
            HouseSite.Piece(site.Shell, "Threshold", ArtShape.Box, new Vector3(o.Centre, 0.004f, o.Line), new Vector3(o.Width, 0.008f, 0.22f), HousePalette.WoodLight);
        }
        else
        {
            site.Plan.AddFloor(o.Line - depth, o.Centre - half, o.Line + depth, o.Centre + half);
            HouseSite.Piece(site.Shell, "Threshold", ArtShape.Box, new Vector3(o.Line, 0.004f, o.Centre), new Vector3(0.22f, 0.008f, o.Width), HousePalette.WoodLight);
        }
    }

    private static void AddWindow(Transform group, Window w)
    {
        var center = w.AlongX ? new Vector3(w.Centre, 1.55f, w.Line) : new Vector3(w.Line, 1.55f, w.Centre);
        var yaw = w.AlongX ? 0f : 90f;
        // The full wall is 0.2 thick, and the frame, pane and bar are 0.23, 0.24 and 0.25 deep
        // around the same centre. Each layer therefore stands 5 mm proud of the one before,
        // indoors and outdoors, and equal depths would make their faces coincide.
        HouseSite.Piece(group, "Window Frame", ArtShape.Box, center, new Vector3(w.Width + 0.16f, 1.16f, 0.23f), HousePalette.Trim, yaw);
        ArtKit.Part(group, "Window", ArtShape.Box, center, new Vector3(w.Width, 1f, 0.24f), ArtKit.Glowing(HousePalette.Glass, HousePalette.GlassGlow), new Vector3(0f, yaw, 0f));
        HouseSite.Piece(group, "Window Bar", ArtShape.Box, center, new Vector3(0.05f, 1f, 0.25f), HousePalette.Trim, yaw);
        HouseSite.Piece(group, "Window Sill", ArtShape.Box, center - new Vector3(0f, 0.6f, 0f), new Vector3(w.Width + 0.3f, 0.05f, 0.34f), HousePalette.Trim, yaw);
    }

    /// <summary>
    /// Centre is measured along the wall and Line across it. Door is null for the arch between
    /// living room and kitchen; cutting the wall and laying the strip use only the other four
    /// values.
    /// </summary>
    internal readonly record struct Opening(bool AlongX, float Line, float Centre, float Width, string? Door);

    private readonly record struct Window(bool AlongX, float Line, float Centre, float Width);
}
