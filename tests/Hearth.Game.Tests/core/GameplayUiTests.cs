/*
 * Checks the gameplay screen in two ways: where its parts lie, and what its reward, hint and ad
 * buttons do. The layout tests toggle parts, run a frame so the layout can follow, and compare
 * screen rectangles through ScreenRect, Overlap and Inside. The behaviour tests click real buttons
 * and follow the result through panels, ads and the coin balance. A fixture with ads on needs time
 * for its ads and a click on their close button before play goes on.
 */
using Hearth.Engine.Objects;
using Hearth.Engine.Testing;
using Hearth.Engine.UI;
using Hearth.Game.Tests.ads;
using Hearth.Sdk.Mediation;

namespace Hearth.Game.Tests.core;

public class GameplayUiTests
{
    // Screen pixels on the 1920×1080 layout, y down: the banner strips and the corners the
    // movement and look controls own.
    private static readonly (string Name, Rect Area)[] Reserved =
    [
        ("top banner", new Rect(640f, 0f, 640f, 110f)),
        ("bottom banner", new Rect(640f, 990f, 640f, 90f)),
        ("joystick corner", new Rect(0f, 560f, 560f, 520f)),
        ("look and jump corner", new Rect(1360f, 560f, 560f, 520f)),
    ];

    /// <summary>
    /// These are names of children directly under the HUD, looked up with Find; a renamed part
    /// makes the lookup fail.
    /// </summary>
    private static readonly string[] HudParts = ["Pause Button", "Timer", "Hint Button", "Objective Strip", "Request Ads", "CoinChip", "GemChip"];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_top_bar_parts_overlap_neither_each_other_nor_the_banner_strips_and_control_corners(bool timed)
    {
        using var f = new GameplayFixture(author: c => Countdown(c, timed)).Started();
        // Shows the ad note as well, so the bar is checked at its fullest.
        f.Ui.requestads.SetActive(true);
        // One frame lets the row settle before any rectangle is read.
        f.World.Step();
        Assert.Equal(timed, f.Dialogues.Timer.ActiveSelf);

        // Only what is on screen counts: a hidden countdown leaves its slot to the hint.
        var shown = Array.FindAll(HudParts, name => f.Ui.Hud.Transform.Find(name)!.GameObject.ActiveInHierarchy);
        var rects = Array.ConvertAll(shown, name => ScreenRect(f.Ui.Hud.Transform.Find(name)!));
        for (var i = 0; i < rects.Length; i++)
        {
            // Starting at i + 1 compares each pair once and never a part with itself.
            for (var j = i + 1; j < rects.Length; j++)
            {
                Assert.False(Overlap(rects[i], rects[j]), $"{shown[i]} overlaps {shown[j]}");
            }

            foreach (var (name, area) in Reserved)
            {
                Assert.False(Overlap(rects[i], area), $"{shown[i]} lies in the {name}");
            }
        }
    }

    [Fact]
    public void The_top_left_row_keeps_even_gaps_as_the_countdown_and_the_hint_come_and_go()
    {
        using var f = new GameplayFixture(author: c => Countdown(c, true)).Started();
        var hud = f.Ui.Hud.Transform;
        // Measures afresh on each call, while the variables below keep the positions from before
        // the countdown is toggled.
        Rect Of(string name) => ScreenRect(hud.Find(name)!);

        var pause = Of("Pause Button");
        var timer = Of("Timer");
        var hint = Of("Hint Button");
        var gap = timer.XMin - pause.XMax;
        Assert.True(gap >= 20f, $"gap {gap}");
        Assert.Equal(gap, hint.XMin - timer.XMax, 2);

        f.Dialogues.Timer.SetActive(false);
        f.World.Step();
        // With the countdown hidden, the hint moves into its slot at the same distance from the
        // pause button.
        Assert.Equal(gap, Of("Hint Button").XMin - pause.XMax, 2);

        f.Dialogues.Timer.SetActive(true);
        f.World.Step();
        // The hint returns to its first position, so toggling leaves no drift.
        Assert.Equal(hint.XMin, Of("Hint Button").XMin, 2);
    }

