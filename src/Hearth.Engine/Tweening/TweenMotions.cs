using System.Numerics;
using Hearth.Engine.Objects;

namespace Hearth.Engine.Tweening;

/// <summary>What an <see cref="AuthoredTween"/> animates on its object's transform. UI motions (anchored position, fill, colour, fade) come from the UI layer in the same shape.</summary>
public static class TweenMotions
{
    /// <summary>Moves the world position to <paramref name="position"/>.</summary>
    public static Func<GameObject, float, Tween> MoveTo(Vector3 position) =>
        (go, duration) => go.Transform.TweenPosition(position, duration);

    /// <summary>Moves the local position to <paramref name="position"/>.</summary>
    public static Func<GameObject, float, Tween> MoveLocalTo(Vector3 position) =>
        (go, duration) => go.Transform.TweenLocalPosition(position, duration);

    /// <summary>Scales the local scale to <paramref name="scale"/>.</summary>
    public static Func<GameObject, float, Tween> ScaleTo(Vector3 scale) =>
        (go, duration) => go.Transform.TweenScale(scale, duration);

    /// <summary>Scales all three axes to <paramref name="scale"/>.</summary>
    public static Func<GameObject, float, Tween> ScaleTo(float scale) => ScaleTo(new Vector3(scale));

    /// <summary>Turns the local rotation to the Euler angles <paramref name="euler"/> (degrees).</summary>
    public static Func<GameObject, float, Tween> RotateTo(Vector3 euler, RotateMode mode = RotateMode.Fast) =>
        (go, duration) => go.Transform.TweenLocalRotation(euler, duration, mode);
}
