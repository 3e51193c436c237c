using System.Numerics;
using Hearth.Engine.Mathematics;

namespace Hearth.Engine.Rendering;

/// <summary>One live particle, as the renderer reads it.</summary>
public struct Particle
{
    /// <summary>Position in the system's simulation space, in world units.</summary>
    public Vector3 Position { get; internal set; }

    /// <summary>Velocity in the simulation space, in world units per second.</summary>
    public Vector3 Velocity { get; internal set; }

    /// <summary>Diameter in world units.</summary>
    public float Size { get; internal set; }

    /// <summary>The colour it was born with (the system's start colour at that moment).</summary>
    public Color StartColor { get; internal set; }

    /// <summary>The colour to draw now: the start colour times the colour over lifetime.</summary>
    public Color Color { get; internal set; }

    /// <summary>Its whole life in seconds.</summary>
    public float StartLifetime { get; internal set; }

    /// <summary>Seconds left to live.</summary>
    public float RemainingLifetime { get; internal set; }

    /// <summary>How far through its life it is, 0 at birth to 1 at death.</summary>
    public readonly float NormalizedAge => StartLifetime > 0f ? 1f - (RemainingLifetime / StartLifetime) : 1f;
}
