using Hearth.Engine.Objects;
using Hearth.Engine.Storage;
using Hearth.Engine.Testing;
using Hearth.Game.Tests.ads;
using Hearth.Sdk.Mediation;
using Hearth.Sdk.Settings;

namespace Hearth.Game.Tests.core;

/// <summary>
/// A test world holding the small gameplay scene under <see cref="SceneName"/>. On request a first
/// scene brings the ad handler (ads ready) and the sound managers, as the game's first scene does.
/// The "before" action runs before the gameplay scene opens (save record, store).
/// </summary>
internal sealed class GameplayFixture : IDisposable
{
    public const string SceneName = "GR_Gameplay_Test";

    public GameplayFixture(
        int levels = 10,
        string mode = GameModes.CareerMode,
        Action<GR_GameController>? author = null,
        Action? before = null,
        bool ads = false,
        bool sound = false)
    {
        World = new TestWorld();
        World.World.Scenes.Register(SceneFlow.FakeLoading, static () => _ = new GameObject("Fake Loading Stand-in"));
        if (ads || sound)
        {
            if (ads)
            {
                SdkSettings.Install(World.World, AdsFixture.Quick);
                AdMediation.Of(World.World).Requested += Requests.Add;
            }

            World.Open("First", () =>
            {
                if (ads)
                {
                    AdsSetup.AddAdsManager();
                }

                if (sound)
                {
                    SoundSetup.AddSoundManagers();
                }
            });
            World.RunSeconds((AdsFixture.Latency * 2) + 0.1f);
            Requests.Clear();
        }

        World.World.Scenes.SceneLoaded += Opened.Add;
        before?.Invoke();
        World.Open(SceneName, () => Scene = GameplayTestScene.Create(levels, mode, author: author));
        Opened.Clear();
    }

    public TestWorld World { get; }

    public GameplayTestScene Scene { get; private set; } = null!;

    public GR_GameController Controller => Scene.Controller;

    public GameplayUi Ui => Scene.Ui;

    public Game_Dialogues Dialogues => Scene.Ui.Dialogues;

    public IKeyValueStore Store => World.Store;

    public static GR_SaveData Save => GR_SaveData.instance;

    public List<string> Opened { get; } = [];

    public List<AdRequest> Requests { get; } = [];

    public int Count(AdRequestKind kind, AdFormat format) => Requests.FindAll(r => r.Kind == kind && r.Format == format).Count;

    /// <summary>Runs the first frame, so the controller's start sequence has run.</summary>
    public GameplayFixture Started()
    {
        World.Step();
        return this;
    }

    public void Dispose() => World.Dispose();
}
