namespace Hearth.Engine.Animation;

/// <summary>The kind of an animation parameter.</summary>
public enum AnimatorParameterKind
{
    /// <summary>A true/false flag.</summary>
    Bool,

    /// <summary>A number.</summary>
    Float,

    /// <summary>A whole number.</summary>
    Int,

    /// <summary>A flag that stays raised until a transition consumes it or it is reset.</summary>
    Trigger,
}
