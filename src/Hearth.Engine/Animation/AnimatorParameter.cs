namespace Hearth.Engine.Animation;

/// <summary>One declared parameter of an <see cref="AnimatorController"/>: its name, kind and starting value.</summary>
/// <param name="Name">Case-sensitive name.</param>
/// <param name="Kind">What values it holds.</param>
/// <param name="DefaultValue">Starting value: a float as is, an int truncated, a bool or trigger raised when not 0.</param>
public readonly record struct AnimatorParameter(string Name, AnimatorParameterKind Kind, float DefaultValue);
