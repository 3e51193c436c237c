using System.Numerics;
using Raylib_cs;

namespace Hearth.Desktop.RenderingUi;

/// <summary>
/// Where the UI's quads (in window pixels) go: straight into the window library's vertex batch,
/// one call per vertex, or, while <see cref="Recorder"/> is set, into a layer's kept vertices.
/// Everything goes in as quads, the batch's own mode, so switching textures between runs never
/// changes the mode under a run; a triangle is a quad with its last corner repeated.
/// </summary>
internal static class QuadSink
{
    /// <summary>The layer being built, or null to draw at once. The renderer sets it around a layer's build.</summary>
    public static LayerBuffer? Recorder { get; set; }

    /// <summary>Starts a run of quads on <paramref name="textureId"/>; the batch is flushed first if <paramref name="quads"/> would not fit.</summary>
    public static void Begin(uint textureId, int quads)
    {
        if (Recorder is { } recorder)
        {
            recorder.Begin(textureId, quads);
            return;
        }

        Rlgl.CheckRenderBatchLimit(quads * 4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
    }

    public static void Vertex(Vector2 position, Vector2 uv, Color color)
    {
        if (Recorder is { } recorder)
        {
            recorder.Vertex(position, uv, color);
            return;
        }

        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(position.X, position.Y);
    }

    public static void End()
    {
        if (Recorder is not null)
        {
            return;
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
