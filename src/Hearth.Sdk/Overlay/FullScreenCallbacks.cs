namespace Hearth.Sdk.Overlay;

/// <summary>What a full-screen ad view reports: a tap on the ad, the reward earned, and closing.</summary>
internal sealed record FullScreenCallbacks(Action Clicked, Action RewardEarned, Action Closed);
