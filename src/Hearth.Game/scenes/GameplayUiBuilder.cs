/*
 * Builds the HUD and the panel canvas for a level and ties both to the controller. Build calls Hud
 * first, because the timer it returns goes into the Game_Dialogues record, then hands that one
 * record to the panel builders, which write their own objects into it and bind their buttons. Only
 * when they have all run does Build copy the results to the controller, hide what must not show at
 * the start and register the modal panels with the cover. The GameplayUi it returns holds the same
 * objects, so a change made through it is also seen by the controller.
 */
using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;
using static Hearth.Game.GameplayLook;

namespace Hearth.Game;

/// <summary>
/// The user interface every gameplay scene shares, wired to its level controller: the top bar
/// (pause, countdown, hint, objective line, balances), and the objective, pause, failed, reward
/// coin prize wheel,
/// multiplier, complete and item panels, and the question and options of the customisation spots. The bottom corners (movement and look controls) and the
/// top and bottom centre (banner) stay clear.
/// </summary>
public static class GameplayUiBuilder
{
    /// <summary>
    /// Words of the caption Failed stores as levelFailedText; the card that goes with it has its
    /// own heading, "Out of time".
    /// </summary>
    public const string TimesUp = "Time's up!";

    /// <summary>
    /// Builds the gameplay user interface, fills the controller's user-interface fields with it
    /// and binds every button to the controller. Call it inside the scene's build, so the
    /// controller starts with the fields set.
    /// </summary>
    public static GameplayUi Build(GR_GameController controller)
    {
        // Two canvases, so the HUD can be hidden as a whole while a panel is up; the higher sort
        // order puts the panels in front of it.
        var hud = Theme.Canvas("Gameplay HUD", sortOrder: 5);
        var panels = Theme.Canvas("Gameplay Panels", sortOrder: 20);
        var top = Hud(hud.Transform, controller);
        // Only these three fields are set here. Objective, Pause, Failed and
        // GameplayPanels.Complete fill the others, so the record is not ready for the controller
        // until those calls have returned.
        var dialogues = new Game_Dialogues
        {
            Timer = top.Timer,
            Timer_txt = top.TimerText,
            LoadingScreen = LoadingOverlay(panels.Transform),
        };

        var objectiveHeading = Objective(panels.Transform, controller, dialogues, out var objectiveOk);
        var pause = Pause(panels.Transform, controller, dialogues);
        var failed = Failed(panels.Transform, controller, dialogues);
        var looks = RewardScreensLooks.Build(panels.Transform, controller);
        var first = LevelEndWheel.Build(panels.Transform, controller);
        var second = LevelEndMultiplier.Build(panels.Transform, controller);
        var complete = GameplayPanels.Complete(panels.Transform, controller, dialogues);
        var item = LevelEndItem.Build(panels.Transform, controller);
        var victory = GameplayPanels.Victory(panels.Transform);

        // From here the controller gets its handles: "first" is the prize wheel (spinner,
        // spinner1) and "second" the multiplier (spinner_1, spinner2).
        controller.Game_Elements = dialogues;
        controller._message = top.Message;
        controller.requestads = top.RequestAds;
        controller.victorypanal = victory;
        controller.spinner = first.Panel;
        controller.spinner_1 = second.Panel;
        controller.selected_penal = item.Panel;
        controller.myReward = complete.MyReward;
        controller.spinner1 = first.Reward;
        controller.spinner2 = second.Offer;
        controller.Hint_btn = top.Hint.GameObject;
        controller.message = looks.Message;

        // Built visible, hidden here in one place. The dialogues fields are read at this point, so
        // the builders that set them must run before it. The loading screen is left out: an
        // overlay made by LoadingOverlay is already hidden, and a display that was there before
        // keeps the state it has.
        GameObject[] hidden =
        [
            dialogues.Timer, dialogues.objectivePanel, dialogues.PauseMenu, dialogues.levelFailedText, dialogues.LevelFailed,
            dialogues.LevelComplete, top.RequestAds, first.Panel, second.Panel, item.Panel, victory,
        ];
        for (var i = 0; i < hidden.Length; i++)
        {
            hidden[i].SetActive(false);
        }

        // Sits on the panels canvas, which stays active, and not on the HUD, which it has to bring
        // back after hiding it.
        var cover = panels.GameObject.AddComponent<ModalCover>();
        // Seven of the eleven hidden objects count as modal. The timer, the time's up caption, the
        // ad toast and the victory card are left out, so the HUD stays up when one of them shows.
        // A new full-screen panel belongs in this list as well as in the one above.
        cover.Modals.AddRange([dialogues.objectivePanel, dialogues.PauseMenu, dialogues.LevelFailed, dialogues.LevelComplete, first.Panel, second.Panel, item.Panel]);
        cover.Cover(hud.GameObject);
        // The victory card is a child of the panels canvas, so hiding the HUD would not take it
        // along; it needs its own entry.
        cover.Cover(victory);

        return new GameplayUi
        {
            Hud = hud,
            Cover = cover,
            Panels = panels,
            Dialogues = dialogues,
            spinner = first.Panel,
            spinner_1 = second.Panel,
            spinner1 = first.Reward,
            spinner2 = second.Offer,
            Hint_btn = top.Hint.GameObject,
            requestads = top.RequestAds,
            victorypanal = victory,
            selected_penal = item.Panel,
            myReward = complete.MyReward,
            _message = top.Message,
            message = looks.Message,
            PauseButton = top.Pause,
            ObjectiveOkButton = objectiveOk,
            ObjectiveHeading = objectiveHeading,
            ResumeButton = pause.Resume,
            PauseRestartButton = pause.Restart,
            PauseMenuButton = pause.Menu,
            FailedRestartButton = failed.Restart,
            FailedMenuButton = failed.Menu,
            PrizeWheel = first.Wheel,
            SpinButton = first.Spin,
            WheelContinueButton = first.Continue,
            CollectButton = second.Collect,
            MultiplyButton = second.Multiply,
            PaymentContinueButton = second.Continue,
            MultiplierBar = second.Bar,
            Hand = second.Hand,
            Payment = second.Payment,
            SelectedObject = item.Item,
            ItemCard = item.Card,
            ItemBuyButton = item.Buy,
            ItemVideoButton = item.Video,
            ItemCloseButton = item.Close,
            ZeroCash = item.ZeroCash,
            ZeroCashOkButton = item.ZeroOk,
            LookQuestion = looks.Question,
            LookOptions = looks.OptionsPanel,
            LookOptionButtons = looks.OptionButtons,
            LookOptionImages = looks.OptionImages,
            LookYesButton = looks.Yes,
            LookNoButton = looks.No,
            LookBackButton = looks.Back,
            LookLock = looks.Lock,
            DoubleRewardButton = complete.Double,
            NextButton = complete.Next,
            CompleteRestartButton = complete.Restart,
            CompleteMenuButton = complete.Menu,
            HintButton = top.Hint,
            Hint = top.Hints,
        };
    }

