using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>On enable: the interstitial if asked for, then the big banner.</summary>
public sealed class bigBannerCalling : Behaviour
{
    public bool interstitial = false;

    public void offBanner() => AdCalls.HideBigBanner();

    protected override void OnEnable()
    {
        if (interstitial)
        {
            AdCalls.ShowInterstitial();
        }

        AdCalls.ShowBigBanner();
    }
}
