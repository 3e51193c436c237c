namespace Hearth.Game;

/// <summary>The ad mediation's unit identifiers, one per format; empty until set by the scene.</summary>
public sealed class AdUnitId
{
    public string bannerAdUnitId = "";
    public string mrecAdUnitId = "";
    public string InterstitialadUnitId = "";
    public string RewardadUnitId = "";
    public string AppOpenAdUnitId = "";
}
