/*
 * Keeps a coin pile with its position and rotation lists, which Start hands to CoinFly.Prepare and
 * CountCoins passes on to CoinFly.Fly, so Start has to run before CountCoins.
 */
using System.Numerics;
using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>The coin-fly of the payment screen without the counting, for the coin prize wheel.</summary>
public sealed class coin_move : Behaviour
{
    public static readonly Vector2 CounterPosition = new(390f, 300f);

    public GameObject? pileOfCoins;
    public List<Vector2> initialPos = [];
    public List<Quaternion> initialRotation = [];
    public int coinsAmount;

    /// <summary>
    /// Held per running world; a later Awake in the same world replaces it.
    /// </summary>
    public static coin_move? instance
    {
        get => RewardSlots.Current.CoinMove;
        set => RewardSlots.Current.CoinMove = value;
    }

    protected override void Awake() => instance = this;

    protected override void Start() => coinsAmount = CoinFly.Prepare(coinsAmount, pileOfCoins, initialPos, initialRotation);

    public void CountCoins() => CoinFly.Fly(pileOfCoins, initialPos, initialRotation, CounterPosition);
}
