using Hearth.Engine.Objects;
using Hearth.Engine.Storage;

namespace Hearth.Game;

/// <summary>On every enable: the interstitial if asked for, then the rate-us prompt while the game is unrated.</summary>
public sealed class show_ad : Behaviour
{
    public bool ShowInterstitial_1 = false;

    public void bigbannerOfF()
    {
        if (banner_call.instance is { IsDestroyed: false } banner)
        {
            banner.bb_off();
        }
    }

    protected override void OnEnable()
    {
        if (ShowInterstitial_1)
        {
            AdCalls.ShowInterstitial();
        }

        if (KeyValueStore.GetInt(Keys.RateUsStatus, 0) != Keys.Done && rateUsManager.instance is { IsDestroyed: false } prompt)
        {
            prompt.activeRateUs();
        }
    }
}
