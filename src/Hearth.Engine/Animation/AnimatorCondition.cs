namespace Hearth.Engine.Animation;

/// <summary>One test on a parameter; a transition fires when all of its conditions hold.</summary>
/// <param name="Parameter">Case-sensitive parameter name.</param>
/// <param name="Mode">The test.</param>
/// <param name="Threshold">The value compared against (ignored by <see cref="AnimatorConditionMode.If"/> and <see cref="AnimatorConditionMode.IfNot"/>).</param>
public readonly record struct AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold = 0f);
