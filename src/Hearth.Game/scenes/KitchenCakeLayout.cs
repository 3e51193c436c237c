using System.Numerics;

namespace Hearth.Game;

/// <summary>
/// Where everything stands in the cake kitchen, in canvas units from the bottom-left of the
/// 1920 × 1080 layout (centres of pictures). The top-left corner belongs to the level's bar.
/// </summary>
public static class KitchenCakeLayout
{
    // Batter: the big bowl in the middle, the three small bowls and the whisk on the counter.
    public static readonly Vector2 MixingBowl = new(860f, 470f);
    public static readonly Vector2 BowlFood = new(860f, 522f);
    public static readonly Vector2 PourPoint = new(860f, 740f);
    public static readonly Vector2 FlourHome = new(300f, 190f);
    public static readonly Vector2 ButterHome = new(560f, 180f);
    public static readonly Vector2 EggHome = new(1200f, 190f);
    public static readonly Vector2 WhiskHome = new(1330f, 520f);
    public static readonly Vector2 Pantry = new(2150f, 200f);

    /// <summary>The whisk stays over the bowl while it mixes, relative to the canvas centre.</summary>
    public static readonly Vector2 WhiskMin = new(-260f, 60f);
    public static readonly Vector2 WhiskMax = new(60f, 120f);

    // Oven: the oven with its control strip, the tin on the counter.
    public static readonly Vector2 Oven = new(1020f, 470f);
    public static readonly Vector2 OvenCavity = Oven + new Vector2(0f, -60f);
    public static readonly Vector2 OvenDoorBottom = Oven + new Vector2(0f, -225f);
    public static readonly Vector2 OnButton = Oven + new Vector2(-220f, 215f);
    public static readonly Vector2 OffButton = Oven + new Vector2(-60f, 215f);
    public static readonly Vector2 OvenLight = Oven + new Vector2(70f, 200f);
    public static readonly Vector2 Gauge = Oven + new Vector2(230f, 215f);
    public static readonly Vector2 GaugeSize = new(190f, 34f);
    public static readonly Vector2 TinHome = new(380f, 210f);
    public static readonly Vector2 TinInOven = Oven + new Vector2(0f, -120f);
    public static readonly Vector2 KnifeBlock = new(1700f, 440f);
    public static readonly Vector2 KnifeBlockBase = new(1700f, 390f);

    // Decoration: the first plate with the cake, the stand, the knife and the palette knife, the bar on the right.
    public static readonly Vector2 Plate = new(520f, 300f);
    public static readonly Vector2 BottomLayer = new(520f, 380f);
    public static readonly Vector2 TopLayer = new(520f, 472f);
    public static readonly Vector2 KnifeHome = new(980f, 170f);
    public static readonly Vector2 PaletteHome = new(1180f, 150f);
    public static readonly Vector2 Stand = new(1100f, 420f);
    public static readonly Vector2 StandSize = new(460f, 560f);
    public static readonly Vector2 StandFirst = new(1100f, 370f);
    public static readonly Vector2 StandSecond = new(1100f, 480f);
    public static readonly Vector2 Bar = new(1690f, 510f);
    public static readonly Vector2 BarSize = new(380f, 780f);
    public static readonly Vector2 BarAway = new(2250f, 510f);
    public static readonly Vector2 PlateAway = new(-320f, 300f);
    public static readonly Vector2 Showcase = new(900f, 470f);
    public static readonly Vector2 Finish = new(1560f, 700f);

    // Offsets inside the stand, from its centre.
    public static readonly Vector2 OnStandFirst = StandFirst - Stand;
    public static readonly Vector2 OnStandSecond = StandSecond - Stand;
    public static readonly Vector2 OnStandFilling = new(0f, 0f);
    public static readonly Vector2 OnStandBase = new(0f, -120f);
    public static readonly Vector2 OnStandCoat = new(0f, 8f);
    public static readonly Vector2 OnStandDollop = new(0f, 130f);

    /// <summary>Where a dragged item may go, relative to the canvas centre: the kitchen, not the bar.</summary>
    public static readonly Vector2 DragMin = new(-900f, -470f);
    public static readonly Vector2 DragMax = new(480f, 330f);
}
