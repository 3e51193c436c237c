using Hearth.Engine.Objects;
using Hearth.Engine.Testing;
using Hearth.Engine.UI.Controls;
using Hearth.Game.Tests.ads;
using Hearth.Sdk.Mediation;

namespace Hearth.Game.Tests.frontend;

/// <summary>
/// The real selection scene, opened the way the game opens it: with the ad handler settled (or
/// without one), the store seeded first, and the interstitial the screen asks for closed again.
/// </summary>
internal sealed class SelectionFixture : IDisposable
{
    public SelectionFixture(bool withAds = true, Action<TestWorld>? seed = null, Action<GR_LevelSelection>? author = null)
    {
        Ads = new AdsFixture(withManager: withAds);
        if (withAds)
        {
            Ads.Settle();
        }

        Scenes = new FlowScenes(World.World);
        seed?.Invoke(World);
        Ads.Requests.Clear();
        World.World.LoadSceneImmediately(LevelSelectionBuilder.Name);
        Screen = World.World.FindObjectOfType<GR_LevelSelection>(false)!;
        author?.Invoke(Screen);
        World.Step();
        if (withAds && Ads.Mediation.IsShowingFullScreen)
        {
            World.RunFrames(2);
            Ads.CloseFullScreenAd();
        }
    }

    public AdsFixture Ads { get; }

    public TestWorld World => Ads.World;

    public FlowScenes Scenes { get; }

    public GR_LevelSelection Screen { get; }

    public GR_SaveData Data => GR_SaveData.instance;

    /// <summary>Positions of the level buttons that can be pressed now.</summary>
    public List<int> OpenLevels()
    {
        var open = new List<int>();
        for (var k = 0; k < Screen.LevelButtons.Count; k++)
        {
            if (Screen.LevelButtons[k].Interactable)
            {
                open.Add(k);
            }
        }

        return open;
    }

    /// <summary>The second child of the level button at <paramref name="position"/>: its lock picture or video overlay.</summary>
    public GameObject Cover(int position) => Screen.LevelButtons[position].Transform.GetChild(1).GameObject;

    public videoLevel Overlay(int levelNumber) => Cover(levelNumber - 1).GetComponent<videoLevel>()!;

    public Button OverlayButton(int levelNumber) => Cover(levelNumber - 1).GetComponent<Button>()!;

    public int Shows(AdFormat format) => Ads.Count(AdRequestKind.Show, format);

    public void Dispose() => Ads.Dispose();
}
