/*
 * Covers how GR_LevelSelection collects its level buttons, which of them each mode opens, and what
 * choosing one writes. The first test builds a bare screen by hand to control the names and order
 * of the buttons; the others use SelectionFixture with a seeded store or changed settings. Buttons
 * are addressed by position from 0, while their labels count from 1. A level is open when its
 * cover is off, and playMode has to run before the open levels are read.
 */
using Hearth.Engine.Objects;
using Hearth.Engine.Testing;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;

namespace Hearth.Game.Tests.frontend;

public class LevelButtonsTests
{
    [Fact]
    public void Level_buttons_skip_the_overlays_sort_by_number_keep_equal_numbers_in_order_and_press_their_position()
    {
        using var t = new TestWorld();
        GR_LevelSelection screen = null!;
        Button firstThree = null!;
        Button secondThree = null!;
        // The names are added out of order: 10 before 9 catches sorting by text, the two 3s show
        // whether equal numbers keep their order, and the overlays AD and LOCKED must be left out.
        // "Bonus" is no number either, and it is reported as an error.
        t.Open("Bare", () =>
        {
            screen = BareScreen(out var panel);
            Level("10", panel);
            Level("9", panel);
            Level("AD", Level("2", panel).Transform);
            Level("LOCKED", panel);
            firstThree = Level("3", panel);
            Level("1", panel);
            secondThree = Level("3", panel);
            Level("Bonus", panel);
        });
        t.Step();

        var names = screen.LevelButtons.ConvertAll(b => b.Name);
        Assert.Equal(["1", "2", "3", "3", "9", "10"], names);
        Assert.Same(firstThree, screen.LevelButtons[2]);
        Assert.Same(secondThree, screen.LevelButtons[3]);
        Assert.Contains(t.Errors, e => e.Contains("'Bonus'", StringComparison.Ordinal));

        // The button labelled 10 is at position 5 in this list, and it is the position that gets
        // stored, not the number on the label.
        screen.LevelButtons[5].OnClick.Invoke();
        Assert.Equal(5, GR_SaveData.instance.CareerMode_CurrentLevel);
        Assert.True(screen.Btn.ActiveSelf);
    }