    /// <summary>
    /// Fills the HUD canvas and returns the parts Build passes on. The timer and the ad toast come
    /// back still visible; Build hides them.
    /// </summary>
    private static (Button Pause, GameObject Timer, Text TimerText, Button Hint, LevelHint Hints, Text Message, GameObject RequestAds) Hud(Transform root, GR_GameController controller)
    {
        var pause = Round("Pause Button", root, TopLeft, new Vector2(40f, -40f), 104f, Theme.Lavender);
        PauseMark(pause.Transform, 104f);
        pause.OnClick.AddAuthored(controller.gamePause);
        // Marks Pause as the button the back key presses; "Let's go" and Resume are marked in the
        // same way on their own panels.
        BackKey.Answers(pause);

        var timer = Theme.Panel("Timer", root, TopLeft, new Vector2(170f, -40f), new Vector2(240f, 104f), Theme.Cream, 52f);
        timer.OutlineWidth = 4f;
        timer.OutlineColor = Theme.Butter;
        // Only shows the time, so it takes no touches and lets them through to whatever lies
        // beneath.
        timer.RaycastTarget = false;
        ClockMark(timer.Transform, new Vector2(0f, 0.5f), new Vector2(20f, 0f), 54f);
        var timerText = Theme.Label("Timer Text", timer.Transform, new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(144f, 104f), "00:00", 46, Theme.Ink, TextAlignment.MiddleCenter, bold: true);

        var hint = ThemeButtons.Add("Hint Button", root, TopLeft, new Vector2(436f, -40f), new Vector2(196f, 104f), Theme.Butter, "Hint", IconKind.Video);
        // Put on the canvas root because the button switches itself off when pressed; the hint
        // must outlive it.
        var hints = root.GameObject.AddComponent<LevelHint>();
        // The button is hidden first, so it cannot be pressed again until something shows it
        // through Hint_btn. The pulses start as soon as hint_showads returns.
        hint.OnClick.AddAuthored(() =>
        {
            hint.GameObject.SetActive(false);
            controller.hint_showads();
            hints.Give();
        });

        // Untimed levels hide the countdown and a used hint goes away; the rest close up evenly.
        var row = root.GameObject.AddComponent<VisibleStack>();
        // List order is the order from left to right. The starting positions agree with the origin
        // and spacing set below: 40 + 104 + 26 = 170 for the timer, 170 + 240 + 26 = 436 for the
        // hint. With the timer hidden, the hint moves to 170.
        row.Items.AddRange([(RectTransform)pause.Transform, timer.RectTransform, (RectTransform)hint.Transform]);
        row.Horizontal = true;
        row.FromStart = true;
        row.Origin = 40f;
        row.Spacing = 26f;

        // Tall enough for a three-line task, so long objectives stay inside it.
        var strip = Theme.Panel("Objective Strip", root, TopLeft, new Vector2(40f, -168f), new Vector2(592f, 156f), Theme.Cream, 40f);
        strip.RaycastTarget = false;
        var badge = Theme.Shape("Badge", strip.Transform, new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(64f), Theme.Mint, 32f);
        Icons.Add(IconKind.Heart, badge.Transform, Centre, Vector2.Zero, 36f, Theme.Ink);
        Theme.Label("Caption", strip.Transform, TopLeft, new Vector2(100f, -12f), new Vector2(470f, 34f), "Now", Theme.SmallSize - 4, Theme.SoftInk, TextAlignment.MiddleLeft, bold: true);
        var message = Theme.Label("Message", strip.Transform, TopLeft, new Vector2(100f, -44f), new Vector2(470f, 102f), "Look around the house", Theme.SmallSize, Theme.Ink, TextAlignment.UpperLeft);
        message.Wrap = true;
        // Gives the Hint button something to pulse even in a scene that adds no pulses of its own.
        var stripPulse = strip.GameObject.AddComponent<HintPulse>();
        stripPulse.Scaled = strip.Transform;
        stripPulse.Grow = 0.08f;
        hints.Pulses.Add(stripPulse);

        // Starts 20 units under the objective strip (168 + 156 + 20 = 344), so making the strip
        // taller means moving this down too.
        var toast = Theme.Panel("Request Ads", root, TopLeft, new Vector2(40f, -344f), new Vector2(592f, 100f), Theme.Blush, 40f).Transform;
        Icons.Add(IconKind.Video, toast, new Vector2(0f, 0.5f), new Vector2(26f, 0f), 52f, Theme.Ink);
        Theme.Label("Words", toast, new Vector2(0f, 0.5f), new Vector2(96f, 0f), new Vector2(380f, 90f), "A short video keeps Hearth free", Theme.SmallSize - 2, Theme.Ink, TextAlignment.MiddleLeft);
        var close = Round("Close", toast, new Vector2(1f, 0.5f), new Vector2(-18f, 0f), 64f, Theme.Pink);
        Icons.Add(IconKind.Close, close.Transform, Centre, Vector2.Zero, 30f, Theme.Ink);
        // Only hides the toast, so the controller can show the same object again through
        // requestads.
        close.OnClick.AddAuthored(() => toast.GameObject.SetActive(false));

        BalanceChips.AddTopRight(root);
        return (pause, timer.GameObject, timerText, hint, hints, message, toast.GameObject);
    }

