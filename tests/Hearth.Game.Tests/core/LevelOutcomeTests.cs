/*
 * Covers what happens once a level ends: unlocking and payment, reward wheel, reward doubling, the
 * way on to the next level, restart, menu and the item panel. The tests put level indexes into the
 * GR_SaveData singleton and unlock counts into the fixture's store, call the controller or click
 * its buttons, and read back balances, panels and the scene name stored for the fake loading
 * screen. Indexes count from 0 while the stored unlock count runs one ahead, and the expected
 * numbers depend on that offset. Some tests set the index before the start, because the start
 * keeps only the chosen level; others change it afterwards to steer a single call.
 */
using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;
using Hearth.Engine.Testing;
using Hearth.Engine.UI.Query;

namespace Hearth.Game.Tests.core;

public class LevelOutcomeTests
{
    /// <summary>
    /// Starts a fixture on the given level. Both saved indexes get the same value before the start,
    /// so the helper also works when a caller passes Classic mode, where the classic index picks
    /// the level that survives.
    /// </summary>
    private static GameplayFixture Career(int index, Action<GR_GameController>? author = null, string mode = GameModes.CareerMode) =>
        new GameplayFixture(mode: mode, author: author, before: () =>
        {
            GR_SaveData.instance.CareerMode_CurrentLevel = index;
            GR_SaveData.instance.ClassingMode_CurrentLevel = index;
        }).Started();

    /// <summary>
    /// A level is the highest unlocked one when the stored count equals index + 1. Index 2 with 3
    /// stored therefore moves to 4, while index 2 with 4 stored is a replay and stays at 4. Index 5
    /// with 3 stored lies beyond the unlocked range and must leave the count at 3. The 200 coins
    /// are paid in all these cases.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 4)]
    [InlineData(2, 4, 4)]
    [InlineData(9, 10, 11)]
    [InlineData(0, 1, 2)]
    [InlineData(5, 3, 3)]
    public void Completing_the_highest_unlocked_level_unlocks_the_next_and_always_pays_200(int index, int stored, int expected)
    {
        using var f = Career(index);
        f.Store.SetInt(Keys.CareerModeLevel, stored);

        f.Controller.levelCompleted();
        // Switching the cutscene off by hand exposes a second completion: if the repeated call ran
        // through again, the cutscene would be active once more and the balance would read 400
        // instead of 200.
        f.Controller.levels[index].EndCutscene!.SetActive(false);

        // Walking back into the last checkpoint completes nothing more.
        f.Controller.levelCompleted();

        Assert.Equal(expected, f.Store.GetInt(Keys.CareerModeLevel, 1));
        Assert.Equal(200, GameplayFixture.Save.Coins);
        Assert.False(f.Controller.levels[index].EndCutscene!.ActiveSelf);
        f.Controller.levels[index].EndCutscene!.SetActive(true);
        Assert.True(f.Controller.TimerPaused);
        Assert.True(f.Controller.levels[index].EndCutscene!.ActiveSelf);
        Assert.Empty(f.World.Errors);
    }

    [Fact]
    public void In_the_kitchen_the_end_cutscene_of_the_classic_level_plays_when_the_career_level_is_gone()
    {
        // The two indexes differ on purpose. Classic level 1 is the one being played, so looking
        // up the cutscene by the career index would lead to level 6, which the start has removed.
        using var f = new GameplayFixture(mode: GameModes.ClassicMode, before: () =>
        {
            GR_SaveData.instance.CareerMode_CurrentLevel = 6;
            GR_SaveData.instance.ClassingMode_CurrentLevel = 1;
        }).Started();
        // Destruction is complete only after a step, so without this the career level could still
        // be there and the case would not be tested.
        f.World.Step();
        // Two stored makes index 1 the highest unlocked classic level, which is why the completion
        // raises the count to 3.
        f.Store.SetInt(Keys.ClassicModeLevel, 2);

        f.Controller.levelCompleted();

        Assert.True(f.Controller.levels[1].EndCutscene!.ActiveSelf);
        Assert.Equal(3, f.Store.GetInt(Keys.ClassicModeLevel, 1));
        Assert.Empty(f.World.Errors);
    }

