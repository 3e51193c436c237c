/*
 * Provides furnishing shapes that room builders place by passing a group, a position and colours.
 * Positions are in the space of that group. Plant and FloorLamp also take the HouseSite and
 * register their own footprint, while the other methods only add shapes and leave any footprint to
 * the caller. Both kinds of lamp end in TableLampShade, which gives them the same glow and
 * proportions. Nothing is stored between calls.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>Furniture pieces more than one room uses: tables, chairs, plants, lamps, rugs, pictures.</summary>
internal static class HouseDecor
{
    /// <summary>
    /// The centre is the point on the floor under the table, and size.Y is the height of the
    /// finished top surface. The height must exceed the 6 cm slab, since the legs fill what
    /// remains: a 0.72 table gets 0.66 m legs centred at 0.33.
    /// </summary>
    public static void Table(Transform g, string name, Vector3 center, Vector3 size, Color top, Color legs)
    {
        HouseSite.Piece(g, name + " Top", ArtShape.Box, center + new Vector3(0f, size.Y - 0.03f, 0f), new Vector3(size.X, 0.06f, size.Z), top);
        // Leg centres are inset 7 cm from the edge, so a 1.4 m top has them at 0.63 either side.
        // Tops under 14 cm would make the legs cross over.
        var dx = (size.X / 2f) - 0.07f;
        var dz = (size.Z / 2f) - 0.07f;
        var legSize = new Vector3(0.07f, size.Y - 0.06f, 0.07f);
        var legY = (size.Y - 0.06f) / 2f;
        HouseSite.Piece(g, name + " Leg", ArtShape.Cylinder, center + new Vector3(-dx, legY, -dz), legSize, legs);
        HouseSite.Piece(g, name + " Leg", ArtShape.Cylinder, center + new Vector3(dx, legY, -dz), legSize, legs);
        HouseSite.Piece(g, name + " Leg", ArtShape.Cylinder, center + new Vector3(-dx, legY, dz), legSize, legs);
        HouseSite.Piece(g, name + " Leg", ArtShape.Cylinder, center + new Vector3(dx, legY, dz), legSize, legs);
    }

    /// <summary>A chair whose back is on the side away from <paramref name="yaw"/>'s forward, so a yaw facing the table seats it there.</summary>
    public static void Chair(Transform g, string name, float x, float z, float yaw, Color seat, Color wood)
    {
        var t = ArtKit.Group(name, g, new Vector3(x, 0f, z), yaw);
        ArtKit.Part(t, "Seat", ArtShape.Box, new Vector3(0f, 0.45f, 0f), new Vector3(0.44f, 0.06f, 0.42f), seat);
        // Sits at local -Z and reaches 0.95, the height callers need for the chair's footprint.
        ArtKit.Part(t, "Back", ArtShape.Box, new Vector3(0f, 0.72f, -0.19f), new Vector3(0.42f, 0.46f, 0.05f), wood);
        var leg = new Vector3(0.05f, 0.42f, 0.05f);
        ArtKit.Part(t, "Leg", ArtShape.Box, new Vector3(-0.18f, 0.21f, -0.17f), leg, wood);
        ArtKit.Part(t, "Leg", ArtShape.Box, new Vector3(0.18f, 0.21f, -0.17f), leg, wood);
        ArtKit.Part(t, "Leg", ArtShape.Box, new Vector3(-0.18f, 0.21f, 0.17f), leg, wood);
        ArtKit.Part(t, "Leg", ArtShape.Box, new Vector3(0.18f, 0.21f, 0.17f), leg, wood);
    }

    /// <summary>
    /// The height scales only the leaves; pot and soil stay the same size. At the default 1 the
    /// foliage spans about 0.41 to 1.16.
    /// </summary>
    public static void Plant(HouseSite site, Transform g, float x, float z, float height = 1f)
    {
        HouseSite.Piece(g, "Plant Pot", ArtShape.Cylinder, new Vector3(x, 0.18f, z), new Vector3(0.36f, 0.36f, 0.36f), HousePalette.Terracotta);
        HouseSite.Piece(g, "Plant Soil", ArtShape.Cylinder, new Vector3(x, 0.365f, z), new Vector3(0.3f, 0.02f, 0.3f), HousePalette.Dirt);
        HouseSite.Piece(g, "Plant Leaves", ArtShape.Sphere, new Vector3(x, 0.36f + (height * 0.35f), z), new Vector3(0.55f, height * 0.6f, 0.55f), HousePalette.Leaf);
        HouseSite.Piece(g, "Plant Leaves", ArtShape.Sphere, new Vector3(x + 0.08f, 0.4f + (height * 0.55f), z - 0.05f), new Vector3(0.36f, height * 0.42f, 0.36f), HousePalette.LeafDeep);
        // The leaves top out at 0.4 + 0.76 * height, so this height always covers them for
        // positive values.
        site.Footprint(g, "Plant", x, z, 0.45f, 0.45f, 0.4f + height);
    }

    public static void FloorLamp(HouseSite site, Transform g, float x, float z)
    {
        HouseSite.Piece(g, "Lamp Base", ArtShape.Cylinder, new Vector3(x, 0.02f, z), new Vector3(0.34f, 0.04f, 0.34f), HousePalette.WoodDark);
        // Runs from 0.025 to 1.475, ending inside both the base and the shade so that no gap
        // shows.
        HouseSite.Piece(g, "Lamp Pole", ArtShape.Cylinder, new Vector3(x, 0.75f, z), new Vector3(0.04f, 1.45f, 0.04f), HousePalette.WoodDark);
        TableLampShade(g, new Vector3(x, 1.45f, z), 0.46f);
        site.Footprint(g, "Lamp", x, z, 0.4f, 0.4f, 1.7f);
    }

    /// <summary>A glowing shade whose bottom sits at <paramref name="bottom"/>.</summary>
    public static void TableLampShade(Transform g, Vector3 bottom, float width)
    {
        // The centre is raised by half the height, 0.32 of the width, which keeps the lower rim at
        // the given point. A width of 0.28 gives a shade about 0.18 high.
        ArtKit.Part(g, "Lamp Shade", ArtShape.Cylinder, bottom + new Vector3(0f, width * 0.32f, 0f), new Vector3(width, width * 0.64f, width), ArtKit.Glowing(HousePalette.Lamp, HousePalette.LampGlow));
    }

    /// <summary>
    /// Takes the point on the surface the lamp stands on. The foot is 0.18 high and the shade
    /// starts at 0.17, so they overlap; the whole lamp is about 0.35 tall.
    /// </summary>
    public static void TableLamp(Transform g, Vector3 onTop)
    {
        HouseSite.Piece(g, "Lamp Foot", ArtShape.Sphere, onTop + new Vector3(0f, 0.09f, 0f), new Vector3(0.16f, 0.18f, 0.16f), HousePalette.Cushion);
        TableLampShade(g, onTop + new Vector3(0f, 0.17f, 0f), 0.28f);
    }

    /// <summary>A rug lying on the floor; <paramref name="round"/> makes it a disc of diameter size.X.</summary>
    public static void Rug(Transform g, float x, float z, float sizeX, float sizeZ, Color color, bool round = false)
    {
        // A round rug ignores sizeZ and gets no border.
        if (round)
        {
            HouseSite.Piece(g, "Rug", ArtShape.Cylinder, new Vector3(x, 0.006f, z), new Vector3(sizeX, 0.012f, sizeX), color);
            return;
        }

        HouseSite.Piece(g, "Rug", ArtShape.Box, new Vector3(x, 0.006f, z), new Vector3(sizeX, 0.012f, sizeZ), color);
        // Its top is at 0.010 and the rug's at 0.012, so the rug covers the middle and only a 6 cm
        // edge shows. At equal heights the two faces would flicker.
        HouseSite.Piece(g, "Rug Border", ArtShape.Box, new Vector3(x, 0.005f, z), new Vector3(sizeX + 0.12f, 0.01f, sizeZ + 0.12f), Color.Lerp(color, HousePalette.Trim, 0.5f));
    }

    /// <summary>A framed picture on a wall face; <paramref name="yaw"/> turns its face (0 faces +Z).</summary>
    public static void Picture(Transform g, Vector3 center, float yaw, Vector2 size, Color art)
    {
        // The facing direction is needed to bring the picture forward: at yaw 180 it is -Z.
        var forward = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0f, yaw, 0f));
        HouseSite.Piece(g, "Picture Frame", ArtShape.Box, center, new Vector3(size.X, size.Y, 0.03f), HousePalette.WoodDark, yaw);
        // Both boxes are 3 cm deep, so the 8 mm shift is what puts the art in front of the frame.
        // The art is 8 cm smaller each way, leaving a 4 cm frame, so both sizes must exceed 0.08.
        HouseSite.Piece(g, "Picture", ArtShape.Box, center + (forward * 0.008f), new Vector3(size.X - 0.08f, size.Y - 0.08f, 0.03f), art, yaw);
    }
}
