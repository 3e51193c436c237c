using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;

namespace Hearth.Game;

/// <summary>
/// A small gameplay scene of plain objects for tests and previews: a controller with a number of
/// levels (each a level object holding its spawn points, start and end cutscenes and item, all
/// hidden), characters with rigid bodies, the dog, the environment and the full gameplay
/// user interface. Level i spawns the character at (10·i, 0, 0) and the dog two units beside it.
/// </summary>
public sealed class GameplayTestScene
{
    private GameplayTestScene(GR_GameController controller, GameplayUi ui)
    {
        Controller = controller;
        Ui = ui;
    }

    public GR_GameController Controller { get; }

    public GameplayUi Ui { get; }

    /// <summary>
    /// Builds the scene; call inside a scene build. <paramref name="author"/> runs last, before any
    /// Awake or Start, to change authored values (timed levels, objectives, rewards, flags).
    /// </summary>
    public static GameplayTestScene Create(int levelCount, string modeName = GameModes.CareerMode, int playerCount = 2, Action<GR_GameController>? author = null)
    {
        var go = new GameObject("GR_GameController");
        var controller = go.AddComponent<GR_GameController>();
        controller.modeName = modeName;
        controller.playableLevels = levelCount;
        controller.Mode_1 = modeName == GameModes.CareerMode;
        controller.Mode_2 = modeName == GameModes.ClassicMode;

        for (var i = 0; i < playerCount; i++)
        {
            controller.players.Add(Character("Player " + i));
        }

        controller.player = Character("Player");
        controller.player.SetActive(false);
        controller.Dog = Character("Dog");
        controller.env = new GameObject("Environment");
        controller.env.SetActive(false);

        for (var i = 0; i < levelCount; i++)
        {
            controller.levels.Add(Level(i));
        }

        var ui = GameplayUiBuilder.Build(controller);
        author?.Invoke(controller);
        return new GameplayTestScene(controller, ui);
    }

    private static Level_Data Level(int index)
    {
        var root = new GameObject("Level " + index);
        root.SetActive(false);
        var spawn = Child(root, "SpawnPoint", new Vector3(10f * index, 0f, 0f));
        spawn.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.25f * index);
        var dog = Child(root, "SpawnDog", new Vector3((10f * index) + 2f, 0f, 0f));
        return new Level_Data
        {
            LevelObject = root,
            SpawnPoint = spawn.Transform,
            SpawnDog = dog.Transform,
            Objectives = "Task of level " + (index + 1),
            StartCutscene = Hidden(root, "StartCutscene"),
            EndCutscene = Hidden(root, "EndCutscene"),
            Obj = Hidden(root, "Item"),
            price = 100,
            name = "Item " + (index + 1),
        };
    }

    private static GameObject Character(string name)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(0f, 0f, -50f);
        go.AddComponent<Rigidbody>().UseGravity = false;
        return go;
    }

    private static GameObject Child(GameObject parent, string name, Vector3 position)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.Position = position;
        return child;
    }

    private static GameObject Hidden(GameObject parent, string name)
    {
        var child = Child(parent, name, parent.Transform.Position);
        child.SetActive(false);
        return child;
    }
}
