using System.Globalization;
using Hearth.Engine.Animation;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Storage;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>
/// The swinging hand over numbered zones: the zone under the hand (tagged "rewardNo", named by
/// its multiplier) sets the amount on offer and stores it under "reward"; the collect button
/// pays it through the coin-fly screen and stops the hand.
/// </summary>
public sealed class rewardSystem : Behaviour
{
    public const string ZoneTag = "rewardNo";

    public Text? rewardToShow;
    public Animator? handAnim;

    // The hand passes the same few zones over and over: each offer's text is made once.
    private readonly Dictionary<float, string> _texts = [];

    protected override void Start() => handAnim = GetComponent<Animator>();

    public void GetTheReward()
    {
        CoinReward.CoinRewardInstance?.CountCoins();
        if (handAnim is not null)
        {
            handAnim.Enabled = false;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(ZoneTag) || GR_GameController.Live is not { } c)
        {
            return;
        }

        if (!float.TryParse(other.GameObject.Name, NumberStyles.Float, CultureInfo.InvariantCulture, out var multiplier))
        {
            return;
        }

        var save = GR_SaveData.instance;

        // The career index first, then the classic one replaces it: the offer comes from the second.
        if (c.LevelAt(save.CareerMode_CurrentLevel, ModeLevels.CareerIndex) is { } career)
        {
            Offer(multiplier * career.coinReward);
        }

        if (c.LevelAt(save.ClassingMode_CurrentLevel, ModeLevels.ClassicIndex) is { } classic)
        {
            Offer(multiplier * classic.coinReward);
        }
    }

    private void Offer(float amount)
    {
        if (rewardToShow is not null)
        {
            if (!_texts.TryGetValue(amount, out var text))
            {
                text = CoinReward.Format(amount);
                _texts[amount] = text;
            }

            rewardToShow.Value = text;
        }

        KeyValueStore.SetFloat(Keys.Reward, amount);
    }
}
