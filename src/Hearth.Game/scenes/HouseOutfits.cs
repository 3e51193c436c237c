/*
 * Builds three outfits from simple coloured shapes, worn on a figure or hung in a row in the
 * wardrobe. Both methods take names and colours from the same table, so a worn outfit and its
 * hanger match by index. Worn pieces are grouped under the figure's body and returned in table
 * order, inactive, leaving the caller to switch one on.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>The three outfits of the wardrobe, as overlays on a figure's body, all hidden until chosen.</summary>
internal static class HouseOutfits
{
    /// <summary>The son's figure scale, so his outfits fit him.</summary>
    public const float ChildScale = 0.66f;

    /// <summary>
    /// Order matters: Dress picks entries 0, 1 and 2 by hand for apron, cardigan and scarf, while
    /// Hang loops over the whole table. A fourth entry would get a hanger but no overlay until
    /// Dress builds one.
    /// </summary>
    public static readonly (string Name, Color Color)[] All =
    [
        ("Sunny Apron", Color.FromHex("#FFD45C")),
        ("Berry Cardigan", Color.FromHex("#C2477A")),
        ("Sky Scarf", Color.FromHex("#6FB6F2")),
    ];

    /// <summary>The three variants on <paramref name="figure"/> (body scale <paramref name="s"/>), hidden.</summary>
    public static GameObject[] Dress(GameObject figure, float s)
    {
        // A figure without a "Body" descendant is dressed from its root, so the offsets below are
        // then measured from there.
        var body = figure.Transform.FindDescendant("Body") ?? figure.Transform;
        var apron = ArtKit.Group("Outfit 1 " + All[0].Name, body, Vector3.Zero);
        ArtKit.Part(apron, "Apron", ArtShape.Box, new Vector3(0f, 0.22f, 0.155f) * s, new Vector3(0.32f, 0.46f, 0.03f) * s, All[0].Color);
        // Centred 0.017 further out than the apron panel (0.172 against 0.155, before scaling), so
        // the pocket shows on top of it.
        ArtKit.Part(apron, "Apron Pocket", ArtShape.Box, new Vector3(0f, 0.14f, 0.172f) * s, new Vector3(0.16f, 0.1f, 0.02f) * s, Color.FromHex("#FFF6EC"));
        ArtKit.Part(apron, "Apron Tie", ArtShape.Cylinder, new Vector3(0f, 0.1f, 0f) * s, new Vector3(0.43f, 0.04f, 0.33f) * s, All[0].Color);

        var cardigan = ArtKit.Group("Outfit 2 " + All[1].Name, body, Vector3.Zero);
        ArtKit.Part(cardigan, "Cardigan", ArtShape.Capsule, new Vector3(0f, 0.3f, -0.01f) * s, new Vector3(0.44f, 0.62f, 0.33f) * s, All[1].Color);
        ArtKit.Part(cardigan, "Cardigan Sleeve L", ArtShape.Sphere, new Vector3(-0.25f, 0.44f, 0f) * s, new Vector3(0.2f, 0.22f, 0.2f) * s, All[1].Color);
        ArtKit.Part(cardigan, "Cardigan Sleeve R", ArtShape.Sphere, new Vector3(0.25f, 0.44f, 0f) * s, new Vector3(0.2f, 0.22f, 0.2f) * s, All[1].Color);

        var scarf = ArtKit.Group("Outfit 3 " + All[2].Name, body, Vector3.Zero);
        ArtKit.Part(scarf, "Scarf", ArtShape.Cylinder, new Vector3(0f, 0.53f, 0f) * s, new Vector3(0.3f, 0.08f, 0.27f) * s, All[2].Color);
        ArtKit.Part(scarf, "Scarf End", ArtShape.Box, new Vector3(0.07f, 0.4f, 0.15f) * s, new Vector3(0.08f, 0.24f, 0.03f) * s, All[2].Color);

        GameObject[] variants = [apron.GameObject, cardigan.GameObject, scarf.GameObject];
        foreach (var v in variants)
        {
            v.SetActive(false);
        }

        return variants;
    }

    /// <summary>The three outfits hanging just inside the wardrobe's open front at <paramref name="face"/>.</summary>
    public static void Hang(Transform level, Vector3 face)
    {
        var rail = ArtKit.Group("Outfits On Rail", level, face);
        for (var i = 0; i < All.Length; i++)
        {
            // Gives -0.5, 0 and 0.5 for the three entries; hangers 0.38 deep therefore keep gaps
            // of 0.12. The 1 centres a row of three only.
            var z = (i - 1) * 0.5f;
            ArtKit.Part(rail, "Hanger " + All[i].Name, ArtShape.Box, new Vector3(0f, 1.3f, z), new Vector3(0.04f, 0.75f, 0.38f), All[i].Color);
        }
    }
}
