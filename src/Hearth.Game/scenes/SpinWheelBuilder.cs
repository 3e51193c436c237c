/*
 * Assembles the whole lucky wheel screen in one call and returns its root object. Build lays down
 * the configuration, the camera and the wheel stage, then the card with its buttons, then the two
 * popups and the spin timer, so later pieces can lie over earlier ones. Helpers make the slices,
 * pointer, celebration and video offer. Wiring comes last: FortuneWheel and TimerForSpin receive
 * references to the finished parts and to each other, and run the screen from there.
 */
using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Rendering;
using Hearth.Engine.Tweening;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;
using Vantrel;
using Color = Hearth.Engine.Mathematics.Color;

namespace Hearth.Game;

/// <summary>
/// The spin-and-win screen of the main menu: the wheel drawn as sprites through its own overlay
/// camera (the menu's camera is off while it is open), with the buttons, labels and popups as UI
/// over it.
/// </summary>
public static class SpinWheelBuilder
{
    /// <summary>
    /// Slice order follows this order. Eight prizes give slices of 45 degrees.
    /// </summary>
    public static readonly int[] Prizes = [50, 100, 150, 200, 250, 300, 400, 500];
    public const float CooldownHours = 24f;
    public const int SpinSeconds = 5;
    public const int ExtraTurns = 4;
    /// <summary>
    /// With the seven empty slots this makes 36 slots of 10 degrees. Slot 10 is 100 degrees round,
    /// and the ring's turn of 80 brings it to 180, the bottom. Changing the count means working out
    /// the turn again.
    /// </summary>
    public const int LightCount = 29;

    // The seven empty light slots are centred on slot 10; turning the ring puts them under the banner.
    private const float LightRingTurn = -80f;
    /// <summary>
    /// How far inside the wheel's radius the pegs sit. The slices' pegs and the pointer's collider
    /// both use it, so they stay lined up.
    /// </summary>
    private const float PegInset = 22f;

    // High enough that the ribbon under the wheel stays clear of the banner along the bottom.
    public static readonly Vector2 WheelCentre = new(-330f, 30f);
    /// <summary>
    /// Shared by the wheel card and the prize card that covers it, so moving one moves both.
    /// </summary>
    public static readonly Vector2 CardCentre = new(500f, -40f);

    private static readonly Vector2 Centre = new(0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);

    public static GameObject Build(Transform parent, Action close) => Build(parent, close, Prizes);

