using Hearth.Engine.Objects;

namespace Hearth.Engine.Rendering;

/// <summary>Objects showing a primitive shape, for scenes assembled from simple pieces.</summary>
public static class Primitive
{
    /// <summary>
    /// A new object with a mesh filter holding the world's shared <paramref name="type"/> mesh and a
    /// mesh renderer with <paramref name="material"/> (a new white lit material when null).
    /// Colliders are not added.
    /// </summary>
    public static GameObject Create(PrimitiveType type, string? name = null, Material? material = null)
    {
        var go = new GameObject(name ?? type.ToString());
        go.AddComponent<MeshFilter>().SharedMesh = RenderWorld.Of(go.World).Primitive(type);
        go.AddComponent<MeshRenderer>().SharedMaterial = material ?? new Material(ShaderKind.Lit, "Default");
        return go;
    }
}
