/*
 * Makes small prop models out of primitive shapes and says where a prop rests at an anchor. Model
 * picks a builder by the start of the key and gives it the whole key as the name, so keys for
 * different states of one prop, such as GiftAtRest and GiftOnTable, share a shape but keep
 * separate names. RestAt is independent of Model: it maps an anchor name to a distance ahead and a
 * height, and an unlisted anchor gets 0.6 ahead at floor height.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>
/// The career props the house does not bring (juice, bottle, laundry, outfit, gift, and second
/// copies of pots and pacifier), modelled from the key's first word, and where a prop sits at an
/// anchor: on the furniture the anchor faces, at that furniture's height.
/// </summary>
internal static class CareerProps
{
    private static readonly Color Basket = Color.FromHex("#E3C39D");
    /// <summary>
    /// Used by both bands and the bow of the gift, so one change recolours all three.
    /// </summary>
    private static readonly Color Ribbon = Color.FromHex("#F28DA8");
    private static readonly Color Wrap = Color.FromHex("#BFDFF6");
    private static readonly Color Milk = Color.FromHex("#FFFDF6");

    /// <summary>How far in front of the anchor, and how high, a prop rests there (metres).</summary>
    public static (float Ahead, float Height) RestAt(string anchor) => anchor switch
    {
        "Stove" or "Sink" or "BreakfastCounter" or "LunchBoxSpot" => (0.6f, 0.92f),
        "DiningTable" or "Desk" => (0.6f, 0.76f),
        "ChangingTable" => (0.55f, 0.92f),
        "Cot" => (0.6f, 0.42f),
        "Bookshelf" => (0.5f, 1.05f),
        "Wardrobe" => (0.45f, 0f),
        "Bath" => (0.45f, 0f),
        "Sofa" => (0.7f, 0.48f),
        _ => (0.6f, 0f),
    };

    /// <summary>Builds the model of <paramref name="key"/> under <paramref name="parent"/>; null for a key of no known kind.</summary>
    public static GameObject? Model(string key, Transform parent)
    {
        // Prefixes are compared ordinally, so case matters: "JuiceCarried" gives a tray,
        // "juiceCarried" would fall through to null.
        if (key.StartsWith("Juice", StringComparison.Ordinal))
        {
            return HouseArt.Tray(parent, key);
        }

        if (key.StartsWith("Pots", StringComparison.Ordinal))
        {
            // Only the ending "Clean" gives clean pots: "PotsClean" is clean, while "PotsDirty"
            // and "PotsInSink" are both dirty.
            return HouseArt.Pots(parent, key, dirty: !key.EndsWith("Clean", StringComparison.Ordinal));
        }

        if (key.StartsWith("Pacifier", StringComparison.Ordinal))
        {
            return HouseArt.Pacifier(parent, key);
        }

        if (key.StartsWith("Bottle", StringComparison.Ordinal))
        {
            return Bottle(parent, key);
        }

        if (key.StartsWith("Laundry", StringComparison.Ordinal))
        {
            return Laundry(parent, key);
        }

        if (key.StartsWith("Outfit", StringComparison.Ordinal))
        {
            return Outfit(parent, key);
        }

        // The last kind tested. Keys such as "BabyOnMat" or "TrayAtRest" match no prefix and give
        // null, so a caller must be ready for no model.
        return key.StartsWith("Gift", StringComparison.Ordinal) ? Gift(parent, key) : null;
    }

    private static GameObject Bottle(Transform parent, string name)
    {
        // The group's origin is the underside of the prop, so it can be placed straight at a
        // resting height. Parts are given by centre and full size: the saucer fills 0 to 0.02 and
        // the milk stands on it from 0.02 to 0.18.
        var t = ArtKit.Group(name, parent, Vector3.Zero);
        ArtKit.Part(t, "Saucer", ArtShape.Cylinder, new Vector3(0f, 0.01f, 0f), new Vector3(0.24f, 0.02f, 0.24f), HousePalette.Porcelain);
        ArtKit.Part(t, "Milk", ArtShape.Cylinder, new Vector3(0f, 0.1f, 0f), new Vector3(0.08f, 0.16f, 0.08f), Milk);
        ArtKit.Part(t, "Collar", ArtShape.Cylinder, new Vector3(0f, 0.19f, 0f), new Vector3(0.085f, 0.03f, 0.085f), Theme.Sky);
        ArtKit.Part(t, "Teat", ArtShape.Sphere, new Vector3(0f, 0.22f, 0f), new Vector3(0.045f, 0.06f, 0.045f), Theme.Butter);
        return t.GameObject;
    }

    private static GameObject Laundry(Transform parent, string name)
    {
        var t = ArtKit.Group(name, parent, Vector3.Zero);
        ArtKit.Part(t, "Basket", ArtShape.Cylinder, new Vector3(0f, 0.12f, 0f), new Vector3(0.46f, 0.24f, 0.46f), Basket);
        // The towel spans 0.23 to 0.29, starting just below the basket's 0.24 rim; shirt and sock
        // each overlap the piece beneath, so the pile shows no gaps.
        ArtKit.Part(t, "Towel", ArtShape.Box, new Vector3(-0.06f, 0.26f, 0f), new Vector3(0.26f, 0.06f, 0.2f), Theme.Pink);
        ArtKit.Part(t, "Shirt", ArtShape.Box, new Vector3(0.07f, 0.3f, 0.02f), new Vector3(0.22f, 0.05f, 0.18f), Theme.Mint, new Vector3(0f, 25f, 0f));
        ArtKit.Part(t, "Sock", ArtShape.Box, new Vector3(0f, 0.33f, -0.06f), new Vector3(0.12f, 0.04f, 0.06f), Theme.Lavender);
        return t.GameObject;
    }

    private static GameObject Outfit(Transform parent, string name)
    {
        var t = ArtKit.Group(name, parent, Vector3.Zero);
        ArtKit.Part(t, "Stand", ArtShape.Cylinder, new Vector3(0f, 0.7f, 0f), new Vector3(0.04f, 1.4f, 0.04f), HousePalette.Wood);
        ArtKit.Part(t, "Base", ArtShape.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(0.4f, 0.04f, 0.4f), HousePalette.Wood);
        // Spans 0.75 to 1.35 on a stand 1.4 tall, leaving the tip of the stand showing; the
        // smaller depth makes it oval.
        ArtKit.Part(t, "Dress", ArtShape.Cylinder, new Vector3(0f, 1.05f, 0f), new Vector3(0.34f, 0.6f, 0.22f), Theme.Violet);
        ArtKit.Part(t, "Belt", ArtShape.Cylinder, new Vector3(0f, 1.2f, 0f), new Vector3(0.3f, 0.05f, 0.2f), Theme.Butter);
        return t.GameObject;
    }

    private static GameObject Gift(Transform parent, string name)
    {
        var t = ArtKit.Group(name, parent, Vector3.Zero);
        ArtKit.Part(t, "Box", ArtShape.Box, new Vector3(0f, 0.13f, 0f), new Vector3(0.3f, 0.26f, 0.3f), Wrap);
        // Each band is 0.01 larger than the box in height and along its length, so it stands 0.005
        // proud; equal sizes would put the faces in one plane and make them flicker.
        ArtKit.Part(t, "Ribbon", ArtShape.Box, new Vector3(0f, 0.13f, 0f), new Vector3(0.31f, 0.27f, 0.06f), Ribbon);
        ArtKit.Part(t, "Ribbon Across", ArtShape.Box, new Vector3(0f, 0.13f, 0f), new Vector3(0.06f, 0.27f, 0.31f), Ribbon);
        ArtKit.Part(t, "Bow", ArtShape.Sphere, new Vector3(0f, 0.29f, 0f), new Vector3(0.12f, 0.07f, 0.12f), Ribbon);
        return t.GameObject;
    }
}
