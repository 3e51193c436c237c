using System.Numerics;


namespace Hearth.Game;

/// <summary>
/// "GR_Gameplay_Stunt" (Rush Hour): the same house, one timed run of Career chores in a seeded
/// random order. Zero on the clock fails the run with the failed panel; the last chore ends it
/// through the victory moment and the same level end as a Career day.
/// </summary>
public static class RushHourSceneBuilder
{
    public const string Name = "GR_Gameplay_Stunt";
    public const string GoWords = "Go, go, go!";

    /// <summary>What the latest build made, for tests and previews.</summary>
    public static HouseModeScene? Last
    {
        get => HouseModeScene.LastIn(Name);
        private set => HouseModeScene.Remember(Name, value);
    }

    public static void Build()
    {
        var scene = HouseModeScene.Build(GameModes.StuntMode, RushHourRun.Title, (kit, controller) =>
        {
            var run = RushHourRun.Draw(kit.Levels.AnchorPosition);
            kit.Levels.OpensFirstDay = false;

            // "Go!" shows as the clock starts and hides by itself 4 s on.
            var go = Theme.Panel("Go Banner", kit.Ui.Hud.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -200f), new Vector2(560f, 110f), Theme.Peach, 55f);
            Theme.Label("Words", go.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(540f, 90f), GoWords, Theme.ButtonSize, Theme.Ink, bold: true);
            go.GameObject.AddComponent<ReturnOff>();
            go.GameObject.SetActive(false);
            kit.Ui.ObjectiveOkButton.OnClick.AddAuthored(() => go.GameObject.SetActive(true));
            kit.Levels.VictoryLines = HouseStoryLines.RushHourVictory;
            var data = kit.Levels.Build(0, run);
            HouseModeScene.Place(controller, data);
        });
        scene.Controller.Mode_1 = true;
        scene.Controller.playableLevels = 1;
        scene.Life.Child.SetActive(true);
        Last = scene;
    }
}
