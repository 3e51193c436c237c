using Hearth.Engine.Storage;

namespace Hearth.Game;

/// <summary>The requests the placement components share; each one skips the ad when no live handler is recorded.</summary>
internal static class AdCalls
{
    /// <summary>Shows the interstitial and writes the request flag; both only with a live handler.</summary>
    public static void ShowInterstitial()
    {
        if (MaxSDK_Handler.Live is { } handler)
        {
            handler.ShowInterstitial();
            KeyValueStore.SetInt(Keys.LoadInterstitialAd, Keys.Done);
        }
    }

    public static void ShowBigBanner() => MaxSDK_Handler.Live?.showingMRECBanner();

    public static void HideBigBanner() => MaxSDK_Handler.Live?.hidingMRECBanner();
}
