using Hearth.Engine.Rendering;
using Raylib_cs;

namespace Hearth.Desktop.Rendering3D;

/// <summary>How each shader kind is blended and sorted.</summary>
internal static class SurfaceKinds
{
    /// <summary>Drawn first, writing depth, in any order.</summary>
    public static bool IsOpaque(ShaderKind kind) => kind is ShaderKind.Lit or ShaderKind.Unlit;

    /// <summary>The blend of a see-through kind.</summary>
    public static BlendMode Blend(ShaderKind kind) => kind == ShaderKind.Additive ? BlendMode.Additive : BlendMode.Alpha;
}
