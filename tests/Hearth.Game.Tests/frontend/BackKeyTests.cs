/*
 * Presses the back key on the main menu, the mother selection, the level selection and a running
 * level, and compares what shows afterwards with the expected state. Each test builds its fixture,
 * picks a device profile, opens the named dialogue, clears the list of opened scenes and then
 * calls Press, so that list holds only what the press itself caused. In the menu and level tests
 * the outcome is read back as a name by a chain of checks ordered from the top layer down. The
 * case names are plain strings shared by the row tables, the switches and those chains, so a new
 * or renamed case must be spelled alike in all of them.
 */
using Hearth.Engine.App;
using Hearth.Engine.Input;
using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;
using Hearth.Engine.Storage;
using Hearth.Engine.Testing;
using Hearth.Game.Tests.core;
using Hearth.Sdk.Mediation;

namespace Hearth.Game.Tests.frontend;

/// <summary>
/// Back on the phone and Escape on the desktop, per screen and open dialogue: the top-most dialogue
/// closes first, then the screen goes back one step, and only the bare main menu asks to exit.
/// </summary>
public class BackKeyTests
{
    /// <summary>
    /// The row tables below are repeated for each name here, which gives 2 x 6 = 12 menu cases and
    /// 2 x 9 = 18 level cases.
    /// </summary>
    private static readonly string[] Devices = ["desktop", "android-phone"];

    // Holding the key for several frames is still one press.
    private static void Press(TestWorld t)
    {
        // A handler that reacted to the held key rather than to the press would act again within
        // these eight frames, for example closing the wheel's prize and then the wheel as well.
        // The last step lets the world see the release before the test looks at the result.
        t.World.Input.SetKey(Key.Escape, true);
        t.RunFrames(8);
        t.World.Input.SetKey(Key.Escape, false);
        t.Step();
    }

    /// <summary>
    /// The ! claims that the name is a known one, so an entry added to Devices must be a name that
    /// FromName resolves.
    /// </summary>
    private static void UseDevice(TestWorld t, string device) => t.World.App.Profile = DeviceProfile.FromName(device)!;

