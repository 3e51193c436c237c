/*
 * Checks the coin wheel on its own and inside a played level. The Wheel helper builds a bare wheel
 * from a list of chances for the tests of drawing, resting angle and all-zero chances. The last
 * test uses a GameplayFixture and follows the money from the spin through the wheel's continue
 * button to the level-complete dialog and its doubling. Time has to be run past spinDuration
 * before the winner or the balance is read.
 */
using Hearth.Engine.Objects;
using Hearth.Engine.Testing;
using Hearth.Game.Tests.core;

namespace Hearth.Game.Tests.rewards;

public class CoinPrizeWheelTests
{
    /// <summary>
    /// One piece is made per chance, with amounts 10, 20, 30 and so on. The pieces are added inside
    /// Build, before the first step, so the wheel has its full list when it starts.
    /// </summary>
    private static CoinPrizeWheel Wheel(TestWorld world, params float[] chances)
    {
        CoinPrizeWheel wheel = null!;
        world.World.Build(() =>
        {
            wheel = new GameObject("Wheel").AddComponent<CoinPrizeWheel>();
            wheel.wheelCircle = new GameObject("Circle").Transform;
            for (var i = 0; i < chances.Length; i++)
            {
                wheel.wheelPieces.Add(new WheelPiece { Label = "P" + i, Amount = 10 * (i + 1), Chance = chances[i] });
            }
        });
        world.Step();
        return wheel;
    }

    [Fact]
    public void Chances_of_10_0_30_60_never_draw_the_empty_piece_and_share_the_rest_in_proportion()
    {
        using var t = new TestWorld();
        var wheel = Wheel(t, 10f, 0f, 30f, 60f);
        // The fixed seed gives the same sequence of draws on each run, so the share checks below
        // do not fail by chance.
        wheel.rand = new Random(7);
        var wins = new int[4];
        const int draws = 20000;
        for (var i = 0; i < draws; i++)
        {
            wins[wheel.Draw()]++;
        }

        Assert.Equal(0, wins[1]);
        Assert.InRange(wins[0] / (double)draws, 0.09, 0.11);
        Assert.InRange(wins[2] / (double)draws, 0.285, 0.315);
        Assert.InRange(wins[3] / (double)draws, 0.585, 0.615);
        Assert.Equal([0, 2, 3], wheel.nonZeroChancesIndices);
    }

    [Fact]
    public void Eight_pieces_rest_inside_the_drawn_piece_within_three_quarters_of_its_half_angle()
    {
        using var t = new TestWorld();
        // Only index 2 can win. Eight pieces give 360 / 8 = 45 degrees each, and three quarters of
        // the half, 22.5 × 0.75, is 16.875.
        var wheel = Wheel(t, 0f, 0f, 1f, 0f, 0f, 0f, 0f, 0f);
        Assert.Equal(45f, wheel.pieceAngle);
        Assert.Equal(16.875f, wheel.halfPieceAngleWithPaddings);

        for (var spin = 0; spin < 5; spin++)
        {
            wheel.Spin();
            t.RunSeconds(wheel.spinDuration + 0.1f);
            Assert.False(wheel.IsSpinning);
            Assert.Equal(2, wheel.Winner!.Index);

            // −(random angle + 720 × 8) reduced: 73.125° to 106.875°, piece 2 under the pointer at 0.
            var z = wheel.wheelCircle!.LocalEulerAngles.Z;
            // The remainder of a negative angle is negative in C#, so 360 is added and the
            // remainder taken again: -280 becomes 80, which can be compared with the range.
            Assert.InRange(((z % 360f) + 360f) % 360f, 73.1f, 106.9f);
        }
    }

    [Fact]
    public void All_chances_zero_is_logged_and_every_spin_lands_on_the_first_piece()
    {
        using var t = new TestWorld();
        // With no chance to weigh, the wheel must still answer a draw, and it falls back to index
        // 0.
        var wheel = Wheel(t, 0f, 0f, 0f);
        Assert.Contains(CoinPrizeWheel.AllZeroError, t.Errors);
        Assert.Equal(0, wheel.Draw());
    }

    [Fact]
    public void A_win_joins_the_level_reward_which_is_paid_whole_with_the_coin_fly_and_continue_comes_ten_seconds_after_the_start()
    {
        // The current level is saved before the fixture is built, and level 0 is given a reward of
        // 50, the amount the win is added to.
        using var f = new GameplayFixture(before: () => GR_SaveData.instance.CareerMode_CurrentLevel = 0, author: c => c.levels[0].coinReward = 50).Started();
        f.Controller.Spinner();
        f.World.Step();
        var wheel = f.Ui.PrizeWheel;
        Assert.True(f.Ui.spinner.ActiveSelf);
        Assert.Equal("50", f.Ui.spinner1.Value);
        for (var i = 0; i < wheel.wheelPieces.Count; i++)
        {
            // Makes the piece worth 75 the sure winner. The total weight, the list of indices and
            // the running weights are rewritten below to agree with it, since the wheel has
            // already been set up.
            wheel.wheelPieces[i].Chance = wheel.wheelPieces[i].Amount == 75 ? 1f : 0f;
        }

        wheel.accumulatedWeight = 1;
        wheel.nonZeroChancesIndices.Clear();
        wheel.nonZeroChancesIndices.Add(4);
        // The weights are running totals: 0 for the pieces before index 4 and 1 from there on, as
        // they would be if only piece 4 had a weight of 1.
        for (var i = 0; i < wheel.wheelPieces.Count; i++)
        {
            wheel.wheelPieces[i]._weight = i >= 4 ? 1 : 0;
        }

        // The second tap finds the button gone, and a second spin while turning does nothing.
        f.World.Click(f.Ui.SpinButton.GameObject);
        Assert.False(f.Ui.SpinButton.GameObject.ActiveSelf);
        Assert.True(wheel.IsSpinning);
        wheel.Spin();
        f.World.RunSeconds(wheel.spinDuration + 0.1f);
        Assert.False(wheel.IsSpinning);
        // The reward of 50 and the win of 75 make 125. The label, the saved coins and the level's
        // own reward must all agree on it.
        Assert.Equal("125", f.Ui.spinner1.Value);
        Assert.Equal(125, GameplayFixture.Save.Coins);
        Assert.Equal(125, f.Controller.levels[0].coinReward);
        // Together with the spin above, this stops 0.2 seconds short of ContinueAfterSeconds,
        // counted from the start of the spin. The next 0.3 seconds cross it.
        f.World.RunSeconds(CoinPrizeWheel.ContinueAfterSeconds - wheel.spinDuration - 0.3f);
        Assert.False(f.Ui.WheelContinueButton.GameObject.ActiveSelf);
        f.World.RunSeconds(0.3f);
        Assert.True(f.Ui.WheelContinueButton.GameObject.ActiveSelf);

        f.World.Click(f.Ui.WheelContinueButton.GameObject);
        Assert.False(f.Ui.spinner.ActiveSelf);
        Assert.True(f.Dialogues.LevelComplete.ActiveSelf);
        Assert.Equal("125", f.Dialogues.levelCompleteReward.Value);
        // The balance is the same as before the dialog, so showing the reward there must not pay
        // it a second time.
        Assert.Equal(125, GameplayFixture.Save.Coins);

        // Doubling works on what the wheel paid: it shows twice that and pays it once more.
        f.Controller.doubleTheReward();
        Assert.Equal("250", f.Dialogues.levelCompleteReward.Value);
        Assert.Equal(250, GameplayFixture.Save.Coins);
    }
}
