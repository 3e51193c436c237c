namespace Hearth.Engine.Animation;

/// <summary>The parts of a character built from primitives that a pose turns.</summary>
public enum PoseLimb
{
    /// <summary>The torso; pivot at the hips.</summary>
    Body,

    /// <summary>The head; pivot at the neck.</summary>
    Head,

    /// <summary>Left arm (−X side); pivot at the shoulder, hanging along −Y at rest.</summary>
    ArmL,

    /// <summary>Right arm (+X side); pivot at the shoulder, hanging along −Y at rest.</summary>
    ArmR,

    /// <summary>Left leg; pivot at the hip, hanging along −Y at rest.</summary>
    LegL,

    /// <summary>Right leg; pivot at the hip, hanging along −Y at rest.</summary>
    LegR,
}