    // Which reward lines a level leaves on the complete card, and whether Double stays.
    [Theory]
    [InlineData(false, 0, 0, new[] { "Pay Line" }, false)]
    [InlineData(true, 50, 0, new[] { "Pay Line", "Coins Line" }, true)]
    [InlineData(true, 0, 4, new[] { "Pay Line", "Gems Line" }, true)]
    [InlineData(true, 200, 5, new[] { "Pay Line", "Coins Line", "Gems Line" }, true)]
    public void The_complete_card_closes_up_around_the_lines_and_buttons_it_shows(bool rewarded, int coins, int gems, string[] lines, bool twice)
    {
        using var f = new GameplayFixture(author: c =>
        {
            // Level 6 is the one the fixture opens when no index is set.
            c.levels[6].isRewardBase = rewarded;
            c.levels[6].coinReward = coins;
            c.levels[6].gemReward = gems;
        }).Started();
        f.Dialogues.objectivePanel.SetActive(false);
        // Works out the level's reward before levelComplete shows the card, the order the other
        // reward tests here use too.
        f.Controller.checkLevelReward();
        f.Controller.levelComplete();
        f.World.Step();

        var card = f.Dialogues.LevelComplete.Transform.Find("Card")!;
        var bounds = ScreenRect(card);
        var shown = new List<Rect>();
        // Listed from top to bottom, so each entry in shown lies below the one before it.
        foreach (var name in new[] { "Pay Line", "Coins Line", "Gems Line" })
        {
            var line = card.Find(name)!;
            Assert.Equal(Array.IndexOf(lines, name) >= 0, line.GameObject.ActiveSelf);
            if (line.GameObject.ActiveSelf)
            {
                shown.Add(ScreenRect(line));
            }
        }

        Assert.Equal(twice, f.Dialogues.doubleRewardBtn.ActiveSelf);
        var next = ScreenRect(f.Ui.NextButton.Transform);
        var buttonsTop = next.YMin;

        // The lines sit as one evenly spaced block, centred on the card, clear of the dots and buttons.
        var dotsBottom = bounds.YMin + 250f;
        for (var i = 0; i < shown.Count; i++)
        {
            Assert.Equal(bounds.Center.X, shown[i].Center.X, 1);
            Assert.True(shown[i].YMin > dotsBottom && shown[i].YMax < buttonsTop - 20f, $"line {i} at {shown[i]}");
            if (i > 0)
            {
                // The first gap is the reference. At i = 1 it is compared with itself, so only the
                // row with three lines tests the spacing.
                Assert.Equal(shown[1].YMin - shown[0].YMax, shown[i].YMin - shown[i - 1].YMax, 2);
            }
        }

        // Next alone is centred; with Double beside it the pair is.
        if (twice)
        {
            var pair = ScreenRect(f.Ui.DoubleRewardButton.Transform);
            // Double stands to the left of Next, so the pair's centre is halfway between Double's
            // left edge and Next's right edge.
            Assert.Equal(bounds.Center.X, (pair.XMin + next.XMax) * 0.5f, 1);
            Assert.False(Overlap(pair, next));
        }
        else
        {
            Assert.Equal(bounds.Center.X, next.Center.X, 1);
        }
    }

    [Fact]
    public void Every_panel_keeps_its_parts_inside_its_card_and_apart()
    {
        using var f = new GameplayFixture().Started();
        var panels = f.Ui.Panels.Transform;
        for (var p = 0; p < panels.ChildCount; p++)
        {
            // Panels without a child named Card have no bounds to check against and are passed
            // over.
            if (panels.GetChild(p).Find("Card") is not { } card)
            {
                continue;
            }

            PartsApart(panels.GetChild(p).Name, card, ScreenRect(card));
        }
    }

    // A card's parts stay inside it and apart; a part as big as the card is one view of it (shown
    // one at a time), whose parts are checked among themselves; a coin pile flies over the rest.
    private static void PartsApart(string panel, Transform holder, Rect bounds)
    {
        var parts = new List<Transform>();
        for (var i = 0; i < holder.ChildCount; i++)
        {
            var child = holder.GetChild(i);
            var rect = ScreenRect(child);
            // Skipped before the size test, so the pile is neither checked nor searched for parts
            // of its own.
            if (child.GameObject.Name == "Pile Of Coins")
            {
                continue;
            }

            // Within one pixel in both directions counts as the card's size. Such a view would
            // overlap every other view, so it is left out of parts and its children are checked
            // against the same bounds.
            if (MathF.Abs(rect.Width - bounds.Width) < 1f && MathF.Abs(rect.Height - bounds.Height) < 1f)
            {
                PartsApart(panel + "/" + child.GameObject.Name, child, bounds);
                continue;
            }

            parts.Add(child);
        }

        for (var i = 0; i < parts.Count; i++)
        {
            var part = ScreenRect(parts[i]);
            // Runs once all children are sorted, so only real parts are compared, never a
            // full-size view.
            Assert.True(Inside(part, bounds), $"{panel}: {parts[i].GameObject.Name} leaves the card");
            for (var j = i + 1; j < parts.Count; j++)
            {
                Assert.False(Overlap(part, ScreenRect(parts[j])), $"{panel}: {parts[i].GameObject.Name} overlaps {parts[j].GameObject.Name}");
            }
        }
    }

