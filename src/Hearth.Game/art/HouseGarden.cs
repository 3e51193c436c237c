/*
 * Builds the outdoor scenery in one pass from fixed coordinates: lawn, porch, path, trees, bushes,
 * flowers and fence. The porch, path, flower rows and gate gap all centre on z = 0.6, so moving
 * one means moving the others. Pieces are only what is seen; the walkable floor and the post
 * footprints are registered by separate calls that repeat the same numbers and must be kept in
 * step by hand.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;

namespace Hearth.Game;

/// <summary>The garden round the house: lawn, a porch and path at the front door, trees, bushes, flowers and a picket fence.</summary>
internal static class HouseGarden
{
    /// <summary>
    /// Height of the lawn's upper face, 3 cm below the porch surface at y = 0. The path stones are
    /// placed from it too.
    /// </summary>
    public const float GroundTop = -0.03f;
    private const float FenceMinX = -24f, FenceMaxX = 20f, FenceMinZ = -15f, FenceMaxZ = 15f;

    public static void Build(HouseSite site)
    {
        var g = site.Garden;
        // A piece is placed by its centre, so half the 0.5 m thickness is taken off to bring the
        // upper face to GroundTop.
        var ground = HouseSite.Piece(g, "Lawn", ArtShape.Box, new Vector3(0f, GroundTop - 0.25f, 0f), new Vector3(120f, 0.5f, 120f), HousePalette.Grass);
        ground.AddComponent<BoxCollider>();

        // The porch in front of the door is walkable like the floors.
        HouseSite.SolidBox(g, "Porch", new Vector3(-11.35f, -0.06f, 0.6f), new Vector3(2.5f, 0.12f, 2.8f), HousePalette.WoodLight);
        for (var i = 0; i < 6; i++)
        {
            // The strips rise 4 mm above the porch surface, enough to show as lines between
            // boards; they run from z = -0.6 to 1.8.
            HouseSite.Piece(g, "Porch Board", ArtShape.Box, new Vector3(-11.35f, 0.002f, -0.6f + (i * 0.48f)), new Vector3(2.5f, 0.004f, 0.03f), HousePalette.Wood);
        }

        // The arguments are min X, min Z, max X and max Z. They match the porch slab (x -12.6 to
        // -10.1, z -0.8 to 2.0), except that the floor goes 1 cm further toward the house.
        site.Plan.AddFloor(-12.6f, -0.8f, -10.09f, 2.0f);
        HouseSite.Piece(g, "Porch Post", ArtShape.Box, new Vector3(-12.5f, 1.2f, -0.7f), new Vector3(0.14f, 2.4f, 0.14f), HousePalette.Trim);
        HouseSite.Piece(g, "Porch Post", ArtShape.Box, new Vector3(-12.5f, 1.2f, 1.9f), new Vector3(0.14f, 2.4f, 0.14f), HousePalette.Trim);
        HouseSite.Piece(g, "Porch Roof", ArtShape.Box, new Vector3(-11.3f, 2.45f, 0.6f), new Vector3(2.7f, 0.1f, 3.0f), HousePalette.Roof);
        site.Footprint(g, "Porch Post", -12.5f, -0.7f, 0.14f, 0.14f, 2.4f);
        site.Footprint(g, "Porch Post", -12.5f, 1.9f, 0.14f, 0.14f, 2.4f);
        ArtKit.Part(g, "Porch Lamp", ArtShape.Sphere, new Vector3(-10.18f, 2.1f, 1.75f), new Vector3(0.18f), ArtKit.Glowing(HousePalette.Lamp, HousePalette.LampGlow));

        for (var i = 0; i < 14; i++)
        {
            // Fourteen stones run from x = -13.3 to -23.05, ending just short of the fence at -24.
            // The remainder term below staggers them: even ones lie at z = 0.51, odd ones at 0.69.
            var x = -13.3f - (i * 0.75f);
            HouseSite.Piece(g, "Path Stone", ArtShape.Cylinder, new Vector3(x, GroundTop + 0.012f, 0.6f + ((i % 2) * 0.18f) - 0.09f), new Vector3(0.62f, 0.024f, 0.5f), HousePalette.Path);
        }

        Tree(g, -15f, 7f, 1.2f);
        Tree(g, -16f, -7f, 1f);
        Tree(g, 13.5f, 10f, 1.1f);
        Tree(g, 14f, -6f, 1.3f);
        Tree(g, 2f, 12f, 0.9f);
        Tree(g, -6f, -12f, 1f);
        Tree(g, 8f, -12.5f, 0.85f);
        Tree(g, -20f, 11f, 1.15f);

        float[] bushX = [-8f, -4.5f, 3f, 5.5f, 9f];
        foreach (var x in bushX)
        {
            // Each x gives one bush on either long side of the house, with the second row shifted
            // by 0.6 and slightly smaller so that the rows do not mirror each other.
            Bush(g, new Vector3(x, 0f, 8.8f), 0.7f);
            Bush(g, new Vector3(x + 0.6f, 0f, -8.8f), 0.6f);
        }

        Bush(g, new Vector3(10.8f, 0f, 2f), 0.8f);
        Bush(g, new Vector3(10.8f, 0f, -3f), 0.65f);
        Bush(g, new Vector3(-10.8f, 0f, -4f), 0.7f);
        Bush(g, new Vector3(-10.8f, 0f, 5f), 0.75f);
        Flowers(g);
        Fence(g);
    }

    private static void Tree(Transform g, float x, float z, float scale)
    {
        // Heights and sizes are all multiplied by scale, so the trunk's foot stays at y = 0 for
        // any scale. The trunk ends at 1.8 and the lower crown starts at 1.5 (times scale), which
        // hides the joint.
        HouseSite.Piece(g, "Trunk", ArtShape.Cylinder, new Vector3(x, 0.9f * scale, z), new Vector3(0.34f, 1.8f, 0.34f) * scale, HousePalette.Bark);
        HouseSite.Piece(g, "Crown", ArtShape.Sphere, new Vector3(x, 2.5f * scale, z), new Vector3(2.2f, 2f, 2.2f) * scale, HousePalette.Leaf);
        HouseSite.Piece(g, "Crown", ArtShape.Sphere, new Vector3(x + (0.5f * scale), 3.3f * scale, z - (0.3f * scale)), new Vector3(1.4f, 1.3f, 1.4f) * scale, HousePalette.LeafDeep);
    }

    private static void Bush(Transform g, Vector3 at, float size)
    {
        // The centre is at 0.4 of the height, not half, so a tenth of the bush sinks below y = 0:
        // 7 cm for size 0.7, which takes it into the lawn. The blossom keeps a fixed size whatever
        // the bush.
        HouseSite.Piece(g, "Bush", ArtShape.Sphere, at + new Vector3(0f, size * 0.4f, 0f), new Vector3(size * 1.3f, size, size), HousePalette.LeafDeep);
        HouseSite.Piece(g, "Bush Flower", ArtShape.Sphere, at + new Vector3(size * 0.3f, size * 0.75f, size * 0.2f), new Vector3(0.14f), HousePalette.Flower);
    }

    private static void Flowers(Transform g)
    {
        Color[] petals = [HousePalette.Flower, HousePalette.FlowerYellow, HousePalette.Trim, Color.FromHex("#C8B6F2")];
        for (var i = 0; i < 14; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            // The integer division i / 2 gives both flowers of a pair the same x, while side puts
            // them on opposite edges of the path. For i = 5: x = -14.8, offset 0.75 + 0.24 = 0.99,
            // z = 1.59.
            var at = new Vector3(-13.3f - ((i / 2) * 0.75f), 0f, 0.6f + (side * (0.75f + ((i % 3) * 0.12f))));
            HouseSite.Piece(g, "Stem", ArtShape.Cylinder, at + new Vector3(0f, 0.12f, 0f), new Vector3(0.025f, 0.24f, 0.025f), HousePalette.LeafDeep);
            // Even i fall on the low-z side, so that side shows only petals 0 and 2 and the other
            // side only 1 and 3.
            HouseSite.Piece(g, "Flower", ArtShape.Sphere, at + new Vector3(0f, 0.27f, 0f), new Vector3(0.13f, 0.08f, 0.13f), petals[i % petals.Length]);
        }
    }

    private static void Fence(Transform g)
    {
        FenceRun(g, new Vector3(FenceMinX, 0f, FenceMaxZ), new Vector3(FenceMaxX, 0f, FenceMaxZ));
        FenceRun(g, new Vector3(FenceMinX, 0f, FenceMinZ), new Vector3(FenceMaxX, 0f, FenceMinZ));
        FenceRun(g, new Vector3(FenceMaxX, 0f, FenceMinZ), new Vector3(FenceMaxX, 0f, FenceMaxZ));

        // The front fence leaves a gate gap where the path meets it.
        FenceRun(g, new Vector3(FenceMinX, 0f, FenceMinZ), new Vector3(FenceMinX, 0f, -0.6f));
        // The gap runs from z = -0.6 to 1.8, 2.4 m wide and centred on the path.
        FenceRun(g, new Vector3(FenceMinX, 0f, 1.8f), new Vector3(FenceMinX, 0f, FenceMaxZ));
    }

    private static void FenceRun(Transform g, Vector3 from, Vector3 to)
    {
        var length = Vector3.Distance(from, to);
        // The two ends must differ: a zero length would divide by zero and give the rails and
        // posts NaN positions.
        var along = (to - from) / length;
        // The yaw turns a piece's local Z onto the run, which is why the rails carry their length
        // in Z. A run toward +X gives 90 degrees.
        var yaw = MathF.Atan2(along.X, along.Z) * Mathf.Rad2Deg;
        var mid = (from + to) / 2f;
        HouseSite.Piece(g, "Fence Rail", ArtShape.Box, mid + new Vector3(0f, 0.55f, 0f), new Vector3(0.05f, 0.08f, length), HousePalette.Fence, yaw);
        HouseSite.Piece(g, "Fence Rail", ArtShape.Box, mid + new Vector3(0f, 0.25f, 0f), new Vector3(0.05f, 0.08f, length), HousePalette.Fence, yaw);
        // Rounding up keeps the spacing at or below 1.2 m: a 44 m run gets 37 spans of about 1.19
        // m. The loop includes its upper bound, so there is one post more than spans and both ends
        // have one.
        var posts = (int)MathF.Ceiling(length / 1.2f);
        for (var i = 0; i <= posts; i++)
        {
            var at = from + (along * (length * i / posts));
            HouseSite.Piece(g, "Fence Post", ArtShape.Box, at + new Vector3(0f, 0.4f, 0f), new Vector3(0.1f, 0.8f, 0.1f), HousePalette.Fence, yaw);
        }
    }
}
