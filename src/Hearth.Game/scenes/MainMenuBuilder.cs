using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;

namespace Hearth.Game;

/// <summary>
/// "GR_MainMenu": the hub between launch and play. A little house in 3D behind the title, the
/// balance chips, play, spin, settings and exit, a video coin offer, the two links, the dialogues
/// and the spin-and-win screen.
/// </summary>
public static class MainMenuBuilder
{
    public const string Name = nameof(Scenes.GR_MainMenu);

    public const string PrivacyPolicyUrl = "https://hearth-games.example/privacy";
    public const string MoreGamesUrl = "https://hearth-games.example/games";

    /// <summary>Volume change of one minus or plus press in the settings, a quarter like their fill step.</summary>
    public const float VolumeStep = 0.25f;

    /// <summary>The scene the play button leads to; character selection goes on to level selection.</summary>
    public const Scenes PlayLeadsTo = Scenes.GR_PlayerSelection;

    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 BottomLeft = new(0f, 0f);
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Vector2 RightMiddle = new(1f, 0.5f);
    private static readonly Vector2 ColumnButton = new(620f, 124f);

    public static void Build()
    {
        // Wake order is creation order, and it matters twice: the settings switches must start
        // before the controller hides their dialogue, and the menu's own controller must be the
        // last copy created, so it is the recorded instance rather than the offer's.
        var camera = MainMenuBackdrop.Build();
        var canvas = Theme.Canvas("Main Menu Canvas");
        var ui = RectTransform.Create("UI", canvas.Transform);
        ui.FillParent();
        Decor.Bubbles(ui);
        TitleCard(ui);
        var (coins, _) = BalanceChips.AddTopRight(ui, 44f);

        var settings = MenuDialogues.Settings(canvas.Transform);
        var offerMenu = OfferCard(ui);

        var menu = new GameObject("Main Menu").AddComponent<GR_MainMenu>();
        Column(ui, menu, settings);
        Corners(ui, menu);

        var exit = MenuDialogues.Exit(canvas.Transform, menu);
        var popup = MenuDialogues.RewardPopup(canvas.Transform);
        var loading = LoadingScene.Instance is { IsDestroyed: false } display ? display.GameObject : MenuDialogues.LoadingOverlay(canvas.Transform);
        var wheel = SpinAndWin(menu);

        foreach (var copy in (ReadOnlySpan<GR_MainMenu>)[offerMenu, menu])
        {
            copy.NextScene = PlayLeadsTo;
            copy.SettingDialogue = settings;
            copy.ExitDialogue = exit;
            copy.LoadingScreen = loading;
            copy.totalCoins = coins.CashText;
            copy.rewardDonePopup = popup;
            copy.ui = ui.GameObject;
            copy.Camera = camera;
            copy.Spin_AndWin = wheel;
        }
    }

    private static void TitleCard(Transform ui)
    {
        // Narrow enough to stay clear of the banner strip in the top middle.
        var card = Theme.Panel("Title Card", ui, TopLeft, new Vector2(56f, -44f), new Vector2(560f, 230f), Theme.Cream, 56f).Transform;
        Icons.Add(IconKind.Heart, card, new Vector2(0.5f, 1f), new Vector2(-200f, -58f), 56f, Theme.Ink);
        Theme.Title("Title", card, new Vector2(0.5f, 1f), new Vector2(30f, -20f), new Vector2(420f, 140f), "Hearth", 116);
        Theme.Label("Tagline", card, new Vector2(0.5f, 0f), new Vector2(0f, 34f), new Vector2(500f, 48f), SplashSceneBuilder.Tagline, Theme.SmallSize + 2, Theme.SoftInk);
    }

    /// <summary>
    /// The coin offer carries its own, disabled controller: once the bonus video shows, the
    /// controller deactivates the object that carries it, and only the offer should go. Disabled, the
    /// copy never runs the menu's start or back key twice; its operations still work.
    /// </summary>
    private static GR_MainMenu OfferCard(Transform ui)
    {
        var card = Theme.Panel("Coin Offer", ui, TopLeft, new Vector2(56f, -300f), new Vector2(560f, 236f), Theme.Cream, 48f);
        var t = card.Transform;
        Theme.Shape("Coin Badge", t, TopLeft, new Vector2(26f, -22f), new Vector2(96f), Theme.Butter, 48f);
        Icons.Add(IconKind.Coin, t, TopLeft, new Vector2(42f, -38f), 64f, Theme.Ink);
        Theme.Label("Offer Amount", t, TopLeft, new Vector2(140f, -22f), new Vector2(400f, 56f), "+" + GR_MainMenu.BonusCoins + " Coins", Theme.BodySize + 10, Theme.Ink, TextAlignment.MiddleLeft, bold: true);
        Theme.Label("Offer Hint", t, TopLeft, new Vector2(140f, -76f), new Vector2(400f, 40f), "Watch a short video", Theme.SmallSize, Theme.SoftInk, TextAlignment.MiddleLeft);

        var offerMenu = card.GameObject.AddComponent<GR_MainMenu>();
        offerMenu.Enabled = false;
        var bonus = ThemeButtons.Add("Free Coins Button", t, new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(508f, 90f), Theme.Peach, "Free Coins", IconKind.Video);
        bonus.OnClick.AddListener(offerMenu.doubleRewardBtn);
        return offerMenu;
    }

