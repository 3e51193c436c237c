using Hearth.Engine.Objects;
using Hearth.Engine.Testing;

namespace Hearth.Game.Tests.kitchen;

/// <summary>A test world with the game's scenes and "GR_Gameplay_Classic" opened at a level as level selection leaves it.</summary>
internal sealed class ClassicFixture : IDisposable
{
    public ClassicFixture(int level, int storedCount)
    {
        World = new TestWorld();
        GameScenes.RegisterAll(World.World);
        World.World.Scenes.SceneLoaded += Opened.Add;
        Save.ClassingMode_CurrentLevel = level;
        Save.ClassicMode_Level = storedCount;
        World.World.LoadSceneImmediately(ClassicSceneBuilder.Name);
        Scene = ClassicSceneBuilder.Last!;
    }

    public TestWorld World { get; }

    public ClassicScene Scene { get; }

    public KitchenScreen Kitchen => Scene.Kitchen;

    public BurgerSceneController Controller => Kitchen.Controller;

    public List<string> Opened { get; } = [];

    public GR_SaveData Save => GR_SaveData.instance;

    /// <summary>Presses "Let's go" on the objective and starts the kitchen's autopilot.</summary>
    public KitchenAutoPilot Start()
    {
        World.Step();
        World.Click(Scene.Ui.ObjectiveOkButton.GameObject);
        return new GameObject("Pilot").AddComponent<KitchenAutoPilot>();
    }

    /// <summary>Picks the first plate once it has appeared and presses "Cook!".</summary>
    public void ChoosePlate()
    {
        World.RunSeconds(0.3f);
        World.Click(Kitchen.Choice.options[0].GameObject);
        World.Click(Kitchen.Choice.confirm!.GameObject);
    }

    public void Dispose() => World.Dispose();
}
