namespace Hearth.Game;

/// <summary>The beef kitchen's own painted pictures; the stove, pan, plate, knife and the shared produce come from the kitchen's set.</summary>
public enum KitchenBeefPicture
{
    Beef,
    BeefCubes,
    CutLine,
    BeefBowl,
    SaltShaker,
    SaltGrains,
    Spoon,
    WoodenSpoon,
    Onion,
    OnionPiece,
    Yogurt,
    YogurtSwirl,
    BlackPepper,
    PepperDots,
    Sauce,
    SauceSwirl,
    BeefChunk,
    FriedChunk,
    Curry,
    Ladle,
    ServingBowl,
    CurryTop,
}
