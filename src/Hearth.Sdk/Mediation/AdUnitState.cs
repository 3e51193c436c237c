namespace Hearth.Sdk.Mediation;

/// <summary>Where one ad unit is in its life.</summary>
public enum AdUnitState
{
    Idle,
    Loading,
    Ready,
    Showing,
}