    private static void Column(Transform ui, GR_MainMenu menu, GameObject settings)
    {
        var play = ThemeButtons.Add("Play Button", ui, RightMiddle, new Vector2(-120f, 170f), new Vector2(620f, 170f), Theme.Mint, "Play", IconKind.Play);
        play.OnClick.AddListener(menu.PlayBtn);

        var spin = ThemeButtons.Add("Spin Button", ui, RightMiddle, new Vector2(-120f, -10f), ColumnButton, Theme.Butter, "Spin");
        WheelBadge(spin.Transform);
        spin.OnClick.AddListener(menu.SpinAndWinEnable);

        var open = ThemeButtons.Add("Settings Button", ui, RightMiddle, new Vector2(-120f, -164f), ColumnButton, Theme.Sky, "Settings", IconKind.Gear);
        open.OnClick.AddListener(() => menu.DialogueOpen(settings));
    }

    private static void Corners(Transform ui, GR_MainMenu menu)
    {
        // The bottom middle stays empty: the banner may sit there.
        var privacy = SmallButton("Privacy Button", ui, BottomLeft, new Vector2(56f, 48f), 250f, Theme.Lavender, "Privacy");
        privacy.OnClick.AddListener(() => menu.openLink(PrivacyPolicyUrl));
        var games = SmallButton("More Games Button", ui, BottomLeft, new Vector2(326f, 48f), 290f, Theme.Lavender, "More Games");
        games.OnClick.AddListener(() => menu.openLink(MoreGamesUrl));

        var exit = ThemeButtons.Add("Exit Button", ui, BottomRight, new Vector2(-56f, 48f), new Vector2(250f, 96f), Theme.Pink, "Exit", IconKind.Close);
        exit.OnClick.AddListener(() => menu.DialogueOpen(menu.ExitDialogue));
        BackKey.Answers(exit);
    }

    private static Button SmallButton(string name, Transform parent, Vector2 anchor, Vector2 offset, float width, Color color, string word)
    {
        var button = ThemeButtons.Add(name, parent, anchor, offset, new Vector2(width, 88f), color, word);
        button.GetComponentInChildren<Text>()!.FontSize = Theme.BodySize;
        return button;
    }

    /// <summary>A little eight-slice wheel hanging over the left end of the spin button.</summary>
    private static void WheelBadge(Transform button)
    {
        Color[] slices = [Theme.Pink, Theme.Mint, Theme.Sky, Theme.Lavender, Theme.Peach, Theme.Pink, Theme.Mint, Theme.Sky];
        var side = 140f;
        var centreLeft = new Vector2(0f, 0.5f);
        var rim = Theme.Panel("Wheel Badge", button, centreLeft, new Vector2(-26f, 0f), new Vector2(side), Theme.Cream, side * 0.5f);
        rim.RaycastTarget = false;
        for (var i = 0; i < slices.Length; i++)
        {
            var slice = Theme.Shape("Slice", rim.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(side - 16f), slices[i], side);
            slice.Type = ImageType.Filled;
            slice.FillMethod = FillMethod.Radial360;
            slice.FillOrigin = FillOrigin.Top;
            slice.FillAmount = 1f / slices.Length;
            slice.Transform.LocalEulerAngles = new Vector3(0f, 0f, i * 360f / slices.Length);
        }

        Theme.Shape("Hub", rim.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(34f), Theme.Cream, 17f);
    }

    /// <summary>
    /// The spin-and-win screen: its own canvas over the menu, and the wheel, whose
    /// Close returns to the menu. Built hidden.
    /// </summary>
    private static GameObject SpinAndWin(GR_MainMenu menu)
    {
        var canvas = Theme.Canvas("Spin And Win Canvas", sortOrder: 20);
        var root = RectTransform.Create("Spin_AndWin", canvas.Transform);
        root.FillParent();
        // No dim here: the wheel is drawn by its own camera below the UI pass, so a UI backdrop
        // would darken it; the menu and its camera are off while the wheel is shown anyway.

        // The wheel brings its own Close, which hides itself while the wheel turns.
        SpinWheelBuilder.Build(root, menu.SpinAndWinDisable);
        root.GameObject.SetActive(false);
        return root.GameObject;
    }
}
