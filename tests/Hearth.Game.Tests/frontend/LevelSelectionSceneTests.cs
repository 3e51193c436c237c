/*
 * Tests the authored level selection scene as a player meets it: its modes and balances, the way
 * through to gameplay, both back buttons and the layout. Buttons are found by their visible label
 * through Press and clicked through the world, so a label change breaks these tests. Choosing a
 * mode with levels leads to the level panel, choosing a level brings up Start, and Start goes
 * through the fake loading screen to the mode's scene. The last test checks positions only, once
 * for each panel.
 */
using Hearth.Engine.Objects;
using Hearth.Engine.Testing;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Query;

namespace Hearth.Game.Tests.frontend;

public class LevelSelectionSceneTests
{
    [Fact]
    public void The_scene_shows_the_four_modes_in_order_with_their_records_and_the_balance_chips()
    {
        // An uncommon balance, so that finding "1250" on screen can only mean the coin chip shows
        // the stored value.
        using var f = new SelectionFixture(seed: t => t.Store.SetInt(Keys.Coins, 1250));

        string[] labels = ["Mom's Day", "Kitchen", "Rush Hour", "Free Play"];
        string[] scenes = ["GR_Gameplay_Career", "GR_Gameplay_Classic", "GR_Gameplay_Stunt", "GR_Gameplay_Free"];
        var modes = f.Screen._ModeData;
        Assert.Equal(4, modes.Count);
        for (var i = 0; i < modes.Count; i++)
        {
            Assert.Equal(GameModes.Names[i], modes[i].modeName);
            Assert.Equal(scenes[i], modes[i].nextSceneName);
            Assert.Equal(i < 2, modes[i].levelBased);
            Assert.NotNull(UiQuery.FindButton(f.World.World, labels[i]));
        }

        Assert.Equal(Scenes.GR_MainMenu, f.Screen.PreviousScene);
        Assert.True(f.Screen.Locked);
        Assert.Equal(10, f.Screen.LevelButtons.Count);
        Assert.True(UiQuery.FindVisibleText(f.World.World, "1250", out _));
        Assert.Empty(f.World.Errors);
    }

    [Fact]
    public void Clicking_a_mode_a_level_and_start_opens_the_gameplay_scene_through_the_fake_loading_screen()
    {
        using var f = new SelectionFixture(seed: t => t.Store.SetInt(Keys.CareerModeLevel, 3));
        var world = f.World.World;

        // Rush Hour has no levels, so Start appears at once. Mom's Day has them, so Start must go
        // away again until a level is chosen.
        f.World.Click(Press(world, "Rush Hour"));
        Assert.True(f.Screen.Btn.ActiveSelf);
        f.World.Click(Press(world, "Mom's Day"));
        Assert.True(UiQuery.FindVisibleText(world, "Choose a Level", out _));
        Assert.False(f.Screen.Btn.ActiveSelf);
        // With a stored count of 3 only the buttons 1 to 3 are open, and a locked one is not found
        // as a button.
        Assert.Null(UiQuery.FindButton(world, "5"));

        f.World.Click(Press(world, "Kitchen"));
        // Read as mode index, first level bar, second level bar: Kitchen is mode 1, so only the
        // second bar shows.
        Assert.Equal((1, false, true), (f.Screen.levelSelectionID, f.Screen.levelBar[0].GameObject.ActiveSelf, f.Screen.levelBar[1].GameObject.ActiveSelf));
        f.World.Click(Press(world, "Mom's Day"));
        f.World.Click(Press(world, "3"));
        // The button labelled 3 stands for index 2.
        Assert.Equal(2, f.Data.CareerMode_CurrentLevel);
        f.World.Click(Press(world, "Start"));
        // Slightly longer than the five seconds the loading bar takes, so the gameplay scene is
        // open afterwards.
        f.World.RunSeconds(5.3f);

        Assert.Equal("GR_Gameplay_Career", f.World.Store.GetString(Keys.SceneName, ""));
        Assert.Equal([LevelSelectionBuilder.Name, SceneFlow.FakeLoading, CareerSceneBuilder.Name], f.Scenes.Opened);
        // Find returns the first level whose object is alive, so index 2 also means that the
        // objects of levels 0 and 1 are gone.
        Assert.Equal(2, GR_GameController.instance!.levels.IndexOf(GR_GameController.instance.levels.Find(l => l.LevelObject.IsAlive())!));
    }

    [Fact]
    public void The_level_panels_back_button_returns_to_the_modes_and_the_modes_back_button_leaves()
    {
        using var f = new SelectionFixture();
        var world = f.World.World;
        f.World.Click(Press(world, "Mom's Day"));
        // Choosing a level brings up Start, which gives the check after Back something to see
        // disappear.
        f.World.Click(Press(world, "1"));

        f.World.Click(Press(world, "Back"));
        Assert.True(UiQuery.FindVisibleText(world, "Choose a Mode", out _));
        Assert.False(f.Screen.Btn.ActiveSelf);

        // Both panels label their button "Back", so this press reaches the other one only because
        // the modes are showing now.
        f.World.Click(Press(world, "Back"));
        f.World.Step();
        Assert.Equal([LevelSelectionBuilder.Name, SceneFlow.FakeLoading], f.Scenes.Opened);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_two_buttons_overlap_and_none_sits_in_the_banner_strips(bool levelPanel)
    {
        // All ten levels are opened so that each level button is interactable and takes part in
        // the comparison.
        using var f = new SelectionFixture(seed: t => t.Store.SetInt(Keys.CareerModeLevel, 10));
        // Stunt has no levels, so the screen stays on the modes, with Start showing next to them.
        f.Screen.playMode(levelPanel ? GameModes.Career : GameModes.Stunt);
        f.World.Step();

        var buttons = new List<VisibleButton>();
        UiQuery.InteractableButtons(f.World.World, buttons);

        // The ad views are the stand-in's own; only this screen's buttons count.
        buttons.RemoveAll(b => !b.Button.Transform.IsChildOf(f.Screen.Transform));
        // The lower limit keeps the loops below from passing on an empty or half-built list.
        Assert.True(buttons.Count >= (levelPanel ? 13 : 5));
        // The middle third of a 1920 x 1080 screen, x from 640 to 1280; the bottom strip covers y
        // from 980 to 1080.
        var bottomStrip = new Rect(640f, 1080f - 100f, 640f, 100f);
        var topStrip = new Rect(640f, 0f, 640f, 100f);
        for (var i = 0; i < buttons.Count; i++)
        {
            var a = buttons[i].ScreenRect;
            Assert.False(Overlaps(a, bottomStrip) || Overlaps(a, topStrip), buttons[i].Label);
            // Starting at i + 1 compares each pair once and no button with itself.
            for (var j = i + 1; j < buttons.Count; j++)
            {
                Assert.False(Overlaps(a, buttons[j].ScreenRect), buttons[i].Label + " / " + buttons[j].Label);
            }
        }
    }

    private static GameObject Press(Hearth.Engine.Runtime.World world, string label)
    {
        var button = UiQuery.FindButton(world, label);
        Assert.NotNull(button);
        return button.GameObject;
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch do not overlap: one ending at x =
    /// 640 is clear of a strip starting there.
    /// </summary>
    private static bool Overlaps(Rect a, Rect b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;
}
