/*
 * Furnishes the hallway and the living room from fixed coordinates, each under its own group. Most
 * furniture is made of visible pieces plus a separately written footprint, and the anchors at the
 * end of each method give standing places chosen to be clear of those footprints. When something
 * moves, its pieces, its footprint and the anchors near it must be changed together. The two
 * public points are where HouseItemSet lays the pacifier and the baby, so they have to follow the
 * table and the mat.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>The hallway by the front door and the living room with the sofa, the coffee table and the baby's play mat.</summary>
internal static class HouseLiving
{
    /// <summary>
    /// A free spot on the table, not its centre: 0.35 toward +X from the middle at -5.5, away from
    /// the mug and the magazine. The height is the upper face of the slab, 0.39 + 0.03.
    /// </summary>
    public static readonly Vector3 CoffeeTableTop = new(-5.15f, 0.42f, -4.9f);
    /// <summary>
    /// Centre of the mat at the height of its surface. The rug, the toys, the baby and the BabySpot
    /// target are all placed from it.
    /// </summary>
    public static readonly Vector3 PlayMat = new(-3.0f, 0.012f, -6.6f);

    public static void Build(HouseSite site)
    {
        Hallway(site);
        Living(site);
    }

    private static void Hallway(HouseSite site)
    {
        var g = ArtKit.Group(RoomNames.Hallway, site.Furniture, Vector3.Zero);
        // The long runner spans x = -7 to 8; the small mat below it lies from -9.8 to -9.1, just
        // inside the front door.
        HouseDecor.Rug(g, 0.5f, 0.6f, 15f, 1.1f, HousePalette.Rug);
        HouseDecor.Rug(g, -9.45f, 0.6f, 0.7f, 1.3f, HousePalette.RugMint);

        // Shoe bench and coat hooks by the front door.
        HouseSite.Piece(g, "Bench", ArtShape.Box, new Vector3(-9.0f, 0.22f, 1.88f), new Vector3(0.9f, 0.44f, 0.36f), HousePalette.WoodLight);
        HouseSite.Piece(g, "Bench Cushion", ArtShape.Box, new Vector3(-9.0f, 0.47f, 1.88f), new Vector3(0.86f, 0.06f, 0.34f), HousePalette.Cushion);
        HouseSite.Piece(g, "Boots", ArtShape.Box, new Vector3(-9.2f, 0.07f, 1.55f), new Vector3(0.14f, 0.14f, 0.26f), HousePalette.FrontDoor);
        HouseSite.Piece(g, "Boots", ArtShape.Box, new Vector3(-9.02f, 0.07f, 1.55f), new Vector3(0.14f, 0.14f, 0.26f), HousePalette.FrontDoor);
        // The rectangle is a little deeper than the bench itself and takes in its whole width; the
        // coats and rail on the opposite wall hang clear of the floor and have none.
        site.Footprint(g, "Bench", -9.0f, 1.85f, 0.9f, 0.45f, 0.5f);
        HouseSite.Piece(g, "Coat Rail", ArtShape.Box, new Vector3(-8.7f, 1.65f, -0.88f), new Vector3(1.0f, 0.1f, 0.04f), HousePalette.WoodDark);
        HouseSite.Piece(g, "Coat", ArtShape.Capsule, new Vector3(-8.95f, 1.25f, -0.8f), new Vector3(0.3f, 0.8f, 0.12f), HousePalette.CushionBlue);
        HouseSite.Piece(g, "Coat", ArtShape.Capsule, new Vector3(-8.45f, 1.3f, -0.8f), new Vector3(0.26f, 0.7f, 0.12f), HousePalette.Cushion);

        // A console with flowers between the nursery and bedroom doors.
        HouseSite.Piece(g, "Console", ArtShape.Box, new Vector3(-2.5f, 0.4f, 1.9f), new Vector3(1.2f, 0.8f, 0.36f), HousePalette.WoodLight);
        HouseSite.Piece(g, "Vase", ArtShape.Cylinder, new Vector3(-2.8f, 0.92f, 1.9f), new Vector3(0.14f, 0.24f, 0.14f), HousePalette.Porcelain);
        HouseSite.Piece(g, "Flowers", ArtShape.Sphere, new Vector3(-2.8f, 1.12f, 1.9f), new Vector3(0.26f, 0.2f, 0.26f), HousePalette.Flower);
        HouseDecor.TableLamp(g, new Vector3(-2.15f, 0.8f, 1.9f));
        site.Footprint(g, "Console", -2.5f, 1.9f, 1.2f, 0.4f, 0.8f);
        HouseDecor.Plant(site, g, 9.45f, 1.7f, 1.1f);
        HouseDecor.Plant(site, g, 3.6f, 1.75f, 0.9f);

        // Pictures on the high-z wall are turned 180 degrees and those on the low-z wall 0, so
        // that both rows look into the hallway.
        HouseDecor.Picture(g, new Vector3(-2.5f, 1.65f, 2.085f), 180f, new Vector2(0.7f, 0.5f), Color.FromHex("#BFDFF6"));
        HouseDecor.Picture(g, new Vector3(-2.5f, 1.6f, -0.885f), 0f, new Vector2(0.5f, 0.6f), Color.FromHex("#F7BFD0"));
        HouseDecor.Picture(g, new Vector3(4.6f, 1.6f, -0.885f), 0f, new Vector2(0.8f, 0.5f), Color.FromHex("#BFEBD9"));
        HouseDecor.Picture(g, new Vector3(3.6f, 1.7f, 2.085f), 180f, new Vector2(0.45f, 0.45f), Color.FromHex("#FCE7A6"));

        // Both hallway anchors share the target -10, 0.6 at the front door, so the two characters
        // are directed to the same point from different places.
        site.Anchor(nameof(HouseAnchors.FrontDoor), -8.8f, 0.6f, -10f, 0.6f);
        site.Anchor(nameof(HouseAnchors.ChildSpot), -7.4f, -0.2f, -10f, 0.6f);
    }

    private static void Living(HouseSite site)
    {
        var g = ArtKit.Group(RoomNames.LivingRoom, site.Furniture, Vector3.Zero);
        HouseDecor.Rug(g, -5.5f, -5.45f, 3.4f, 2.5f, HousePalette.Rug);
        // The sofa goes under the room's group, but it builds a group of its own, so its parts use
        // coordinates relative to the sofa.
        Sofa(site, g);

        var table = new Vector3(-5.5f, 0f, -4.9f);
        HouseSite.Piece(g, "Coffee Table", ArtShape.Box, table + new Vector3(0f, 0.39f, 0f), new Vector3(1.3f, 0.06f, 0.7f), HousePalette.WoodLight);
        HouseSite.Piece(g, "Coffee Table Shelf", ArtShape.Box, table + new Vector3(0f, 0.14f, 0f), new Vector3(1.16f, 0.04f, 0.56f), HousePalette.Wood);
        // The frame is 0.36 high, which brings it exactly to the underside of the slab above (0.39
        // - 0.03).
        HouseDecor.Table(g, "Coffee Table Frame", table, new Vector3(1.26f, 0.36f, 0.66f), HousePalette.Wood, HousePalette.WoodDark);
        HouseSite.Piece(g, "Mug", ArtShape.Cylinder, table + new Vector3(-0.4f, 0.47f, 0.1f), new Vector3(0.08f, 0.1f, 0.08f), HousePalette.CushionBlue);
        HouseSite.Piece(g, "Magazine", ArtShape.Box, table + new Vector3(-0.1f, 0.43f, -0.12f), new Vector3(0.28f, 0.015f, 0.2f), HousePalette.FlowerYellow, 12f);
        site.Footprint(g, "Coffee Table", table.X, table.Z, 1.3f, 0.7f, 0.45f);

        // Television on a low stand against the hallway wall.
        HouseSite.Piece(g, "TV Stand", ArtShape.Box, new Vector3(-8.0f, 0.25f, -1.38f), new Vector3(1.8f, 0.5f, 0.45f), HousePalette.WoodLight);
        HouseSite.Piece(g, "TV", ArtShape.Box, new Vector3(-8.0f, 0.9f, -1.45f), new Vector3(1.4f, 0.8f, 0.06f), HousePalette.Charcoal);
        // The screen stands 1 cm out of the casing on the -Z side, the side facing the room. Its
        // glow comes from the material made by ArtKit.Glowing.
        ArtKit.Part(g, "TV Screen", ArtShape.Box, new Vector3(-8.0f, 0.9f, -1.48f), new Vector3(1.3f, 0.7f, 0.02f), ArtKit.Glowing(Color.FromHex("#7FA6C9"), new Color(0.12f, 0.16f, 0.22f)));
        // The height of 1.4 takes in the television, whose top is at 1.3, and not just the 0.5 m
        // stand.
        site.Footprint(g, "TV Stand", -8.0f, -1.38f, 1.8f, 0.5f, 1.4f);

        // Armchair by the window, turned toward the room.
        var chair = ArtKit.Group("Armchair", g, new Vector3(-9.2f, 0f, -4.5f), 90f);
        ArtKit.Part(chair, "Base", ArtShape.Box, new Vector3(0f, 0.22f, 0f), new Vector3(0.9f, 0.44f, 0.85f), HousePalette.CushionBlue);
        ArtKit.Part(chair, "Back", ArtShape.Box, new Vector3(0f, 0.62f, -0.34f), new Vector3(0.9f, 0.55f, 0.18f), HousePalette.CushionBlue);
        ArtKit.Part(chair, "Cushion", ArtShape.Box, new Vector3(0f, 0.48f, 0.05f), new Vector3(0.62f, 0.1f, 0.62f), HousePalette.Linen);
        ArtKit.Part(chair, "Arm L", ArtShape.Box, new Vector3(-0.38f, 0.55f, 0f), new Vector3(0.16f, 0.25f, 0.85f), HousePalette.CushionBlue);
        ArtKit.Part(chair, "Arm R", ArtShape.Box, new Vector3(0.38f, 0.55f, 0f), new Vector3(0.16f, 0.25f, 0.85f), HousePalette.CushionBlue);
        // Given in room coordinates, outside the turned group. It is square, so the quarter turn
        // makes no difference to it.
        site.Footprint(g, "Armchair", -9.2f, -4.5f, 0.9f, 0.9f, 0.9f);

        HouseDecor.FloorLamp(site, g, -9.45f, -7.45f);
        HouseDecor.Plant(site, g, -1.55f, -1.6f, 1.2f);
        HouseDecor.Plant(site, g, -9.45f, -2.9f, 0.9f);
        HouseDecor.Picture(g, new Vector3(-5.5f, 1.7f, -7.885f), 0f, new Vector2(1.2f, 0.7f), Color.FromHex("#D8CBF4"));

        // The baby's play mat, with a few soft toys.
        HouseDecor.Rug(g, PlayMat.X, PlayMat.Z, 1.5f, 1.5f, HousePalette.RugMint, round: true);
        // The toys' height offsets equal half their size, so they rest on the mat's surface. They
        // are kept near its rim because the baby is placed at the exact centre.
        HouseSite.Piece(g, "Toy Ball", ArtShape.Sphere, PlayMat + new Vector3(0.5f, 0.08f, 0.2f), new Vector3(0.16f), HousePalette.FlowerYellow);
        HouseSite.Piece(g, "Toy Block", ArtShape.Box, PlayMat + new Vector3(-0.45f, 0.05f, -0.3f), new Vector3(0.1f), HousePalette.Flower, 20f);
        HouseSite.Piece(g, "Toy Block", ArtShape.Box, PlayMat + new Vector3(-0.35f, 0.05f, -0.42f), new Vector3(0.1f), HousePalette.CushionBlue, -15f);

        // The place in front of the sofa lies between the sofa's edge at z = -6.875 and the coffee
        // table's at -5.25; the second pair is the sofa's own centre.
        site.Anchor(nameof(HouseAnchors.Sofa), -5.5f, -6.2f, -5.5f, -7.35f);
        // The place is on the far side of the table from the sofa, 0.7 m from its edge, while the
        // target is the pacifier's spot and not the table's middle.
        site.Anchor(nameof(HouseAnchors.PacifierSpot), -5.2f, -3.85f, CoffeeTableTop.X, CoffeeTableTop.Z);
        site.Anchor(nameof(HouseAnchors.BabySpot), -3.0f, -5.45f, PlayMat.X, PlayMat.Z);
        // Clear of the hallway door's trigger, which reaches 0.9 m into the room: a mother
        // starting inside it would keep that door swinging while she stands still.
        site.Anchor(nameof(HouseAnchors.MotherSpawn), -5.5f, -2.9f, -5.5f, -5f);
        // Further into the room than the mother spawn, and about 1.36 m from it, so the two do not
        // start inside each other.
        site.Anchor(nameof(HouseAnchors.DogSpawn), -4.2f, -3.3f, -5f, -5f);
    }

    private static void Sofa(HouseSite site, Transform g)
    {
        var sofa = ArtKit.Group("Sofa", g, new Vector3(-5.5f, 0f, -7.35f));
        var fabric = HousePalette.Cushion;
        // A blend of 18 percent toward dark wood, so the base reads as a shade of the fabric and
        // follows it if the cushion colour changes.
        var deep = Color.Lerp(fabric, HousePalette.WoodDark, 0.18f);
        ArtKit.Part(sofa, "Base", ArtShape.Box, new Vector3(0f, 0.21f, 0.02f), new Vector3(2.6f, 0.38f, 0.92f), deep);
        ArtKit.Part(sofa, "Back", ArtShape.Box, new Vector3(0f, 0.66f, -0.36f), new Vector3(2.6f, 0.56f, 0.24f), fabric);
        ArtKit.Part(sofa, "Arm L", ArtShape.Box, new Vector3(-1.2f, 0.52f, 0.02f), new Vector3(0.22f, 0.34f, 0.92f), fabric);
        ArtKit.Part(sofa, "Arm R", ArtShape.Box, new Vector3(1.2f, 0.52f, 0.02f), new Vector3(0.22f, 0.34f, 0.92f), fabric);
        for (var i = -1; i <= 1; i++)
        {
            // Three cushions 0.7 wide at a spacing of 0.72 leave gaps of 2 cm. Together they reach
            // 1.07 to each side, 2 cm short of the arms, so a wider cushion needs a longer sofa.
            ArtKit.Part(sofa, "Seat Cushion", ArtShape.Box, new Vector3(i * 0.72f, 0.46f, 0.08f), new Vector3(0.7f, 0.13f, 0.68f), fabric);
        }

        ArtKit.Part(sofa, "Pillow", ArtShape.Box, new Vector3(-0.85f, 0.68f, -0.16f), new Vector3(0.36f, 0.34f, 0.12f), HousePalette.FlowerYellow, new Vector3(-12f, 10f, 8f));
        // Mirrors the first pillow: the lean back stays at -12, while the turn and the tilt change
        // sign with the side.
        ArtKit.Part(sofa, "Pillow", ArtShape.Box, new Vector3(0.85f, 0.68f, -0.16f), new Vector3(0.36f, 0.34f, 0.12f), HousePalette.RugMint, new Vector3(-12f, -10f, -8f));
        // Written in room coordinates and attached to the room's group, so it does not follow the
        // sofa group; keep it equal to the position given there.
        site.Footprint(g, "Sofa", -5.5f, -7.35f, 2.6f, 0.95f, 0.9f);
    }
}