    [Fact]
    public void Collecting_on_the_multiplier_screen_pays_the_offer_with_the_coin_fly_and_the_complete_panel_shows_it()
    {
        using var f = new GameplayFixture(
            before: () =>
            {
                // Both mode indices point at level 1, the level whose reward is authored below.
                GR_SaveData.instance.CareerMode_CurrentLevel = 1;
                GR_SaveData.instance.ClassingMode_CurrentLevel = 1;
            },
            author: c =>
            {
                c.levels[1].isRewardBase = true;
                c.levels[1].coinReward = 50;
            }).Started();
        f.Dialogues.objectivePanel.SetActive(false);

        f.Controller.Spinner();
        Assert.True(f.Ui.spinner_1.ActiveSelf);
        f.World.RunSeconds(0.1f);
        // A tenth of a second in, the offer is twice the level's 50 coins.
        Assert.Equal("100", f.Ui.spinner2.Value);

        f.World.Click(f.Ui.CollectButton.GameObject);
        // Waits just past the pay time before reading the balance, then the continue time before
        // pressing Continue.
        f.World.RunSeconds(CoinReward.PaySeconds + 0.1f);
        Assert.Equal(100, GameplayFixture.Save.Coins);
        f.World.RunSeconds(CoinReward.ContinueSeconds);
        f.World.Click(f.Ui.PaymentContinueButton.GameObject);

        Assert.False(f.Ui.spinner_1.ActiveSelf);
        Assert.True(f.Dialogues.LevelComplete.ActiveSelf);
        Assert.Equal("100", f.Dialogues.levelCompleteReward.Value);
        Assert.False(f.Dialogues.gameCompleteRewardGemsObj.ActiveSelf);
        // Still 100: going on to the complete panel does not add the level's own 50 to the
        // collected offer.
        Assert.Equal(100, GameplayFixture.Save.Coins);
    }

    [Fact]
    public void The_double_button_pays_again_after_a_watched_video_and_does_nothing_without_an_ad_handler()
    {
        // Both worlds use the same 25-coin level, so they differ only in whether an ad handler
        // exists.
        static void Author(GR_GameController c)
        {
            c.levels[6].isRewardBase = true;
            c.levels[6].coinReward = 25;
        }

        using var plain = new GameplayFixture(author: Author).Started();
        plain.Dialogues.objectivePanel.SetActive(false);
        plain.Controller.checkLevelReward();
        plain.Controller.levelComplete();
        plain.World.Click(plain.Ui.DoubleRewardButton.GameObject);
        // With no ad to watch, the button stays and the balance keeps the single 25.
        Assert.True(plain.Dialogues.doubleRewardBtn.ActiveSelf);
        Assert.Equal(25, GameplayFixture.Save.Coins);

        using var f = new GameplayFixture(author: Author, ads: true).Started();
        f.Dialogues.objectivePanel.SetActive(false);
        f.Controller.checkLevelReward();
        f.Controller.levelComplete();

        // The complete panel brings its interstitial first; the player closes it, then doubles.
        Assert.Equal(1, f.Count(AdRequestKind.Show, AdFormat.Interstitial));
        f.World.RunSeconds(2.2f);
        f.World.Click(GameObject.Find("Close")!);
        f.World.RunFrames(2);
        f.World.Click(f.Ui.DoubleRewardButton.GameObject);
        Assert.Equal(1, f.Count(AdRequestKind.Show, AdFormat.Rewarded));
        f.World.RunSeconds(2.2f);
        // The rewarded ad may offer either button, so Continue is taken when there is no Close.
        f.World.Click((GameObject.Find("Close") ?? GameObject.Find("Continue"))!);
        f.World.RunFrames(2);

        Assert.Equal("50", f.Dialogues.levelCompleteReward.Value);
        // 25 for the level and 25 for the video. The 25 paid in the first world is not part of
        // this balance.
        Assert.Equal(50, GameplayFixture.Save.Coins);
        Assert.False(f.Dialogues.doubleRewardBtn.ActiveSelf);
    }

