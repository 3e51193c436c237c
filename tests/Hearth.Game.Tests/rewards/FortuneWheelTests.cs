/*
 * Checks the fortune wheel's angle arithmetic, then spins a real WheelScreen to each of its stops
 * and compares the coins paid with the slice under the pointer. The two arithmetic theories call
 * static methods only, while the spinning one reads each win as the difference in the saved
 * balance.
 */
using Hearth.Engine.Mathematics;
using Vantrel;

namespace Hearth.Game.Tests.rewards;

public class FortuneWheelTests
{
    /// <summary>
    /// The fraction is dropped: 360 / 7 is about 51.43 and gives 51.
    /// </summary>
    [Theory]
    [InlineData(8, 45f)]
    [InlineData(12, 30f)]
    [InlineData(7, 51f)]
    public void A_slice_is_360_over_the_slice_count_in_whole_degrees(int parts, float degrees) =>
        Assert.Equal(degrees, FortuneWheel.AnglePer(parts));

    /// <summary>
    /// For example, target 2 at 45 degrees with 3 turns is 2 × 45 + 3 × 360 = 1170.
    /// </summary>
    [Theory]
    [InlineData(45f, 0, 0, 0f)]
    [InlineData(45f, 11, 0, 495f)]
    [InlineData(45f, 2, 3, 1170f)]
    [InlineData(30f, 11, 4, 1770f)]
    public void The_stop_angle_is_whole_slices_plus_the_extra_turns(float perSlice, int target, int turns, float expected) =>
        Assert.Equal(expected, FortuneWheel.StopAngle(perSlice, target, turns));

    // Every one of the twelve stops, spun for real: the pointer's last slice decides the prize.
    [Theory]
    [InlineData(8, new[] { 2, 2, 2, 2, 1, 1, 1, 1 })]
    [InlineData(12, new[] { 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1 })]
    public void Each_stop_pays_the_slice_under_the_pointer_so_eight_slices_favour_the_first_four(int slices, int[] timesPaid)
    {
        var prizes = new int[slices];
        for (var i = 0; i < slices; i++)
        {
            // The prizes are all different, so the amount won identifies its slice through
            // IndexOf.
            prizes[i] = (i + 1) * 10;
        }

        using var screen = new WheelScreen(prizes, duration: 1);
        var paid = new int[slices];
        for (var target = 0; target < FortuneWheel.StopCount; target++)
        {
            var before = screen.SavedCoins;
            screen.Wheel.SpinTo(target);
            screen.RunUntilRest();
            var won = screen.SavedCoins - before;
            var slice = Array.IndexOf(prizes, won);
            Assert.True(slice >= 0, $"Stop {target} paid {won}, which is no slice's prize.");
            // With eight slices, stops 8 to 11 wrap round to slices 0 to 3, which is why those are
            // paid twice and the others once.
            Assert.Equal(target % slices, slice);
            // DeltaAngle compares directions, not numbers: stop 8 of eight slices is 360 degrees
            // and matches a disc at 0.
            Assert.Equal(0f, Mathf.DeltaAngle(target * 360f / slices, screen.DiscAngle), 0.01f);
            paid[slice]++;
        }

        Assert.Equal(timesPaid, paid);
    }
}
