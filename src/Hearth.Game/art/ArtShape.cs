namespace Hearth.Game;

/// <summary>The shapes models are cut from.</summary>
public enum ArtShape
{
    Box,
    Sphere,
    Cylinder,
    Capsule,
    Ring,
    Cone,
    Flare,
}
