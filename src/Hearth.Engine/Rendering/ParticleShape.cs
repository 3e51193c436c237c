namespace Hearth.Engine.Rendering;

/// <summary>Where particles start and which way they fly.</summary>
public enum ParticleShape
{
    /// <summary>From the object's origin, straight along its up (+Y).</summary>
    Point,

    /// <summary>From a disc of the shape radius across the object's up, spreading up to the shape angle from up.</summary>
    Cone,

    /// <summary>From inside a ball of the shape radius, flying outwards.</summary>
    Sphere,
}