    /// <summary>Builds the screen under <paramref name="parent"/> with one slice per prize.</summary>
    public static GameObject Build(Transform parent, Action close, IReadOnlyList<int> prizes)
    {
        // Checked before anything is created, so a missing handler leaves no half-built screen
        // under the parent.
        ArgumentNullException.ThrowIfNull(close);
        var art = WheelArt.Current;
        var root = RectTransform.Create("Spin Wheel", parent);
        root.FillParent();

        var config = root.GameObject.AddComponent<FortuneWheelConfig>();
        // Copied, so a later change to the caller's list does not reach the wheel.
        config.prizes = [.. prizes];
        config.tingSound = GameSounds.Current.Ting;
        config.speedMultiplier = ExtraTurns;
        config.duration = SpinSeconds;
        // Unlit first, lit second; the bulbs below start with the unlit sprite.
        config.illuminatiDots = [art.LightOff, art.LightOn];
        // Starts fast and settles slowly: halfway through the time, the curve is already at 0.875
        // of the way.
        config.animationCurve = static t => Easing.Evaluate(Ease.OutCubic, t);

        var camera = new GameObject("Wheel Camera").AddComponent<Camera>();
        // As a child of the root, the camera goes on and off with the screen.
        camera.Transform.SetParent(root, worldPositionStays: false);
        camera.BackgroundColor = Theme.Blush;
        camera.GameObject.AddComponent<OverlayCamera>();

        // A point of zero size at the wheel's centre: everything placed on it uses offsets from
        // the hub. Sort orders on the stage run from the rays at 0 through pegs 9, rim 10, bulbs
        // 11 and hub 12 to the pointer at 14.
        var stage = Theme.Place("Wheel Stage", root, Centre, WheelCentre, Vector2.Zero);
        var wheel = stage.GameObject.AddComponent<FortuneWheel>();
        SpriteAt("Rays", stage, art.Rays, Vector2.Zero, new Vector2(1500f), 0);
        SpriteAt("Shadow", stage, art.Shadow, new Vector2(12f, -20f), new Vector2(2f * (WheelArt.Radius + WheelArt.RimWidth + 60f)), 1);

        // The turning part. Slices and their pegs hang under it, while rim, lights, hub and
        // pointer are its siblings on the stage and stay still.
        var disc = RectTransform.Create("Wheel", stage);
        var slices = RectTransform.Create("Slices", disc);
        for (var i = 0; i < prizes.Count; i++)
        {
            AddSlice(slices, i, prizes.Count, art);
        }

        SpriteAt("Rim", stage, art.Rim, Vector2.Zero, null, 10);
        var lights = RectTransform.Create("Lights", stage);
        lights.LocalEulerAngles = new Vector3(0f, 0f, LightRingTurn);
        for (var i = 0; i < LightCount; i++)
        {
            // Each holder sits at the ring's centre with its bulb pushed out to the middle of the
            // rim, so rotating a holder carries its bulb round the rim. No angle is set here, so
            // all the bulbs start stacked in one place.
            var holder = RectTransform.Create("Light " + (i + 1), lights);
            var bulb = SpriteAt("Bulb", holder, art.LightOff, new Vector2(0f, WheelArt.Radius + (WheelArt.RimWidth * 0.5f)), null, 11);
            holder.GameObject.AddComponent<DotLight>().spRend = bulb;
        }

        SpriteAt("Hub", stage, art.Hub, Vector2.Zero, null, 12);
        // Starts empty over the hub; the wheel receives it below as selectedText.
        var selected = Theme.Label("Prize Under Pointer", stage, Centre, Vector2.Zero, new Vector2(140f, 70f), string.Empty, 46, Theme.Ink, bold: true);
        AddPointer(stage, art);

        var banner = Theme.Panel("Banner", stage, Centre, new Vector2(0f, -WheelArt.Radius - (WheelArt.RimWidth * 0.5f) + 20f), new Vector2(470f, 104f), Color.FromHex("#F58FB3"), 52f);
        banner.OutlineWidth = 6f;
        banner.OutlineColor = Color.White;
        banner.RaycastTarget = false;
        Theme.Title("Banner Word", banner.Transform, Centre, new Vector2(0f, 2f), new Vector2(440f, 90f), "SPIN & WIN", 58);

        var card = Theme.Panel("Wheel Card", root, Centre, CardCentre, new Vector2(680f, 800f), Theme.Cream, 56f).Transform;
        Theme.Title("Title", card, Top, new Vector2(0f, -40f), new Vector2(620f, 110f), "Lucky Wheel", 88);
        Theme.Label("Subtitle", card, Top, new Vector2(0f, -150f), new Vector2(620f, 50f), "A free spin every day", Theme.BodySize, Theme.SoftInk);
        Decor.DotRow(card, Top, new Vector2(0f, -205f));

        var chip = Theme.Panel("Winnings", card, Top, new Vector2(0f, -250f), new Vector2(540f, 124f), Color.FromHex("#FFF0C7"), 40f).Transform;
        chip.GetComponent<Image>()!.RaycastTarget = false;
        Icons.Add(IconKind.Coin, chip, new Vector2(0f, 0.5f), new Vector2(30f, 0f), 76f, Theme.Ink);
        Theme.Label("Winnings Heading", chip, new Vector2(0f, 0.5f), new Vector2(130f, 24f), new Vector2(380f, 40f), "Won on the wheel", Theme.SmallSize, Theme.SoftInk, TextAlignment.MiddleLeft);
        var coins = Theme.Label("Winnings Amount", chip, new Vector2(0f, 0.5f), new Vector2(130f, -22f), new Vector2(380f, 56f), "0", Theme.HeadingSize - 12, Theme.Ink, TextAlignment.MiddleLeft, bold: true);

        var spinButton = ThemeButtons.Add("Spin Button", card, Top, new Vector2(0f, -420f), new Vector2(540f, 136f), Theme.Mint, "Spin");
        // The button's own word doubles as the timer's status text. The lookup relies on
        // ThemeButtons naming that child "Label"; without it, building stops with a null
        // reference.
        var status = spinButton.Transform.Find("Label")!.GetComponent<Text>()!;
        status.FontSize = Theme.HeadingSize - 4;
        var video = ThemeButtons.Add("Video Button", card, Top, new Vector2(0f, -588f), new Vector2(540f, 112f), Theme.Butter, "Watch Video", IconKind.Video);
        Theme.Label("Hint", card, Top, new Vector2(0f, -724f), new Vector2(620f, 44f), "Every slice pays coins!", Theme.SmallSize, Theme.SoftInk);

        var exit = ThemeButtons.Add("Exit Button", root, new Vector2(0f, 1f), new Vector2(40f, -40f), new Vector2(250f, 96f), Theme.Pink, "Close", IconKind.Close);
        exit.OnClick.AddAuthored(GR_SoundManager.PlayButtonClick);
        exit.OnClick.AddAuthored(close);
        BackKey.Answers(exit);
        BalanceChips.AddTopRight(root);

        // Both popups are made after the card and exit button, which makes them later siblings,
        // drawn over the rest of the screen.
        var celebration = AddCelebration(root);
        var videoPanel = AddVideoPanel(root, out var watch);

        var timerObject = new GameObject("Spin Timer");
        timerObject.Transform.SetParent(root, worldPositionStays: false);
        // Switched off before the timer component is added, so the timer cannot start running
        // while its fields are still unset. It is still off when Build returns.
        timerObject.SetActive(false);
        var timer = timerObject.AddComponent<TimerForSpin>();
        timer.spin = wheel;
        timer.claimCooldown = CooldownHours;
        timer.ClaimBtn = spinButton;
        timer.Status = [status];
        timer.watchVideoPanal = videoPanel;
        spinButton.OnClick.AddAuthored(GR_SoundManager.PlayButtonClick);
        video.OnClick.AddAuthored(GR_SoundManager.PlayButtonClick);
        // The card's video button and the offer's watch button lead to the same call. The offer's
        // button already has its click sound and its own hiding from AddVideoPanel.
        video.OnClick.AddAuthored(timer.watch_video);
        watch.OnClick.AddAuthored(timer.watch_video);

        wheel.spinButton = spinButton;
        wheel.ExitButton = exit.GameObject;
        wheel.coinsText = coins;
        wheel.selectedText = selected;
        wheel.timer4Spin = timer;
        // The wheel gets both the disc to turn and the slices' parent inside it, so slices must
        // stay direct children of that parent in prize order.
        wheel.wheelToRotate = disc;
        wheel.wheelPartsParent = slices;
        wheel.lightsParent = lights;
        wheel.winParticles = celebration;
        wheel.cost = 0;
        return root.GameObject;
    }

