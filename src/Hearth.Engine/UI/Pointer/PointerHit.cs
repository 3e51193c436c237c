using System.Numerics;
using Hearth.Engine.Objects;

namespace Hearth.Engine.UI.Pointer;

/// <summary>What a raycaster found under the pointer.</summary>
public readonly struct PointerHit
{
    /// <summary>A hit on <paramref name="target"/> by <paramref name="raycaster"/>.</summary>
    public PointerHit(GameObject target, IPointerRaycaster raycaster, float distance = 0f, Vector3 worldPosition = default)
    {
        Target = target;
        Raycaster = raycaster;
        Distance = distance;
        WorldPosition = worldPosition;
    }

    /// <summary>The object hit, or null for no hit.</summary>
    public GameObject? Target { get; }

    /// <summary>Who found it.</summary>
    public IPointerRaycaster? Raycaster { get; }

    /// <summary>Distance from the camera in world units (0 for UI).</summary>
    public float Distance { get; }

    /// <summary>Where the ray met the object, in world space (for UI, overlay space).</summary>
    public Vector3 WorldPosition { get; }

    /// <summary>True when something was hit.</summary>
    public bool IsHit => Target is not null;
}
