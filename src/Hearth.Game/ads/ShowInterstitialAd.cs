using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>On every enable: the interstitial if asked for, then the big banner.</summary>
public sealed class ShowInterstitialAd : Behaviour
{
    public bool ShowInterstitial = false;

    public void bigbannerOfF() => AdCalls.HideBigBanner();

    protected override void OnEnable()
    {
        if (ShowInterstitial)
        {
            AdCalls.ShowInterstitial();
        }

        AdCalls.ShowBigBanner();
    }
}
