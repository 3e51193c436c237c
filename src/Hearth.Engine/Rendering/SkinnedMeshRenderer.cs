using Hearth.Engine.Mathematics;
namespace Hearth.Engine.Rendering;

/// <summary>
/// Draws a character's mesh with an ordered list of material slots (skin, shirt, …). Poses come
/// from the animation system; this holds no bones.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    /// <summary>The mesh drawn, shared with whoever else uses it.</summary>
    public Mesh? SharedMesh { get; set; }

    /// <inheritdoc />
    public override Bounds Bounds => MeshBounds(SharedMesh);

    internal override void JoinList(RenderWorld world) => world.SkinnedMeshRenderers.Add(this);

    internal override void LeaveList(RenderWorld world) => world.SkinnedMeshRenderers.Remove(this);
}
