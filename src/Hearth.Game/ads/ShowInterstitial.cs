using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>Once, before the first frame: the interstitial if asked for, then the big banner.</summary>
public sealed class ShowInterstitial : Behaviour
{
    public bool Interstitial = false;

    protected override void Start()
    {
        if (Interstitial)
        {
            AdCalls.ShowInterstitial();
        }

        AdCalls.ShowBigBanner();
    }
}
