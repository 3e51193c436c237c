using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;

namespace Hearth.Engine.Tweening;

/// <summary>
/// Builds tweens in the current world. Each tween plays at once (from the next frame), reads its
/// start value from <c>get</c> when it starts, after its delay, and writes every step through
/// <c>set</c>. Durations are in seconds. Call <see cref="Tween.SetTarget"/> so that destroying
/// the animated object kills the tween.
/// </summary>
public static class Tweens
{
    /// <summary>Tweens a number to <paramref name="end"/> over <paramref name="duration"/> seconds.</summary>
    public static Tween To(Func<float> get, Action<float> set, float end, float duration) =>
        new ValueTween<float, FloatMath>(Runner, get, set, end, duration);

    /// <summary>Tweens a 2D vector (an anchored position, say) to <paramref name="end"/>.</summary>
    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        new ValueTween<Vector2, Vector2Math>(Runner, get, set, end, duration);

    /// <summary>Tweens a 3D vector to <paramref name="end"/>.</summary>
    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        new ValueTween<Vector3, Vector3Math>(Runner, get, set, end, duration);

    /// <summary>Tweens a colour to <paramref name="end"/>, each channel on its own.</summary>
    public static Tween To(Func<Color> get, Action<Color> set, Color end, float duration) =>
        new ValueTween<Color, ColorMath>(Runner, get, set, end, duration);

    /// <summary>Tweens a rotation to <paramref name="end"/> along the shorter arc.</summary>
    public static Tween To(Func<Quaternion> get, Action<Quaternion> set, Quaternion end, float duration) =>
        new ValueTween<Quaternion, QuaternionMath>(Runner, get, set, end, duration);

    /// <summary>Counts from <paramref name="from"/> to <paramref name="to"/> over <paramref name="duration"/> seconds, passing each value to <paramref name="onValue"/>.</summary>
    public static Tween Number(float from, float to, float duration, Action<float> onValue) =>
        new ValueTween<float, FloatMath>(Runner, from, to, duration, onValue);

    /// <summary>Kills every live tween of the current world whose target is <paramref name="target"/>; returns how many.</summary>
    public static int Kill(EngineObject target, bool complete = false) => Runner.Kill(target, complete);

    private static TweenRunner Runner => TweenRunner.Of(World.Current);
}
