using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Tweening;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>
/// The coin-fly both payment screens share: every coin of the pile pops up, flies to the counter,
/// turns upright on the way and shrinks away there, one after the other. Real time, so a slowed
/// game (the rate-us prompt) does not drag the payment out.
/// </summary>
internal static class CoinFly
{
    public const int DefaultCoins = 10;
    public const float Stagger = 0.1f;
    public const float GrowSeconds = 0.3f;
    public const float FlyAfter = 0.5f;
    public const float FlySeconds = 0.8f;
    public const float TurnSeconds = 0.5f;
    public const float ShrinkAfter = 1.5f;
    public const float ShrinkSeconds = 0.3f;

    /// <summary>Saves where each coin of the pile starts; a count of 0 becomes <see cref="DefaultCoins"/>.</summary>
    public static int Prepare(int coinsAmount, GameObject? pile, List<Vector2> positions, List<Quaternion> rotations)
    {
        positions.Clear();
        rotations.Clear();
        if (pile is not null)
        {
            var t = pile.Transform;
            for (var i = 0; i < t.ChildCount; i++)
            {
                var coin = t.GetChild(i);
                positions.Add(coin is RectTransform rect ? rect.AnchoredPosition : new Vector2(coin.LocalPosition.X, coin.LocalPosition.Y));
                rotations.Add(coin.LocalRotation);
            }
        }

        return coinsAmount == 0 ? DefaultCoins : coinsAmount;
    }

    /// <summary>Shows the pile and flies every saved coin to <paramref name="target"/> (an anchored position).</summary>
    public static void Fly(GameObject? pile, List<Vector2> positions, List<Quaternion> rotations, Vector2 target)
    {
        if (pile is null)
        {
            return;
        }

        pile.SetActive(true);
        var t = pile.Transform;
        var count = Math.Min(t.ChildCount, positions.Count);
        for (var i = 0; i < count; i++)
        {
            if (t.GetChild(i) is not RectTransform coin)
            {
                continue;
            }

            Tweens.Kill(coin);
            var d = Stagger * i;
            coin.AnchoredPosition = positions[i];
            coin.LocalRotation = rotations[i];
            coin.LocalScale = Vector3.Zero;
            coin.TweenScale(1f, GrowSeconds).SetDelay(d).SetEase(Ease.OutBack).SetUpdate(true);
            coin.TweenAnchorPos(target, FlySeconds).SetDelay(d + FlyAfter).SetEase(Ease.InBack).SetUpdate(true);
            coin.TweenLocalRotation(Vector3.Zero, TurnSeconds).SetDelay(d + FlyAfter).SetEase(Ease.Flash).SetUpdate(true);
            coin.TweenScale(0f, ShrinkSeconds).SetDelay(d + ShrinkAfter).SetEase(Ease.OutBack).SetUpdate(true);
        }
    }
}
