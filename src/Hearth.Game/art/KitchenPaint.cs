/*
 * Holds two switches over the same enum: one gives a picture's pixel size, the other passes the
 * drawing on to one of four painter classes. The two are independent, as Draw works with whatever
 * w and h it receives and does not consult SizeOf. A new picture therefore needs an entry in
 * SizeOf, a route in Draw unless it belongs to KitchenFood, and a case in the painter that
 * receives it.
 */
using SkiaSharp;

namespace Hearth.Game;

/// <summary>Which painter draws each kitchen picture, and at what size in pixels.</summary>
internal static class KitchenPaint
{
    /// <summary>
    /// The painters mix fractions of this size with fixed pixel values, such as the stove's 22
    /// pixel knobs, so changing an entry alters proportions as well as scale. Unlisted pictures get
    /// 64 by 64.
    /// </summary>
    public static (int Width, int Height) SizeOf(KitchenPicture picture) => picture switch
    {
        KitchenPicture.Stove => (660, 300),
        KitchenPicture.Pan => (520, 220),
        KitchenPicture.Plate => (420, 150),
        KitchenPicture.Knife => (330, 96),
        KitchenPicture.KababBowl => (230, 170),
        KitchenPicture.Spatula => (110, 300),
        KitchenPicture.Oil => (140, 230),
        KitchenPicture.Chicken => (210, 160),
        KitchenPicture.GreenChili => (210, 150),
        KitchenPicture.Daal => (210, 160),
        KitchenPicture.Tomato => (180, 170),
        KitchenPicture.Coriander => (190, 190),
        KitchenPicture.Ketchup => (130, 230),
        KitchenPicture.RedChili => (210, 160),
        KitchenPicture.Masala => (210, 160),
        KitchenPicture.Salt => (130, 210),
        KitchenPicture.BunWhole => (250, 180),
        KitchenPicture.BunTop => (250, 120),
        KitchenPicture.BunBottom => (250, 80),
        KitchenPicture.Patty => (240, 76),
        KitchenPicture.Hand => (120, 150),
        KitchenPicture.OilSheen => (330, 80),
        KitchenPicture.ChickenChunk => (84, 64),
        KitchenPicture.ChiliPiece => (90, 40),
        KitchenPicture.TomatoPiece => (66, 66),
        KitchenPicture.DaalDots => (96, 56),
        KitchenPicture.RedDust => (150, 60),
        KitchenPicture.MasalaDust => (150, 60),
        KitchenPicture.KetchupSwirl => (160, 64),
        KitchenPicture.SaltDots => (140, 56),
        KitchenPicture.Mixture => (330, 100),
        KitchenPicture.Leaves => (230, 80),
        KitchenPicture.Steam => (64, 64),
        KitchenPicture.Tick => (48, 48),
        _ => (64, 64),
    };

    /// <summary>
    /// The integer size widens to float in the call, so the painters can multiply by fractions
    /// without integer division.
    /// </summary>
    public static void Draw(KitchenPicture picture, SKCanvas c, int w, int h)
    {
        switch (picture)
        {
            case KitchenPicture.Stove:
            case KitchenPicture.Pan:
            case KitchenPicture.Plate:
            case KitchenPicture.Knife:
            case KitchenPicture.KababBowl:
            case KitchenPicture.Spatula:
            case KitchenPicture.Hand:
            case KitchenPicture.Steam:
            case KitchenPicture.Tick:
                KitchenTools.Draw(picture, c, w, h);
                break;
            case KitchenPicture.BunWhole:
            case KitchenPicture.BunTop:
            case KitchenPicture.BunBottom:
            case KitchenPicture.Patty:
                KitchenBurger.Draw(picture, c, w, h);
                break;
            case KitchenPicture.OilSheen:
            case KitchenPicture.ChickenChunk:
            case KitchenPicture.ChiliPiece:
            case KitchenPicture.TomatoPiece:
            case KitchenPicture.DaalDots:
            case KitchenPicture.RedDust:
            case KitchenPicture.MasalaDust:
            case KitchenPicture.KetchupSwirl:
            case KitchenPicture.SaltDots:
            case KitchenPicture.Mixture:
            case KitchenPicture.Leaves:
                KitchenPanPieces.Draw(picture, c, w, h);
                break;
            // The ingredients arrive here without being listed, and so does any picture missing
            // above. KitchenFood.Draw ignores values it does not know, so such a picture comes out
            // blank.
            default:
                KitchenFood.Draw(picture, c, w, h);
                break;
        }
    }
}