    /// <summary>
    /// Mode_1 goes by the career index and Mode_2 by the classic one. Among the tried values only
    /// 10 opens spinner, while 6, 7, 8 and 12 open spinner_1. The row with career 1 and classic 10
    /// shows that Mode_2 ignores the career index. With neither flag set, no wheel opens.
    /// </summary>
    [Theory]
    [InlineData(true, false, 10, 0, "spinner")]
    [InlineData(true, false, 12, 0, "spinner_1")]
    [InlineData(true, false, 7, 0, "spinner_1")]
    [InlineData(false, true, 0, 6, "spinner_1")]
    [InlineData(false, true, 0, 8, "spinner_1")]
    [InlineData(false, true, 1, 10, "spinner")]
    [InlineData(true, true, 1, 0, "spinner_1")]
    [InlineData(false, false, 0, 0, "")]
    public void The_reward_wheel_and_its_text_follow_the_scene_flags_and_the_level_index(bool mode1, bool mode2, int career, int classic, string wheel)
    {
        using var f = new GameplayFixture(author: c =>
        {
            c.Mode_1 = mode1;
            c.Mode_2 = mode2;
        }).Started();
        // Set after the start, so Spinner and givereward have to read the indexes at the moment
        // they are called.
        GR_SaveData.instance.CareerMode_CurrentLevel = career;
        GR_SaveData.instance.ClassingMode_CurrentLevel = classic;
        var before = f.Ui.myReward.Value;

        f.Controller.Spinner();
        f.Controller.givereward();

        Assert.Equal(wheel == "spinner", f.Ui.spinner.ActiveSelf);
        Assert.Equal(wheel == "spinner_1", f.Ui.spinner_1.ActiveSelf);
        // The names are shifted by one: the wheel called spinner pays out the text of spinner1,
        // and spinner_1 that of spinner2. Without a wheel the reward text must keep the value it
        // had before the calls.
        var expected = wheel switch
        {
            "spinner" => f.Ui.spinner1.Value,
            "spinner_1" => f.Ui.spinner2.Value,
            _ => before,
        };
        Assert.Equal(expected, f.Ui.myReward.Value);
    }

