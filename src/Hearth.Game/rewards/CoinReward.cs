using System.Collections;
using System.Globalization;
using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Routines;
using Hearth.Engine.Storage;
using Hearth.Engine.Tweening;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>
/// The coin-fly payment screen: the pile of coins flies to the counter, the counter icon pulses,
/// the amount waiting under "reward" is shown and paid, and the continue button comes up. The
/// payment waits in real time.
/// </summary>
public sealed class CoinReward : Behaviour
{
    public const float PaySeconds = 2f;
    public const float ContinueSeconds = 3f;
    public static readonly Vector2 CounterPosition = new(350f, 300f);

    private static readonly WaitForSecondsRealtime PayWait = new(PaySeconds);
    private static readonly WaitForSecondsRealtime ContinueWait = new(ContinueSeconds);

    public GameObject? pileOfCoins;
    public Text? counter;
    public List<Vector2> initialPos = [];
    public List<Quaternion> initialRotation = [];
    public int coinsAmount;
    public Text? Amount;
    public GameObject? continue_btn;

    /// <summary>The payment screen that most recently prepared itself.</summary>
    public static CoinReward? CoinRewardInstance
    {
        get => RewardSlots.Current.CoinReward;
        set => RewardSlots.Current.CoinReward = value;
    }

    protected override void Start()
    {
        coinsAmount = CoinFly.Prepare(coinsAmount, pileOfCoins, initialPos, initialRotation);
        CoinRewardInstance = this;
        if (Amount is not null && GR_GameController.Live is { } c && c.PlayedLevel() is { } level)
        {
            Amount.Value = level.coinReward.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void CountCoins()
    {
        CoinFly.Fly(pileOfCoins, initialPos, initialRotation, CounterPosition);
        if (counter?.Transform.Parent is { ChildCount: > 0 } holder)
        {
            var icon = holder.GetChild(0);
            Tweens.Kill(icon);
            icon.TweenScale(1.1f, 0.1f).SetDelay(1.2f).SetLoops(10, LoopType.Yoyo).SetEase(Ease.InOutSine).SetUpdate(true);
        }

        StartRoutine(Pay());
    }

    public void adcall()
    {
        if (MaxSDK_Handler.Live is not null)
        {
            AdCalls.ShowInterstitial();
        }
    }

    public void levelComplete() => GR_GameController.Live?.Game_Elements.LevelComplete.SetActive(true);

    /// <summary>The text a stored reward shows as: 250 reads "250", 37.5 reads "37.5".</summary>
    public static string Format(float reward) => reward.ToString(CultureInfo.InvariantCulture);

    private IEnumerator Pay()
    {
        yield return PayWait;
        var text = Format(KeyValueStore.GetFloat(Keys.Reward, 0f));
        if (counter is not null)
        {
            counter.Value = text;
        }

        if (Amount is not null)
        {
            Amount.Value = text;
        }

        // Only a whole number is paid; a fraction such as 37.5 is shown and not paid.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var whole))
        {
            var save = GR_SaveData.instance;
            save.Coins = save.Coins + whole;
        }

        yield return ContinueWait;
        continue_btn?.SetActive(true);
    }
}