    /// <summary>
    /// Builds the task card and sets objectiveText and objectivePanel. The heading is returned
    /// because the controller gets no field for it; scenes reach it through
    /// GameplayUi.ObjectiveHeading.
    /// </summary>
    private static Text Objective(Transform root, GR_GameController controller, Game_Dialogues dialogues, out Button ok)
    {
        var layer = Modal("Objective Panel", root);

        // Right of centre and high: the medium rectangle ad shows bottom left while this is up.
        var size = new Vector2(860f, 480f);
        // The left edge lies 280 units left of the centre (150 - 430), which bounds the room left
        // for the ad; widening the card or lowering the offset eats into it.
        var card = Card("Card", layer.Transform, Centre, new Vector2(150f, 90f), size);
        var heading = Heading(card, size.X, "Your task", -36f);
        // Starts empty; the level's task is written in later through dialogues.objectiveText.
        dialogues.objectiveText = Body("Objective Text", card, Centre, new Vector2(0f, 4f), new Vector2(740f, 160f), "", 42);
        dialogues.objectiveText.Color = Theme.Ink;
        ok = Forward("OK Button", card, Bottom, new Vector2(0f, 40f), new Vector2(420f, 110f), Theme.Mint, "Let's go");
        // Closing the layer is done here and not by the controller, so offBB runs with the panel
        // already down.
        ok.OnClick.AddAuthored(() =>
        {
            layer.SetActive(false);
            controller.offBB();
        });
        BackKey.Answers(ok);
        dialogues.objectivePanel = layer;
        return heading;
    }

