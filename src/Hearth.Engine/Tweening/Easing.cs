/*
 * Turns a tween's time fraction into an eased fraction by arithmetic alone, with no state kept
 * between calls. Evaluate clamps the time and picks a formula by ease; short curves are written in
 * place, and longer ones sit in private helpers that rely on the clamp instead of checking the
 * range again. Tween.Advance calls Evaluate inside a pass and hands the result to Apply, while a
 * finished tween applies 0 or 1 directly.
 */
namespace Hearth.Engine.Tweening;

/// <summary>The ease curves as pure functions of the tween's time fraction.</summary>
public static class Easing
{
    /// <summary>Overshoot of the back eases.</summary>
    public const float Overshoot = 1.70158f;

    /// <summary>How many times the flash ease shows the end value; the last showing lasts to the end.</summary>
    public const int FlashCount = 4;

    private const float HalfPi = MathF.PI / 2f;
    /// <summary>
    /// Radians per unit of 10t, so the sine in InElastic and OutElastic repeats every 0.3 of t.
    /// </summary>
    private const float ElasticPeriod = 2f * MathF.PI / 3f;
    /// <summary>
    /// Radians per unit of 20t, so this wave repeats every 0.225 of t.
    /// </summary>
    private const float ElasticInOutPeriod = 2f * MathF.PI / 4.5f;
    private const float InOutOvershoot = Overshoot * 1.525f;

    /// <summary>
    /// The eased fraction for <paramref name="t"/> (clamped to 0..1). Every curve gives 0 at 0 and 1 at 1;
    /// back and elastic curves leave 0..1 in between.
    /// </summary>
    public static float Evaluate(Ease ease, float t)
    {
        // The circular curves need this clamp: t = 1.2 would give InCirc the square root of -0.44,
        // which is NaN. A NaN input fails both comparisons and passes through.
        t = t <= 0f ? 0f : t >= 1f ? 1f : t;
        // InExpo and OutExpo test their end value exactly because the power alone stops at 2^-10,
        // about 0.001, short of it. A new Ease member needs an arm here or it throws.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * HalfPi),
            Ease.OutSine => MathF.Sin(t * HalfPi),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InQuad => t * t,
            Ease.OutQuad => -t * (t - 2f),
            Ease.InOutQuad => InOutPower(t, 2),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => OutPower(t, 3),
            Ease.InOutCubic => InOutPower(t, 3),
            Ease.InQuart => t * t * t * t,
            Ease.OutQuart => OutPower(t, 4),
            Ease.InOutQuart => InOutPower(t, 4),
            Ease.InQuint => t * t * t * t * t,
            Ease.OutQuint => OutPower(t, 5),
            Ease.InOutQuint => InOutPower(t, 5),
            Ease.InExpo => t == 0f ? 0f : MathF.Pow(2f, (10f * t) - 10f),
            Ease.OutExpo => t == 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => InOutExpo(t),
            Ease.InCirc => 1f - MathF.Sqrt(1f - (t * t)),
            Ease.OutCirc => MathF.Sqrt(1f - ((t - 1f) * (t - 1f))),
            Ease.InOutCirc => InOutCirc(t),
            Ease.InBack => t * t * (((Overshoot + 1f) * t) - Overshoot),
            Ease.OutBack => OutBack(t),
            Ease.InOutBack => InOutBack(t),
            Ease.InElastic => InElastic(t),
            Ease.OutElastic => OutElastic(t),
            Ease.InOutElastic => InOutElastic(t),
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - (2f * t))) / 2f : (1f + OutBounce((2f * t) - 1f)) / 2f,
            Ease.Flash => Flash(t),
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease."),
        };
    }

    private static float OutPower(float t, int power) => 1f - Power(1f - t, power);

    /// <summary>
    /// The factor 2^(power-1) makes the halves meet: for power 3 at t = 0.5, both 4 * 0.125 and 1 -
    /// 1/2 give 0.5.
    /// </summary>
    private static float InOutPower(float t, int power) =>
        t < 0.5f ? Power(2f, power - 1) * Power(t, power) : 1f - (Power((-2f * t) + 2f, power) / 2f);

    private static float Power(float value, int power)
    {
        var result = 1f;
        for (var i = 0; i < power; i++)
        {
            result *= value;
        }

        return result;
    }

    private static float InOutExpo(float t)
    {
        // Without this the formula would give about 0.0005 at 0 and 0.9995 at 1.
        if (t == 0f || t == 1f)
        {
            return t;
        }

        return t < 0.5f ? MathF.Pow(2f, (20f * t) - 10f) / 2f : (2f - MathF.Pow(2f, (-20f * t) + 10f)) / 2f;
    }

    private static float InOutCirc(float t) =>
        t < 0.5f
            ? (1f - MathF.Sqrt(1f - (4f * t * t))) / 2f
            : (MathF.Sqrt(1f - (((-2f * t) + 2f) * ((-2f * t) + 2f))) + 1f) / 2f;

    private static float OutBack(float t)
    {
        // u runs from -1 to 0, so the curve ends at exactly 1; at t = 0.5 it is already about
        // 1.088.
        var u = t - 1f;
        return (u * u * (((Overshoot + 1f) * u) + Overshoot)) + 1f;
    }

    private static float InOutBack(float t)
    {
        if (t < 0.5f)
        {
            var a = 2f * t;
            return a * a * (((InOutOvershoot + 1f) * a) - InOutOvershoot) / 2f;
        }

        // b runs from -1 to 0 over the second half, and both halves give 0.5 where they join.
        var b = (2f * t) - 2f;
        return ((b * b * (((InOutOvershoot + 1f) * b) + InOutOvershoot)) + 2f) / 2f;
    }

    private static float InElastic(float t)
    {
        if (t == 0f || t == 1f)
        {
            return t;
        }

        return -MathF.Pow(2f, (10f * t) - 10f) * MathF.Sin(((10f * t) - 10.75f) * ElasticPeriod);
    }

    private static float OutElastic(float t)
    {
        if (t == 0f || t == 1f)
        {
            return t;
        }

        return (MathF.Pow(2f, -10f * t) * MathF.Sin(((10f * t) - 0.75f) * ElasticPeriod)) + 1f;
    }

    private static float InOutElastic(float t)
    {
        if (t == 0f || t == 1f)
        {
            return t;
        }

        // At t = 0.5 the angle is -90 degrees and the wave is -1, which brings both branches to
        // 0.5.
        var wave = MathF.Sin(((20f * t) - 11.125f) * ElasticInOutPeriod);
        return t < 0.5f
            ? -(MathF.Pow(2f, (20f * t) - 10f) * wave) / 2f
            : (MathF.Pow(2f, (-20f * t) + 10f) * wave / 2f) + 1f;
    }

    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }

        if (t < 2f / d)
        {
            // Centres t on this arc, whose lowest value is 0.75; at t = 0.5 the result is about
            // 0.766. Each later arc is shorter and shallower, and neighbours meet at 1.
            t -= 1.5f / d;
            return (n * t * t) + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return (n * t * t) + 0.9375f;
        }

        t -= 2.625f / d;
        return (n * t * t) + 0.984375f;
    }

    private static float Flash(float t)
    {
        // Equal stretches alternating start, end, start, end…; the final stretch shows the end.
        var stretch = (int)(t * FlashCount * 2f);
        // With 8 stretches, t = 0.3 falls in stretch 2 (start) and t = 0.4 in stretch 3 (end). At
        // t = 1 the stretch is 8, which is even, so the first test is what keeps the end value
        // showing.
        return stretch >= (FlashCount * 2) - 1 || stretch % 2 == 1 ? 1f : 0f;
    }
}
