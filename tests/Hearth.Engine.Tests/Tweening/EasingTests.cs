/*
 * Checks the easing curves, which map progress from 0 to 1 onto an eased value. Fixed points pin
 * down single formulas, while the other tests check properties that relate curves to each other:
 * shared end points, mirrored in and out forms, and in-out forms joined in the middle. Flash has a
 * test of its own because it jumps between 0 and 1 and has no smooth course.
 */
using Hearth.Engine.Tweening;

namespace Hearth.Engine.Tests.Tweening;

public sealed class EasingTests
{
    /// <summary>
    /// Each row is a curve, an input and the expected output. OutQuad at 0.25 is 1 - 0.75 * 0.75 =
    /// 0.4375. The Back rows fall below 0 or rise above 1, so results must not be clamped.
    /// </summary>
    public static TheoryData<Ease, float, float> KnownPoints => new()
    {
        { Ease.Linear, 0.3f, 0.3f },
        { Ease.OutQuad, 0.5f, 0.75f },
        { Ease.OutQuad, 0.25f, 0.4375f },
        { Ease.InBack, 0.25f, -0.0641366f },
        { Ease.InBack, 0.5f, -0.0876975f },
        { Ease.InBack, 0.75f, 0.1825903f },
        { Ease.OutBack, 0.25f, 0.8174097f },
        { Ease.OutBack, 0.5f, 1.0876975f },
        { Ease.OutBack, 0.75f, 1.0641366f },
        { Ease.InOutSine, 0.25f, 0.1464466f },
        { Ease.InOutSine, 0.5f, 0.5f },
        { Ease.InOutSine, 0.75f, 0.8535534f },
        { Ease.InOutQuart, 0.25f, 0.03125f },
        { Ease.InOutQuart, 0.75f, 0.96875f },
        { Ease.InOutCubic, 0.25f, 0.0625f },
        { Ease.OutBounce, 0.5f, 0.765625f },
        { Ease.InExpo, 0.5f, 0.03125f },
    };

    [Theory]
    [MemberData(nameof(KnownPoints))]
    public void Curves_match_their_formulas_at_known_points(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);

    [Fact]
    public void Every_curve_starts_at_0_ends_at_1_and_clamps_its_input()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // Compared exactly, without tolerance, so that a finished tween lands on its end value
            // and not merely near it.
            Assert.True(Easing.Evaluate(ease, 0f) == 0f, $"{ease} at 0");
            Assert.True(Easing.Evaluate(ease, 1f) == 1f, $"{ease} at 1");
            Assert.True(Easing.Evaluate(ease, -0.5f) == 0f, $"{ease} below 0");
            Assert.True(Easing.Evaluate(ease, 1.5f) == 1f, $"{ease} above 1");
        }
    }

    [Theory]
    [InlineData(Ease.InSine, Ease.OutSine, Ease.InOutSine)]
    [InlineData(Ease.InQuad, Ease.OutQuad, Ease.InOutQuad)]
    [InlineData(Ease.InCubic, Ease.OutCubic, Ease.InOutCubic)]
    [InlineData(Ease.InQuart, Ease.OutQuart, Ease.InOutQuart)]
    [InlineData(Ease.InQuint, Ease.OutQuint, Ease.InOutQuint)]
    [InlineData(Ease.InExpo, Ease.OutExpo, Ease.InOutExpo)]
    [InlineData(Ease.InCirc, Ease.OutCirc, Ease.InOutCirc)]
    [InlineData(Ease.InBounce, Ease.OutBounce, Ease.InOutBounce)]
    public void Out_mirrors_in_and_in_out_joins_both_halves(Ease @in, Ease @out, Ease inOut)
    {
        for (var t = 0.05f; t < 1f; t += 0.05f)
        {
            // The out curve is the in curve turned by half a turn: out(t) = 1 - in(1 - t). For the
            // quadratic pair at 0.25, both sides give 0.4375.
            Assert.Equal(1f - Easing.Evaluate(@in, 1f - t), Easing.Evaluate(@out, t), 1e-4f);
            // The first half is the in curve at half size, the second the out curve at half size,
            // raised by 0.5. With the quadratic curves, 0.25 gives in(0.5) / 2 = 0.125 and 0.75
            // gives 0.5 + out(0.5) / 2 = 0.875.
            var expected = t < 0.5f ? Easing.Evaluate(@in, 2f * t) / 2f : 0.5f + (Easing.Evaluate(@out, (2f * t) - 1f) / 2f);
            Assert.Equal(expected, Easing.Evaluate(inOut, t), 1e-4f);
        }
    }

    /// <summary>
    /// For these curves the in-out form is checked only around the middle, where it must pass
    /// through 0.5 without a jump; it is not compared with the two scaled halves.
    /// </summary>
    [Theory]
    [InlineData(Ease.InBack, Ease.OutBack, Ease.InOutBack)]
    [InlineData(Ease.InElastic, Ease.OutElastic, Ease.InOutElastic)]
    public void Overshooting_curves_mirror_and_their_in_out_is_continuous(Ease @in, Ease @out, Ease inOut)
    {
        for (var t = 0.05f; t < 1f; t += 0.05f)
        {
            Assert.Equal(1f - Easing.Evaluate(@in, 1f - t), Easing.Evaluate(@out, t), 1e-4f);
        }

        Assert.Equal(Easing.Evaluate(inOut, 0.4999f), Easing.Evaluate(inOut, 0.5001f), 2);
        Assert.Equal(0.5f, Easing.Evaluate(inOut, 0.5f), 4);
    }

    [Fact]
    public void Flash_alternates_between_start_and_end_and_finishes_on_the_end()
    {
        var changes = 0;
        var previous = 0f;
        for (var t = 0f; t <= 1f; t += 0.01f)
        {
            var value = Easing.Evaluate(Ease.Flash, t);
            Assert.True(value is 0f or 1f, $"flash gave {value} at {t}");
            if (value != previous)
            {
                changes++;
                previous = value;
            }
        }

        // Each flash is a stretch at 0 followed by one at 1, and the curve starts at 0, so the
        // first stretch brings no change. Three flashes would run 0, 1, 0, 1, 0, 1 and change five
        // times.
        Assert.Equal((Easing.FlashCount * 2) - 1, changes);
        Assert.Equal(1f, Easing.Evaluate(Ease.Flash, 0.95f));
        // Adding 0.01f repeatedly need not hit 1 exactly, so the end point is checked separately.
        Assert.Equal(1f, Easing.Evaluate(Ease.Flash, 1f));
    }
}