    /// <summary>
    /// Builds the pause card and sets dialogues.PauseMenu; the layer itself is what gets shown and
    /// hidden, and the banner component lives on it.
    /// </summary>
    private static (Button Resume, Button Restart, Button Menu) Pause(Transform root, GR_GameController controller, Game_Dialogues dialogues)
    {
        var layer = Modal("Pause Menu", root);
        // Right of centre, like the task card: the medium rectangle comes up bottom left with it.
        var size = new Vector2(760f, 760f);
        var card = Card("Card", layer.Transform, Centre, new Vector2(150f, 0f), size);
        Heading(card, size.X, "Paused");
        Theme.Label("Subtitle", card, Top, new Vector2(0f, -160f), new Vector2(680f, 50f), "The house will wait for you", Theme.BodySize, Theme.SoftInk);
        var buttonSize = new Vector2(520f, 110f);
        // Centres are 150 apart and buttons 110 high, leaving gaps of 40. The last one ends at
        // -315, 65 above the card's lower edge at -380, so a fourth button needs a taller card.
        var resume = Forward("Resume", card, Centre, new Vector2(0f, 40f), buttonSize, Theme.Mint, "Resume");
        var restart = ThemeButtons.Add("Restart", card, Centre, new Vector2(0f, -110f), buttonSize, Theme.Sky, "Restart");
        var menu = ThemeButtons.Add("Menu", card, Centre, new Vector2(0f, -260f), buttonSize, Theme.Lavender, "Menu");
        // The medium rectangle fills the pause; resuming puts it away again.
        var bigBanner = layer.AddComponent<showBigBanner>();
        // Bound ahead of controller.resume, so the banner is put away before play goes on. Restart
        // and Menu go straight to the controller.
        resume.OnClick.AddAuthored(bigBanner.offBanner);
        resume.OnClick.AddAuthored(controller.resume);
        BackKey.Answers(resume);
        restart.OnClick.AddAuthored(controller.restart);
        menu.OnClick.AddAuthored(controller.mainMenu);
        dialogues.PauseMenu = layer;
        return (resume, restart, menu);
    }

    /// <summary>
    /// Builds two separate objects, each with its own field: the time's up caption and the modal
    /// card. They are siblings, so either can be shown without the other.
    /// </summary>
    private static (Button Restart, Button Menu) Failed(Transform root, GR_GameController controller, Game_Dialogues dialogues)
    {
        // The last value, 95, is half the height of 190, which gives the caption fully round ends;
        // change the two together.
        var caption = Theme.Panel("Level Failed Text", root, Centre, new Vector2(0f, 80f), new Vector2(900f, 190f), Theme.Peach, 95f);
        caption.OutlineWidth = 6f;
        caption.OutlineColor = new Hearth.Engine.Mathematics.Color(1f, 1f, 1f, 0.9f);
        ClockMark(caption.Transform, new Vector2(0f, 0.5f), new Vector2(70f, 0f), 96f);
        Theme.Title("Words", caption.Transform, Centre, new Vector2(60f, 0f), new Vector2(660f, 150f), TimesUp, 96);
        dialogues.levelFailedText = caption.GameObject;

        var layer = Modal("Level Failed", root);
        var size = new Vector2(900f, 660f);
        var card = Card("Card", layer.Transform, Centre, new Vector2(200f, 0f), size);
        Heading(card, size.X, "Out of time");
        Theme.Label("Subtitle", card, Top, new Vector2(0f, -160f), new Vector2(800f, 50f), "Busy day! Try the level again.", Theme.BodySize, Theme.SoftInk);
        var (_, amount) = RewardLine("Consolation", card, new Vector2(0f, -8f), IconKind.Coin, Theme.Butter, "for trying");
        // Display text only; nothing in this method pays out coins.
        amount.Value = "+30";
        var buttonSize = new Vector2(360f, 110f);
        var restart = ThemeButtons.Add("Restart", card, Bottom, new Vector2(-200f, 60f), buttonSize, Theme.Mint, "Restart");
        var menu = ThemeButtons.Add("Menu", card, Bottom, new Vector2(200f, 60f), buttonSize, Theme.Lavender, "Menu");
        // One interstitial as the failed panel comes up, then the medium rectangle while it stays.
        layer.AddComponent<ShowInterstitialAd>().ShowInterstitial = true;
        // Neither button is marked for the back key, so leaving this card takes a press on one of
        // them.
        restart.OnClick.AddAuthored(controller.restart);
        menu.OnClick.AddAuthored(controller.mainMenu);
        dialogues.LevelFailed = layer;
        return (restart, menu);
    }

    // The display of the loading screen lives on from the first scenes; without it the panel
    // keeps a plain overlay of its own, hidden, so the field is never empty.
    private static GameObject LoadingOverlay(Transform root)
    {
        // A destroyed object can still be referenced, so a null test alone is not enough. A live
        // display is returned as it is, neither hidden nor moved under this canvas.
        if (LoadingScene.Instance is { IsDestroyed: false } display)
        {
            return display.GameObject;
        }

        var overlay = Theme.Backdrop("Loading Screen", root, Theme.Blush).GameObject;
        // Hidden here because Build's list does not include the loading screen.
        overlay.SetActive(false);
        return overlay;
    }
}