    /// <summary>
    /// A zero amount hides its own line only, so 80 coins and 0 gems show the coin line alone. When
    /// isRewardBase is false, the authored 50 coins and 5 gems are neither paid nor shown, and the
    /// double button stays hidden.
    /// </summary>
    [Theory]
    [InlineData(true, 80, 0, 80, 0, true, false)]
    [InlineData(true, 200, 5, 200, 5, true, true)]
    [InlineData(true, 0, 3, 0, 3, false, true)]
    [InlineData(false, 50, 5, 0, 0, false, false)]
    public void The_level_reward_pays_and_shows_only_what_the_level_grants(bool rewardBased, int coins, int gems, int paidCoins, int paidGems, bool coinLine, bool gemLine)
    {
        using var f = Career(1, c =>
        {
            c.levels[1].isRewardBase = rewardBased;
            c.levels[1].coinReward = coins;
            c.levels[1].gemReward = gems;
        });

        // Called without a completion before it, so the balance holds the level's own reward
        // alone. The flat 200 is added by levelCompleted further down, which takes the first row
        // from 80 to 280.
        f.Controller.checkLevelReward();

        Assert.Equal(paidCoins, GameplayFixture.Save.Coins);
        Assert.Equal(paidGems, GameplayFixture.Save.Gems);
        Assert.Equal(coinLine, f.Dialogues.gameCompleteRewardCoinsObj.ActiveSelf);
        Assert.Equal(gemLine, f.Dialogues.gameCompleteRewardGemsObj.ActiveSelf);
        Assert.Equal(rewardBased, f.Dialogues.doubleRewardBtn.ActiveSelf);
        if (coinLine)
        {
            Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), f.Dialogues.levelCompleteReward.Value);
        }

        // The completion pays its 200 whatever the level's own reward.
        f.Controller.levelCompleted();
        Assert.Equal(paidCoins + 200, GameplayFixture.Save.Coins);
    }

    /// <summary>
    /// The 400 coins are 200 from the payment and another 200 from the doubling. The 5 gems are
    /// left out both times because levelCompleteGem is null, and that missing text must not stop
    /// the coins from being paid.
    /// </summary>
    [Fact]
    public void Without_a_gem_text_the_gem_reward_is_skipped_on_payment_and_on_doubling()
    {
        using var f = Career(9, c =>
        {
            c.levels[9].isRewardBase = true;
            c.levels[9].coinReward = 200;
            c.levels[9].gemReward = 5;
            c.Game_Elements.levelCompleteGem = null;
        });

        f.Controller.checkLevelReward();
        f.Controller.doubleTheReward();

        Assert.Equal(400, GameplayFixture.Save.Coins);
        Assert.Equal(0, GameplayFixture.Save.Gems);
    }

    /// <summary>
    /// Nothing is paid before the doubling, so the balance shows just what the doubling adds. For
    /// 80 coins and 5 gems the texts read 160 and 10, while 80 and 5 are paid, since the first half
    /// is the business of checkLevelReward.
    /// </summary>
    [Theory]
    [InlineData(25, 0, "50", "0", 25, 0)]
    [InlineData(80, 5, "160", "10", 80, 5)]
    [InlineData(7, 3, "14", "6", 7, 3)]
    public void Doubling_shows_twice_the_reward_pays_the_difference_and_hides_the_button(int coins, int gems, string shownCoins, string shownGems, int paidCoins, int paidGems)
    {
        using var f = Career(3, c =>
        {
            c.levels[3].coinReward = coins;
            c.levels[3].gemReward = gems;
        });

        f.Controller.doubleTheReward();

        Assert.Equal(shownCoins, f.Dialogues.levelCompleteReward.Value);
        Assert.Equal(shownGems, f.Dialogues.levelCompleteGem!.Value);
        Assert.Equal(paidCoins, GameplayFixture.Save.Coins);
        Assert.Equal(paidGems, GameplayFixture.Save.Gems);
        Assert.False(f.Dialogues.doubleRewardBtn.ActiveSelf);
    }

    /// <summary>
    /// The amount paid is (factor - 1) times the reward: at factor 4 a reward of 30 shows 120 and
    /// pays 90. No gems are paid.
    /// </summary>
    [Theory]
    [InlineData(2, 30, "60", 30)]
    [InlineData(3, 30, "90", 60)]
    [InlineData(4, 30, "120", 90)]
    [InlineData(4, 7, "28", 21)]
    public void The_multipliers_work_on_the_career_level_whatever_the_mode_and_pay_what_they_add(int factor, int reward, string shown, int paid)
    {
        // Classic mode runs with both indexes at 6, so the career lookup made by the multipliers
        // lands on the level that is still there.
        using var f = new GameplayFixture(mode: GameModes.ClassicMode, author: c => c.levels[6].coinReward = reward, before: () =>
        {
            GR_SaveData.instance.CareerMode_CurrentLevel = 6;
            GR_SaveData.instance.ClassingMode_CurrentLevel = 6;
        }).Started();
        Action multiply = factor switch
        {
            2 => f.Controller.doubleTheReward2,
            3 => f.Controller.doubleTheReward3,
            _ => f.Controller.doubleTheReward4,
        };

        multiply();

        // The product is written back into the level's own coinReward, so code reading that field
        // afterwards sees the multiplied amount. Unlike doubleTheReward, these methods leave the
        // double button visible.
        Assert.Equal(factor * reward, f.Controller.levels[6].coinReward);
        Assert.Equal(shown, f.Dialogues.levelCompleteReward.Value);
        Assert.Equal(paid, GameplayFixture.Save.Coins);
        Assert.Equal(0, GameplayFixture.Save.Gems);
        Assert.True(f.Dialogues.doubleRewardBtn.ActiveSelf);
    }

    /// <summary>
    /// Next moves to index + 1 whether or not later levels are already open: index 2 gives 3 with 4
    /// stored and with 10 stored. playableLevels limits this, so with one playable level index 0
    /// leads back to 0 even though 5 are stored.
    /// </summary>
    [Theory]
    [InlineData(2, 4, 10, 3)]
    [InlineData(0, 1, 10, 1)]
    [InlineData(8, 9, 10, 9)]
    [InlineData(2, 10, 10, 3)]
    [InlineData(8, 11, 10, 9)]
    [InlineData(0, 5, 1, 0)]
    public void Next_goes_on_to_the_following_level_through_the_fake_loading_screen(int index, int stored, int playable, int next)
    {
        using var f = Career(0, c => c.playableLevels = playable);
        GR_SaveData.instance.CareerMode_CurrentLevel = index;
        f.Store.SetInt(Keys.CareerModeLevel, stored);
        // Frozen beforehand so that the later check for 1 proves Next sets time running again.
        Time.TimeScale = 0f;

        f.Controller.NextBtn();
        f.World.Step();

        Assert.Equal(next, GR_SaveData.instance.CareerMode_CurrentLevel);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(GameplayFixture.SceneName, f.Store.GetString(Keys.SceneName, ""));
        Assert.Equal([SceneFlow.FakeLoading], f.Opened);
    }

    [Fact]
    public void Next_walks_the_career_days_one_by_one_to_the_tenth_then_the_finale_replays_one_of_the_first_nine()
    {
        using var f = Career(0);
        for (var day = 0; day < 9; day++)
        {
            // As the completion of that day leaves the count; from day 9 on every day is open.
            GR_SaveData.instance.CareerMode_CurrentLevel = day;
            f.Store.SetInt(Keys.CareerModeLevel, day + 2);
            // Cleared in each round, otherwise the name written by the previous round would
            // satisfy the check even if this call stored nothing.
            f.Store.SetString(Keys.SceneName, "");
            f.Controller.NextBtn();
            Assert.Equal(day + 1, GR_SaveData.instance.CareerMode_CurrentLevel);
            Assert.Equal(GameplayFixture.SceneName, f.Store.GetString(Keys.SceneName, ""));
        }

        // The loop has left the index at 9, the tenth day. With 11 stored, Next opens the finale
        // instead of a scene: the scene name stays empty, the index stays at 9 and the complete
        // panel is closed.
        f.Store.SetInt(Keys.CareerModeLevel, 11);
        f.Store.SetString(Keys.SceneName, "");
        f.Controller.NextBtn();

        Assert.True(GameObject.Find("Finale Panel") is { ActiveInHierarchy: true });
        Assert.True(UiQuery.FindVisibleText(f.World.World, CareerFinale.Heading, out _));
        Assert.Equal("", f.Store.GetString(Keys.SceneName, ""));
        Assert.Equal(9, GR_SaveData.instance.CareerMode_CurrentLevel);
        Assert.False(f.Dialogues.LevelComplete.ActiveSelf);

        var replay = UiQuery.FindButton(f.World.World, CareerFinale.Replay)!;
        var seen = new HashSet<int>();
        // The replay level is drawn at random, so the test collects results until all nine should
        // have appeared. With even draws, the chance of missing one in 300 tries is roughly 9 ×
        // (8/9)^300, which is negligible. The index goes back to 9 each time because a replay
        // overwrites it.
        for (var i = 0; i < 300; i++)
        {
            GR_SaveData.instance.CareerMode_CurrentLevel = 9;
            replay.OnClick.Invoke();
            seen.Add(GR_SaveData.instance.CareerMode_CurrentLevel);
        }

        Assert.Equal(Enumerable.Range(0, 9).ToHashSet(), seen);
        Assert.Equal(GameplayFixture.SceneName, f.Store.GetString(Keys.SceneName, ""));
        f.World.Step();
        Assert.Contains(SceneFlow.FakeLoading, f.Opened);
    }

    /// <summary>
    /// The stored count, 10 or 4, makes no difference here: index 9 is the last level, and from it
    /// Next draws one of the indexes 0 to 8.
    /// </summary>
    [Theory]
    [InlineData(9, 10)]
    [InlineData(9, 4)]
    public void In_the_kitchen_next_after_the_last_level_draws_from_the_first_nine_without_a_finale(int index, int stored)
    {
        using var f = Career(index, mode: GameModes.ClassicMode);
        f.Store.SetInt(Keys.ClassicModeLevel, stored);
        var seen = new HashSet<int>();

        for (var i = 0; i < 300; i++)
        {
            GR_SaveData.instance.ClassingMode_CurrentLevel = index;
            f.Controller.NextBtn();
            seen.Add(GR_SaveData.instance.ClassingMode_CurrentLevel);
        }

        Assert.Equal(Enumerable.Range(0, 9).ToHashSet(), seen);
        Assert.Null(GameObject.Find("Finale Panel"));
    }

    /// <summary>
    /// The restart half goes through the real buttons, the menu half calls the controller directly.
    /// Both must set the time scale back to 1, since a pause left at zero would freeze the next
    /// scene.
    /// </summary>
    [Fact]
    public void Restart_and_menu_leave_a_paused_level_through_the_fake_loading_screen()
    {
        using var f = Career(4);
        f.World.Click(f.Ui.ObjectiveOkButton.GameObject);
        f.World.Click(f.Ui.PauseButton.GameObject);
        f.World.Click(f.Ui.PauseRestartButton.GameObject);
        Assert.Equal(GameplayFixture.SceneName, f.Store.GetString(Keys.SceneName, ""));
        Assert.Equal(4, GR_SaveData.instance.CareerMode_CurrentLevel);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal([SceneFlow.FakeLoading], f.Opened);

        // Both fixtures live until the method ends, and the save singleton and the time scale are
        // static, so checks on the first run belong above this line.
        using var g = Career(4);
        g.Controller.gamePause();
        g.Controller.mainMenu();
        g.World.Step();
        Assert.Equal(nameof(Scenes.GR_MainMenu), g.Store.GetString(Keys.SceneName, ""));
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal([SceneFlow.FakeLoading], g.Opened);
    }

    [Theory]
    [InlineData("Restart", GameplayFixture.SceneName)]
    [InlineData("Menu", nameof(Scenes.GR_MainMenu))]
    public void The_complete_panel_leads_to_the_same_level_again_or_to_the_menu_and_puts_the_medium_rectangle_away(string button, string scene)
    {
        using var f = new GameplayFixture(ads: true).Started();
        f.World.Click(f.Ui.ObjectiveOkButton.GameObject);
        f.Controller.levelCompleted();
        f.Controller.levelComplete();
        f.World.RunSeconds(0.2f);
        f.World.Click(GameObject.Find("Close")!);
        f.World.RunFrames(2);
        // Counted after Close has been clicked, so the extra Hide can only come from the Restart
        // or Menu button pressed next.
        var hidden = f.Count(Hearth.Sdk.Mediation.AdRequestKind.Hide, Hearth.Sdk.Mediation.AdFormat.MediumRectangle);

        f.World.Click((button == "Restart" ? f.Ui.CompleteRestartButton : f.Ui.CompleteMenuButton).GameObject);
        Assert.Equal(scene, f.Store.GetString(Keys.SceneName, ""));
        Assert.Equal([SceneFlow.FakeLoading], f.Opened);
        Assert.Equal(hidden + 1, f.Count(Hearth.Sdk.Mediation.AdRequestKind.Hide, Hearth.Sdk.Mediation.AdFormat.MediumRectangle));

        // A level's end is left by its own buttons; the back key stays off them.
        Assert.Null(f.Ui.CompleteRestartButton.GetComponent<BackKeyAnswer>());
        Assert.Null(f.Ui.CompleteMenuButton.GetComponent<BackKeyAnswer>());
    }

    /// <summary>
    /// The scene flag decides which index counts: Mode_1 takes career level 5, Mode_2 classic level
    /// 2. Both indexes are set in each case and differ, so reading the wrong one would show the
    /// wrong item.
    /// </summary>
    [Theory]
    [InlineData(GameModes.CareerMode, true, false, 5)]
    [InlineData(GameModes.ClassicMode, false, true, 2)]
    public void The_item_panel_shows_the_item_of_the_flagged_level_and_turning_it_down_puts_it_away(string mode, bool mode1, bool mode2, int shownLevel)
    {
        using var f = new GameplayFixture(mode: mode, author: c =>
        {
            c.Mode_1 = mode1;
            c.Mode_2 = mode2;
        }, before: () =>
        {
            GR_SaveData.instance.CareerMode_CurrentLevel = 5;
            GR_SaveData.instance.ClassingMode_CurrentLevel = 2;
        }).Started();

        f.Controller.select_penal();
        f.World.Step();

        Assert.True(f.Ui.selected_penal.ActiveSelf);
        Assert.True(f.Controller.levels[shownLevel].Obj!.ActiveSelf);
        // The label counts from 1, so level index 5 reads "Item 6".
        Assert.Equal("Item " + (shownLevel + 1), f.Ui.SelectedObject.Obj!.Value);
        Assert.Equal("100", f.Ui.SelectedObject.Buycash!.Value);

        // No customisation spot was entered: the spot answers reach nothing.
        f.Controller.NoBtnClick();
        Assert.True(f.Ui.ItemCard.ActiveSelf);

        f.World.Click(f.Ui.ItemCloseButton.GameObject);
        Assert.False(f.Ui.ItemCard.ActiveSelf);
        Assert.False(f.Controller.levels[shownLevel].Obj!.ActiveSelf);
        Assert.Equal(0, GameplayFixture.Save.Coins);
    }
}
