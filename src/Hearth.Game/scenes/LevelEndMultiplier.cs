/*
 * Builds one modal card with two views of equal size: the offer, shown first, and the payment.
 * Hand sets a pointing hand swinging over multiplier tiles, and Bar sets a marker sweeping over
 * tagged zones; each returns its component, which Build then connects to texts and buttons.
 * Collect swaps the views, copies the offered amount and calls GetTheReward, and Continue closes
 * the layer and calls rewardsDone on the controller. The zones' names, tags and colliders are what
 * tell them apart at run time, so treat them as data and not as decoration.
 */
using System.Globalization;
using System.Numerics;
using Hearth.Engine.Animation;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Tweening;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;
using static Hearth.Game.GameplayLook;

namespace Hearth.Game;

/// <summary>
/// The multiplier screen (<c>spinner_1</c>): the hand swinging over numbered zones with its collect
/// button, and the multiplier bar with its watch-video button; collect turns the card into the
/// coin-fly payment, whose continue leads to the complete panel.
/// </summary>
internal static class LevelEndMultiplier
{
    /// <summary>The hand's zones, left to right: whole multipliers, so every offer is a whole number of coins.</summary>
    public static readonly int[] HandZones = [2, 3, 5, 3, 2];

    /// <summary>The bar's zones, left to right, with the factor each one's multiplier applies.</summary>
    public static readonly (string Tag, int Factor)[] BarZones = [(Ad_slider.Zone1, 2), (Ad_slider.Zone2, 2), (Ad_slider.Zone3, 3), (Ad_slider.Zone4, 4)];

    public static readonly Vector2 CardSize = new(1640f, 940f);
    /// <summary>
    /// Time for one crossing; the clip in Hand takes twice this, 2.4 seconds, to return to its
    /// start.
    /// </summary>
    public const float SwingSeconds = 1.2f;
    public const float SweepSeconds = 0.9f;

    /// <summary>
    /// Width and gap add up to a step of 240 between neighbouring tiles, which both the tile
    /// positions and the hand's reach are built on.
    /// </summary>
    private const float ZoneWidth = 220f;
    private const float ZoneGap = 20f;
    private const float BarWidth = 960f;
    private static readonly Vector2 ZoneRow = new(0f, 110f);
    private static readonly Vector2 BarAt = new(-200f, -250f);

