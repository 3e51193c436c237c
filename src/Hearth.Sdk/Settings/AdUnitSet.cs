namespace Hearth.Sdk.Settings;

/// <summary>One identifier per ad format, as configured.</summary>
public sealed record AdUnitSet(string Banner, string MediumRectangle, string Interstitial, string Rewarded, string AppOpen);
