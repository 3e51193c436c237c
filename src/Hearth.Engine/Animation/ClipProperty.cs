namespace Hearth.Engine.Animation;

/// <summary>What a clip curve drives on its target object.</summary>
public enum ClipProperty
{
    /// <summary>Local position, in world units; blended linearly.</summary>
    Position,

    /// <summary>Local rotation as Euler degrees (z, then x, then y); each angle blended linearly, so keys may turn past 360.</summary>
    Rotation,

    /// <summary>Local scale; blended linearly.</summary>
    Scale,

    /// <summary>The object's own active flag; holds each key's value until the next key.</summary>
    Active,
}
