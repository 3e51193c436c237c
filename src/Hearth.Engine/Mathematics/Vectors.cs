using System.Numerics;

namespace Hearth.Engine.Mathematics;

/// <summary>Vector helpers that System.Numerics lacks, with the engine's clamping rules.</summary>
public static class Vectors
{
    /// <summary>Linear blend; the fraction is clamped to 0..1.</summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Mathf.Clamp01(t));

    /// <summary>Linear blend; the fraction is clamped to 0..1.</summary>
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => Vector2.Lerp(a, b, Mathf.Clamp01(t));

    /// <summary>Moves towards the target by at most <paramref name="maxDistance"/>.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var delta = target - current;
        var distance = delta.Length();
        if (distance <= maxDistance || distance == 0f)
        {
            return target;
        }

        return current + (delta / distance * maxDistance);
    }

    /// <summary>Moves towards the target by at most <paramref name="maxDistance"/>.</summary>
    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistance)
    {
        var delta = target - current;
        var distance = delta.Length();
        if (distance <= maxDistance || distance == 0f)
        {
            return target;
        }

        return current + (delta / distance * maxDistance);
    }

    /// <summary>Critically damped approach on the difference vector (seconds).</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var exp = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var originalTarget = target;
        var maxChange = maxSpeed * smoothTime;
        var length = change.Length();
        if (length > maxChange && length > 0f)
        {
            change = change / length * maxChange;
        }

        target = current - change;
        var temp = (velocity + (omega * change)) * deltaTime;
        velocity = (velocity - (omega * temp)) * exp;
        var output = target + ((change + temp) * exp);
        if (Vector3.Dot(originalTarget - current, output - originalTarget) > 0f)
        {
            output = originalTarget;
            velocity = Vector3.Zero;
        }

        return output;
    }

    /// <summary>Shortens the vector to at most <paramref name="maxLength"/>.</summary>
    public static Vector3 ClampMagnitude(Vector3 v, float maxLength)
    {
        var length = v.Length();
        return length > maxLength && length > 0f ? v / length * maxLength : v;
    }

    /// <summary>Unit vector, or zero for a (near) zero vector.</summary>
    public static Vector3 NormalizedOrZero(Vector3 v)
    {
        var length = v.Length();
        return length > 1e-5f ? v / length : Vector3.Zero;
    }

    /// <summary>The part of <paramref name="v"/> that lies in the plane with the given normal.</summary>
    public static Vector3 ProjectOnPlane(Vector3 v, Vector3 planeNormal)
    {
        var n = NormalizedOrZero(planeNormal);
        return v - (Vector3.Dot(v, n) * n);
    }

    /// <summary>Unsigned angle between two vectors in degrees.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        var denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denominator < 1e-15f)
        {
            return 0f;
        }

        return MathF.Acos(Mathf.Clamp(Vector3.Dot(from, to) / denominator, -1f, 1f)) * Mathf.Rad2Deg;
    }

    /// <summary>Per-component product.</summary>
    public static Vector3 Scale(Vector3 a, Vector3 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);
}
