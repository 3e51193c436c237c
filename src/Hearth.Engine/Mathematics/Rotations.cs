using System.Numerics;

namespace Hearth.Engine.Mathematics;

/// <summary>
/// Rotation helpers. The world is Y-up with +Z forward and +X right; Euler angles are degrees
/// applied z, then x, then y (roll, pitch, heading) and read back in 0..360.
/// </summary>
public static class Rotations
{
    /// <summary>Rotation from Euler angles in degrees (z, then x, then y).</summary>
    public static Quaternion Euler(float x, float y, float z)
    {
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * Mathf.Deg2Rad);
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * Mathf.Deg2Rad);
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * Mathf.Deg2Rad);
        return qy * qx * qz;
    }

    /// <summary>Rotation from Euler angles in degrees (z, then x, then y).</summary>
    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>Euler angles in degrees, each in 0..360, of a rotation.</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        var sinPitch = Mathf.Clamp(2f * ((q.W * q.X) - (q.Y * q.Z)), -1f, 1f);
        float x, y, z;
        if (MathF.Abs(sinPitch) > 0.99999f)
        {
            // Looking straight up or down: heading and roll share one axis, so put it all in heading.
            x = MathF.CopySign(90f, sinPitch);
            y = MathF.Atan2(2f * ((q.W * q.Y) - (q.X * q.Z)), 1f - (2f * ((q.Y * q.Y) + (q.Z * q.Z)))) * Mathf.Rad2Deg;
            z = 0f;
        }
        else
        {
            x = MathF.Asin(sinPitch) * Mathf.Rad2Deg;
            y = MathF.Atan2(2f * ((q.W * q.Y) + (q.X * q.Z)), 1f - (2f * ((q.X * q.X) + (q.Y * q.Y)))) * Mathf.Rad2Deg;
            z = MathF.Atan2(2f * ((q.W * q.Z) + (q.X * q.Y)), 1f - (2f * ((q.X * q.X) + (q.Z * q.Z)))) * Mathf.Rad2Deg;
        }

        return new Vector3(Mathf.WrapDegrees(x), Mathf.WrapDegrees(y), Mathf.WrapDegrees(z));
    }

    /// <summary>Normalised linear blend of two rotations along the shorter arc; fraction clamped.</summary>
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t)
    {
        t = Mathf.Clamp01(t);
        if (Quaternion.Dot(a, b) < 0f)
        {
            b = -b;
        }

        return Quaternion.Normalize(new Quaternion(
            a.X + ((b.X - a.X) * t),
            a.Y + ((b.Y - a.Y) * t),
            a.Z + ((b.Z - a.Z) * t),
            a.W + ((b.W - a.W) * t)));
    }

    /// <summary>Spherical blend of two rotations; fraction clamped.</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, Mathf.Clamp01(t));

    /// <summary>Angle between two rotations in degrees.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        return dot > 0.999999f ? 0f : MathF.Acos(dot) * 2f * Mathf.Rad2Deg;
    }

    /// <summary>Turns <paramref name="from"/> towards <paramref name="to"/> by at most <paramref name="maxDegrees"/>.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var angle = Angle(from, to);
        return angle == 0f ? to : Quaternion.Slerp(from, to, MathF.Min(1f, maxDegrees / angle));
    }

    /// <summary>Rotation whose forward (+Z) looks along <paramref name="forward"/> with the given up.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = Vectors.NormalizedOrZero(forward);
        if (f == Vector3.Zero)
        {
            return Quaternion.Identity;
        }

        var right = Vector3.Cross(up, f);
        if (right.LengthSquared() < 1e-10f)
        {
            // Forward is parallel to up: pick any right-angle reference.
            right = Vector3.Cross(MathF.Abs(f.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ, f);
        }

        right = Vector3.Normalize(right);
        var realUp = Vector3.Cross(f, right);
        var m = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            realUp.X, realUp.Y, realUp.Z, 0f,
            f.X, f.Y, f.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>Rotation whose forward looks along <paramref name="forward"/>, world up.</summary>
    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    /// <summary>Rotation of <paramref name="angleDegrees"/> about <paramref name="axis"/>.</summary>
    public static Quaternion AngleAxis(float angleDegrees, Vector3 axis) =>
        Quaternion.CreateFromAxisAngle(Vectors.NormalizedOrZero(axis), angleDegrees * Mathf.Deg2Rad);

    /// <summary>Rotates a vector.</summary>
    public static Vector3 Rotate(Quaternion rotation, Vector3 v) => Vector3.Transform(v, rotation);
}
