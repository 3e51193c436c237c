/*
 * Builds the character selection scene from code: camera, canvas, background, podium, stat bars,
 * action buttons and the panel for too few coins. Build creates the GR_PlayerSelection component
 * early, because the helpers attach its methods to their buttons and fill its fields. Two more
 * objects collect references on the way: Selection_Elements takes the controls and bars, and
 * SelectionBadges takes the lock badge, the price parts and the buy row. The Characters table
 * supplies each mother's price, unlock kind and stats, and WalkStats exposes two of those stats to
 * other code.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;

namespace Hearth.Game;

/// <summary>
/// "GR_PlayerSelection": the four mothers on a podium card, their three stat bars, the paging,
/// play, buy and video buttons, the balance chips and the not-enough-coins panel.
/// </summary>
public static class PlayerSelectionBuilder
{
    /// <summary>
    /// Taken from the enum or class member by nameof, so renaming the member renames this along
    /// with it.
    /// </summary>
    public const string Name = nameof(Scenes.GR_PlayerSelection);
    public const string Heading = "Choose Your Mom";
    public const string NoCoinsHeading = "Not enough coins";

    // Unlock kind, price (coins or gems), then Speed / Health / Acceleration, in paging order.
    private static readonly (Unlock Kind, int Price, int Speed, int Health, int Acceleration)[] Characters =
    [
        (Unlock.Free, 0, 60, 70, 50),
        (Unlock.Coins, 500, 70, 60, 75),
        (Unlock.Gems, 20, 85, 55, 80),
        (Unlock.Video, 0, 75, 90, 65),
    ];

    /// <summary>The Speed and Acceleration stats the selection shows for the mother at <paramref name="index"/>, as her walk in the house uses them.</summary>
    internal static (int Speed, int Acceleration) WalkStats(int index)
    {
        // The remainder wraps an index past the end: 5 becomes 1 and gives speed 70 and
        // acceleration 75. The index must not be negative, since the remainder would be negative
        // too and the lookup would throw.
        var c = Characters[index % Characters.Length];
        return (c.Speed, c.Acceleration);
    }

    // Corner bubbles only: the middle holds the cards and the bottom centre is the banner's.
    private static readonly (Vector2 Anchor, Vector2 Offset, float Size, Color Tint)[] Bubbles =
    [
        (new Vector2(0f, 1f), new Vector2(-90f, 100f), 420f, Theme.Pink),
        (new Vector2(1f, 1f), new Vector2(70f, 80f), 300f, Theme.Mint),
        (new Vector2(1f, 0f), new Vector2(130f, -150f), 520f, Theme.Sky),
        (new Vector2(0f, 0f), new Vector2(-80f, -60f), 280f, Theme.Butter),
    ];

    // Heights of the two action rows from the screen's middle.
    private const float MainRowY = -165f;
    /// <summary>
    /// With the upper buttons 130 high and the lower row 110 high, the rows cover -230 to -100 and
    /// -370 to -260, which leaves 30 between them.
    /// </summary>
    private const float LowerRowY = -315f;

    /// <summary>
    /// Anchors are fractions of the parent, with (0, 0) at the bottom left and (1, 1) at the top
    /// right.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 TopLeft = new(0f, 1f);

    /// <summary>
    /// How a mother is obtained. BuildPodium turns the kind into the separate flags of
    /// PlayerAttributes, so a new kind needs a flag there as well.
    /// </summary>
    private enum Unlock
    {
        Free,
        Coins,
        Gems,
        Video,
    }

    /// <summary>
    /// Order matters here: the environment is created first so it lies behind the rest, and the
    /// selection and badges components exist before the helpers that fill them.
    /// </summary>
    public static void Build()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = Theme.Blush;
        camera.Transform.Position = new Vector3(0f, 1.5f, -8f);
        // A separate object keeps the starting position, so it stays put even if the camera is
        // moved.
        var rest = new GameObject("Camera Rest").Transform;
        rest.Position = camera.Transform.Position;

        var canvas = Theme.Canvas("Player Selection");
        var root = canvas.Transform;
        var env = RectTransform.Create("Environment", root);
        env.FillParent();
        Theme.Backdrop("Background", env, Theme.Blush);
        AddBubbles(env);

        var selection = canvas.GameObject.AddComponent<GR_PlayerSelection>();
        selection.PreviousScene = Scenes.GR_MainMenu;
        selection.NextScene = Scenes.GR_LevelSelection;
        selection.mainCamera = camera.GameObject;
        selection.cameraDefaultPosition = rest;
        selection.defaultPosition = true;
        selection.env = env.GameObject;
        var ui = selection.Selection_UI;
        // The loading display may be missing or already destroyed; in either case the field is set
        // to null rather than to a dead object.
        ui.LoadingScreen = LoadingScene.Instance is { IsDestroyed: false } display ? display.GameObject : null;

        var back = ThemeButtons.Add("Back", root, TopLeft, new Vector2(40f, -36f), new Vector2(250f, 100f), Theme.Peach, "Back");
        AddChevron(back, pointsLeft: true);
        back.OnClick.AddListener(selection.BackBtn);
        BackKey.Answers(back);
        Theme.Title("Title", root, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(720f, 100f), Heading, 72);
        BalanceChips.AddTopRight(root);

        // Created before the podium and the actions because each of them fills in part of it.
        var badges = canvas.GameObject.AddComponent<SelectionBadges>();
        BuildPodium(root, selection, ui, badges);
        BuildStats(root, ui);
        BuildActions(root, selection, ui, badges);
        // Built last and kept as a reference on the selection; it has a canvas of its own, apart
        // from this one.
        selection.panal = BuildNoCoinsPanel(selection);
    }

    /// <summary>
    /// Stacks all the mothers on the same card, records each one with the selection, then adds the
    /// shared lock badge and the paging buttons.
    /// </summary>
    private static void BuildPodium(Transform root, GR_PlayerSelection selection, Selection_Elements ui, SelectionBadges badges)
    {
        var card = Theme.Panel("Podium Card", root, Centre, new Vector2(-430f, -30f), new Vector2(720f, 800f), Theme.Cream, 56f).Transform;
        // A round stage: a lavender drum with a paler top the mother stands on.
        Theme.Shape("Podium Side", card, Bottom, new Vector2(0f, 150f), new Vector2(460f, 122f), Theme.Lavender, 60f);
        // Just over half way from lavender to white, so the top reads as lit against the darker
        // side drawn before it.
        Theme.Shape("Podium Top", card, Bottom, new Vector2(0f, 232f), new Vector2(460f, 80f), Color.Lerp(Theme.Lavender, Color.White, 0.55f), 40f);
        Theme.Shape("Podium Spot", card, Bottom, new Vector2(0f, 244f), new Vector2(360f, 56f), new Color(1f, 1f, 1f, 0.4f), 28f);

        for (var i = 0; i < Characters.Length; i++)
        {
            // The looks wrap round, so a table with more characters than looks reuses them instead
            // of running past the end.
            var look = MotherLooks.All[i % MotherLooks.All.Length];
            var mother = RectTransform.Create("Mother " + look.Name, card);
            // Each mother's layer fills the whole card, so the portraits and names overlap. None
            // is hidden here; the selection receives each layer as PlayerObject.
            mother.FillParent();
            MotherPortraits.Add(look, mother, new Vector2(0f, 128f), 510f);
            Theme.Label("Name", mother, Bottom, new Vector2(0f, 168f), new Vector2(420f, 70f), look.Name, 52, Theme.Ink, bold: true);

            var (kind, price, speed, health, acceleration) = Characters[i];
            // The ID is the row in Characters, the same index WalkStats expects. CoinsPrice
            // carries the price in either currency, so for the third mother its 20 means gems, as
            // UnlockThroughGems tells. The first mother's playerStats reads "60 / 70 / 50".
            selection.Players.Add(new PlayerAttributes
            {
                playerID = i,
                PlayerObject = mother.GameObject,
                Speed = speed,
                Health = health,
                Acceleration = acceleration,
                Locked = kind != Unlock.Free,
                UnlockThroughCoins = kind == Unlock.Coins,
                UnlockThroughGems = kind == Unlock.Gems,
                UnlockThroughWatchVideo = kind == Unlock.Video,
                CoinsPrice = price,
                playerStats = speed + " / " + health + " / " + acceleration,
            });
        }

        // One badge serves all the mothers. It is added after them so it is drawn on top, and it
        // takes no raycasts.
        var locked = Theme.Panel("Lock Badge", card, Vector2.One, new Vector2(-28f, -28f), new Vector2(210f, 66f), Theme.Lavender, 33f);
        locked.RaycastTarget = false;
        AddPadlock(locked.Transform, new Vector2(24f, 0f));
        Theme.Label("Locked", locked.Transform, new Vector2(0f, 0.5f), new Vector2(70f, 0f), new Vector2(130f, 66f), "Locked", Theme.SmallSize + 2, Theme.Ink, TextAlignment.MiddleLeft, bold: true);
        badges.LockBadge = locked.GameObject;

        var previous = ThemeButtons.Add("PrevBtn", card, Bottom, new Vector2(-165f, 34f), new Vector2(300f, 96f), Theme.Sky, "Previous");
        AddChevron(previous, pointsLeft: true);
        previous.OnClick.AddListener(selection.Previous);
        var next = ThemeButtons.Add("NextBtn", card, Bottom, new Vector2(165f, 34f), new Vector2(300f, 96f), Theme.Sky, "Next");
        AddChevron(next, pointsLeft: false);
        next.OnClick.AddListener(selection.Next);
        // The paging buttons are handed over as game objects, while the action buttons are handed
        // over as Button components.
        ui.PrevBtn = previous.GameObject;
        ui.NextBtn = next.GameObject;
    }

    private static void BuildStats(Transform root, Selection_Elements ui)
    {
        var card = Theme.Panel("Stats Card", root, Centre, new Vector2(420f, 160f), new Vector2(780f, 420f), Theme.Cream, 48f).Transform;
        Theme.Label("Stats Heading", card, TopLeft, new Vector2(48f, -30f), new Vector2(560f, 70f), "Abilities", Theme.HeadingSize - 8, Theme.Ink, TextAlignment.MiddleLeft, bold: true);
        ui.Speed_Bar = StatRow(card, 0, "Speed", Theme.Pink);
        // Health is shown through the field named Handling_Bar; keep this pairing in mind when
        // changing the stats.
        ui.Handling_Bar = StatRow(card, 1, "Health", Theme.Mint);
        ui.Acceleration_Bar = StatRow(card, 2, "Acceleration", Theme.Sky);
    }

    private static Image StatRow(Transform card, int row, string word, Color fill)
    {
        // Rows are 92 apart: -124, -216 and -308. The bar starts 6 lower than its label because it
        // is 48 high against 60, which puts both on the same middle line.
        var top = -124f - (row * 92f);
        Theme.Label(word, card, TopLeft, new Vector2(48f, top), new Vector2(250f, 60f), word, Theme.BodySize, Theme.SoftInk, TextAlignment.MiddleLeft, bold: true);
        var bar = Theme.ProgressBar(word + " Bar", card, TopLeft, new Vector2(300f, top - 6f), new Vector2(330f, 48f), fill);
        var number = Theme.Label(word + " Value", card, Vector2.One, new Vector2(-44f, top), new Vector2(90f, 60f), "0", Theme.BodySize, Theme.Ink, TextAlignment.MiddleRight, bold: true);
        // Each row adds its own StatNumber to the shared card, tied to that row's bar and label,
        // so the card ends up with three of them.
        var counter = card.GameObject.AddComponent<StatNumber>();
        counter.Bar = bar;
        counter.Label = number;
        return bar;
    }

    /// <summary>
    /// Creates the play, video and buy controls with their price tag, then passes them to both the
    /// selection's elements and the badges. Controls that share a place are all built here; which
    /// of them shows is not decided in this method.
    /// </summary>
    private static void BuildActions(Transform root, GR_PlayerSelection selection, Selection_Elements ui, SelectionBadges badges)
    {
        // Play and the video share the upper slot: play shows only once she is unlocked.
        var main = new Vector2(420f, MainRowY);
        var mainSize = new Vector2(460f, 130f);
        var play = ThemeButtons.Add("PlayBtn", root, Centre, main, mainSize, Theme.Mint, "Play", IconKind.Play);
        play.OnClick.AddListener(selection.PlayLevel);
        var video = ThemeButtons.Add("buywithWatchVideo", root, Centre, main, mainSize, Theme.Sky, "Watch Video", IconKind.Video);
        video.OnClick.AddListener(selection.buyPlayerwatchvedio);

        // The buy row moves up into the video's place when there is no video to offer.
        var row = Theme.Place("Buy Row", root, Centre, new Vector2(420f, LowerRowY), new Vector2(580f, 110f));
        var price = Theme.Place("priceObject", row, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(240f, 110f));
        // The tag is a child of priceObject, so hiding that object hides the tag, both icons and
        // the amount together.
        var tag = Theme.Panel("Price Tag", price, Centre, Vector2.Zero, new Vector2(240f, 100f), Theme.Cream, 50f);
        tag.OutlineWidth = 5f;
        tag.OutlineColor = Theme.Butter;
        tag.RaycastTarget = false;
        // Coin and gem occupy the same spot, so only one should be visible at a time; both are
        // given to the badges. A null from Icons.Add would fail further down, where the icons'
        // game objects are read.
        var coin = Icons.Add(IconKind.Coin, tag.Transform, new Vector2(0f, 0.5f), new Vector2(22f, 0f), 60f, Theme.Ink)!;
        var gem = Icons.Add(IconKind.Gem, tag.Transform, new Vector2(0f, 0.5f), new Vector2(22f, 0f), 60f, Theme.Ink)!;
        var amount = Theme.Label("playerPrice", tag.Transform, new Vector2(0f, 0.5f), new Vector2(96f, 0f), new Vector2(124f, 80f), "0", Theme.BodySize + 6, Theme.Ink, TextAlignment.MiddleLeft, bold: true);

        var buySize = new Vector2(290f, 110f);
        // The anchor works out as (1, 0.5), the middle of the row's right edge. The price takes
        // 240 from the left and the button 290 from the right, leaving 50 of the 580 between them.
        var buy = ThemeButtons.Add("BuyButton", row, Vector2.UnitX + (Vector2.UnitY * 0.5f), Vector2.Zero, buySize, Theme.Butter, "Buy");
        buy.OnClick.AddListener(selection.buyPlayer);
        var buyGems = ThemeButtons.Add("buywithGems", row, Vector2.UnitX + (Vector2.UnitY * 0.5f), Vector2.Zero, buySize, Theme.Lavender, "Buy");
        // Both buy buttons call the same method, so the currency does not come from which one was
        // pressed.
        buyGems.OnClick.AddListener(selection.buyPlayer);

        ui.PlayBtn = play;
        ui.buywithWatchVideo = video;
        ui.BuyButton = buy;
        ui.buywithGems = buyGems;
        ui.priceObject = price.GameObject;
        ui.playerPrice = amount;

        badges.Row = row;
        // The pair is ordered upper row first, then lower, and reuses the constants that placed
        // the buttons, so the buy row lands exactly on the video's height.
        badges.RowY = (MainRowY, LowerRowY);
        badges.VideoButton = video.GameObject;
        badges.CoinButton = buy.GameObject;
        badges.GemButton = buyGems.GameObject;
        badges.PlayButton = play.GameObject;
        badges.PriceTag = tag.GameObject;
        badges.CoinIcon = coin.GameObject;
        badges.GemIcon = gem.GameObject;
    }

    /// <summary>
    /// Makes a hidden panel on its own canvas with sort order 5. The blocker is added before the
    /// card so that it lies behind it and the OK button can still be pressed.
    /// </summary>
    private static GameObject BuildNoCoinsPanel(GR_PlayerSelection selection)
    {
        var canvas = Theme.Canvas("Not Enough Coins", sortOrder: 5);
        var root = canvas.Transform;
        Theme.Blocker("Dim", root);
        var card = Theme.Panel("Card", root, Centre, new Vector2(0f, 40f), new Vector2(820f, 480f), Theme.Cream, 56f).Transform;
        Icons.Add(IconKind.Coin, card, new Vector2(0.5f, 1f), new Vector2(0f, -40f), 96f, Theme.Ink);
        Theme.Label("Heading", card, new Vector2(0.5f, 1f), new Vector2(0f, -156f), new Vector2(740f, 80f), NoCoinsHeading, Theme.HeadingSize - 4, Theme.Ink, bold: true);
        Theme.Label("Body", card, new Vector2(0.5f, 1f), new Vector2(0f, -240f), new Vector2(740f, 56f), "Finish levels to earn more coins.", Theme.BodySize, Theme.SoftInk);
        var ok = ThemeButtons.Add("OK", card, Bottom, new Vector2(0f, 44f), new Vector2(300f, 110f), Theme.Mint, "OK");
        var panel = canvas.GameObject;
        BackKey.Answers(ok);
        ok.OnClick.AddListener(() =>
        {
            // The sound goes through the selection component, and the panel is only deactivated,
            // so it can be shown again.
            selection.playBtnSound();
            panel.SetActive(false);
        });
        panel.SetActive(false);
        return panel;
    }

    private static void AddBubbles(Transform parent)
    {
        for (var i = 0; i < Bubbles.Length; i++)
        {
            var (anchor, offset, size, tint) = Bubbles[i];
            // Keeps each tint's colour but lowers its opacity to 0.55, so the backdrop shows
            // through.
            Theme.Shape("Bubble", parent, anchor, offset, new Vector2(size), new Color(tint.R, tint.G, tint.B, 0.55f), size);
        }
    }

    // A small padlock: a ring for the shackle over a rounded body.
    private static void AddPadlock(Transform parent, Vector2 offset)
    {
        // Drawing order makes the shape: the hole covers the middle of the shackle, leaving
        // strokes 7 wide at the sides, and the body covers its lower end. Hole and keyhole are
        // lavender to match the lock badge and look cut out, so they must change with the badge's
        // colour.
        var lockIcon = Theme.Place("Padlock", parent, new Vector2(0f, 0.5f), offset, new Vector2(40f, 46f)).Transform;
        Theme.Shape("Shackle", lockIcon, Centre, new Vector2(0f, 9f), new Vector2(30f, 34f), Theme.Ink, 15f);
        Theme.Shape("Shackle Hole", lockIcon, Centre, new Vector2(0f, 11f), new Vector2(16f, 22f), Theme.Lavender, 8f);
        Theme.Shape("Body", lockIcon, Centre, new Vector2(0f, -10f), new Vector2(40f, 28f), Theme.Ink, 8f);
        Theme.Shape("Keyhole", lockIcon, Centre, new Vector2(0f, -10f), new Vector2(8f, 12f), Theme.Lavender, 4f);
    }

    // The play icon is a chevron; turned round it points back.
    private static void AddChevron(Button button, bool pointsLeft)
    {
        // The button needs a child called "Label", and its SizeDelta must be its real size, as the
        // icon is placed from it.
        var face = button.Transform;
        var label = (RectTransform)face.Find("Label")!;
        var width = ((RectTransform)face).SizeDelta.X;
        // For a 300 by 96 button the icon is 34.56 across and its centre lies 105.44 from the
        // middle, 10 beyond its half width's worth of room from the edge. The label moves 17.28
        // the other way, so the two do not crowd each other.
        var side = ((RectTransform)face).SizeDelta.Y * 0.36f;
        label.AnchoredPosition = new Vector2(pointsLeft ? side * 0.5f : -side * 0.5f, 0f);
        var x = (width * 0.5f) - side - 10f;
        var icon = Icons.Add(IconKind.Play, face, Centre, new Vector2(pointsLeft ? -x : x, 0f), side, Theme.Ink)!;
        if (pointsLeft)
        {
            icon.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        }
    }
}
