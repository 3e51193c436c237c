namespace Hearth.Sdk.Mediation;

/// <summary>The five ad formats.</summary>
public enum AdFormat
{
    Banner,
    MediumRectangle,
    Interstitial,
    Rewarded,
    AppOpen,
}
