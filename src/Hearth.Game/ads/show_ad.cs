using System.Collections;
using Hearth.Engine.Objects;
using Hearth.Engine.Storage;
using Hearth.Sdk.Mediation;

namespace Hearth.Game;

/// <summary>
/// On every enable: the interstitial if asked for, then the rate-us prompt while the game is
/// unrated, once that ad has closed, so the prompt never waits hidden under a full-screen ad.
/// </summary>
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
            if (AdMediation.Current.IsShowingFullScreen)
            {
                StartRoutine(OfferAfterAd(prompt));
            }
            else
            {
                prompt.activeRateUs();
            }
        }
    }

    private static IEnumerator OfferAfterAd(rateUsManager prompt)
    {
        while (AdMediation.Current.IsShowingFullScreen)
        {
            yield return null;
        }

        if (!prompt.IsDestroyed)
        {
            prompt.activeRateUs();
        }
    }
}
