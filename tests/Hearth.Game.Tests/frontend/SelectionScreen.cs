using Hearth.Engine.Storage;
using Hearth.Engine.Testing;
using Hearth.Game.Tests.ads;
using Hearth.Sdk.Settings;

namespace Hearth.Game.Tests.frontend;

/// <summary>The real selection scene opened in a test world, with or without the ad handler of the first scene.</summary>
internal sealed class SelectionScreen : IDisposable
{
    private readonly AdsFixture? _ads;
    private readonly TestWorld? _own;

    public SelectionScreen(bool withAds = false, IKeyValueStore? store = null)
    {
        if (store is null)
        {
            _ads = new AdsFixture(withManager: withAds);
            if (withAds)
            {
                _ads.Settle();
            }
        }
        else
        {
            // A restart: a new world on a store the last one wrote.
            _own = new TestWorld(store: store);
            SdkSettings.Install(_own.World, AdsFixture.Quick);
        }

        Scenes = new FlowScenes(World.World);
    }

    public TestWorld World => _ads?.World ?? _own!;

    public AdsFixture Ads => _ads!;

    public FlowScenes Scenes { get; }

    public GR_PlayerSelection Selection { get; private set; } = null!;

    public Selection_Elements Ui => Selection.Selection_UI;

    public IKeyValueStore Store => World.Store;

    /// <summary>Opens the scene and runs its first frame.</summary>
    public GR_PlayerSelection Open()
    {
        Assert.True(World.World.LoadSceneImmediately(PlayerSelectionBuilder.Name));
        World.Step();
        Selection = GR_PlayerSelection.instance!;
        return Selection;
    }

    /// <summary>Pages forward to <paramref name="index"/> with the screen's own operation.</summary>
    public void ShowCharacter(int index)
    {
        while (Selection.current < index)
        {
            Selection.Next();
        }

        World.Step();
    }

    /// <summary>Which of play, coin buy, gem buy, video and the price are on screen.</summary>
    public (bool Play, bool Coins, bool Gems, bool Video, bool Price) Buttons => (
        Ui.PlayBtn.GameObject.ActiveInHierarchy,
        Ui.BuyButton.GameObject.ActiveInHierarchy,
        Ui.buywithGems.GameObject.ActiveInHierarchy,
        Ui.buywithWatchVideo.GameObject.ActiveInHierarchy,
        Ui.priceObject.ActiveInHierarchy);

    public void Dispose()
    {
        if (_ads is not null)
        {
            _ads.Dispose();
        }
        else
        {
            _own!.Dispose();
        }
    }
}
