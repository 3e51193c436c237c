/*
 * Pins down the numeric rules of the engine's maths helpers: rounding, interpolation, damping,
 * Euler rotations and seeded random ranges. Expected values are written out or worked out by hand
 * in the test, so a change of convention shows up as a failure. The tests share no state and can
 * run in any order.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;

namespace Hearth.Engine.Tests.Mathematics;

public class MathTests
{
    /// <summary>
    /// A half goes to the even side: 1.5 and 2.5 both give 2, and -10.5 gives -10. Anything past
    /// the half rounds normally, as 7.51 does to 8.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(12.5f, 12)]
    [InlineData(-10.5f, -10)]
    [InlineData(-0.4f, 0)]
    [InlineData(7.51f, 8)]
    public void Rounding_sends_halves_to_the_even_neighbour(float value, int expected) =>
        Assert.Equal(expected, Mathf.RoundToInt(value));

    [Theory]
    [InlineData(0.01f, 1)]
    [InlineData(2f, 2)]
    [InlineData(-0.5f, 0)]
    [InlineData(37.5f, 38)]
    public void Ceiling_is_the_smallest_integer_not_below(float value, int expected) =>
        Assert.Equal(expected, Mathf.CeilToInt(value));

    [Fact]
    public void Lerp_clamps_and_move_towards_never_overshoots()
    {
        Assert.Equal(10f, Mathf.Lerp(0f, 10f, 3f));
        Assert.Equal(0f, Mathf.Lerp(0f, 10f, -1f));
        Assert.Equal(2f, Mathf.MoveTowards(0f, 10f, 2f));
        // Only 1 is left of the way, so a step of 2 lands on 10 rather than 11.
        Assert.Equal(10f, Mathf.MoveTowards(9f, 10f, 2f));
        Assert.Equal(-1f, Mathf.MoveTowards(0f, -10f, 1f));
        Assert.Equal(new Vector3(0f, 0f, 1f), Vectors.MoveTowards(Vector3.Zero, new Vector3(0, 0, 5), 1f));
    }

    [Fact]
    public void Smooth_damp_matches_the_critically_damped_formula_and_never_passes_the_target()
    {
        var velocity = 0f;
        // An infinite top speed switches off the speed limit, so the plain formula below applies.
        var value = Mathf.SmoothDamp(0f, 10f, ref velocity, 0.3f, float.PositiveInfinity, 0.02f);

        // Hand evaluation of the formula for one 0.02 s step.
        var omega = 2f / 0.3f;
        // Here x is 0.1333, e about 0.8753 and temp -1.3333, which gives a value near 0.0796 and a
        // velocity near 7.78.
        var x = omega * 0.02f;
        var e = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = -10f;
        var temp = omega * change * 0.02f;
        Assert.Equal(10f + ((change + temp) * e), value, 5);
        // The velocity started at zero, so its own term drops out of the formula.
        Assert.Equal(-omega * temp * e, velocity, 4);

        // Ten seconds at a top speed of 5, carrying on with the velocity from the first step. The
        // value must approach 10 from below.
        for (var i = 0; i < 500; i++)
        {
            value = Mathf.SmoothDamp(value, 10f, ref velocity, 0.3f, 5f, 0.02f);
            Assert.True(value <= 10f);
        }

        Assert.Equal(10f, value, 3);
    }

    /// <summary>
    /// The pitches stay short of 90 degrees either way, where yaw and roll can no longer be told
    /// apart. An input of -30 comes back as 330.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(-30f, 270f, 45f)]
    [InlineData(80f, 359f, 1f)]
    public void Euler_angles_round_trip_in_zero_to_360(float x, float y, float z)
    {
        var back = Rotations.ToEuler(Rotations.Euler(x, y, z));
        Assert.Equal(Mathf.WrapDegrees(x), back.X, 2);
        Assert.Equal(Mathf.WrapDegrees(y), back.Y, 2);
        Assert.Equal(Mathf.WrapDegrees(z), back.Z, 2);
    }

    [Fact]
    public void Heading_turns_forward_towards_right_and_rotation_blend_is_normalised()
    {
        var turned = Rotations.Rotate(Rotations.Euler(0f, 90f, 0f), Vector3.UnitZ);
        Assert.Equal(1f, turned.X, 5);
        Assert.Equal(0f, turned.Z, 5);

        var half = Rotations.Lerp(Quaternion.Identity, Rotations.Euler(0f, 90f, 0f), 0.5f);
        Assert.Equal(1f, half.Length(), 5);
        Assert.Equal(45f, Rotations.ToEuler(half).Y, 2);
        // A blend factor of 5 is clamped to 1, so the result is the end rotation and the angle to
        // it is 0.
        Assert.Equal(0f, Rotations.Angle(Rotations.Euler(0f, 90f, 0f), Rotations.Lerp(Quaternion.Identity, Rotations.Euler(0f, 90f, 0f), 5f)), 3);
    }

    [Fact]
    public void Random_int_ranges_exclude_the_maximum_and_float_ranges_include_both_ends_and_seeds_repeat()
    {
        var rng = new RandomSource(42);
        // With 2000 draws from three values, missing one by chance is practically impossible.
        var ints = Enumerable.Range(0, 2000).Select(_ => rng.Range(0, 3)).ToHashSet();
        Assert.Equal([0, 1, 2], ints.Order());
        // An empty range returns its minimum instead of throwing.
        Assert.Equal(5, rng.Range(5, 5));

        // Takes the first draw of 20000 different seeds, rather than many draws from one.
        var floats = Enumerable.Range(0, 20000).Select(_ => new RandomSource(_).Range(0f, 1f)).ToList();
        Assert.All(floats, f => Assert.InRange(f, 0f, 1f));

        var a = new RandomSource(7);
        var b = new RandomSource(7);
        Assert.Equal(Enumerable.Range(0, 10).Select(_ => a.Range(0, 100)), Enumerable.Range(0, 10).Select(_ => b.Range(0, 100)));
    }
}
