namespace Hearth.Sdk.Mediation;

/// <summary>The reward a completed rewarded video grants.</summary>
public sealed record AdReward(string Label, int Amount);
