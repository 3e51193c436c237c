namespace Hearth.Engine.Physics;

/// <summary>The local axis along which a capsule's height runs.</summary>
public enum CapsuleAxis
{
    /// <summary>Along local X.</summary>
    X,

    /// <summary>Along local Y (upright, the default).</summary>
    Y,

    /// <summary>Along local Z.</summary>
    Z,
}
