/*
 * Plays the career scene through scripts that switch the autopilot on and off, and checks the
 * result in the save data, the dialogues and the mother's position. Each test registers the scenes
 * and sets the level in the save before loading, then reads the new scene's objects through
 * CareerSceneBuilder.Last. The stage can play several scripts in turn on the same world, which the
 * second test uses to look between steps.
 */
using Hearth.Game;

namespace Hearth.Desktop.Tests.Scripting;

/// <summary>The real Career scene, headless, played by a script that leaves the walking to the autopilot.</summary>
public class AutoPilotPlayTests
{
    [Fact]
    public void A_script_with_the_autopilot_on_completes_level_7_without_hand_timed_walks()
    {
        using var stage = new ScriptStage();
        GameScenes.RegisterAll(stage.World.World);
        var save = GR_SaveData.instance;
        (save.CareerMode_CurrentLevel, save.CareerMode_Level) = (6, 7);
        stage.World.World.LoadSceneImmediately(CareerSceneBuilder.Name);
        var dialogues = CareerSceneBuilder.Last!.Ui.Dialogues;

        // The waits may take 5 + 300 + 12 + 10 = 327 seconds. The cap of 345 seconds at 60 frames
        // each leaves room for the clicks, so a wait that runs out fails with its own line.
        stage.Play(
            "wait-until-text \"Let's go\" 5\nclick Let's go\nautopilot on\nwait-until-text Spin 300\nclick Spin\nwait-until-text Continue 12\nclick Continue\nwait-until-text Next 10\n",
            maxFrames: 60 * 345);

        Assert.True(stage.Runner!.IsFinished, stage.Runner.Failure?.Report());
        Assert.True(dialogues.LevelComplete.ActiveInHierarchy);
        Assert.False(dialogues.LevelFailed.ActiveSelf);
        Assert.Equal(8, save.CareerMode_Level);
        Assert.Empty(stage.World.Errors);
    }

    [Fact]
    public void The_autopilot_stops_when_turned_off_and_is_gone_after_a_scene_load()
    {
        using var stage = new ScriptStage();
        GameScenes.RegisterAll(stage.World.World);
        GR_SaveData.instance.CareerMode_CurrentLevel = 6;
        stage.World.World.LoadSceneImmediately(CareerSceneBuilder.Name);
        var mother = CareerSceneBuilder.Last!.Mother.Transform;

        // The half second after switching off lets her come to rest before her position is noted.
        stage.Play("wait-until-text \"Let's go\" 5\nclick Let's go\nautopilot on\nwait 3\nautopilot off\nwait 0.5\n");
        Assert.True(stage.Runner!.IsFinished, stage.Runner.Failure?.Report());
        Assert.True(System.Numerics.Vector3.Distance(CareerSceneBuilder.Last!.House.Anchors.MotherSpawn.Position, mother.Position) > 1f, "she walked while it was on");
        var stopped = mother.Position;
        stage.Play("wait 2\n");

        Assert.True(System.Numerics.Vector3.Distance(stopped, mother.Position) < 0.05f, "she stands once it is off");
        // No steering may remain on the input axis once the autopilot is off.
        Assert.Equal(0f, stage.World.World.Input.GetAxis("Vertical"));

        // It is switched on again so that the load has something to remove; inactive objects are
        // searched too, so a merely disabled one would be found.
        stage.Play("autopilot on\n");
        stage.World.World.LoadSceneImmediately(CareerSceneBuilder.Name);
        Assert.Null(stage.World.World.FindObjectOfType<AutoPilot>(includeInactive: true));
    }
}
