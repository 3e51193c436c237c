/*
 * Gives each cake picture its size and routes its drawing to one of three painters. KitchenCakeArt
 * asks SizeOf first, makes a texture of that size and passes the same numbers back into Draw, so
 * the two must agree on the picture. The painters work mostly in fractions of that size, so
 * changing an entry's proportions stretches its drawing.
 */
using SkiaSharp;

namespace Hearth.Game;

/// <summary>Which painter draws each cake kitchen picture, and at what size in pixels.</summary>
internal static class KitchenCakePaint
{
    /// <summary>
    /// A picture without an entry falls back to 64 by 64 and raises no error, so a forgotten entry
    /// shows up only as a wrongly sized sprite.
    /// </summary>
    public static (int Width, int Height) SizeOf(KitchenCakePicture picture) => picture switch
    {
        KitchenCakePicture.MixingBowl => (460, 300),
        KitchenCakePicture.FlourBowl => (230, 170),
        KitchenCakePicture.ButterDish => (220, 140),
        KitchenCakePicture.EggBowl => (220, 160),
        KitchenCakePicture.FlourHeap => (230, 90),
        KitchenCakePicture.ButterCubes => (170, 70),
        KitchenCakePicture.EggYolks => (170, 70),
        KitchenCakePicture.Batter => (340, 90),
        KitchenCakePicture.Swirl => (200, 80),
        KitchenCakePicture.Whisk => (100, 300),
        KitchenCakePicture.Oven => (720, 600),
        KitchenCakePicture.OvenDoor => (560, 330),
        KitchenCakePicture.OvenLight => (40, 40),
        KitchenCakePicture.CakeTin => (260, 120),
        KitchenCakePicture.BakedTin => (260, 150),
        KitchenCakePicture.CakeKnife => (330, 90),
        KitchenCakePicture.SpongeLayer => (340, 100),
        KitchenCakePicture.CutLine => (340, 16),
        KitchenCakePicture.CreamFilling => (330, 36),
        KitchenCakePicture.CreamDollop => (150, 70),
        KitchenCakePicture.CrumbCoat => (360, 220),
        KitchenCakePicture.Palette => (300, 80),
        KitchenCakePicture.Stand => (440, 140),
        KitchenCakePicture.Frosting => (370, 230),
        KitchenCakePicture.Rosettes => (340, 60),
        KitchenCakePicture.Border => (380, 40),
        KitchenCakePicture.Strawberries => (140, 80),
        KitchenCakePicture.Cherries => (130, 90),
        KitchenCakePicture.Blueberries => (130, 70),
        KitchenCakePicture.Sprinkles => (150, 70),
        KitchenCakePicture.ChocolateChips => (150, 70),
        KitchenCakePicture.Pearls => (150, 70),
        KitchenCakePicture.Candle => (34, 130),
        KitchenCakePicture.Flame => (34, 50),
        _ => (64, 64),
    };

    public static void Draw(KitchenCakePicture picture, SKCanvas c, int w, int h)
    {
        switch (picture)
        {
            // The arms compare enum values and are tried in order, so the declaration order of
            // KitchenCakePicture decides the painter: up to Whisk, then up to BakedTin, then the
            // rest. A member placed in the wrong range reaches a painter that has no case for it
            // and comes out blank.
            case <= KitchenCakePicture.Whisk:
                KitchenCakeBatter.Draw(picture, c, w, h);
                break;
            case <= KitchenCakePicture.BakedTin:
                KitchenCakeOven.Draw(picture, c, w, h);
                break;
            default:
                KitchenCakeTop.Draw(picture, c, w, h);
                break;
        }
    }
}
