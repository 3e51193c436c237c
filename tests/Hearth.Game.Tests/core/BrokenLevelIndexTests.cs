/*
 * Feeds the game controller level indices outside its list and levels without an end cutscene, and
 * checks that play degrades instead of breaking. The fixture's before action sets the indices,
 * because they must be in the save record when the gameplay scene opens. Started then runs the
 * first frame, and the tests call the completion methods directly and inspect the logged errors,
 * the surviving levels and the save record.
 */
using Hearth.Engine.Testing;

namespace Hearth.Game.Tests.core;

/// <summary>A level index the scene has no level for, or an end without a cutscene: one error line, no crash, the menu still reachable.</summary>
public class BrokenLevelIndexTests
{
    /// <summary>
    /// The fixture builds 10 levels, so valid indices are 0 to 9. The rows cover a value well
    /// above, one below zero, and 10, the first past the end.
    /// </summary>
    [Theory]
    [InlineData(GameModes.CareerMode, 12, 0, "CareerMode_CurrentLevel 12")]
    [InlineData(GameModes.CareerMode, -1, 0, "CareerMode_CurrentLevel -1")]
    [InlineData(GameModes.ClassicMode, 0, 10, "ClassingMode_CurrentLevel 10")]
    public void A_mode_index_outside_the_levels_keeps_every_level_and_leaves_the_menu_reachable(string mode, int career, int classic, string named)
    {
        using var f = new GameplayFixture(mode: mode, before: () =>
        {
            GR_SaveData.instance.CareerMode_CurrentLevel = career;
            GR_SaveData.instance.ClassingMode_CurrentLevel = classic;
        }).Started();
        f.World.RunSeconds(1f);

        // Everything that needs the level meets it; one line says what is wrong.
        f.Controller.checkLevelReward();
        f.Controller.doubleTheReward();
        f.Controller.levelCompleted();
        // The filter tolerates unrelated errors but requires exactly one of this kind, although
        // three calls above needed the missing level.
        var error = Assert.Single(f.World.Errors, e => e.Contains("is outside the", StringComparison.Ordinal));
        Assert.Contains(named, error, StringComparison.Ordinal);
        // With a valid index the other levels are destroyed at the start; without one, none may
        // be.
        Assert.All(f.Controller.levels, l => Assert.False(l.LevelObject.IsDestroyed));
        Assert.False(f.Dialogues.objectivePanel.ActiveSelf);

        f.World.Click(f.Ui.PauseButton.GameObject);
        f.World.Click(f.Ui.PauseMenuButton.GameObject);
        Assert.Equal(nameof(Scenes.GR_MainMenu), f.Store.GetString(Keys.SceneName, ""));
        Assert.Equal([SceneFlow.FakeLoading], f.Opened);
    }

    [Fact]
    public void A_career_index_outside_the_levels_in_the_kitchen_only_loses_the_dogs_spawn()
    {
        // Of three levels, classic index 1 exists and career index 6 does not. The player's spawn
        // follows the first and the dog's the second.
        using var f = new GameplayFixture(levels: 3, mode: GameModes.ClassicMode, before: () =>
        {
            GR_SaveData.instance.CareerMode_CurrentLevel = 6;
            GR_SaveData.instance.ClassingMode_CurrentLevel = 1;
        });
        // Read before the first frame, so it is the position the dog had before the start sequence
        // could move it.
        var dog = f.Controller.Dog!.Transform.Position;
        f.Started();
        f.World.Step();

        Assert.Equal(f.Controller.levels[1].SpawnPoint.Position, f.Controller.players[0].Transform.Position);
        Assert.Equal(dog, f.Controller.Dog.Transform.Position);
        Assert.True(f.Controller.levels[1].LevelObject.ActiveSelf);
        Assert.True(f.Controller.levels[0].LevelObject.IsDestroyed);
        Assert.Contains("CareerMode_CurrentLevel 6", Assert.Single(f.World.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void An_end_without_a_cutscene_on_either_level_is_logged_once_and_the_level_still_completes()
    {
        using var f = new GameplayFixture(author: c => c.levels.ForEach(l => l.EndCutscene = null), before: () => GR_SaveData.instance.CareerMode_CurrentLevel = 0).Started();

        f.Controller.levelCompleted();
        f.Controller.levelCompleted();

        // The second call completes nothing: no second error and no second pay.
        Assert.Contains("no end cutscene", Assert.Single(f.World.Errors), StringComparison.Ordinal);
        // A second payment would raise this above 200.
        Assert.Equal(200, GameplayFixture.Save.Coins);
        Assert.Equal(2, f.Store.GetInt(Keys.CareerModeLevel, 1));
        Assert.True(f.Controller.TimerPaused);
    }
}
