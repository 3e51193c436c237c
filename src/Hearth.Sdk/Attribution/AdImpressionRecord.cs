namespace Hearth.Sdk.Attribution;

/// <summary>One paid ad impression as the attribution service records it; eCPM in the currency per thousand impressions.</summary>
public sealed record AdImpressionRecord(
    string AdNetworkPlatform,
    string MediationPlatform,
    string? AdNetworkAppId,
    string AdNetworkPlacementId,
    int AdType,
    double Ecpm,
    string CurrencyType,
    bool IsRenderSuccess,
    Dictionary<string, object>? CustomProperties = null,
    string? CheckId = null);
