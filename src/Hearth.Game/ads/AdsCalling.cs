using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>Ad requests for buttons and authored events.</summary>
public sealed class AdsCalling : Behaviour
{
    public void showBanner1() => MaxSDK_Handler.Live?.showingBanner();

    public void hideBanner1() => MaxSDK_Handler.Live?.hidingBanner();

    public void showMediumBanner() => AdCalls.ShowBigBanner();

    public void showMediumBannerSmart() => AdCalls.ShowBigBanner();

    public void hideMediumBannerSmart() => AdCalls.HideBigBanner();

    public void hideMediumBanner() => AdCalls.HideBigBanner();

    public void showInt() => AdCalls.ShowInterstitial();

    /// <summary>A rewarded video that grants nothing (and so clears any stored callback).</summary>
    public void showReward() => RewardedVideo.Show(null);
}
