using EngineMaterial = Hearth.Engine.Rendering.Material;
using EngineMesh = Hearth.Engine.Rendering.Mesh;
using MeshRenderer = Hearth.Engine.Rendering.MeshRenderer;

namespace Hearth.Desktop.Rendering3D;

/// <summary>
/// What a mesh renderer looked like when the static geometry was merged: if any of it differs now,
/// the merge is out of date.
/// </summary>
internal struct StaticSnapshot
{
    public MeshRenderer Renderer;
    public EngineMesh? Mesh;
    public int MeshVersion;
    public EngineMaterial? Material;
    public bool MaterialOpaque;
    public int Layer;
    public bool Merged;
}
