/*
 * Checks the multiplier screen of an odd career level, where a bar and a hand each offer a
 * multiple of the level's reward. Screen opens it with a chosen reward and StopAt parks the bar's
 * handle in a zone, so that the tests decide which factor applies. Results are read from three
 * places: the level's coinReward, the saved coins and the texts on screen.
 */
using System.Numerics;
using Hearth.Engine.Animation;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Testing;
using Hearth.Engine.UI;
using Hearth.Game.Tests.core;

namespace Hearth.Game.Tests.rewards;

public class MultiplierTests
{
    // An odd career level opens the multiplier screen; its reward is R.
    private static GameplayFixture Screen(int reward)
    {
        // The saved level and the authored level must both be index 1, or the reward set here
        // would belong to a level that is not being played.
        var f = new GameplayFixture(before: () =>
        {
            GR_SaveData.instance.CareerMode_CurrentLevel = 1;
            GR_SaveData.instance.ClassingMode_CurrentLevel = 1;
        }, author: c => c.levels[1].coinReward = reward).Started();
        f.Controller.Spinner();
        f.World.RunFrames(2);
        return f;
    }

    private static void StopAt(GameplayFixture f, string zoneTag)
    {
        var bar = f.Ui.MultiplierBar;
        // The sweep is paused first, because a running sweep would carry the handle out of the
        // zone on the next frame.
        bar.sweep!.Pause();
        var zone = GameObject.FindWithTag(zoneTag)!;
        ((RectTransform)bar.handle!.Transform).AnchoredPosition = ((RectTransform)zone.Transform).AnchoredPosition;
    }

    [Fact]
    public void The_video_stops_the_handle_in_the_x_7_zone_which_triples_the_reward_once_whatever_it_meets_after()
    {
        using var f = Screen(40);
        StopAt(f, Ad_slider.Zone3);
        f.World.RunSeconds(0.2f);

        // Before the video no zone applies, whatever flags are set.
        f.Ui.MultiplierBar.x3 = true;
        f.World.RunFrames(3);
        Assert.Equal(0, GameplayFixture.Save.Coins);
        Assert.Equal(0f, f.Ui.MultiplierBar.fillbar!.FillAmount);

        f.Ui.MultiplierBar.onclick();
        f.World.RunSeconds(0.2f);
        Assert.False(f.Ui.MultiplyButton.GameObject.ActiveSelf);
        Assert.Equal(0.75f, f.Ui.MultiplierBar.fillbar.FillAmount);
        // The level's reward becomes 40 * 3 = 120, while the save receives only what the zone
        // adds, 120 - 40 = 80.
        Assert.Equal(120, f.Controller.levels[1].coinReward);
        Assert.Equal(80, GameplayFixture.Save.Coins);

        // A later zone still sets its flag, but the multiplier has been used: fill, reward and
        // coins must stay as they are.
        StopAt(f, Ad_slider.Zone4);
        f.World.RunSeconds(0.2f);
        Assert.True(f.Ui.MultiplierBar.x4);
        Assert.Equal(0.75f, f.Ui.MultiplierBar.fillbar.FillAmount);
        Assert.Equal(80, GameplayFixture.Save.Coins);
    }

    /// <summary>
    /// Row one offers 3 * 50 = 150 and pays it. Row two offers 1.5 * 25 = 37.5, which is shown in
    /// full but pays 0, as a fractional amount is not rounded to coins.
    /// </summary>
    [Theory]
    [InlineData("3", 50, "150", 150)]
    [InlineData("1.5", 25, "37.5", 0)]
    public void The_hand_offers_its_zone_times_the_reward_and_the_payment_pays_only_whole_coins(string zone, int reward, string shown, int paid)
    {
        using var f = Screen(reward);
        var hand = f.Ui.Hand;
        // With its animator running, the hand would leave the place it is given below.
        hand.GetComponent<Animator>()!.Enabled = false;
        // Far away from the screen's own zones, so that the hand touches just the tile made here.
        var at = new Vector3(-5000f, -5000f, 0f);
        hand.Transform.Position = at;
        // The tile's name carries the factor and its tag marks it as a zone, so both must be set
        // for the hand to read it.
        var tile = new GameObject(zone) { Tag = rewardSystem.ZoneTag };
        tile.Transform.Position = at;
        var box = tile.AddComponent<BoxCollider>();
        (box.IsTrigger, box.Size) = (true, new Vector3(400f));
        f.World.RunSeconds(0.1f);

        Assert.Equal(shown, f.Ui.spinner2.Value);
        Assert.Equal(float.Parse(shown, System.Globalization.CultureInfo.InvariantCulture), f.Store.GetFloat(Keys.Reward, 0f));

        f.World.Click(f.Ui.CollectButton.GameObject);
        Assert.False(hand.GetComponent<Animator>()!.Enabled);
        f.World.RunSeconds(CoinReward.PaySeconds + 0.05f);
        Assert.Equal(shown, f.Ui.Payment.counter!.Value);
        Assert.Equal(shown, f.Ui.Payment.Amount!.Value);
        Assert.Equal(paid, GameplayFixture.Save.Coins);
    }

