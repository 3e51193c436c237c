namespace Hearth.Sdk.Mediation;

/// <summary>What an ad event says about the ad: its unit, format text, network, placement and revenue in US dollars.</summary>
public sealed record AdInfo(string AdUnitIdentifier, string AdFormat, string NetworkName, string? Placement, double Revenue);
