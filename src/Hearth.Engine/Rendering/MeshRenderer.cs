using Hearth.Engine.Mathematics;
namespace Hearth.Engine.Rendering;

/// <summary>Draws the mesh of the <see cref="MeshFilter"/> on the same object with its material slots (one per sub-mesh; the first is used for a single mesh).</summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? _filter;

    /// <summary>The filter on the same object, or null (looked up once it exists).</summary>
    public MeshFilter? MeshFilter
    {
        get
        {
            if (_filter is null || _filter.IsDestroyed)
            {
                _filter = GetComponent<MeshFilter>();
            }

            return _filter;
        }
    }

    /// <summary>The mesh drawn: the filter's shared mesh.</summary>
    public Mesh? Mesh => MeshFilter?.SharedMesh;

    /// <inheritdoc />
    public override Bounds Bounds => MeshBounds(Mesh);

    internal override void JoinList(RenderWorld world) => world.MeshRenderers.Add(this);

    internal override void LeaveList(RenderWorld world) => world.MeshRenderers.Remove(this);
}
