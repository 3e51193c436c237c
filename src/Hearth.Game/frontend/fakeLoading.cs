using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;
using Hearth.Engine.Storage;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>
/// The five-second screen every later scene change passes through: medium rectangle while it
/// fills, one interstitial at 85 % when one was armed, then the scene stored under "sceneName".
/// </summary>
public sealed class fakeLoading : Behaviour
{
    public Image fillBar = null!;
    public bool onTime;
    public bool loadScene;

    protected override void Awake()
    {
        MaxSDK_Handler.Live?.showingMRECBanner();
        KeyValueStore.SetInt(Keys.LoadInterstitialAd, Keys.Done);
        fillBar.FillAmount = 0f;
        onTime = false;
    }

    protected override void Update()
    {
        fillBar.FillAmount += 0.2f * Time.DeltaTime;
        var fill = fillBar.FillAmount;
        if (fill >= 0.85f && !onTime)
        {
            if (KeyValueStore.GetInt(Keys.AdsMore, 0) == Keys.Done)
            {
                MaxSDK_Handler.Live?.ShowInterstitial();
                KeyValueStore.SetInt(Keys.LoadInterstitialAd, Keys.Done);
                KeyValueStore.SetInt(Keys.AdsMore, 1);
            }

            MaxSDK_Handler.Live?.hidingMRECBanner();
            onTime = true;
        }

        if (fill >= 1f && !loadScene)
        {
            // The loader logs a name it cannot open; going on to the menu beats a full bar forever.
            if (!World.Scenes.LoadScene(KeyValueStore.GetString(Keys.SceneName, "")))
            {
                World.Scenes.LoadScene(SceneFlow.Fallback);
            }

            loadScene = true;
        }
    }
}
