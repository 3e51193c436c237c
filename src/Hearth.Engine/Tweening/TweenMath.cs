using System.Numerics;
using Hearth.Engine.Mathematics;

namespace Hearth.Engine.Tweening;

/// <summary>Blending and offsetting of one kind of tweened value, resolved at compile time so stepping never boxes.</summary>
internal interface ITweenMath<T>
{
    /// <summary>Unclamped blend: eases such as out-back pass beyond the end.</summary>
    static abstract T Blend(T from, T to, float t);

    /// <summary>The end value of a relative tween.</summary>
    static abstract T Offset(T start, T by);
}

internal readonly struct FloatMath : ITweenMath<float>
{
    public static float Blend(float from, float to, float t) => from + ((to - from) * t);

    public static float Offset(float start, float by) => start + by;
}

internal readonly struct Vector2Math : ITweenMath<Vector2>
{
    public static Vector2 Blend(Vector2 from, Vector2 to, float t) => from + ((to - from) * t);

    public static Vector2 Offset(Vector2 start, Vector2 by) => start + by;
}

internal readonly struct Vector3Math : ITweenMath<Vector3>
{
    public static Vector3 Blend(Vector3 from, Vector3 to, float t) => from + ((to - from) * t);

    public static Vector3 Offset(Vector3 start, Vector3 by) => start + by;
}

internal readonly struct ColorMath : ITweenMath<Color>
{
    public static Color Blend(Color from, Color to, float t) => new(
        from.R + ((to.R - from.R) * t),
        from.G + ((to.G - from.G) * t),
        from.B + ((to.B - from.B) * t),
        from.A + ((to.A - from.A) * t));

    public static Color Offset(Color start, Color by) => new(start.R + by.R, start.G + by.G, start.B + by.B, start.A + by.A);
}

internal readonly struct QuaternionMath : ITweenMath<Quaternion>
{
    // The spherical blend takes the shorter arc and extrapolates smoothly for overshooting eases.
    public static Quaternion Blend(Quaternion from, Quaternion to, float t) => Quaternion.Normalize(Quaternion.Slerp(from, to, t));

    // A relative rotation turns further by the given rotation, about the start's own axes.
    public static Quaternion Offset(Quaternion start, Quaternion by) => start * by;
}
