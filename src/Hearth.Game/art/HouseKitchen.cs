/*
 * Furnishes the kitchen and the bathroom from fixed coordinates, each under its own group. Visible
 * pieces, footprints and anchors are three separate sets of calls: a footprint gives the floor
 * rectangle and height of something standing there, and an anchor gives a standing place followed
 * by the point it belongs to. Nothing ties them together, so moving furniture means changing all
 * three. The public constants are the shared reference points, which HouseItemSet also uses to set
 * items on the surfaces.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>The kitchen (counter with stove and sink, fridge, breakfast island, dining table) and the bathroom.</summary>
internal static class HouseKitchen
{
    /// <summary>
    /// Upper face of the worktop: the slab is centred at 0.885 and 0.05 thick. Pots, lunch box, hob
    /// and sink are all set on this height.
    /// </summary>
    public const float CounterTop = 0.91f;
    public const float CounterZ = -7.6f;
    /// <summary>
    /// Places along the counter, which runs from x = -0.9 to 5.3. Each must stay inside that range,
    /// and far enough from the next that the things standing there do not overlap.
    /// </summary>
    public const float StoveX = 1.0f, SinkX = 3.2f, PotsX = 3.95f, LunchBoxX = 4.6f;
    /// <summary>
    /// The height is the upper face of the island slab, 0.925 + 0.025. X and Z also place the
    /// island itself, but the heights of its pieces are written out separately.
    /// </summary>
    public static readonly Vector3 IslandTop = new(2.4f, 0.95f, -5.2f);
    /// <summary>
    /// X and Z move the table, its chairs, its footprint and the tray on it. The height has to
    /// match the 0.75 passed to HouseDecor.Table.
    /// </summary>
    public static readonly Vector3 DiningTop = new(4.4f, 0.75f, -2.7f);
    public static readonly Color Cabinet = Color.FromHex("#B3E6CE");

    public static void Build(HouseSite site)
    {
        Kitchen(site);
        Bathroom(site);
    }

    private static void Kitchen(HouseSite site)
    {
        var g = ArtKit.Group(RoomNames.Kitchen, site.Furniture, Vector3.Zero);
        const float from = -0.9f, to = 5.3f;
        var mid = (from + to) / 2f;
        HouseSite.Piece(g, "Counter", ArtShape.Box, new Vector3(mid, 0.43f, CounterZ), new Vector3(to - from, 0.86f, 0.6f), Cabinet);
        // The slab is 4 cm deeper than the cabinet and shifted forward by 2 cm, so the backs stay
        // flush at z = -7.9 and the whole overhang is at the front.
        HouseSite.Piece(g, "Counter Top", ArtShape.Box, new Vector3(mid, 0.885f, CounterZ + 0.02f), new Vector3(to - from, 0.05f, 0.64f), HousePalette.Trim);
        // Knobs come at x = -0.4, 0.6, 1.6, 2.6, 3.6 and 4.6; the next, 5.6, is past the end of
        // the counter.
        for (var x = from + 0.5f; x < to; x += 1f)
        {
            HouseSite.Piece(g, "Cupboard Knob", ArtShape.Sphere, new Vector3(x, 0.7f, CounterZ + 0.31f), new Vector3(0.05f), HousePalette.WoodDark);
        }

        site.Footprint(g, "Counter", mid, CounterZ, to - from, 0.6f, 0.9f);
        Stove(g);
        Sink(g);
        // The two cupboards line up with the ends of the counter, -0.9 on the left and 5.3 on the
        // right, and leave the wall free from x = 1.3 to 2.9.
        HouseSite.Piece(g, "Wall Cupboard", ArtShape.Box, new Vector3(0.2f, 1.95f, -7.725f), new Vector3(2.2f, 0.6f, 0.35f), Cabinet);
        HouseSite.Piece(g, "Wall Cupboard", ArtShape.Box, new Vector3(4.1f, 1.95f, -7.725f), new Vector3(2.4f, 0.6f, 0.35f), Cabinet);
        HouseSite.Piece(g, "Cutting Board", ArtShape.Box, new Vector3(-0.4f, 0.92f, -7.6f), new Vector3(0.4f, 0.025f, 0.28f), HousePalette.WoodLight, 8f);
        HouseSite.Piece(g, "Fruit Bowl", ArtShape.Sphere, new Vector3(2.1f, 0.95f, -7.55f), new Vector3(0.3f, 0.12f, 0.3f), HousePalette.Porcelain);
        HouseSite.Piece(g, "Apple", ArtShape.Sphere, new Vector3(2.05f, 1.0f, -7.55f), new Vector3(0.09f), Color.FromHex("#F28C8C"));
        HouseSite.Piece(g, "Orange", ArtShape.Sphere, new Vector3(2.16f, 1.0f, -7.5f), new Vector3(0.09f), Color.FromHex("#FFB870"));

        // Fridge in the corner.
        HouseSite.Piece(g, "Fridge", ArtShape.Box, new Vector3(5.75f, 0.95f, -7.55f), new Vector3(0.7f, 1.9f, 0.7f), HousePalette.Porcelain);
        // The fridge's front face is at z = -7.2, so the line, handles and magnet are centred
        // slightly in front of it to stay visible.
        HouseSite.Piece(g, "Fridge Line", ArtShape.Box, new Vector3(5.75f, 1.25f, -7.195f), new Vector3(0.7f, 0.02f, 0.01f), HousePalette.Steel);
        HouseSite.Piece(g, "Fridge Handle", ArtShape.Box, new Vector3(5.5f, 1.55f, -7.18f), new Vector3(0.04f, 0.4f, 0.04f), HousePalette.Steel);
        HouseSite.Piece(g, "Fridge Handle", ArtShape.Box, new Vector3(5.5f, 0.9f, -7.18f), new Vector3(0.04f, 0.3f, 0.04f), HousePalette.Steel);
        HouseSite.Piece(g, "Fridge Magnet", ArtShape.Box, new Vector3(5.9f, 1.45f, -7.195f), new Vector3(0.12f, 0.1f, 0.01f), HousePalette.Flower);
        site.Footprint(g, "Fridge", 5.75f, -7.55f, 0.7f, 0.7f, 1.9f);

        // Breakfast island: where the tray is made up.
        HouseSite.Piece(g, "Island", ArtShape.Box, new Vector3(IslandTop.X, 0.45f, IslandTop.Z), new Vector3(1.9f, 0.9f, 0.72f), HousePalette.WoodLight);
        HouseSite.Piece(g, "Island Top", ArtShape.Box, new Vector3(IslandTop.X, 0.925f, IslandTop.Z), new Vector3(2.0f, 0.05f, 0.8f), HousePalette.Trim);
        // This uses the size of the top, which overhangs the base by 5 cm at the ends and 4 cm at
        // the sides.
        site.Footprint(g, "Island", IslandTop.X, IslandTop.Z, 2.0f, 0.8f, 0.95f);

        // Dining table with four chairs.
        var table = new Vector3(DiningTop.X, 0f, DiningTop.Z);
        HouseDecor.Table(g, "Dining Table", table, new Vector3(1.6f, 0.75f, 1.0f), HousePalette.WoodLight, HousePalette.Wood);
        HouseSite.Piece(g, "Table Runner", ArtShape.Box, table + new Vector3(0f, 0.755f, 0f), new Vector3(1.2f, 0.01f, 0.3f), HousePalette.Cushion);
        HouseSite.Piece(g, "Vase", ArtShape.Cylinder, table + new Vector3(0.45f, 0.84f, 0f), new Vector3(0.1f, 0.18f, 0.1f), HousePalette.Glass);
        HouseSite.Piece(g, "Flowers", ArtShape.Sphere, table + new Vector3(0.45f, 0.98f, 0f), new Vector3(0.2f, 0.15f, 0.2f), HousePalette.FlowerYellow);
        // The chairs stand 0.78 from the table's middle, two to each long side, and the far pair
        // is turned by half a turn so that the rows face each other.
        HouseDecor.Chair(g, "Chair", table.X - 0.42f, table.Z - 0.78f, 0f, HousePalette.Cushion, HousePalette.Wood);
        HouseDecor.Chair(g, "Chair", table.X + 0.42f, table.Z - 0.78f, 0f, HousePalette.Cushion, HousePalette.Wood);
        HouseDecor.Chair(g, "Chair", table.X - 0.42f, table.Z + 0.78f, 180f, HousePalette.Cushion, HousePalette.Wood);
        HouseDecor.Chair(g, "Chair", table.X + 0.42f, table.Z + 0.78f, 180f, HousePalette.Cushion, HousePalette.Wood);
        // One rectangle covers table and chairs together: 2.1 m in Z for a table only 1.0 m deep.
        // That is why the chairs have no footprints here.
        site.Footprint(g, "Dining Table", table.X, table.Z, 1.7f, 2.1f, 0.9f);
        HouseDecor.Plant(site, g, 5.75f, -1.55f, 1.1f);

        // The standing places at z = -6.5 lie in the aisle between the counter's front at -7.3 and
        // the island's edge at -5.6. nameof keeps the anchor names in step with the members of
        // HouseAnchors when those are renamed.
        site.Anchor(nameof(HouseAnchors.Stove), StoveX, -6.5f, StoveX, CounterZ);
        site.Anchor(nameof(HouseAnchors.Sink), SinkX, -6.5f, SinkX, CounterZ);
        site.Anchor(nameof(HouseAnchors.LunchBoxSpot), LunchBoxX, -6.5f, LunchBoxX, CounterZ);
        site.Anchor(nameof(HouseAnchors.BreakfastCounter), IslandTop.X, -4.1f, IslandTop.X, IslandTop.Z);
        // The table is approached from its end: x = 2.85 is 0.7 m clear of the footprint, which
        // starts at 3.55.
        site.Anchor(nameof(HouseAnchors.DiningTable), 2.85f, -2.7f, table.X, table.Z);
    }

    private static void Stove(Transform g)
    {
        var top = new Vector3(StoveX, CounterTop, CounterZ);
        HouseSite.Piece(g, "Hob", ArtShape.Box, top + new Vector3(0f, 0.005f, 0f), new Vector3(0.62f, 0.02f, 0.56f), HousePalette.Charcoal);
        for (var i = 0; i < 4; i++)
        {
            // The lowest bit of i picks left or right and i < 2 picks back or front, giving a two
            // by two grid. For i = 2 the burner is at -0.15, +0.13, front left. The kettle below
            // stands over burner 1.
            var at = top + new Vector3(i % 2 == 0 ? -0.15f : 0.15f, 0.018f, i < 2 ? -0.13f : 0.13f);
            HouseSite.Piece(g, "Burner", ArtShape.Cylinder, at, new Vector3(0.17f, 0.01f, 0.17f), Color.FromHex("#3E3944"));
        }

        HouseSite.Piece(g, "Oven Door", ArtShape.Box, new Vector3(StoveX, 0.45f, CounterZ + 0.305f), new Vector3(0.58f, 0.5f, 0.02f), HousePalette.Charcoal);
        // Door, window and handle are each centred further out than the last, so none is buried in
        // the one behind it.
        ArtKit.Part(g, "Oven Window", ArtShape.Box, new Vector3(StoveX, 0.45f, CounterZ + 0.315f), new Vector3(0.4f, 0.25f, 0.01f), ArtKit.Glowing(Color.FromHex("#E9A46A"), new Color(0.3f, 0.16f, 0.05f)));
        HouseSite.Piece(g, "Oven Handle", ArtShape.Box, new Vector3(StoveX, 0.74f, CounterZ + 0.33f), new Vector3(0.4f, 0.03f, 0.03f), HousePalette.Steel);
        HouseSite.Piece(g, "Kettle", ArtShape.Sphere, top + new Vector3(0.15f, 0.09f, -0.13f), new Vector3(0.18f, 0.16f, 0.18f), HousePalette.Cushion);
    }

    private static void Sink(Transform g)
    {
        var top = new Vector3(SinkX, CounterTop, CounterZ);
        HouseSite.Piece(g, "Sink Rim", ArtShape.Box, top + new Vector3(0f, 0.004f, 0.02f), new Vector3(0.66f, 0.012f, 0.48f), HousePalette.Steel);
        // The basin is no hollow but a darker plate, whose upper face lies 4 mm above the rim's so
        // that it is not covered.
        HouseSite.Piece(g, "Basin", ArtShape.Box, top + new Vector3(0f, 0.008f, 0.02f), new Vector3(0.52f, 0.012f, 0.36f), Color.FromHex("#9FAAB6"));
        HouseSite.Piece(g, "Tap", ArtShape.Cylinder, top + new Vector3(0f, 0.14f, -0.24f), new Vector3(0.04f, 0.28f, 0.04f), HousePalette.Steel);
        // The spout starts at the tap and runs forward to z offset -0.05, over the basin, whose
        // back edge is at -0.16.
        HouseSite.Piece(g, "Spout", ArtShape.Box, top + new Vector3(0f, 0.27f, -0.15f), new Vector3(0.04f, 0.04f, 0.2f), HousePalette.Steel);
        HouseSite.Piece(g, "Soap", ArtShape.Cylinder, top + new Vector3(0.42f, 0.07f, -0.2f), new Vector3(0.07f, 0.14f, 0.07f), HousePalette.RugMint);
    }

    private static void Bathroom(HouseSite site)
    {
        var g = ArtKit.Group(RoomNames.Bathroom, site.Furniture, Vector3.Zero);
        var bath = new Vector3(8.6f, 0f, -7.4f);
        HouseSite.Piece(g, "Bath", ArtShape.Box, bath + new Vector3(0f, 0.28f, 0f), new Vector3(2.2f, 0.56f, 0.9f), HousePalette.Porcelain);
        // The bath is a solid box, so the water has to stand out of it: its top is at 0.565
        // against the bath's 0.56. The wash basin below uses the same 5 mm.
        HouseSite.Piece(g, "Bath Water", ArtShape.Box, bath + new Vector3(0f, 0.5f, 0f), new Vector3(1.96f, 0.13f, 0.68f), HousePalette.Water);
        for (var i = 0; i < 5; i++)
        {
            // The remainders vary row and size without randomness, so the bubbles are the same in
            // every build. For i = 4: x offset 0.48, z offset 0, diameter 0.16.
            HouseSite.Piece(g, "Bubble", ArtShape.Sphere, bath + new Vector3(-0.6f + (i * 0.27f), 0.58f, ((i % 3) - 1) * 0.16f), new Vector3(0.16f + (0.04f * (i % 2))), HousePalette.Linen);
        }

        HouseSite.Piece(g, "Bath Tap", ArtShape.Cylinder, bath + new Vector3(0.95f, 0.68f, -0.32f), new Vector3(0.05f, 0.22f, 0.05f), HousePalette.Steel);
        HouseSite.Piece(g, "Rubber Duck", ArtShape.Sphere, bath + new Vector3(0.3f, 0.6f, 0.12f), new Vector3(0.1f, 0.09f, 0.12f), HousePalette.FlowerYellow);
        site.Footprint(g, "Bath", bath.X, bath.Z, 2.2f, 0.9f, 0.6f);
        HouseDecor.Rug(g, 8.6f, -6.3f, 1.1f, 0.6f, HousePalette.RugMint);

        HouseSite.Piece(g, "Toilet Bowl", ArtShape.Cylinder, new Vector3(6.85f, 0.2f, -4.6f), new Vector3(0.42f, 0.4f, 0.5f), HousePalette.Porcelain);
        HouseSite.Piece(g, "Toilet Seat", ArtShape.Cylinder, new Vector3(6.85f, 0.42f, -4.6f), new Vector3(0.44f, 0.04f, 0.52f), HousePalette.CushionBlue);
        HouseSite.Piece(g, "Toilet Tank", ArtShape.Box, new Vector3(6.45f, 0.62f, -4.6f), new Vector3(0.22f, 0.5f, 0.5f), HousePalette.Porcelain);
        // Centred between tank and bowl so that one rectangle covers both, from x = 6.34 at the
        // back of the tank to 7.06 at the front of the bowl.
        site.Footprint(g, "Toilet", 6.7f, -4.6f, 0.72f, 0.55f, 0.8f);

        HouseSite.Piece(g, "Basin Stand", ArtShape.Cylinder, new Vector3(9.62f, 0.4f, -3.2f), new Vector3(0.2f, 0.8f, 0.2f), HousePalette.Porcelain);
        HouseSite.Piece(g, "Basin", ArtShape.Box, new Vector3(9.62f, 0.85f, -3.2f), new Vector3(0.5f, 0.14f, 0.6f), HousePalette.Porcelain);
        HouseSite.Piece(g, "Basin Water", ArtShape.Box, new Vector3(9.6f, 0.875f, -3.2f), new Vector3(0.34f, 0.1f, 0.42f), HousePalette.Water);
        ArtKit.Part(g, "Mirror", ArtShape.Box, new Vector3(9.89f, 1.55f, -3.2f), new Vector3(0.02f, 0.7f, 0.5f), ArtKit.Glowing(HousePalette.Glass, HousePalette.GlassGlow));
        site.Footprint(g, "Basin", 9.62f, -3.2f, 0.5f, 0.6f, 0.95f);
        HouseSite.Piece(g, "Towel Rail", ArtShape.Box, new Vector3(6.32f, 1.2f, -6.5f), new Vector3(0.04f, 0.04f, 0.7f), HousePalette.Steel);
        HouseSite.Piece(g, "Towel", ArtShape.Box, new Vector3(6.34f, 0.95f, -6.5f), new Vector3(0.03f, 0.5f, 0.55f), HousePalette.Cushion);

        // The place lies on the rug, 0.85 m in front of the bath's edge at z = -6.95.
        site.Anchor(nameof(HouseAnchors.Bath), bath.X, -6.1f, bath.X, bath.Z);
    }
}
