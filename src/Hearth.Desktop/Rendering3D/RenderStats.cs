namespace Hearth.Desktop.Rendering3D;

/// <summary>
/// What the 3D renderer did, for tests, the bench and the frame overlay. Totals grow for the whole
/// run; "last frame" figures are replaced by every draw.
/// </summary>
internal sealed class RenderStats
{
    /// <summary>Frames drawn so far.</summary>
    public int Frames { get; internal set; }

    /// <summary>Times the merged static geometry was built again (the first build included).</summary>
    public int StaticBuilds { get; internal set; }

    /// <summary>Engine meshes sent to the GPU (again after every change).</summary>
    public int MeshUploads { get; internal set; }

    /// <summary>Textures sent to the GPU (again after every change).</summary>
    public int TextureUploads { get; internal set; }

    /// <summary>Merged static meshes on the GPU.</summary>
    public int StaticBatches { get; internal set; }

    /// <summary>Renderers merged into the static meshes.</summary>
    public int StaticRenderers { get; internal set; }

    /// <summary>Cameras drawn in the last frame.</summary>
    public int Cameras { get; internal set; }

    /// <summary>Mesh draw calls in the last frame (merged static meshes count once each).</summary>
    public int MeshDraws { get; internal set; }
}