    /// <summary>
    /// Each row pairs what is open before the press with what shows after it. "wheel prize" to
    /// "wheel" is the stacked case, where one press may remove only the top layer, and "exit" to
    /// "nothing" shows that a second back on the exit question withdraws it.
    /// </summary>
    public static TheoryData<string, string, string> MenuCases()
    {
        (string Open, string After)[] rows =
        [
            ("nothing", "exit"),
            ("exit", "nothing"),
            ("settings", "nothing"),
            ("bonus popup", "nothing"),
            ("wheel", "nothing"),
            ("wheel prize", "wheel"),
        ];
        var data = new TheoryData<string, string, string>();
        foreach (var device in Devices)
        {
            foreach (var (open, after) in rows)
            {
                data.Add(device, open, after);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(MenuCases))]
    public void On_the_main_menu_back_closes_the_top_dialogue_and_only_the_bare_menu_asks_to_exit(string device, string open, string after)
    {
        using var f = new MenuFixture(withAds: false);
        var t = f.World;
        UseDevice(t, device);
        var menu = f.Menu;
        // The prize is looked up while the wheel is still closed, so the search has to include
        // inactive objects.
        var prize = FindInactive(menu.Spin_AndWin, "Celebration");
        // "nothing" has no case on purpose of the table: the switch falls through and the press
        // meets the bare menu.
        switch (open)
        {
            case "exit":
                f.Click("Exit");
                break;
            case "settings":
                f.Click("Settings");
                break;
            case "bonus popup":
                menu.rewardDonePopup.SetActive(true);
                break;
            case "wheel":
                f.Click("Spin");
                break;
            case "wheel prize":
                f.Click("Spin");
                prize.SetActive(true);
                break;
        }

        t.Step();
        f.Opened.Clear();
        Press(t);

        // The prize is checked before the wheel because it sits inside it. With the wheel first, a
        // prize that wrongly stayed open would be reported as "wheel" and the case would pass.
        // ActiveInHierarchy is used for the prize since its own flag can stay set when the wheel
        // around it closes.
        var shown = menu.ExitDialogue.ActiveSelf ? "exit"
            : prize.ActiveInHierarchy ? "wheel prize"
            : menu.Spin_AndWin.ActiveSelf ? "wheel"
            : menu.SettingDialogue.ActiveSelf ? "settings"
            : menu.rewardDonePopup.ActiveSelf ? "bonus popup"
            : "nothing";
        Assert.Equal(after, shown);
        // The menu's camera object has to be on for the bare menu and under the exit question. Of
        // the rows above only "wheel prize" ends elsewhere, on the wheel, and there the camera
        // must be off.
        Assert.Equal(after is "nothing" or "exit", menu.Camera.ActiveSelf);
        Assert.Empty(f.Opened);
    }

    [Theory]
    [InlineData("desktop", "nothing", SceneFlow.FakeLoading, "GR_MainMenu")]
    [InlineData("android-phone", "nothing", SceneFlow.FakeLoading, "GR_MainMenu")]
    [InlineData("android-phone", "not enough coins", null, null)]
    public void On_the_mother_selection_back_closes_the_coin_panel_first_then_returns_to_the_menu(string device, string open, string? opened, string? target)
    {
        using var s = new SelectionScreen();
        UseDevice(s.World, device);
        var selection = s.Open();
        if (open == "not enough coins")
        {
            selection.panal!.SetActive(true);
        }

        s.Scenes.Opened.Clear();
        Press(s.World);

        Assert.False(selection.panal!.ActiveSelf);
        // A null in the row means that no scene may open: the press that closes the coin panel
        // must not also leave the screen. The check below then expects no stored target, because
        // the key falls back to an empty string.
        Assert.Equal(opened is null ? [] : [opened], s.Scenes.Opened);
        Assert.Equal(target ?? "", s.Store.GetString(Keys.SceneName, ""));
    }

    [Theory]
    [InlineData("desktop", "modes", true)]
    [InlineData("android-phone", "modes", true)]
    [InlineData("desktop", "levels", false)]
    [InlineData("android-phone", "levels", false)]
    public void On_the_level_selection_back_leaves_the_levels_for_the_modes_then_the_screen(string device, string open, bool leaves)
    {
        using var f = new SelectionFixture(withAds: false);
        UseDevice(f.World, device);
        if (open == "levels")
        {
            // This moves the screen on to its level panel; without it the list of modes is
            // showing.
            f.Screen.playMode(0);
        }

        f.World.Step();
        f.Scenes.Opened.Clear();
        Press(f.World);

        Assert.Equal(leaves, f.Scenes.Opened.Contains(SceneFlow.FakeLoading));
        // The previous scene is stored as the text of its enum value. When the press only goes
        // from levels to modes, the key must still be unset.
        Assert.Equal(leaves ? f.Screen.PreviousScene.ToString() : "", KeyValueStore.GetString(Keys.SceneName, ""));
        if (!leaves)
        {
            Assert.True(f.Screen.ModeSelection.ActiveSelf);
            Assert.False(f.Screen.LevelSelection.ActiveSelf);
        }
    }

    /// <summary>
    /// Back closes the intro, the pause menu, the item panel and the rating prompt, but does
    /// nothing on a finished level or under an ad. "rate us" ends on "level complete" because only
    /// the prompt above the end screen goes, and "ad over pause" stays paused because the press
    /// must not reach the menu beneath the ad.
    /// </summary>
    public static TheoryData<string, string, string> LevelCases()
    {
        (string Open, string After)[] rows =
        [
            ("intro", "playing"),
            ("nothing", "paused"),
            ("pause", "playing"),
            ("item panel", "playing"),
            ("rate us", "level complete"),
            ("level complete", "level complete"),
            ("level failed", "level failed"),
            ("ad over pause", "paused"),
            ("finale", "menu"),
        ];
        var data = new TheoryData<string, string, string>();
        foreach (var device in Devices)
        {
            foreach (var (open, after) in rows)
            {
                data.Add(device, open, after);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(LevelCases))]
    public void In_a_level_back_closes_the_top_panel_or_pauses_and_never_reaches_under_an_ad_or_a_level_end(string device, string open, string after)
    {
        // The save and the authored change both use level index 2, so the level being played has a
        // one-minute countdown. The last check of this test reads that countdown to see whether
        // play has resumed.
        using var f = new GameplayFixture(ads: open == "ad over pause", before: () => GR_SaveData.instance.CareerMode_CurrentLevel = 2, author: c =>
        {
            c.levels[2].isTimeBased = true;
            c.levels[2].Minutes = 1;
        });
        var t = f.World;
        UseDevice(t, device);
        f.Started();
        var d = f.Dialogues;
        GameObject? prompt = null;
        // The objective panel is open when the level starts. "intro" leaves it up for the back key
        // to close, and the other cases dismiss it first so that it does not take the press.
        if (open != "intro")
        {
            f.World.Click(f.Ui.ObjectiveOkButton.GameObject);
        }

        switch (open)
        {
            case "pause":
                f.Controller.gamePause();
                break;
            case "item panel":
                f.Controller.select_penal();
                break;
            case "rate us":
                d.LevelComplete.SetActive(true);
                t.World.Build(() => prompt = RateUsPrompt.Build().rateUsObject);
                t.Step();
                prompt!.SetActive(true);
                // The scale is neither 0 nor 1, so the check for 1 further down can pass only if
                // the scale is set again after this point.
                Time.TimeScale = 0.3f;
                break;
            case "level complete":
                d.LevelComplete.SetActive(true);
                break;
            case "level failed":
                d.LevelFailed.SetActive(true);
                break;
            case "ad over pause":
                f.Controller.gamePause();
                MaxSDK_Handler.Live!.ShowInterstitial();
                break;
            case "finale":
                d.LevelComplete.SetActive(true);
                // The index is moved to 9 before NextBtn, so the press meets what NextBtn shows at
                // that index. Scenes opened by NextBtn itself are cleared before the press and do
                // not count.
                GR_SaveData.instance.CareerMode_CurrentLevel = 9;
                f.Controller.NextBtn();
                break;
        }

        t.Step();
        // This confirms before the press that an ad is up in its own case and in no other. The
        // same check after the press shows that back did not dismiss it.
        var adUp = AdMediation.Of(t.World).IsShowingFullScreen;
        Assert.Equal(open == "ad over pause", adUp);
        f.Opened.Clear();
        Press(t);

        // The scene change is read first because the finale case has switched LevelComplete on,
        // and a dialogue still active there would otherwise hide the fact that the level was left.
        var shown = f.Opened.Contains(SceneFlow.FakeLoading) ? "menu"
            : d.LevelFailed.ActiveSelf ? "level failed"
            : d.LevelComplete.ActiveSelf ? "level complete"
            : d.PauseMenu.ActiveSelf ? "paused"
            : "playing";
        Assert.Equal(after, shown);
        Assert.False(d.objectivePanel.ActiveSelf);
        // The item's card is the panel a player sees; the level that shows it closes its layer itself.
        Assert.False(f.Ui.ItemCard.ActiveInHierarchy);
        // Time may stand still only while the pause menu shows. Closing the pause menu, for
        // example, has to bring the scale from 0 back to 1.
        Assert.Equal(after == "paused" ? 0f : 1f, Time.TimeScale);
        Assert.Equal(open == "ad over pause", AdMediation.Of(t.World).IsShowingFullScreen);
        if (prompt is not null)
        {
            Assert.False(prompt.ActiveSelf);
        }

        if (after == "menu")
        {
            Assert.Equal(nameof(Scenes.GR_MainMenu), KeyValueStore.GetString(Keys.SceneName, ""));
        }

        // The countdown runs once the intro has gone, however it went.
        if (after == "playing")
        {
            var before = d.Timer_txt.Value;
            // 1.1 seconds spans a whole second, so even a label that shows whole seconds has to
            // change.
            t.RunSeconds(1.1f);
            Assert.NotEqual(before, d.Timer_txt.Value);
        }
    }

    /// <summary>
    /// Returns the first child with the name, active or not. A missing name throws with both names
    /// in the message, so a renamed object fails here and not later as a null reference.
    /// </summary>
    private static GameObject FindInactive(GameObject root, string name)
    {
        foreach (var child in root.GetComponentsInChildren<Hearth.Engine.Objects.Transform>(includeInactive: true))
        {
            if (child.GameObject.Name == name)
            {
                return child.GameObject;
            }
        }

        throw new InvalidOperationException($"'{root.Name}' has no '{name}'.");
    }
}
