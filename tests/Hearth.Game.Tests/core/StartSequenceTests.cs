/*
 * Checks the state a level is in right after it starts: where the character and the dog stand,
 * which level objects remain, the objective panel, the timer, the sound and the first ad requests.
 * A fixture is built first and started separately, and saves or stored values are written in the
 * before callback so that the start finds them. Objects and positions that the start may destroy
 * or change are picked up between those two steps. The GameMode string decides which saved index
 * is used, which is why the tests repeat the same checks across several modes.
 */
using System.Numerics;
using Hearth.Engine.Audio;
using Hearth.Engine.Testing;
using Hearth.Engine.Physics;
using Hearth.Sdk.Mediation;

namespace Hearth.Game.Tests.core;

public class StartSequenceTests
{
    /// <summary>
    /// The character follows the index of its own mode, but the dog follows the career index
    /// throughout: 2 in the Career row and 6 in the others. Free mode places the character by the
    /// career index too, hence 6 and 6. usesPlayer tells whether the mode moves the single player
    /// object or the one chosen from players.
    /// </summary>
    [Theory]
    [InlineData(GameModes.CareerMode, false, 2, 2)]
    [InlineData(GameModes.ClassicMode, false, 1, 6)]
    [InlineData(GameModes.StuntMode, true, 3, 6)]
    [InlineData(GameModes.FreeMode, true, 6, 6)]
    public void The_character_and_the_dog_start_at_their_spawn_points_held_still_for_a_moment(string mode, bool usesPlayer, int characterLevel, int dogLevel)
    {
        using var f = new GameplayFixture(mode: mode, before: () =>
        {
            var save = GR_SaveData.instance;
            // Picks players[1] rather than the first entry, so a start that ignored the choice
            // would move the wrong character.
            save.finalPlayer = 1;
            save.CareerMode_CurrentLevel = mode == GameModes.CareerMode ? 2 : 6;
            save.ClassingMode_CurrentLevel = 1;
            save.StuntMode_CurrentLevel = 3;
        });
        var c = f.Controller;
        var character = usesPlayer ? c.player! : c.players[1];
        var characterSpawn = c.levels[characterLevel].SpawnPoint;
        // The position is copied before the start because the level holding it may not survive: in
        // the Classic row level 1 is kept, while the dog's spawn belongs to level 6.
        var dogSpawn = c.levels[dogLevel].SpawnDog.Position;
        f.Started();

        Assert.Equal(characterSpawn.Position, character.Transform.Position);
        Assert.Equal(characterSpawn.Rotation, character.Transform.Rotation);
        Assert.Equal(dogSpawn, c.Dog!.Transform.Position);
        // Being kinematic keeps physics from moving the character off its spawn point at first.
        // The hold applies to the placed character only, players[0] is untouched, and it must be
        // over within a quarter of a second.
        Assert.True(character.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.False(c.players[0].GetComponent<Rigidbody>()!.IsKinematic);
        // The character that this mode does not use has to stay where the scene put it.
        Assert.Equal(new Vector3(0f, 0f, -50f), (usesPlayer ? c.players[1] : c.player!).Transform.Position);
        Assert.True(c.player!.ActiveSelf);

        f.World.RunSeconds(0.25f);
        Assert.False(character.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.Empty(f.World.Errors);
    }

    [Theory]
    [InlineData(GameModes.CareerMode, 3, 1)]
    [InlineData(GameModes.CareerMode, 2, 0)]
    [InlineData(GameModes.ClassicMode, 3, 0)]
    [InlineData(GameModes.StuntMode, 3, 0)]
    public void The_chosen_level_stays_the_others_are_destroyed_and_only_career_level_3_writes_unlock(string mode, int index, int unlock)
    {
        using var f = new GameplayFixture(mode: mode, before: () =>
        {
            var save = GR_SaveData.instance;
            save.CareerMode_CurrentLevel = index;
            save.ClassingMode_CurrentLevel = index;
            save.StuntMode_CurrentLevel = index;
        });
        // The objects are gathered before the start so that the test still holds references to the
        // ones about to be destroyed and can ask them about it.
        var levels = f.Controller.levels.ConvertAll(l => l.LevelObject);
        f.Started();
        // Destroyed objects are checked one step later, once the removal has taken effect.
        f.World.Step();

        for (var i = 0; i < levels.Count; i++)
        {
            Assert.Equal(i != index, levels[i].IsDestroyed);
        }

        Assert.True(levels[index].ActiveSelf);
        Assert.Equal(unlock, f.Store.GetInt(Keys.Unlock, 0));
        Assert.True(f.Controller.env!.ActiveSelf);
    }

    [Fact]
    public void Free_mode_keeps_every_level_shows_no_objective_and_counts_down_from_the_authored_time()
    {
        using var f = new GameplayFixture(mode: GameModes.FreeMode, author: c =>
        {
            c.isTimerEnabled = true;
            c.LevelTime = 10f;
        });
        var levels = f.Controller.levels.ConvertAll(l => l.LevelObject);
        f.Started();
        f.World.Step();

        // Free mode plays in no particular level, so the level objects are all kept but none is
        // switched on.
        Assert.All(levels, l => Assert.False(l.IsDestroyed || l.ActiveSelf));
        Assert.False(f.Dialogues.objectivePanel.ActiveSelf);
        // The countdown is already running by now, so a limit of 10 seconds has dropped to 00:09.
        Assert.Equal("00:09", f.Dialogues.Timer_txt.Value);
        Assert.Empty(f.World.Errors);
    }

    /// <summary>
    /// The second text, _message, is filled in Career and Classic mode only, and only when there is
    /// an objective; otherwise it keeps its earlier value. An empty objective leaves the panel
    /// closed, yet the medium rectangle is still requested once.
    /// </summary>
    [Theory]
    [InlineData(GameModes.CareerMode, "Feed the baby", true)]
    [InlineData(GameModes.ClassicMode, "Make a burger", true)]
    [InlineData(GameModes.StuntMode, "Run to the door", false)]
    [InlineData(GameModes.CareerMode, "", false)]
    public void The_objective_panel_shows_the_levels_text_and_the_medium_rectangle_is_asked_for_in_any_case(string mode, string objective, bool secondText)
    {
        using var f = new GameplayFixture(mode: mode, ads: true, author: c =>
        {
            foreach (var level in c.levels)
            {
                level.Objectives = objective;
            }
        });
        var before = f.Ui._message.Value;
        f.Started();

        Assert.Equal(objective.Length > 0, f.Dialogues.objectivePanel.ActiveSelf);
        Assert.Equal(objective, f.Dialogues.objectiveText.Value);
        Assert.Equal(secondText ? objective : before, f.Ui._message.Value);
        Assert.Equal(1, f.Count(AdRequestKind.Show, AdFormat.MediumRectangle));

        // Closing the panel takes the medium rectangle away with it.
        if (objective.Length > 0)
        {
            f.World.Click(f.Ui.ObjectiveOkButton.GameObject);
            Assert.False(f.Dialogues.objectivePanel.ActiveSelf);
            Assert.Equal(1, f.Count(AdRequestKind.Hide, AdFormat.MediumRectangle));
        }
    }

    [Fact]
    public void The_start_marks_the_level_switches_to_gameplay_music_applies_the_stored_volume_and_shows_the_banner()
    {
        var starts = 0;
        // The volumes are written before the start so that it can apply them. They differ on
        // purpose: the listener must end up at the sound volume of 0.3, not at the music volume of
        // 0.7.
        using var f = new GameplayFixture(ads: true, sound: true, author: c => c.LevelStartEvent.AddAuthored(() => starts++), before: () =>
        {
            Hearth.Engine.Storage.KeyValueStore.SetFloat(Keys.SoundVolume, 0.3f);
            Hearth.Engine.Storage.KeyValueStore.SetFloat(Keys.MusicVolume, 0.7f);
        });
        f.Started();
        // A full second passes before the checks, so a start event fired again in a later frame
        // would show up as a count above 1.
        f.World.RunSeconds(1f);

        Assert.Equal(1, starts);
        Assert.Equal(Keys.Done, f.Store.GetInt(Keys.LoadRequest, 0));
        Assert.Equal(0.3f, AudioListener.Volume);
        Assert.False(AudioListener.Pause);
        Assert.True(GR_SoundManager.Live!.gamePlaySound!.ActiveSelf);
        Assert.False(GR_SoundManager.Live.mainMenuSound!.ActiveSelf);
        Assert.Equal(1, f.Count(AdRequestKind.Show, AdFormat.Banner));
        Assert.Same(f.Controller, GR_GameController.instance);
    }
}
