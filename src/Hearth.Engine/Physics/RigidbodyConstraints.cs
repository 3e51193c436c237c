namespace Hearth.Engine.Physics;

/// <summary>Axes along which a rigid body may not move or turn.</summary>
[Flags]
public enum RigidbodyConstraints
{
    /// <summary>Free on every axis.</summary>
    None = 0,

    /// <summary>No movement along world X.</summary>
    FreezePositionX = 1 << 1,

    /// <summary>No movement along world Y.</summary>
    FreezePositionY = 1 << 2,

    /// <summary>No movement along world Z.</summary>
    FreezePositionZ = 1 << 3,

    /// <summary>No turning about world X.</summary>
    FreezeRotationX = 1 << 4,

    /// <summary>No turning about world Y.</summary>
    FreezeRotationY = 1 << 5,

    /// <summary>No turning about world Z.</summary>
    FreezeRotationZ = 1 << 6,

    /// <summary>No movement at all.</summary>
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,

    /// <summary>No turning at all.</summary>
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,

    /// <summary>Neither movement nor turning.</summary>
    FreezeAll = FreezePosition | FreezeRotation,
}
