namespace Hearth.Sdk.Mediation;

/// <summary>
/// The events of one ad format, each with the unit identifier first. They arrive on the game
/// thread, at the start of a frame, or at once for what the player's own taps cause.
/// </summary>
public sealed class AdFormatEvents
{
    public event Action<string, AdInfo>? Loaded;

    public event Action<string, AdError>? LoadFailed;

    public event Action<string, AdInfo>? Displayed;

    public event Action<string, AdError, AdInfo>? DisplayFailed;

    public event Action<string, AdInfo>? Clicked;

    public event Action<string, AdInfo>? Hidden;

    public event Action<string, AdInfo>? Expanded;

    public event Action<string, AdInfo>? Collapsed;

    public event Action<string, AdInfo>? RevenuePaid;

    public event Action<string, AdReward, AdInfo>? RewardReceived;

    internal void RaiseLoaded(AdInfo info) => Loaded?.Invoke(info.AdUnitIdentifier, info);

    internal void RaiseLoadFailed(string unitId, AdError error) => LoadFailed?.Invoke(unitId, error);

    internal void RaiseDisplayed(AdInfo info) => Displayed?.Invoke(info.AdUnitIdentifier, info);

    internal void RaiseDisplayFailed(AdError error, AdInfo info) => DisplayFailed?.Invoke(info.AdUnitIdentifier, error, info);

    internal void RaiseClicked(AdInfo info) => Clicked?.Invoke(info.AdUnitIdentifier, info);

    internal void RaiseHidden(AdInfo info) => Hidden?.Invoke(info.AdUnitIdentifier, info);

    internal void RaiseExpanded(AdInfo info) => Expanded?.Invoke(info.AdUnitIdentifier, info);

    internal void RaiseCollapsed(AdInfo info) => Collapsed?.Invoke(info.AdUnitIdentifier, info);

    internal void RaiseRevenuePaid(AdInfo info) => RevenuePaid?.Invoke(info.AdUnitIdentifier, info);

    internal void RaiseRewardReceived(AdReward reward, AdInfo info) => RewardReceived?.Invoke(info.AdUnitIdentifier, reward, info);
}
