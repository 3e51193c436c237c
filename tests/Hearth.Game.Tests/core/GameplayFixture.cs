using Hearth.Engine.Objects;
using Hearth.Engine.Storage;
using Hearth.Engine.Testing;

namespace Hearth.Game.Tests.core;

/// <summary>A test world holding the small gameplay scene, opened under <see cref="SceneName"/>, with every scene opened counted.</summary>
internal sealed class GameplayFixture : IDisposable
{
    public const string SceneName = "GR_Gameplay_Test";

    public GameplayFixture(int levels = 10, string mode = GameModes.CareerMode, Action<GR_GameController>? author = null, Action? before = null, int playerCount = 2)
    {
        World = new TestWorld();
        World.World.Scenes.Register(SceneFlow.FakeLoading, static () => _ = new GameObject("Fake Loading Stand-in"));
        World.World.Scenes.SceneLoaded += Opened.Add;
        before?.Invoke();
        World.Open(SceneName, () => Scene = GameplayTestScene.Create(levels, mode, playerCount, author));
    }

    public TestWorld World { get; }

    public GameplayTestScene Scene { get; private set; } = null!;

    public GR_GameController Controller => Scene.Controller;

    public GameplayUi Ui => Scene.Ui;

    public Game_Dialogues Dialogues => Scene.Ui.Dialogues;

    public IKeyValueStore Store => World.Store;

    public GR_SaveData Save => GR_SaveData.instance;

    public List<string> Opened { get; } = [];

    public void Dispose() => World.Dispose();
}
