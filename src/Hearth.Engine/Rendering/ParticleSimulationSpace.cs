namespace Hearth.Engine.Rendering;

/// <summary>The space particles live in.</summary>
public enum ParticleSimulationSpace
{
    /// <summary>Relative to the system's object: they move with it.</summary>
    Local,

    /// <summary>In the world: once emitted, they stay behind when the object moves.</summary>
    World,
}
