namespace Hearth.Sdk.Analytics;

/// <summary>What the dependency check found.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableMissing,
    UnavailableUpdateRequired,
}
