namespace Hearth.Engine.Rendering;

/// <summary>The shapes <see cref="MeshFactory"/> builds.</summary>
public enum PrimitiveType
{
    /// <summary>A 1×1×1 box centred on the origin.</summary>
    Box,

    /// <summary>A sphere of diameter 1.</summary>
    Sphere,

    /// <summary>A cylinder 2 tall with diameter 1, along Y.</summary>
    Cylinder,

    /// <summary>A capsule 2 tall with diameter 1, along Y.</summary>
    Capsule,

    /// <summary>A 10×10 plane on XZ facing +Y.</summary>
    Plane,

    /// <summary>A 1×1 quad on XY facing −Z (towards a camera that looks along +Z).</summary>
    Quad,
}
