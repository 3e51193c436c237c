using System.Numerics;
using Hearth.Engine.Rendering;
using Raylib_cs;
using EngineColor = Hearth.Engine.Mathematics.Color;

namespace Hearth.Desktop.Rendering3D;

/// <summary>
/// Quads through the window library's batched immediate mode, in engine world space (the camera
/// matrices are set when the batch is drawn). Used for ribbons, billboards and sprites, which
/// change every frame and are cheap to stream.
/// </summary>
internal static class Immediate
{
    /// <summary>A quad with its corners clockwise or anticlockwise; culling is off while these draw.</summary>
    public static void Quad(
        Vector3 a, Vector2 uvA, Color32 colorA,
        Vector3 b, Vector2 uvB, Color32 colorB,
        Vector3 c, Vector2 uvC, Color32 colorC,
        Vector3 d, Vector2 uvD, Color32 colorD)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        Vertex(a, uvA, colorA);
        Vertex(b, uvB, colorB);
        Vertex(c, uvC, colorC);
        Vertex(d, uvD, colorD);
        Rlgl.End();
    }

    /// <summary>The colour's bytes after multiplying it by <paramref name="tint"/>.</summary>
    public static Color32 Bytes(EngineColor color, EngineColor tint) =>
        Color32.FromColor(new EngineColor(color.R * tint.R, color.G * tint.G, color.B * tint.B, color.A * tint.A));

    private static void Vertex(Vector3 p, Vector2 uv, Color32 c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