    public static (GameObject Panel, Text Offer, Button Collect, Button Multiply, Button Continue, Ad_slider Bar, rewardSystem Hand, CoinReward Payment) Build(Transform root, GR_GameController controller)
    {
        var layer = Modal("Spinner 1", root);
        // When enabled it lifts a current level's coinReward below 1 to 25, so that there is
        // something to multiply.
        layer.AddComponent<LevelEndBonus>();
        var card = Card("Card", layer.Transform, Centre, Vector2.Zero, CardSize);
        var offerView = Theme.Place("Offer", card, Centre, Vector2.Zero, CardSize);
        var payView = Theme.Place("Payment", card, Centre, Vector2.Zero, CardSize);

        Theme.Title("Title", offerView, Centre, new Vector2(0f, 405f), new Vector2(900f, 90f), "Bonus time", 72);
        var hand = Hand(offerView);
        // This text has two users: the hand gets it as rewardToShow, and the collect handler reads
        // its value back as the amount to pay out on screen.
        var (_, offer) = LevelEndArt.CoinChip("Offer", offerView, new Vector2(-400f, -40f), "0", 400f);
        var bar = Bar(offerView, out var result);
        var collect = ThemeButtons.Add("Collect", offerView, Centre, new Vector2(220f, -40f), new Vector2(440f, 120f), Theme.Mint, "Collect", IconKind.Coin);
        // The middle lies at -200 + 480 + 260 = 540, so the 400 wide button starts at 340, 60 to
        // the right of the bar's end at 280.
        var multiply = ThemeButtons.Add("Multiply", offerView, Centre, new Vector2(BarAt.X + (BarWidth * 0.5f) + 260f, BarAt.Y), new Vector2(400f, 120f), Theme.Butter, "Multiply", IconKind.Video);
        bar.btn = multiply.GameObject;
        multiply.OnClick.AddAuthored(bar.rewardads);
        hand.rewardToShow = offer;

        // The bar's zone, once it has decided, says what it paid.
        var before = 0;
        // The two handlers share this variable: with 100 coins at the click and 150 when Applied
        // is raised, the line reads "+50 coins for the video".
        multiply.OnClick.AddAuthored(() => before = GR_SaveData.instance.Coins);
        bar.Applied += () =>
        {
            result.Value = "+" + (GR_SaveData.instance.Coins - before).ToString(CultureInfo.InvariantCulture) + " coins for the video";
            result.Color = Theme.Ink;
            result.Bold = true;
        };

        Theme.Title("Title", payView, Centre, new Vector2(0f, 405f), new Vector2(580f, 90f), "Here you go!", 72);
        var (counterChip, counter) = LevelEndArt.CoinChip("Counter", payView, CoinReward.CounterPosition, "0");
        var amount = Theme.Title("Amount", payView, Centre, new Vector2(0f, 0f), new Vector2(700f, 180f), "0", 140);
        Body("Words", payView, Centre, new Vector2(0f, -150f), new Vector2(800f, 60f), "coins for today's chores", 40);
        var next = Forward("Continue", payView, Centre, new Vector2(0f, -360f), new Vector2(440f, 120f), Theme.Mint, "Continue");
        // Ten coins within 170 of the centre. Pile returns them inactive, and CoinReward receives
        // them below.
        var pile = LevelEndArt.Pile(payView, new Vector2(-420f, 0f), 10, 170f);
        // Starts hidden and is handed to CoinReward as continue_btn, so the way on is not offered
        // before the payment.
        next.GameObject.SetActive(false);
        // The layer is closed first, so this modal is already gone when rewardsDone runs.
        next.OnClick.AddAuthored(() => layer.SetActive(false));
        next.OnClick.AddAuthored(controller.rewardsDone);
        _ = counterChip;

        // Sits on the layer and not on payView, so hiding that view at the end of Build does not
        // disable it.
        var payment = layer.AddComponent<CoinReward>();
        payment.pileOfCoins = pile;
        payment.counter = counter;
        payment.Amount = amount;
        payment.continue_btn = next.GameObject;

        collect.OnClick.AddAuthored(() =>
        {
            // The views are swapped before GetTheReward is called, so the payment's objects are
            // under an active parent by then.
            offerView.GameObject.SetActive(false);
            payView.GameObject.SetActive(true);

            // The payment shows what is on offer from the start, not the level's bare reward.
            amount.Value = offer.Value;
            hand.GetTheReward();
        });
        payView.GameObject.SetActive(false);
        return (layer, offer, collect, multiply, next, bar, hand, payment);
    }

    private static rewardSystem Hand(Transform view)
    {
        // Five tiles on a step of 240, less the gap after the last, make a row 1180 wide.
        var row = Theme.Place("Zones", view, Centre, ZoneRow, new Vector2((HandZones.Length * (ZoneWidth + ZoneGap)) - ZoneGap, 140f));
        // One tint for each entry of HandZones; a sixth zone without a sixth tint would fail at
        // tints[i].
        Hearth.Engine.Mathematics.Color[] tints = [Theme.Mint, Theme.Sky, Theme.Pink, Theme.Sky, Theme.Mint];
        for (var i = 0; i < HandZones.Length; i++)
        {
            // Centres the row on 0: the five tiles lie at -480, -240, 0, 240 and 480.
            var x = ((i - ((HandZones.Length - 1) * 0.5f)) * (ZoneWidth + ZoneGap));
            // The object's name is the bare multiplier, such as "5", while the label shows it with
            // a sign. The tiles share one tag, so the name is what distinguishes them.
            var tile = Theme.Panel(HandZones[i].ToString(CultureInfo.InvariantCulture), row, Centre, new Vector2(x, 0f), new Vector2(ZoneWidth, 130f), tints[i], 30f);
            tile.RaycastTarget = false;
            tile.GameObject.Tag = rewardSystem.ZoneTag;
            var box = tile.GameObject.AddComponent<BoxCollider>();
            box.Size = new Vector3(ZoneWidth, 130f, 40f);
            box.IsTrigger = true;
            Theme.Label("Word", tile.Transform, Centre, Vector2.Zero, new Vector2(ZoneWidth, 110f), "×" + HandZones[i].ToString(CultureInfo.InvariantCulture), 64, Theme.Ink, bold: true);
        }

        // The reach of 480 equals the outer tiles' centres, so the hand turns round over the
        // middle of the first and last tile.
        var reach = ((HandZones.Length - 1) * 0.5f) * (ZoneWidth + ZoneGap);
        var y = ZoneRow.Y + 150f;
        var hand = LevelEndArt.Picture("Hand", view, Centre, new Vector2(-reach, y), new Vector2(120f, 150f), CoinArt.Hand);
        var finger = hand.GameObject.AddComponent<BoxCollider>();
        // Moves the collider down to the fingertip: the hand is at height 260, so the finger spans
        // 155 to 185 and overlaps the tiles, whose top is at 175.
        finger.Center = new Vector3(0f, -90f, 0f);
        // At 16 wide the finger is narrower than the gap of 20, so it cannot touch two tiles at
        // once.
        finger.Size = new Vector3(16f, 30f, 40f);
        finger.IsTrigger = true;
        var body = hand.GameObject.AddComponent<Rigidbody>();
        // Kinematic and without gravity, so the clip alone moves the hand.
        body.IsKinematic = true;
        body.UseGravity = false;

        // The last key repeats the first, so the loop closes without a jump.
        var clip = new AnimationClip("Swing", loop: true)
            .PositionKey("", 0f, new Vector3(-reach, y, 0f))
            .PositionKey("", SwingSeconds, new Vector3(reach, y, 0f))
            .PositionKey("", SwingSeconds * 2f, new Vector3(-reach, y, 0f));
        hand.GameObject.AddComponent<Animator>().Controller = new AnimatorController("Hand").AddState("Swing", clip);
        return hand.GameObject.AddComponent<rewardSystem>();
    }

