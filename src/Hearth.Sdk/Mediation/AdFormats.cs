namespace Hearth.Sdk.Mediation;

/// <summary>Texts of the formats as impressions carry them.</summary>
public static class AdFormats
{
    /// <summary>The format text of an impression: BANNER, MREC, INTER, REWARDED or APPOPEN.</summary>
    public static string Text(AdFormat format) => format switch
    {
        AdFormat.Banner => "BANNER",
        AdFormat.MediumRectangle => "MREC",
        AdFormat.Interstitial => "INTER",
        AdFormat.Rewarded => "REWARDED",
        _ => "APPOPEN",
    };

    /// <summary>True for the formats that cover the screen and pause the application.</summary>
    public static bool IsFullScreen(AdFormat format) => format is AdFormat.Interstitial or AdFormat.Rewarded or AdFormat.AppOpen;
}