    /// <summary>
    /// Makes one slice in its upright position, with its picture, trigger, prize label and a single
    /// peg. Neither its angle nor its prize is set here: the label starts empty, and the slice
    /// index only picks the name and colour.
    /// </summary>
    private static void AddSlice(Transform parent, int index, int count, WheelArt art)
    {
        // Whole degrees, so the count should divide 360 evenly: 8 gives 45. Half of that, 22.5
        // degrees in radians, places the border and sizes the trigger.
        var degrees = 360 / count;
        var half = degrees * 0.5f * MathF.PI / 180f;
        var slice = RectTransform.Create("Slice " + (index + 1), parent);
        var sprite = slice.GameObject.AddComponent<SpriteRenderer>();
        sprite.Sprite = art.Slice(degrees, WheelArt.SliceColor(index));
        slice.GameObject.AddComponent<SetSortOrder>();

        // A band across the middle of the slice near the rim, narrower than the slice, so the
        // pointer sits inside exactly one slice when the wheel rests on a slice's centre.
        var band = WheelArt.Radius - 52f;
        var trigger = slice.GameObject.AddComponent<BoxCollider2D>();
        trigger.IsTrigger = true;
        trigger.Offset = new Vector2(0f, band);
        // The slice's chord at this distance is twice the band times the sine of the half angle,
        // and the trigger takes 60 percent of it. With eight slices that is about 0.46 of the
        // band, leaving a gap between neighbours.
        trigger.Size = new Vector2(2f * band * MathF.Sin(half) * 0.6f, 64f);

        var part = slice.GameObject.AddComponent<WheelPart>();
        part.spRend = sprite;
        part.valueText = Theme.Label("Prize", slice, Centre, new Vector2(0f, WheelArt.Radius * 0.64f), new Vector2(200f, 80f), string.Empty, 60, Theme.Ink, bold: true);
        var shine = part.valueText.GameObject.AddComponent<Shadow>();
        shine.Color = new Color(1f, 1f, 1f, 0.8f);
        shine.Offset = new Vector2(0f, -3f);

        // One peg on the slice's leading border.
        var reach = WheelArt.Radius - PegInset;
        // Upright, the leading border lies half a slice to the left of the top. For eight slices
        // the peg is at -0.383 and 0.924 times the reach. One peg each is enough, since the
        // neighbour's peg marks the other border.
        var peg = SpriteAt("Peg", slice, art.Peg, new Vector2(-MathF.Sin(half) * reach, MathF.Cos(half) * reach), null, 9);
        var pegCollider = peg.GameObject.AddComponent<CircleCollider2D>();
        pegCollider.IsTrigger = true;
        pegCollider.Radius = WheelArt.PegRadius;
        part.pointCollider = [peg.GameObject.AddComponent<DotForSound>()];
    }

