namespace Hearth.Sdk.Mediation;

/// <summary>One request that reached the mediation, with the real time it arrived, in seconds since start.</summary>
public readonly record struct AdRequest(AdRequestKind Kind, AdFormat Format, string AdUnitId, string? Placement, double Time);
