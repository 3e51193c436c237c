using Hearth.Engine.Runtime;

namespace Hearth.Game;

/// <summary>
/// The class-wide slots of the level-end reward screens. They belong to the running world, so
/// tests running worlds side by side never reach each other's screens.
/// </summary>
internal sealed class RewardSlots
{
    public CoinReward? CoinReward;
    public coin_move? CoinMove;
    public CoinPrizeWheel? PrizeWheel;
    public selected_object? SelectedObject;
    public selection_penal? SelectionPenal;

    public static RewardSlots Current => World.Current.Service(static _ => new RewardSlots());
}
