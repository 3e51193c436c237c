/*
 * Assembles small props from ArtKit primitives. A public method opens a group at its parent's
 * origin, adds coloured shapes at offsets measured from y = 0, and returns the group's GameObject,
 * leaving the placing to the caller. Pots and Baby share the private helpers Pot and Face, which
 * add parts to the group they are given. No call depends on an earlier one, and a second call with
 * the same arguments builds a second set of parts.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>
/// The small things of the house that chores move about, each a group whose origin is where it
/// rests (bottom centre), so it can be set on a table, a shelf or into the mother's hands.
/// </summary>
public static class HouseArt
{
    /// <summary>
    /// Used by both poses of Baby, as is Swaddle, so the lying and the upright baby match in
    /// colour.
    /// </summary>
    public static readonly Color BabySkin = Color.FromHex("#F6D2B8");
    public static readonly Color Swaddle = Color.FromHex("#FCE7A6");

    /// <summary>The baby, swaddled: lying on its back along local X, or upright as when held or sitting.</summary>
    public static GameObject Baby(Transform parent, string name, bool lying)
    {
        var t = ArtKit.Group(name, parent, Vector3.Zero);
        if (lying)
        {
            // The capsule's long side is its Y, so 90 degrees about Z lays it along X. Its centre
            // height of 0.1 is half the 0.2 thickness, which rests it on y = 0. It spans x -0.18
            // to 0.28, so the head at -0.26 with radius 0.1 overlaps it by 2 cm.
            ArtKit.Part(t, "Swaddle", ArtShape.Capsule, new Vector3(0.05f, 0.1f, 0f), new Vector3(0.2f, 0.46f, 0.2f), Swaddle, new Vector3(0f, 0f, 90f));
            ArtKit.Part(t, "Head", ArtShape.Sphere, new Vector3(-0.26f, 0.12f, 0f), new Vector3(0.2f), BabySkin);
            ArtKit.Part(t, "Cap", ArtShape.Sphere, new Vector3(-0.3f, 0.14f, 0f), new Vector3(0.16f, 0.19f, 0.2f), Color.FromHex("#F7BFD0"));
            // The head's centre is at 0.12 and its radius is 0.1, so 0.22 is its topmost point.
            Face(t, new Vector3(-0.26f, 0.22f, 0f), up: true);
        }
        else
        {
            // The centre at 0.17 is half the 0.34 height, so the bundle stands on y = 0 and its
            // top at 0.34 reaches 2 cm into the head.
            ArtKit.Part(t, "Swaddle", ArtShape.Capsule, new Vector3(0f, 0.17f, 0f), new Vector3(0.22f, 0.34f, 0.2f), Swaddle);
            ArtKit.Part(t, "Head", ArtShape.Sphere, new Vector3(0f, 0.42f, 0f), new Vector3(0.2f), BabySkin);
            ArtKit.Part(t, "Cap", ArtShape.Sphere, new Vector3(0f, 0.47f, -0.03f), new Vector3(0.19f, 0.14f, 0.18f), Color.FromHex("#F7BFD0"));
            Face(t, new Vector3(0f, 0.42f, 0.09f), up: false);
        }

        return t.GameObject;
    }

    /// <summary>A breakfast tray: toast, an egg, a cup and juice on a wooden tray, 0.5 m wide.</summary>
    public static GameObject Tray(Transform parent, string name)
    {
        var t = ArtKit.Group(name, parent, Vector3.Zero);
        // The heights stack from here: the board ends at 0.03, where rims, plate, cup and juice
        // begin, and the plate ends at 0.05, where the toast begins. A thicker board means raising
        // them all.
        ArtKit.Part(t, "Board", ArtShape.Box, new Vector3(0f, 0.015f, 0f), new Vector3(0.5f, 0.03f, 0.34f), HousePalette.WoodLight);
        ArtKit.Part(t, "Rim", ArtShape.Box, new Vector3(0f, 0.045f, -0.16f), new Vector3(0.5f, 0.03f, 0.02f), HousePalette.Wood);
        ArtKit.Part(t, "Rim Front", ArtShape.Box, new Vector3(0f, 0.045f, 0.16f), new Vector3(0.5f, 0.03f, 0.02f), HousePalette.Wood);
        ArtKit.Part(t, "Plate", ArtShape.Cylinder, new Vector3(-0.08f, 0.04f, 0f), new Vector3(0.24f, 0.02f, 0.24f), HousePalette.Porcelain);
        ArtKit.Part(t, "Toast", ArtShape.Box, new Vector3(-0.12f, 0.06f, 0.01f), new Vector3(0.09f, 0.02f, 0.09f), Color.FromHex("#E7B36F"), new Vector3(0f, 20f, 0f));
        ArtKit.Part(t, "Egg", ArtShape.Sphere, new Vector3(-0.03f, 0.065f, -0.02f), new Vector3(0.07f, 0.04f, 0.07f), Color.FromHex("#FFF5DB"));
        // The yolk reaches 0.09 and the egg 0.085, so only its tip shows through the white.
        ArtKit.Part(t, "Yolk", ArtShape.Sphere, new Vector3(-0.03f, 0.08f, -0.02f), new Vector3(0.03f, 0.02f, 0.03f), Color.FromHex("#F9C74F"));
        ArtKit.Part(t, "Cup", ArtShape.Cylinder, new Vector3(0.14f, 0.08f, -0.05f), new Vector3(0.07f, 0.1f, 0.07f), Color.FromHex("#F7BFD0"));
        ArtKit.Part(t, "Juice", ArtShape.Cylinder, new Vector3(0.14f, 0.09f, 0.08f), new Vector3(0.06f, 0.12f, 0.06f), Color.FromHex("#FFC680"));
        return t.GameObject;
    }

    /// <summary>A mint lunch box with a handle, 0.32 m wide.</summary>
    public static GameObject LunchBox(Transform parent, string name)
    {
        var t = ArtKit.Group(name, parent, Vector3.Zero);
        ArtKit.Part(t, "Box", ArtShape.Box, new Vector3(0f, 0.08f, 0f), new Vector3(0.32f, 0.16f, 0.22f), Color.FromHex("#9FDCC4"));
        ArtKit.Part(t, "Lid", ArtShape.Box, new Vector3(0f, 0.175f, 0f), new Vector3(0.34f, 0.035f, 0.24f), Color.FromHex("#F7BFD0"));
        ArtKit.Part(t, "Handle", ArtShape.Box, new Vector3(0f, 0.215f, 0f), new Vector3(0.14f, 0.03f, 0.03f), HousePalette.Trim);
        ArtKit.Part(t, "Clip", ArtShape.Box, new Vector3(0f, 0.13f, 0.115f), new Vector3(0.06f, 0.05f, 0.01f), HousePalette.Trim);
        return t.GameObject;
    }

    /// <summary>A stack of <paramref name="count"/> children's books in bright covers.</summary>
    public static GameObject Books(Transform parent, string name, int count = 4)
    {
        // Covers repeat from the sixth book on. A count of zero or less skips the loop and returns
        // an empty group.
        Color[] covers = [Color.FromHex("#F29BB5"), Color.FromHex("#8FCFB8"), Color.FromHex("#9BB8EE"), Color.FromHex("#F2C36B"), Color.FromHex("#B6A1EA")];
        var t = ArtKit.Group(name, parent, Vector3.Zero);
        var y = 0f;
        for (var i = 0; i < count; i++)
        {
            // Thickness alternates between 4 and 5 cm, and y carries the top of the last book, so
            // each book rests on the one below. The default four reach 0.04 + 0.05 + 0.04 + 0.05 =
            // 0.18.
            var h = 0.04f + (0.01f * (i % 2));
            // The untidy look is computed rather than random, so a given count gives the same
            // stack on each call. The remainder of i * 17 by 23, less 11, keeps the twist within
            // -11 to 11 degrees: the first four books turn -11, 6, 0 and -6.
            ArtKit.Part(t, $"Book {i + 1}", ArtShape.Box, new Vector3(0f, y + (h / 2f), 0f), new Vector3(0.26f - (0.02f * (i % 3)), h, 0.19f), covers[i % covers.Length], new Vector3(0f, (i * 17 % 23) - 11f, 0f));
            y += h;
        }

        return t.GameObject;
    }

    /// <summary>A pastel pacifier lying flat, about 7 cm across.</summary>
    public static GameObject Pacifier(Transform parent, string name)
    {
        var t = ArtKit.Group(name, parent, Vector3.Zero);
        ArtKit.Part(t, "Shield", ArtShape.Cylinder, new Vector3(0f, 0.01f, 0f), new Vector3(0.07f, 0.016f, 0.05f), Color.FromHex("#9FD3F2"));
        ArtKit.Part(t, "Teat", ArtShape.Sphere, new Vector3(0.04f, 0.014f, 0f), new Vector3(0.04f, 0.025f, 0.025f), Color.FromHex("#FFE3A3"));
        ArtKit.Part(t, "Ring", ArtShape.Ring, new Vector3(-0.035f, 0.02f, 0f), new Vector3(0.06f, 0.02f, 0.06f), Color.FromHex("#F7BFD0"), new Vector3(0f, 0f, 70f));
        return t.GameObject;
    }

    /// <summary>Two cooking pots, dirty (smudged, with leftovers) or washed (shining).</summary>
    public static GameObject Pots(Transform parent, string name, bool dirty)
    {
        var t = ArtKit.Group(name, parent, Vector3.Zero);
        var metal = dirty ? Color.FromHex("#AEB3B8") : Color.FromHex("#DCE4EC");
        // This pot's handle runs out to x = 0.089, over the pan's near edge at 0.07. It clears it
        // because its underside is at 0.102 and the pan is only 0.09 high.
        Pot(t, "Pot", new Vector3(-0.12f, 0f, 0f), 0.22f, 0.14f, metal, dirty);
        Pot(t, "Pan", new Vector3(0.16f, 0f, 0.04f), 0.18f, 0.09f, metal, dirty);
        if (!dirty)
        {
            // The bead's centre lies about 0.12 from the pot's axis and the wall is at 0.11, so
            // with a radius of 0.015 it sits partly sunk in the wall.
            ArtKit.Part(t, "Shine", ArtShape.Sphere, new Vector3(-0.2f, 0.12f, 0.09f), new Vector3(0.03f), ArtKit.Glowing(HousePalette.Trim, new Color(0.4f, 0.4f, 0.4f)));
        }

        return t.GameObject;
    }

    /// <summary>
    /// Builds one vessel with its base centre at the given point. Handle and dirt are fractions of
    /// the width and height, so they stay attached when the size changes: the handle runs from 0.45
    /// to 0.95 of the width, starting just inside the wall at 0.5.
    /// </summary>
    private static void Pot(Transform t, string name, Vector3 at, float width, float height, Color metal, bool dirty)
    {
        ArtKit.Part(t, name, ArtShape.Cylinder, at + new Vector3(0f, height / 2f, 0f), new Vector3(width, height, width), metal);
        ArtKit.Part(t, name + " Handle", ArtShape.Box, at + new Vector3(width * 0.7f, height * 0.8f, 0f), new Vector3(width * 0.5f, 0.02f, 0.03f), HousePalette.Charcoal);
        if (dirty)
        {
            // The extra 3 mm lifts the disc's upper face 8 mm above the pot's closed top; wholly
            // inside the cylinder it would be hidden.
            ArtKit.Part(t, name + " Leftovers", ArtShape.Cylinder, at + new Vector3(0f, height + 0.003f, 0f), new Vector3(width * 0.8f, 0.01f, width * 0.8f), HousePalette.Dirt);
            ArtKit.Part(t, name + " Smudge", ArtShape.Sphere, at + new Vector3(width * 0.3f, height * 0.5f, width * 0.38f), new Vector3(0.05f, 0.04f, 0.03f), HousePalette.Dirt);
        }
    }

    /// <summary>
    /// The centre must lie on or near the head's surface, since the eyes are only 2 cm across and
    /// would vanish inside it.
    /// </summary>
    private static void Face(Transform t, Vector3 centre, bool up)
    {
        var ink = Color.FromHex("#4B3F57");
        // The eyes must spread across the body. Lying, the body runs along X, so they part along
        // Z; upright, they part along X. Either way they are 8 cm apart.
        var side = up ? new Vector3(0f, 0f, 0.04f) : new Vector3(0.04f, 0f, 0f);
        ArtKit.Part(t, "Eye L", ArtShape.Sphere, centre - side, new Vector3(0.02f), ink);
        ArtKit.Part(t, "Eye R", ArtShape.Sphere, centre + side, new Vector3(0.02f), ink);
    }
}
