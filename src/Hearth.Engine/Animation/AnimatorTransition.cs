namespace Hearth.Engine.Animation;

/// <summary>
/// A move from one state (or from any state) to another when every condition holds and, if set,
/// the source state has played to its exit time. Triggers it tests are consumed when it fires.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = [];

    internal AnimatorTransition(AnimatorController owner, string? from, string to)
    {
        Owner = owner;
        From = from;
        To = to;
    }

    /// <summary>The source state, or null for a transition from any state.</summary>
    public string? From { get; }

    /// <summary>The destination state.</summary>
    public string To { get; }

    /// <summary>When set, the transition waits until the source state's normalised time (1 = one clip length) reaches it.</summary>
    public float? ExitTime { get; private set; }

    /// <summary>The conditions, all of which must hold.</summary>
    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    internal AnimatorController Owner { get; }

    internal int FromIndex { get; set; } = -1;

    internal int ToIndex { get; set; } = -1;

    internal int[] ParameterIndices { get; set; } = [];

    /// <summary>Adds a condition; the controller checks names and kinds when an animator first uses it.</summary>
    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        Owner.ThrowIfSealed();
        _conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    /// <summary>Requires a bool to be true or a trigger to be raised.</summary>
    public AnimatorTransition WhenTrue(string parameter) => When(parameter, AnimatorConditionMode.If);

    /// <summary>Requires a bool to be false.</summary>
    public AnimatorTransition WhenFalse(string parameter) => When(parameter, AnimatorConditionMode.IfNot);

    /// <summary>Waits until the source state reaches <paramref name="normalizedTime"/> (1 = the end of its clip's first pass).</summary>
    public AnimatorTransition AfterExitTime(float normalizedTime)
    {
        Owner.ThrowIfSealed();
        ExitTime = Math.Max(0f, normalizedTime);
        return this;
    }
}
