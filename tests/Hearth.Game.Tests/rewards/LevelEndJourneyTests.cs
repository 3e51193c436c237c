using System.Globalization;
using Hearth.Engine.Objects;
using Hearth.Engine.Testing;
using Hearth.Engine.UI.Controls;
using Hearth.Game.Tests.career;

namespace Hearth.Game.Tests.rewards;

/// <summary>A level's last chore through each of the two reward screens to the next level, the balance checked at every step.</summary>
public class LevelEndJourneyTests
{
    /// <summary>
    /// Plays a level until the given reward screen is up and checks the state there. The screen is
    /// passed as a function because the fixture that holds it is created in here. The fixture is
    /// returned still running, so the caller disposes it.
    /// </summary>
    private static CareerFixture PlayToTheEnd(int level, Func<CareerFixture, GameObject> screen)
    {
        var f = new CareerFixture(level, storedCount: level + 1);

        // The bot plays the chores; the reward screens are this test's.
        var ok = f.Scene.Ui.ObjectiveOkButton.GameObject;
        // Only the objective's OK button is left to the bot, so it cannot press its way through
        // the reward screens.
        f.Bot.Buttons.RemoveAll(b => b != ok);
        Assert.True(f.Bot.PlayUntil(() => screen(f).ActiveInHierarchy, 240f), "the level did not reach its reward screen");
        Assert.Equal(CareerLevels.CompletionCoins, f.Save.Coins);

        // The last checkpoint again pays nothing; keys held meanwhile do not move her.
        var at = f.Scene.Mother.Transform.Position;
        f.Scene.Controller.levelCompleted();
        f.World.World.Input.Axis("Vertical").SetVirtual(1f);
        f.World.RunSeconds(1f);
        // The axis is released again, so that the held key does not carry over into the rest of
        // the test.
        f.World.World.Input.Axis("Vertical").SetVirtual(0f);
        Assert.True(System.Numerics.Vector3.Distance(at, f.Scene.Mother.Transform.Position) < 0.05f, "she walked while the level's end was up");
        Assert.Equal(CareerLevels.CompletionCoins, f.Save.Coins);
        return f;
    }

    /// <summary>
    /// Here paid is what the reward screen added on top of CompletionCoins. The balance is compared
    /// before and after Next, so moving on must not pay anything more.
    /// </summary>
    private static void OnToTheNextLevel(CareerFixture f, int paid, int next)
    {
        Assert.True(f.Dialogues.LevelComplete.ActiveInHierarchy);
        Assert.Equal(paid.ToString(CultureInfo.InvariantCulture), f.Dialogues.levelCompleteReward.Value);
        Assert.Equal(CareerLevels.CompletionCoins + paid, f.Save.Coins);
        // Whether this panel comes up is left open; when it does, it is dismissed before Next is
        // clicked.
        if (f.RateUsPanel.ActiveInHierarchy)
        {
            f.World.Click(Array.Find(f.RateUsPanel.GetComponentsInChildren<Button>(), b => b.GameObject.Name == "Not Now")!.GameObject);
        }

        f.World.Click(f.Scene.Ui.NextButton.GameObject);
        f.World.RunFrames(2);
        Assert.Equal(next, f.Save.CareerMode_CurrentLevel);
        Assert.Contains(SceneFlow.FakeLoading, f.Opened);
        Assert.Equal(CareerLevels.CompletionCoins + paid, f.Save.Coins);
        Assert.Empty(f.World.Errors);
    }

    [Fact]
    public void Level_1_ends_on_the_coin_prize_wheel_which_pays_its_reward_and_the_win_together()
    {
        using var f = PlayToTheEnd(0, f => f.Scene.Ui.spinner);
        var ui = f.Scene.Ui;
        Assert.Equal("50", ui.spinner1.Value);

        f.World.Click(ui.SpinButton.GameObject);
        f.World.RunSeconds(ui.PrizeWheel.spinDuration + 0.1f);
        // The wheel's draw is left to chance here, so the expected sums are built from the winner
        // it reports.
        var won = ui.PrizeWheel.Winner!.Amount;
        Assert.Equal(CareerLevels.CompletionCoins + 50 + won, f.Save.Coins);
        Assert.Equal((50 + won).ToString(CultureInfo.InvariantCulture), ui.spinner1.Value);

        // With the time already run, this comes to 0.1 seconds past ContinueAfterSeconds, so the
        // continue button is there to be clicked.
        f.World.RunSeconds(CoinPrizeWheel.ContinueAfterSeconds - ui.PrizeWheel.spinDuration);
        f.World.Click(ui.WheelContinueButton.GameObject);
        // Levels are counted from 0 in the save, so finishing the first one leaves 1 as the
        // current level.
        OnToTheNextLevel(f, 50 + won, next: 1);
    }

    [Fact]
    public void Level_2_ends_on_the_multiplier_screen_whose_collect_is_paid_by_the_coin_fly()
    {
        using var f = PlayToTheEnd(1, f => f.Scene.Ui.spinner_1);
        var ui = f.Scene.Ui;
        f.World.RunFrames(2);

        // The offer is what the swinging hand points at when Collect stops it.
        f.World.Click(ui.CollectButton.GameObject);
        // The label is read only after the click, since the offer changes until the hand has been
        // stopped.
        var offer = int.Parse(ui.spinner2.Value, CultureInfo.InvariantCulture);
        Assert.True(offer > 0);
        // The coins reach the balance only after PaySeconds, so the check waits just beyond it.
        f.World.RunSeconds(CoinReward.PaySeconds + 0.1f);
        Assert.Equal(CareerLevels.CompletionCoins + offer, f.Save.Coins);
        Assert.Equal(offer.ToString(CultureInfo.InvariantCulture), ui.Payment.Amount!.Value);

        f.World.RunSeconds(CoinReward.ContinueSeconds);
        f.World.Click(ui.PaymentContinueButton.GameObject);
        OnToTheNextLevel(f, offer, next: 2);
    }
}
