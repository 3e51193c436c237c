using System.Numerics;
using Hearth.Engine.Objects;

namespace Hearth.Engine.Rendering;

/// <summary>
/// Matrices of transforms for drawing, in System.Numerics' row-vector form
/// (<c>Vector3.Transform(point, matrix)</c>): scale, then rotation, then translation, then the parent's.
/// </summary>
public static class TransformMatrices
{
    /// <summary>Local to world, composed exactly through the parent chain (skew from non-uniform parents included).</summary>
    public static Matrix4x4 LocalToWorld(Transform transform)
    {
        var m = Local(transform);
        for (var p = transform.Parent; p is not null; p = p.Parent)
        {
            m *= Local(p);
        }

        return m;
    }

    /// <summary>The transform's own matrix relative to its parent.</summary>
    public static Matrix4x4 Local(Transform transform) =>
        Matrix4x4.CreateScale(transform.LocalScale) *
        Matrix4x4.CreateFromQuaternion(transform.LocalRotation) *
        Matrix4x4.CreateTranslation(transform.LocalPosition);
}
