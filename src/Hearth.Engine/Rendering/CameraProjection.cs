using System.Numerics;
using Hearth.Engine.Mathematics;

namespace Hearth.Engine.Rendering;

/// <summary>The projection of a camera, shared by its matrix and its point conversions.</summary>
internal static class CameraProjection
{
    public static Matrix4x4 Matrix(Camera c)
    {
        float near = c.NearClipPlane, far = c.FarClipPlane;
        var depth = far - near;
        if (c.Orthographic)
        {
            var (hx, hy) = OrthoHalfSize(c);
            return new Matrix4x4(
                1f / hx, 0f, 0f, 0f,
                0f, 1f / hy, 0f, 0f,
                0f, 0f, 2f / depth, 0f,
                0f, 0f, -(far + near) / depth, 1f);
        }

        var f = 1f / TanHalf(c);
        return new Matrix4x4(
            f / c.Aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / depth, 1f,
            0f, 0f, -2f * far * near / depth, 0f);
    }

    /// <summary>View space to −1..1 across the drawn area, y up.</summary>
    public static Vector2 ViewToNdc(Camera c, Vector3 view)
    {
        if (c.Orthographic)
        {
            var (hx, hy) = OrthoHalfSize(c);
            return new Vector2(view.X / hx, view.Y / hy);
        }

        // Points in the camera's own plane have no projection; keep the sign so they land far out, not NaN.
        var z = MathF.Abs(view.Z) < 1e-7f ? MathF.CopySign(1e-7f, view.Z) : view.Z;
        var tan = TanHalf(c);
        return new Vector2(view.X / (z * tan * c.Aspect), view.Y / (z * tan));
    }

    public static Vector3 NdcToView(Camera c, Vector2 ndc, float z)
    {
        if (c.Orthographic)
        {
            var (hx, hy) = OrthoHalfSize(c);
            return new Vector3(ndc.X * hx, ndc.Y * hy, z);
        }

        var tan = TanHalf(c);
        return new Vector3(ndc.X * z * tan * c.Aspect, ndc.Y * z * tan, z);
    }

    private static float TanHalf(Camera c) => MathF.Tan(c.FieldOfView * 0.5f * Mathf.Deg2Rad);

    private static (float X, float Y) OrthoHalfSize(Camera c) => (c.OrthographicSize * c.Aspect, c.OrthographicSize);
}