    /// <summary>
    /// Builds the pointer above the wheel as a fixed body with a thin trigger, which meets the pegs
    /// and slice bands as they turn past. Its origin is the pin, 10 units outside the middle of the
    /// rim, and the measures below run downwards from there.
    /// </summary>
    private static void AddPointer(Transform stage, WheelArt art)
    {
        var pin = WheelArt.Radius + (WheelArt.RimWidth * 0.5f) + 10f;
        var pointer = RectTransform.Create("Pointer", stage);
        pointer.LocalPosition = new Vector3(0f, pin, 0f);
        var body = pointer.GameObject.AddComponent<Rigidbody2D>();
        // Kinematic and without gravity, so the physics step does not make the pointer fall off
        // its pin.
        body.IsKinematic = true;
        body.GravityScale = 0f;

        // The tip reaches over the pegs and the slices' bands.
        var collider = pointer.GameObject.AddComponent<BoxCollider2D>();
        collider.IsTrigger = true;
        // The trigger's lower end stops 6 units short of the pointer's reach.
        var low = WheelArt.PointerReach - 6f;
        // The upper end starts 6 units outside the pegs' outer edge. It has to be smaller than
        // low, or the collider's height is not positive. With high 40 and low 100, for example,
        // the box is 60 tall and centred 70 below the pin.
        var high = pin - (WheelArt.Radius - PegInset) - WheelArt.PegRadius - 6f;
        collider.Offset = new Vector2(0f, -(low + high) * 0.5f);
        collider.Size = new Vector2(8f, low - high);

        var picture = SpriteAt("Pointer Art", pointer, art.Pointer, Vector2.Zero, null, 14);
        var tick = pointer.GameObject.AddComponent<PointerTick>();
        // The tick is given the picture's transform, not the pointer's. The collider sits on the
        // parent, so tilting the picture leaves the trigger where it is.
        tick.art = picture.Transform;
        tick.kickDegrees = -16f;
    }

