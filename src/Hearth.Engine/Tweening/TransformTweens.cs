using System.Numerics;
using Hearth.Engine.Objects;

namespace Hearth.Engine.Tweening;

/// <summary>
/// Tweens of a transform, targeted at it so that destroying its object kills them. They play at
/// once (from the next frame) and read their start value when they start, after any delay.
/// Positions are in world units, angles in degrees, durations in seconds.
/// </summary>
public static class TransformTweens
{
    /// <summary>Moves the world position to <paramref name="end"/>.</summary>
    public static Tween TweenPosition(this Transform transform, Vector3 end, float duration) =>
        new ValueTween<Vector3, Vector3Math>(Runner(transform), () => transform.Position, v => transform.Position = v, end, duration)
            .SetTarget(transform);

    /// <summary>Moves the local position to <paramref name="end"/>.</summary>
    public static Tween TweenLocalPosition(this Transform transform, Vector3 end, float duration) =>
        new ValueTween<Vector3, Vector3Math>(Runner(transform), () => transform.LocalPosition, v => transform.LocalPosition = v, end, duration)
            .SetTarget(transform);

    /// <summary>Turns the world rotation to the Euler angles <paramref name="endEuler"/> (degrees) in the given mode.</summary>
    public static Tween TweenRotation(this Transform transform, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast) =>
        new RotationTween(Runner(transform), transform, local: false, endEuler, duration, mode);

    /// <summary>Turns the local rotation to the Euler angles <paramref name="endEuler"/> (degrees) in the given mode.</summary>
    public static Tween TweenLocalRotation(this Transform transform, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast) =>
        new RotationTween(Runner(transform), transform, local: true, endEuler, duration, mode);

    /// <summary>Scales the local scale to <paramref name="end"/>.</summary>
    public static Tween TweenScale(this Transform transform, Vector3 end, float duration) =>
        new ValueTween<Vector3, Vector3Math>(Runner(transform), () => transform.LocalScale, v => transform.LocalScale = v, end, duration)
            .SetTarget(transform);

    /// <summary>Scales all three axes of the local scale to <paramref name="end"/>.</summary>
    public static Tween TweenScale(this Transform transform, float end, float duration) =>
        transform.TweenScale(new Vector3(end), duration);

    private static TweenRunner Runner(Transform transform) => TweenRunner.Of(transform.World);
}