    /// <summary>
    /// A count of 3 opens positions 0 to 2. A count of 25 stops at the ten buttons there are, and a
    /// stored 0 opens none.
    /// </summary>
    [Theory]
    [InlineData(GameModes.Career, 1, new[] { 0 })]
    [InlineData(GameModes.Classic, 3, new[] { 0, 1, 2 })]
    [InlineData(GameModes.Career, 5, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(GameModes.Classic, 25, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    [InlineData(GameModes.Classic, 0, new int[0])]
    public void With_Locked_set_a_mode_opens_the_levels_below_its_stored_count_and_locks_the_rest(int mode, int count, int[] open)
    {
        using var f = new SelectionFixture(seed: t => t.Store.SetInt(GameModes.LevelKeys[mode], count));

        f.Screen.playMode(mode);

        Assert.Equal(open, f.OpenLevels());
        for (var k = 0; k < f.Screen.LevelButtons.Count; k++)
        {
            // IndexOf gives -1 for a position missing from the open list, and exactly those
            // positions must be covered.
            Assert.Equal(Array.IndexOf(open, k) < 0, f.Cover(k).ActiveSelf);
        }
    }

    [Fact]
    public void Switching_modes_locks_again_what_the_other_mode_had_open()
    {
        // Six career levels open positions 0 to 5. No classic count is seeded, so after the switch
        // only position 0 may stay open, and 3 and 5 must be covered again.
        using var f = new SelectionFixture(seed: t => t.Store.SetInt(Keys.CareerModeLevel, 6));
        f.Screen.playMode(GameModes.Career);
        Assert.False(f.Cover(3).ActiveSelf);

        f.Screen.playMode(GameModes.Classic);

        Assert.Equal([0], f.OpenLevels());
        Assert.True(f.Cover(3).ActiveSelf);
        Assert.True(f.Cover(5).ActiveSelf);
    }

    [Fact]
    public void With_Locked_clear_the_first_PlayableLevels_buttons_open_whatever_the_count()
    {
        using var f = new SelectionFixture(author: s =>
        {
            // No count is seeded, which would open only the first level if Locked were set. Six
            // open buttons therefore come from PlayableLevels.
            s.Locked = false;
            s.PlayableLevels = 6;
        });

        f.Screen.playMode(GameModes.Classic);

        Assert.Equal([0, 1, 2, 3, 4, 5], f.OpenLevels());
        Assert.True(f.Screen.LevelButtons[0].Transform.GetChild(0).GameObject.ActiveSelf);
    }

    [Fact]
    public void A_fifth_level_based_mode_opens_no_level_and_its_level_opens_its_scene_at_once()
    {
        // Appended after the four authored modes, it gets index 4. Its unlocked state is stored
        // under its own modeName.
        using var f = new SelectionFixture(author: s => s._ModeData.Add(new modeData { modeName = "BonusMode", levelBased = true, nextSceneName = FlowScenes.Target }));
        f.World.Store.SetInt("BonusMode", Keys.ModeUnlocked);

        f.Screen.playMode(4);
        Assert.Equal(4, f.Screen.levelSelectionID);
        Assert.Empty(f.OpenLevels());

        // No start button is pressed here: choosing the level is enough to store the target and
        // open the loading screen.
        f.Screen.PlayLevel(2);
        f.World.Step();

        Assert.Equal(FlowScenes.Target, f.World.Store.GetString(Keys.SceneName, ""));
        Assert.Equal([LevelSelectionBuilder.Name, SceneFlow.FakeLoading], f.Scenes.Opened);
    }

    [Theory]
    [InlineData(GameModes.Career, 4)]
    [InlineData(GameModes.Classic, 7)]
    public void Choosing_a_level_writes_that_modes_level_index_and_shows_the_start_button(int mode, int position)
    {
        // A count of 10 opens every button, so the positions in the rows can be pressed in either
        // mode.
        using var f = new SelectionFixture(seed: t => t.Store.SetInt(GameModes.LevelKeys[mode], 10));
        var before = (f.Data.CareerMode_CurrentLevel, f.Data.ClassingMode_CurrentLevel);
        f.Screen.playMode(mode);
        Assert.False(f.Screen.Btn.ActiveSelf);

        f.Screen.LevelButtons[position].OnClick.Invoke();

        // The chosen mode's index takes the position while the other mode's keeps its earlier
        // value. Classic with 7, for example, expects the old career index paired with 7.
        Assert.Equal(mode == GameModes.Career ? (position, before.ClassingMode_CurrentLevel) : (before.CareerMode_CurrentLevel, position), (f.Data.CareerMode_CurrentLevel, f.Data.ClassingMode_CurrentLevel));
        Assert.True(f.Screen.Btn.ActiveSelf);
    }

    /// <summary>
    /// Makes a screen with only the objects these tests touch and the four mode records, of which
    /// the first two have levels. It must be called while a scene is being built, and the caller
    /// fills the returned panel before the first step, when the buttons are collected.
    /// </summary>
    private static GR_LevelSelection BareScreen(out Transform panel)
    {
        var screen = new GameObject("Screen", new RectTransform()).AddComponent<GR_LevelSelection>();
        screen.LevelsPanel = new GameObject("Levels", new RectTransform());
        screen.ModeSelection = new GameObject("Modes");
        screen.LevelSelection = new GameObject("Level Panel");
        screen.Btn = new GameObject("Btn");
        screen.Btn.SetActive(false);
        for (var i = 0; i < GameModes.Names.Count; i++)
        {
            screen._ModeData.Add(new modeData { modeName = GameModes.Names[i], levelBased = i < 2 });
        }

        panel = screen.LevelsPanel.Transform;
        return screen;
    }

    /// <summary>
    /// The object's name is the number the screen sorts by, so it decides the button's position.
    /// </summary>
    private static Button Level(string name, Transform parent)
    {
        var go = new GameObject(name, new RectTransform());
        go.Transform.SetParent(parent, worldPositionStays: false);
        return go.AddComponent<Button>();
    }
}