    [Fact]
    public void The_tenth_coin_grows_from_0_9_s_and_is_gone_at_2_7_s_and_continue_shows_after_5_s_even_with_time_stopped()
    {
        using var f = Screen(50);
        f.World.Click(f.Ui.CollectButton.GameObject);
        var tenth = f.Ui.Payment.pileOfCoins!.Transform.GetChild(9);
        // Stopping time after the click proves that the payment runs on unscaled time; otherwise
        // the coin would never grow.
        Hearth.Engine.Runtime.Time.TimeScale = 0f;

        f.World.RunSeconds(0.88f);
        Assert.Equal(0f, tenth.LocalScale.X, 3);
        f.World.RunSeconds(0.1f);
        Assert.True(tenth.LocalScale.X > 0.05f);
        // The waits add up to 0.88 + 0.1 + 1.74 = 2.72 s, just past the moment the coin has shrunk
        // away.
        f.World.RunSeconds(2.7f - 0.98f + 0.02f);
        Assert.Equal(0f, tenth.LocalScale.X, 3);

        Assert.False(f.Ui.PaymentContinueButton.GameObject.ActiveSelf);
        // 2.72 s have already run, so this ends 0.02 s after the continue button is due.
        f.World.RunSeconds(CoinReward.PaySeconds + CoinReward.ContinueSeconds - 2.7f);
        Assert.True(f.Ui.PaymentContinueButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_level_without_a_reward_of_its_own_offers_multiples_of_the_bonus_once_the_screen_opens()
    {
        // The first fixture never opens the screen and shows that the reward is still 0 then; it
        // is disposed before the second one starts.
        using (var before = new GameplayFixture(before: () => GR_SaveData.instance.CareerMode_CurrentLevel = 1).Started())
        {
            before.World.RunFrames(2);
            Assert.Equal(0, before.Controller.levels[1].coinReward);
        }

        using var f = Screen(0);
        Assert.Equal(LevelEndBonus.BonusCoins, f.Controller.levels[1].coinReward);
        Assert.Equal((2 * LevelEndBonus.BonusCoins).ToString(System.Globalization.CultureInfo.InvariantCulture), f.Ui.spinner2.Value);
    }

    [Fact]
    public void A_watched_video_stops_the_bar_where_the_marker_is_and_pays_what_that_zone_adds()
    {
        using var f = new GameplayFixture(ads: true, before: () => GR_SaveData.instance.CareerMode_CurrentLevel = 1, author: c => c.levels[1].coinReward = 30).Started();
        f.Controller.Spinner();
        f.World.RunSeconds(0.5f);

        f.World.Click(f.Ui.MultiplyButton.GameObject);
        Assert.Equal(1, f.Count(Hearth.Sdk.Mediation.AdRequestKind.Show, Hearth.Sdk.Mediation.AdFormat.Rewarded));
        f.World.RunSeconds(2.2f);
        f.World.Click((GameObject.Find("Close") ?? GameObject.Find("Continue"))!);
        f.World.RunSeconds(0.2f);

        var bar = f.Ui.MultiplierBar;
        Assert.True(bar.onetime);
        Assert.False(bar.sweep!.IsPlaying);
        // The marker may stop in any zone, so the factor is read back from the reward: 90 / 30 =
        // 3, for which the save must hold (3 - 1) * 30 = 60.
        var factor = f.Controller.levels[1].coinReward / 30;
        Assert.Contains(factor, new[] { 2, 3, 4 });
        Assert.Equal((factor - 1) * 30, GameplayFixture.Save.Coins);
    }
}
