using Hearth.Engine.Runtime;

namespace Hearth.Game;

/// <summary>
/// The class-wide slots of the ad components. They belong to the running world (the process,
/// in the game), so tests running worlds side by side never see each other's handler.
/// </summary>
internal sealed class AdSlots
{
    public MaxSDK_Handler? Handler;
    public MaxSDK_Handler.RewardUserDelegate? NotifyReward;
    public banner_call? BannerCall;
    public rateUsManager? RateUs;

    public static AdSlots Current => World.Current.Service(static _ => new AdSlots());
}