    private static Ad_slider Bar(Transform view, out Text result)
    {
        var track = Theme.Place("Bar", view, Centre, BarAt, new Vector2(BarWidth, 90f));
        var zoneWidth = BarWidth / BarZones.Length;
        Hearth.Engine.Mathematics.Color[] tints = [Theme.Mint, Theme.Sky, Theme.Lavender, Theme.Pink];
        for (var i = 0; i < BarZones.Length; i++)
        {
            var (tag, factor) = BarZones[i];
            // 1.5 is the middle index of four zones and gives centres at -360, -120, 120 and 360;
            // another number of zones needs another value here.
            var zone = Theme.Shape(tag, track, Centre, new Vector2((i - 1.5f) * zoneWidth, 0f), new Vector2(zoneWidth - 8f, 90f), tints[i], 24f);
            zone.GameObject.Tag = tag;
            var box = zone.GameObject.AddComponent<BoxCollider2D>();
            // The collider takes the full 240 although the shape is 8 narrower, so neighbouring
            // zones meet and the visible gaps are not dead spots.
            box.Size = new Vector2(zoneWidth, 90f);
            box.IsTrigger = true;
            Theme.Label("Word", zone.Transform, Centre, Vector2.Zero, new Vector2(zoneWidth, 80f), "×" + factor.ToString(CultureInfo.InvariantCulture), 52, Theme.Ink, bold: true);
        }

        var fill = Theme.ProgressBar("Fill Bar", view, Centre, BarAt + new Vector2(0f, -80f), new Vector2(BarWidth, 34f), Theme.Violet);
        result = Theme.Label("Result", view, Centre, BarAt + new Vector2(0f, 80f), new Vector2(BarWidth, 50f), "Or watch a video: where the marker stops multiplies the reward", 34, Theme.SoftInk);

        // Subtracting half of the 24 wide handle keeps it within the track at both ends: it
        // travels from -468 to 468.
        var reach = (BarWidth * 0.5f) - 12f;
        var handle = Theme.Shape("Handle", track, Centre, new Vector2(-reach, 0f), new Vector2(24f, 124f), Theme.Ink, 12f);
        handle.OutlineWidth = 5f;
        handle.OutlineColor = Hearth.Engine.Mathematics.Color.White;
        var collider = handle.GameObject.AddComponent<BoxCollider2D>();
        // Far narrower than the drawn handle, so the zone under the marker's middle counts and not
        // one that its edge brushes.
        collider.Size = new Vector2(4f, 40f);
        // Starts disabled, so sweeping over the zones reports no contact until the collider is
        // enabled.
        collider.Enabled = false;
        handle.GameObject.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;

        var slider = handle.GameObject.AddComponent<Ad_slider>();
        slider.handle = handle.GameObject;
        slider.fillbar = fill;
        // The tween starts from where the handle stands, so it has to be placed at -reach
        // beforehand. It goes back and forth without end, and with auto-kill off the slider can
        // keep using its reference.
        slider.sweep = handle.RectTransform.TweenAnchorPos(new Vector2(reach, 0f), SweepSeconds)
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo)
            .SetAutoKill(false);
        return slider;
    }
}