    /// <summary>
    /// Builds the win popup: four confetti emitters behind a prize card, all under one object so
    /// that switching it on or off affects them together. It is returned hidden, and the wheel
    /// receives it as winParticles.
    /// </summary>
    private static GameObject AddCelebration(Transform root)
    {
        var celebration = RectTransform.Create("Celebration", root);
        celebration.FillParent();
        Color[] colors = [Color.FromHex("#F58FB3"), Color.FromHex("#FFD95A"), Color.FromHex("#7FD8B4"), Color.FromHex("#9CC7F2")];
        for (var i = 0; i < colors.Length; i++)
        {
            var emitter = RectTransform.Create("Confetti " + (i + 1), celebration);
            // Spreads the four emitters evenly about the wheel's centre, at -240, -80, 80 and 240.
            // Subtracting 1.5 centres exactly four, so another colour needs a new middle value.
            emitter.AnchoredPosition = WheelCentre + new Vector2((i - 1.5f) * 160f, WheelArt.Radius * 0.2f);
            var burst = emitter.GameObject.AddComponent<ParticleSystem>();
            burst.Looping = false;
            burst.Duration = 2.5f;
            // No steady stream: each emitter throws its 40 pieces at once at time zero and does
            // not loop, 160 pieces in all.
            burst.EmissionRate = 0f;
            burst.SetBursts(new ParticleBurst(0f, 40));
            burst.StartLifetime = new ParticleRange(1.4f, 2.2f);
            burst.StartSpeed = new ParticleRange(420f, 760f);
            burst.StartSize = new ParticleRange(14f, 26f);
            burst.StartColor = colors[i];
            burst.GravityModifier = 70f;
            burst.Shape = ParticleShape.Cone;
            burst.ShapeAngle = 40f;
            burst.ShapeRadius = 30f;
        }

        // Covers the wheel card while it shows, so nothing of the card peeks out.
        var card = Theme.Panel("Prize Card", celebration, Centre, CardCentre, new Vector2(700f, 820f), Theme.Cream, 60f);
        card.OutlineWidth = 10f;
        card.OutlineColor = Color.FromHex("#FFD95A");
        var t = card.Transform;
        Theme.Title("Prize Title", t, Top, new Vector2(0f, -70f), new Vector2(620f, 120f), "You won!", 96);
        Decor.DotRow(t, Top, new Vector2(0f, -212f));
        var coin = Theme.Shape("Prize Glow", t, Top, new Vector2(0f, -250f), new Vector2(190f), Color.FromHex("#FFF0C7"), 95f).Transform;
        Icons.Add(IconKind.Coin, coin, Centre, Vector2.Zero, 130f, Theme.Ink);
        var amount = Theme.Label("Prize Amount", t, Top, new Vector2(0f, -455f), new Vector2(620f, 120f), "+0", 104, Theme.Ink, bold: true);
        Theme.Label("Prize Note", t, Top, new Vector2(0f, -578f), new Vector2(620f, 50f), "coins added to your purse", Theme.BodySize, Theme.SoftInk);
        var ok = ThemeButtons.Add("Prize Close Button", t, new Vector2(0.5f, 0f), new Vector2(0f, 56f), new Vector2(320f, 104f), Theme.Pink, "Close", IconKind.Close);
        ok.OnClick.AddAuthored(GR_SoundManager.PlayButtonClick);
        ok.OnClick.AddAuthored(() => celebration.GameObject.SetActive(false));
        BackKey.Answers(ok);
        // Sits on the popup's root and holds the amount text, whose "+0" is just the starting
        // value.
        celebration.GameObject.AddComponent<WheelPrizeLabel>().label = amount;
        celebration.GameObject.SetActive(false);
        return celebration.GameObject;
    }

    /// <summary>
    /// Builds the offer shown when there is no free spin. The watch button is handed back because
    /// the timer it must call does not exist yet; Build adds that call later, after the sound and
    /// the hiding registered here.
    /// </summary>
    private static GameObject AddVideoPanel(Transform root, out Button watch)
    {
        var panel = Theme.Blocker("Video Offer", root);
        var card = Theme.Panel("Offer Card", panel.Transform, Centre, Vector2.Zero, new Vector2(980f, 560f), Theme.Cream, 56f).Transform;
        Theme.Title("Offer Title", card, Top, new Vector2(0f, -50f), new Vector2(900f, 110f), "No free spin yet", 80);
        Icons.Add(IconKind.Video, card, Top, new Vector2(0f, -200f), 110f, Theme.Ink);
        Theme.Label("Offer Text", card, Top, new Vector2(0f, -300f), new Vector2(900f, 56f), "Watch a short video for one more spin.", Theme.BodySize + 4, Theme.SoftInk);
        watch = ThemeButtons.Add("Offer Watch Button", card, new Vector2(0.5f, 0f), new Vector2(-200f, 56f), new Vector2(360f, 112f), Theme.Butter, "Watch", IconKind.Video);
        var later = ThemeButtons.Add("Offer Later Button", card, new Vector2(0.5f, 0f), new Vector2(200f, 56f), new Vector2(360f, 112f), Theme.Pink, "Not now");
        var go = panel.GameObject;
        watch.OnClick.AddAuthored(GR_SoundManager.PlayButtonClick);
        watch.OnClick.AddAuthored(() => go.SetActive(false));
        later.OnClick.AddAuthored(GR_SoundManager.PlayButtonClick);
        later.OnClick.AddAuthored(() => go.SetActive(false));
        BackKey.Answers(later);
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// Places a sprite by local position and gives it its sort order. A null size leaves the
    /// renderer's size untouched, as for the rim, bulbs, hub, pegs and pointer.
    /// </summary>
    private static SpriteRenderer SpriteAt(string name, Transform parent, Sprite sprite, Vector2 position, Vector2? size, int order)
    {
        var rect = RectTransform.Create(name, parent);
        rect.LocalPosition = new Vector3(position, 0f);
        var renderer = rect.GameObject.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        if (size is { } s)
        {
            renderer.Size = s;
        }

        rect.GameObject.AddComponent<SetSortOrder>().layerID = order;
        return renderer;
    }
}