    [Fact]
    public void The_hint_asks_for_an_interstitial_and_comes_back_after_six_seconds_and_the_ad_note_after_four()
    {
        using var f = new GameplayFixture(ads: true).Started();
        f.World.Click(f.Ui.ObjectiveOkButton.GameObject);
        // Waits slightly longer than the ads' latency before the hint asks for one.
        f.World.RunSeconds(AdsFixture.Latency + 0.1f);

        f.World.Click(f.Ui.HintButton.GameObject);
        Assert.False(f.Ui.Hint_btn.ActiveSelf);
        Assert.Equal(1, f.Count(AdRequestKind.Show, AdFormat.Interstitial));
        Assert.Equal(Keys.Done, f.Store.GetInt(Keys.LoadInterstitialAd, 0));
        // The app is paused while the interstitial is up, so it is closed before the delays below
        // are timed.
        f.World.Click(GameObject.Find("Close")!);

        f.Controller.requestad();
        // 3.9 s and then 4.1 s bracket the note's four-second delay.
        f.World.RunSeconds(3.9f);
        Assert.False(f.Ui.requestads.ActiveSelf);
        f.World.RunSeconds(0.2f);
        Assert.True(f.Ui.requestads.ActiveSelf);
        // Now 6.1 s since the ad closed, just past the hint's six seconds.
        f.World.RunSeconds(2f);
        Assert.True(f.Ui.Hint_btn.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hint_swells_the_now_card_at_once_without_an_ad_or_once_its_ad_has_closed(bool ads)
    {
        using var f = new GameplayFixture(ads: ads).Started();
        f.World.Click(f.Ui.ObjectiveOkButton.GameObject);
        f.World.RunSeconds(AdsFixture.Latency + 0.1f);
        var strip = f.Ui.Hud.Transform.Find("Objective Strip")!;
        var pulse = strip.GetComponent<HintPulse>()!;
        // The hint reaches the card through its Pulses list, so the card's pulse has to be in it.
        Assert.Contains(pulse, f.Ui.Hint.Pulses);

        f.World.Click(f.Ui.HintButton.GameObject);
        f.World.RunSeconds(0.3f);
        // After 0.3 s the card pulses only if no ad came up. With one, the pulse waits for the
        // close.
        Assert.Equal(!ads, pulse.Pulsing);
        if (ads)
        {
            Assert.Equal(1f, strip.LocalScale.X);
            f.World.Click(GameObject.Find("Close")!);
            f.World.RunSeconds(0.3f);
            Assert.True(pulse.Pulsing);
        }

        Assert.True(strip.LocalScale.X > 1.01f, $"scale {strip.LocalScale.X}");
        // 0.3 s of the pulse have already passed, so a further full length carries it past its end
        // and the scale is back at exactly 1.
        f.World.RunSeconds(pulse.Seconds);
        Assert.False(pulse.Pulsing);
        Assert.Equal(1f, strip.LocalScale.X);
    }

    // The fixture opens level index 6.
    private static void Countdown(GR_GameController c, bool timed)
    {
        // The flag decides whether the level counts down. The timed case gets one minute, and the
        // other has its minutes cleared as well.
        c.levels[6].isTimeBased = timed;
        c.levels[6].Minutes = timed ? 1 : 0;
    }

    /// <summary>
    /// The cast throws for an object without a RectTransform, so pass only UI parts.
    /// </summary>
    private static Rect ScreenRect(Transform t) => ((RectTransform)t).GetScreenRect();

    /// <summary>
    /// The comparisons are strict, so parts that merely touch do not overlap: one ending at x = 640
    /// and one starting there are apart.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;

    /// <summary>
    /// Allows half a pixel on each side, so rounding in the layout does not count as leaving the
    /// card.
    /// </summary>
    private static bool Inside(Rect part, Rect card) =>
        part.XMin >= card.XMin - 0.5f && part.XMax <= card.XMax + 0.5f && part.YMin >= card.YMin - 0.5f && part.YMax <= card.YMax + 0.5f;
}
