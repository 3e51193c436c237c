using System.Numerics;
using Raylib_cs;

namespace Hearth.Desktop.RenderingUi;

/// <summary>
/// Feeds quads in window pixels straight into the window library's vertex batch: one call per
/// vertex, no buffers of our own, nothing allocated. Everything goes in as quads, the batch's
/// own mode, so switching textures between runs never changes the mode under a run; a
/// triangle is a quad with its last corner repeated.
/// </summary>
internal static class QuadSink
{
    /// <summary>Starts a run of quads on <paramref name="textureId"/>; the batch is flushed first if <paramref name="quads"/> would not fit.</summary>
    public static void Begin(uint textureId, int quads)
    {
        Rlgl.CheckRenderBatchLimit(quads * 4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
    }

    public static void Vertex(Vector2 position, Vector2 uv, Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(position.X, position.Y);
    }

    public static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
