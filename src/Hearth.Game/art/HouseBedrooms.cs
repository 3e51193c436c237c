/*
 * Furnishes three rooms in house coordinates. Build runs one method per room, and each opens a
 * group under the site's furniture root, adds shapes through HouseSite, HouseDecor and ArtKit, and
 * reports footprints and anchors to the shared HouseSite. HouseBuilder marks the furniture static,
 * builds the navigation mesh and creates HouseAnchors only after this, so everything must be
 * registered by the time Build returns. The public points describe spots on this furniture and
 * have to be kept in step with the shapes by hand.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>The nursery (cot, changing table), the mother's bedroom (bed, wardrobe) and the child's room (bookshelf, desk, bed).</summary>
internal static class HouseBedrooms
{
    /// <summary>
    /// X and Z place the cot, its footprint and the facing of its anchor, so moving the cot takes
    /// one edit. Y is the mattress top, 0.5 + 0.12 / 2 = 0.56, and is not read by the cot's own
    /// shapes: change it along with the mattress.
    /// </summary>
    public static readonly Vector3 CotMattress = new(-8.2f, 0.56f, 7.25f);
    /// <summary>
    /// A point on the floor; the anchor of the same name stands about a metre away and turns
    /// towards it.
    /// </summary>
    public static readonly Vector3 BooksPile = new(4.2f, 0f, 3.1f);
    /// <summary>
    /// The middle of the free stretch on the third shelf. That board is centred at 0.04 + 2 * 0.44
    /// = 0.92 and is 4 cm thick, so its top is 0.94. The last book ends at z 4.82 and the side
    /// panel begins at 5.56, which puts the middle near 5.2. Recompute this after changing the
    /// shelf or its book counts.
    /// </summary>
    public static readonly Vector3 ShelfGap = new(9.7f, 0.94f, 5.2f);

    /// <summary>
    /// The three rooms don't use each other's results, so their order matters only for the order in
    /// which anchors and furniture are added.
    /// </summary>
    public static void Build(HouseSite site)
    {
        Nursery(site);
        Bedroom(site);
        ChildRoom(site);
    }

    private static void Nursery(HouseSite site)
    {
        // The group sits at zero, so positions given to parts placed directly in it are house
        // coordinates. Pieces with a group of their own, such as the cot and rocking chair, use
        // local offsets instead.
        var g = ArtKit.Group(RoomNames.Nursery, site.Furniture, Vector3.Zero);
        HouseDecor.Rug(g, -6.7f, 5.1f, 2.6f, 2.6f, HousePalette.RugLilac, round: true);
        Cot(g);
        // Slightly larger than the cot: the posts' outer faces are at 0.68 + 0.035 = 0.715 from
        // the centre in X, or 1.43 across, and 0.83 across in Z.
        site.Footprint(g, "Cot", CotMattress.X, CotMattress.Z, 1.44f, 0.84f, 1.0f);

        // Changing table against the bedroom wall, with a soft lamp.
        var table = new Vector3(-3.82f, 0f, 6.0f);
        HouseSite.Piece(g, "Changing Table", ArtShape.Box, table + new Vector3(0f, 0.42f, 0f), new Vector3(0.6f, 0.84f, 1.2f), HousePalette.Linen);
        // The body's face is 0.3 from the centre, so a 2 cm panel centred at 0.305 stands out 1.5
        // cm on the -X side, where the mother's anchor is. Centred much further in, the drawers
        // would disappear into the box.
        HouseSite.Piece(g, "Drawer", ArtShape.Box, table + new Vector3(-0.305f, 0.6f, 0f), new Vector3(0.02f, 0.24f, 1.0f), HousePalette.Cushion);
        HouseSite.Piece(g, "Drawer", ArtShape.Box, table + new Vector3(-0.305f, 0.28f, 0f), new Vector3(0.02f, 0.24f, 1.0f), HousePalette.CushionBlue);
        HouseSite.Piece(g, "Changing Pad", ArtShape.Box, table + new Vector3(0f, 0.9f, -0.1f), new Vector3(0.52f, 0.1f, 0.8f), HousePalette.RugMint);
        HouseSite.Piece(g, "Nappies", ArtShape.Box, table + new Vector3(0f, 0.92f, 0.45f), new Vector3(0.3f, 0.14f, 0.2f), HousePalette.Porcelain);
        HouseDecor.TableLamp(g, table + new Vector3(0.05f, 0.84f, 0.47f));
        site.Footprint(g, "Changing Table", table.X, table.Z, 0.64f, 1.24f, 1.0f);

        // Rocking chair and toy box.
        var rocker = ArtKit.Group("Rocking Chair", g, new Vector3(-4.3f, 0f, 3.2f), -135f);
        ArtKit.Part(rocker, "Seat", ArtShape.Box, new Vector3(0f, 0.42f, 0f), new Vector3(0.55f, 0.08f, 0.5f), HousePalette.WoodLight);
        ArtKit.Part(rocker, "Back", ArtShape.Box, new Vector3(0f, 0.8f, -0.24f), new Vector3(0.55f, 0.7f, 0.06f), HousePalette.WoodLight);
        ArtKit.Part(rocker, "Cushion", ArtShape.Box, new Vector3(0f, 0.48f, 0.02f), new Vector3(0.46f, 0.06f, 0.42f), HousePalette.Cushion);
        ArtKit.Part(rocker, "Rocker L", ArtShape.Box, new Vector3(-0.24f, 0.05f, 0f), new Vector3(0.05f, 0.06f, 0.8f), HousePalette.Wood);
        ArtKit.Part(rocker, "Rocker R", ArtShape.Box, new Vector3(0.24f, 0.05f, 0f), new Vector3(0.05f, 0.06f, 0.8f), HousePalette.Wood);
        // The posts run from 0.05 to 0.41, reaching into both the rockers below and the seat,
        // whose underside is at 0.38.
        ArtKit.Part(rocker, "Post", ArtShape.Box, new Vector3(-0.24f, 0.23f, 0f), new Vector3(0.05f, 0.36f, 0.05f), HousePalette.Wood);
        ArtKit.Part(rocker, "Post", ArtShape.Box, new Vector3(0.24f, 0.23f, 0f), new Vector3(0.05f, 0.36f, 0.05f), HousePalette.Wood);
        // Position and angle repeat those of the chair's group and must change with them, or the
        // footprint no longer lies under the chair.
        site.Footprint(g, "Rocking Chair", -4.3f, 3.2f, 0.8f, 0.8f, 1.1f, -135f);

        HouseSite.Piece(g, "Toy Box", ArtShape.Box, new Vector3(-9.45f, 0.24f, 3.0f), new Vector3(0.7f, 0.48f, 0.5f), HousePalette.FlowerYellow);
        HouseSite.Piece(g, "Toy Box Lid", ArtShape.Box, new Vector3(-9.45f, 0.5f, 3.0f), new Vector3(0.74f, 0.05f, 0.54f), HousePalette.Cushion);
        // The lid's top is at 0.525, so the bear sinks 5 mm into it and no gap shows.
        Teddy(g, new Vector3(-9.45f, 0.52f, 3.0f));
        site.Footprint(g, "Toy Box", -9.45f, 3.0f, 0.75f, 0.55f, 0.9f);
        HouseDecor.Picture(g, new Vector3(-9.0f, 1.75f, 7.885f), 180f, new Vector2(0.6f, 0.6f), Color.FromHex("#FCE7A6"));

        // The first pair of numbers is where she stands, the second what she faces. The cot's
        // footprint begins at z 6.83, so z 6.1 leaves about 0.7 m of floor between them. The name
        // must equal the HouseAnchors property, which looks itself up by it and throws if it is
        // absent.
        site.Anchor(nameof(HouseAnchors.Cot), CotMattress.X, 6.1f, CotMattress.X, CotMattress.Z);
        site.Anchor(nameof(HouseAnchors.ChangingTable), -4.95f, table.Z, table.X, table.Z);
    }

    /// <summary>
    /// Lays the cot out around its own centre at floor level. Only X and Z come from CotMattress;
    /// the heights are fixed here.
    /// </summary>
    private static void Cot(Transform g)
    {
        var cot = ArtKit.Group("Cot", g, new Vector3(CotMattress.X, 0f, CotMattress.Z));
        var wood = HousePalette.Linen;
        ArtKit.Part(cot, "Base", ArtShape.Box, new Vector3(0f, 0.4f, 0f), new Vector3(1.4f, 0.08f, 0.8f), HousePalette.WoodLight);
        ArtKit.Part(cot, "Mattress", ArtShape.Box, new Vector3(0f, 0.5f, 0f), new Vector3(1.3f, 0.12f, 0.7f), HousePalette.CushionBlue);
        // Covers x -0.07 to 0.63 and leaves the -X end bare, which is the end where HouseArt.Baby
        // has its head when lying unturned.
        ArtKit.Part(cot, "Blanket", ArtShape.Box, new Vector3(0.28f, 0.57f, 0f), new Vector3(0.7f, 0.03f, 0.66f), HousePalette.Cushion);
        // The sign sx serves twice: as the X side for the posts and short rails, and as the Z side
        // for the long rails and bars. Two passes therefore give four posts, four rails and
        // eighteen bars.
        for (var sx = -1; sx <= 1; sx += 2)
        {
            for (var sz = -1; sz <= 1; sz += 2)
            {
                ArtKit.Part(cot, "Post", ArtShape.Cylinder, new Vector3(sx * 0.68f, 0.52f, sz * 0.38f), new Vector3(0.07f, 1.04f, 0.07f), wood);
            }

            ArtKit.Part(cot, "Rail", ArtShape.Box, new Vector3(0f, 0.98f, sx * 0.38f), new Vector3(1.36f, 0.05f, 0.05f), wood);
            ArtKit.Part(cot, "Rail", ArtShape.Box, new Vector3(sx * 0.68f, 0.98f, 0f), new Vector3(0.05f, 0.05f, 0.76f), wood);
            // The 1.36 m between corner posts is split into ten gaps of 0.136. Steps 0 and 10
            // would fall on the posts, so only 1 to 9 get a bar, from x -0.544 to 0.544.
            for (var i = 1; i < 10; i++)
            {
                ArtKit.Part(cot, "Bar", ArtShape.Cylinder, new Vector3(-0.68f + (i * 0.136f), 0.71f, sx * 0.38f), new Vector3(0.03f, 0.5f, 0.03f), wood);
            }
        }

        // A mobile on an arm from the back post.
        ArtKit.Part(cot, "Mobile Pole", ArtShape.Cylinder, new Vector3(-0.68f, 1.3f, 0.38f), new Vector3(0.03f, 0.6f, 0.03f), wood);
        // Centre, length and angle belong together: half of 0.5 m at 32 degrees is 0.212 in X and
        // 0.132 in Z, which brings the near end back to the pole. Changing one of them means
        // reworking the others and the toy positions below.
        ArtKit.Part(cot, "Mobile Arm", ArtShape.Box, new Vector3(-0.468f, 1.6f, 0.248f), new Vector3(0.5f, 0.03f, 0.03f), wood, new Vector3(0f, 32f, 0f));
        Color[] toys = [HousePalette.FlowerYellow, HousePalette.Flower, HousePalette.RugMint];
        for (var i = 0; i < 3; i++)
        {
            // Hung along the arm, which runs from the pole at (-0.68, 0.38) to (-0.256, 0.115).
            var along = 0.55f + (i * 0.2f);
            // The fractions are 0.55, 0.75 and 0.95 of the arm, so the first toy hangs at about x
            // -0.447, z 0.234, and the last stays just short of the tip.
            var at = new Vector3(-0.68f + (0.424f * along), 1.42f, 0.38f - (0.265f * along));
            // Centred 9 cm above the toy and 18 cm long, it runs from the toy's centre at 1.42 up
            // to the arm at 1.6.
            ArtKit.Part(cot, "Mobile String", ArtShape.Box, at + new Vector3(0f, 0.09f, 0f), new Vector3(0.006f, 0.18f, 0.006f), wood);
            ArtKit.Part(cot, "Mobile Star", ArtShape.Sphere, at, new Vector3(0.08f), toys[i]);
        }
    }

    /// <summary>
    /// The seat is the point the bear sits on: the body's centre is half its height above it. The
    /// snout lies on +Z, so the bear looks that way.
    /// </summary>
    private static void Teddy(Transform g, Vector3 seat)
    {
        var fur = Color.FromHex("#D8A983");
        HouseSite.Piece(g, "Teddy Body", ArtShape.Sphere, seat + new Vector3(0f, 0.12f, 0f), new Vector3(0.22f, 0.24f, 0.2f), fur);
        HouseSite.Piece(g, "Teddy Head", ArtShape.Sphere, seat + new Vector3(0f, 0.3f, 0.02f), new Vector3(0.17f), fur);
        HouseSite.Piece(g, "Teddy Ear", ArtShape.Sphere, seat + new Vector3(-0.07f, 0.38f, 0.02f), new Vector3(0.06f), fur);
        HouseSite.Piece(g, "Teddy Ear", ArtShape.Sphere, seat + new Vector3(0.07f, 0.38f, 0.02f), new Vector3(0.06f), fur);
        HouseSite.Piece(g, "Teddy Snout", ArtShape.Sphere, seat + new Vector3(0f, 0.29f, 0.1f), new Vector3(0.07f, 0.05f, 0.05f), HousePalette.Linen);
    }

    private static void Bedroom(HouseSite site)
    {
        var g = ArtKit.Group(RoomNames.Bedroom, site.Furniture, Vector3.Zero);
        HouseDecor.Rug(g, 0f, 4.4f, 2.4f, 1.5f, HousePalette.RugLilac);
        // The bed's centre on the floor; its head is towards +Z. The duvet ends at z 7.25, short
        // of the pillows that begin at 7.39, so they stay uncovered.
        var bed = new Vector3(0f, 0f, 6.8f);
        HouseSite.Piece(g, "Bed Frame", ArtShape.Box, bed + new Vector3(0f, 0.16f, 0f), new Vector3(1.8f, 0.32f, 2.2f), HousePalette.WoodLight);
        HouseSite.Piece(g, "Headboard", ArtShape.Box, bed + new Vector3(0f, 0.48f, 1.06f), new Vector3(1.9f, 0.96f, 0.1f), HousePalette.Wood);
        HouseSite.Piece(g, "Mattress", ArtShape.Box, bed + new Vector3(0f, 0.42f, 0f), new Vector3(1.72f, 0.2f, 2.1f), HousePalette.Linen);
        HouseSite.Piece(g, "Duvet", ArtShape.Box, bed + new Vector3(0f, 0.55f, -0.3f), new Vector3(1.78f, 0.08f, 1.5f), Color.FromHex("#C9B8EE"));
        HouseSite.Piece(g, "Pillow", ArtShape.Box, bed + new Vector3(-0.42f, 0.58f, 0.78f), new Vector3(0.7f, 0.14f, 0.38f), HousePalette.Trim);
        HouseSite.Piece(g, "Pillow", ArtShape.Box, bed + new Vector3(0.42f, 0.58f, 0.78f), new Vector3(0.7f, 0.14f, 0.38f), HousePalette.Trim);
        site.Footprint(g, "Bed", bed.X, bed.Z, 1.9f, 2.25f, 0.7f);
        for (var s = -1; s <= 1; s += 2)
        {
            // Mirrored about the bed, which stands at x = 0. Moving the bed sideways needs the
            // same shift here. The stands begin at 1.10 and the headboard ends at 0.95, leaving 15
            // cm.
            var stand = new Vector3(s * 1.35f, 0f, 7.6f);
            HouseSite.Piece(g, "Nightstand", ArtShape.Box, stand + new Vector3(0f, 0.28f, 0f), new Vector3(0.5f, 0.56f, 0.45f), HousePalette.WoodLight);
            HouseSite.Piece(g, "Nightstand Drawer", ArtShape.Box, stand + new Vector3(0f, 0.36f, -0.23f), new Vector3(0.4f, 0.16f, 0.02f), HousePalette.Wood);
            HouseDecor.TableLamp(g, stand + new Vector3(0f, 0.56f, 0f));
            site.Footprint(g, "Nightstand", stand.X, stand.Z, 0.5f, 0.45f, 0.9f);
        }

        // The wardrobe with its three outfits behind two doors.
        var wardrobe = new Vector3(-3.0f, 0f, 4.5f);
        HouseSite.Piece(g, "Wardrobe", ArtShape.Box, wardrobe + new Vector3(0f, 1.05f, 0f), new Vector3(0.6f, 2.1f, 1.8f), Color.FromHex("#E9DDF7"));
        HouseSite.Piece(g, "Wardrobe Top", ArtShape.Box, wardrobe + new Vector3(0.01f, 2.12f, 0f), new Vector3(0.66f, 0.05f, 1.86f), HousePalette.Wood);
        // The doors are panels laid on the +X face of a solid box. Each is 0.86 wide and centred
        // 0.45 from the middle, which leaves a 4 cm slit between them, with the knobs on either
        // side of it.
        HouseSite.Piece(g, "Wardrobe Door", ArtShape.Box, wardrobe + new Vector3(0.305f, 1.05f, -0.45f), new Vector3(0.02f, 1.9f, 0.86f), Color.FromHex("#D8CBF4"));
        HouseSite.Piece(g, "Wardrobe Door", ArtShape.Box, wardrobe + new Vector3(0.305f, 1.05f, 0.45f), new Vector3(0.02f, 1.9f, 0.86f), Color.FromHex("#D8CBF4"));
        HouseSite.Piece(g, "Wardrobe Knob", ArtShape.Sphere, wardrobe + new Vector3(0.33f, 1.1f, -0.08f), new Vector3(0.06f), HousePalette.Knob);
        HouseSite.Piece(g, "Wardrobe Knob", ArtShape.Sphere, wardrobe + new Vector3(0.33f, 1.1f, 0.08f), new Vector3(0.06f), HousePalette.Knob);
        site.Footprint(g, "Wardrobe", wardrobe.X, wardrobe.Z, 0.6f, 1.8f, 2.1f);

        var dresser = new Vector3(3.05f, 0f, 4.4f);
        HouseSite.Piece(g, "Dresser", ArtShape.Box, dresser + new Vector3(0f, 0.42f, 0f), new Vector3(0.5f, 0.84f, 1.2f), HousePalette.WoodLight);
        // Added through ArtKit.Part because it takes a glowing material. Its back at x 3.30 is
        // level with the dresser's back.
        ArtKit.Part(g, "Dresser Mirror", ArtShape.Box, new Vector3(3.29f, 1.45f, 4.4f), new Vector3(0.02f, 0.8f, 0.7f), ArtKit.Glowing(HousePalette.Glass, HousePalette.GlassGlow));
        HouseSite.Piece(g, "Perfume", ArtShape.Cylinder, dresser + new Vector3(0f, 0.9f, -0.3f), new Vector3(0.06f, 0.12f, 0.06f), HousePalette.Flower);
        site.Footprint(g, "Dresser", dresser.X, dresser.Z, 0.5f, 1.2f, 0.9f);

        // Stands on the door side, 0.8 m clear of the footprint's edge at x -2.7.
        site.Anchor(nameof(HouseAnchors.Wardrobe), -1.9f, wardrobe.Z, wardrobe.X, wardrobe.Z);
    }

    private static void ChildRoom(HouseSite site)
    {
        var g = ArtKit.Group(RoomNames.ChildRoom, site.Furniture, Vector3.Zero);
        HouseDecor.Rug(g, 6.8f, 4.9f, 2.2f, 2.2f, HousePalette.RugMint, round: true);
        Bookshelf(g);
        // The shelf's position is written out here, in its anchor, in Bookshelf and, shifted, in
        // ShelfGap. Moving it means changing all four.
        site.Footprint(g, "Bookshelf", 9.7f, 4.8f, 0.4f, 1.6f, 1.8f);

        var desk = new Vector3(5.2f, 0f, 7.5f);
        // Table makes only the shapes, so the footprint is added separately below. Its top surface
        // is at 0.72, the height from which the notebook, cup and lamp are placed.
        HouseDecor.Table(g, "Desk", desk, new Vector3(1.4f, 0.72f, 0.7f), HousePalette.Trim, HousePalette.WoodLight);
        HouseSite.Piece(g, "Desk Drawer", ArtShape.Box, desk + new Vector3(0.45f, 0.56f, 0f), new Vector3(0.4f, 0.26f, 0.62f), HousePalette.CushionBlue);
        HouseSite.Piece(g, "Notebook", ArtShape.Box, desk + new Vector3(-0.2f, 0.73f, -0.05f), new Vector3(0.3f, 0.02f, 0.22f), HousePalette.Flower, -8f);
        HouseSite.Piece(g, "Pencil Cup", ArtShape.Cylinder, desk + new Vector3(0.4f, 0.78f, 0.2f), new Vector3(0.08f, 0.12f, 0.08f), HousePalette.FlowerYellow);
        HouseDecor.TableLamp(g, desk + new Vector3(-0.55f, 0.72f, 0.22f));
        site.Footprint(g, "Desk", desk.X, desk.Z, 1.4f, 0.7f, 0.9f);
        // At yaw 0 the chair's back is on its -Z side, so the sitter faces the desk at z 7.5. The
        // seat ends at 6.96, short of the desk's edge at 7.15.
        HouseDecor.Chair(g, "Desk Chair", desk.X, 6.75f, 0f, HousePalette.FlowerYellow, HousePalette.Trim);
        site.Footprint(g, "Desk Chair", desk.X, 6.75f, 0.48f, 0.48f, 0.95f);

        var bed = new Vector3(8.75f, 0f, 7.4f);
        HouseSite.Piece(g, "Child Bed", ArtShape.Box, bed + new Vector3(0f, 0.18f, 0f), new Vector3(2.1f, 0.36f, 1.0f), HousePalette.Trim);
        HouseSite.Piece(g, "Child Mattress", ArtShape.Box, bed + new Vector3(0f, 0.42f, 0f), new Vector3(2.0f, 0.14f, 0.92f), HousePalette.Linen);
        HouseSite.Piece(g, "Child Duvet", ArtShape.Box, bed + new Vector3(-0.25f, 0.52f, 0f), new Vector3(1.45f, 0.07f, 0.96f), HousePalette.FlowerYellow);
        HouseSite.Piece(g, "Child Pillow", ArtShape.Box, bed + new Vector3(0.75f, 0.54f, 0f), new Vector3(0.34f, 0.12f, 0.6f), HousePalette.CushionBlue);
        site.Footprint(g, "Child Bed", bed.X, bed.Z, 2.1f, 1.0f, 0.6f);

        // The ball and the block are given no footprint, unlike the furniture.
        HouseSite.Piece(g, "Ball", ArtShape.Sphere, new Vector3(8.4f, 0.15f, 3.0f), new Vector3(0.3f), HousePalette.Flower);
        HouseSite.Piece(g, "Block", ArtShape.Box, new Vector3(7.9f, 0.06f, 2.8f), new Vector3(0.12f), HousePalette.FlowerYellow, 30f);
        HouseDecor.Picture(g, new Vector3(8.9f, 1.5f, 7.885f), 180f, new Vector2(0.7f, 0.5f), Color.FromHex("#F7BFD0"));

        site.Anchor(nameof(HouseAnchors.Bookshelf), 8.7f, 4.8f, 9.7f, 4.8f);
        site.Anchor(nameof(HouseAnchors.BooksPile), 4.6f, 4.0f, BooksPile.X, BooksPile.Z);
        // Stands beside the desk chair, whose footprint ends at x 5.44, and faces the desk at an
        // angle.
        site.Anchor(nameof(HouseAnchors.Desk), 6.25f, 6.6f, desk.X, desk.Z);
        site.Anchor(nameof(HouseAnchors.ChildSpawn), 6.9f, 4.6f, 6.9f, 2.2f);
    }

    /// <summary>
    /// Stacks four boards 0.44 m apart between two side panels and fills the lower three with
    /// books. The open front is on -X, where the anchor stands.
    /// </summary>
    private static void Bookshelf(Transform g)
    {
        var shelf = new Vector3(9.7f, 0f, 4.8f);
        HouseSite.Piece(g, "Bookshelf Back", ArtShape.Box, shelf + new Vector3(0.17f, 0.9f, 0f), new Vector3(0.06f, 1.8f, 1.6f), HousePalette.WoodLight);
        HouseSite.Piece(g, "Bookshelf Side", ArtShape.Box, shelf + new Vector3(0f, 0.9f, -0.78f), new Vector3(0.4f, 1.8f, 0.04f), HousePalette.Wood);
        HouseSite.Piece(g, "Bookshelf Side", ArtShape.Box, shelf + new Vector3(0f, 0.9f, 0.78f), new Vector3(0.4f, 1.8f, 0.04f), HousePalette.Wood);
        Color[] covers = [Color.FromHex("#F29BB5"), Color.FromHex("#8FCFB8"), Color.FromHex("#9BB8EE"), Color.FromHex("#F2C36B"), Color.FromHex("#B6A1EA")];
        for (var level = 0; level < 4; level++)
        {
            var y = 0.04f + (level * 0.44f);
            HouseSite.Piece(g, "Shelf", ArtShape.Box, shelf + new Vector3(0f, y, 0f), new Vector3(0.4f, 0.04f, 1.52f), HousePalette.Wood);
            // The fourth board, at 1.36, is left empty.
            if (level == 3)
            {
                continue;
            }

            // The top row's right end stays free: that is where the books go back.
            var books = level == 2 ? 6 : 10;
            for (var b = 0; b < books; b++)
            {
                // The remainder cycles 0, 1, 2, giving heights of 0.26, 0.31 and 0.36. The clear
                // space between boards is 0.44 - 0.04 = 0.40, so a taller step would push books
                // through the board above.
                var h = 0.26f + (0.05f * ((b * 7) % 3));
                // Books are 0.1 thick at a pitch of 0.13. Ten end at 0.54 from the shelf's middle,
                // inside the panel at 0.76. Adding the level shifts the colours by one per row, so
                // equal covers don't line up in columns.
                HouseSite.Piece(g, "Book", ArtShape.Box, shelf + new Vector3(0.02f, y + 0.02f + (h / 2f), -0.68f + (b * 0.13f)), new Vector3(0.26f, h, 0.1f), covers[(b + level) % covers.Length]);
            }
        }

        HouseSite.Piece(g, "Shelf Top", ArtShape.Box, shelf + new Vector3(0f, 1.8f, 0f), new Vector3(0.42f, 0.04f, 1.6f), HousePalette.Wood);
    }
}
