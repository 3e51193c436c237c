namespace Hearth.Engine.Animation;

/// <summary>
/// The authored description an <see cref="Animator"/> plays: declared parameters, states with
/// clips (the first added is the default) and transitions between them. Scene builders fill it
/// in; it is sealed, checked and shared read-only once an animator first uses it.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> _parameters = [];
    private readonly List<AnimatorState> _states = [];
    private readonly List<AnimatorTransition> _transitions = [];
    private readonly Dictionary<string, int> _parameterIndex = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _stateIndex = new(StringComparer.Ordinal);

    /// <summary>Makes an empty controller.</summary>
    public AnimatorController(string name = "Controller") => Name = name;

    /// <summary>A name for logs.</summary>
    public string Name { get; }

    /// <summary>True once an animator has used the controller; it can no longer change.</summary>
    public bool IsSealed { get; private set; }

    /// <summary>The declared parameters in declaration order.</summary>
    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    /// <summary>The states in the order added; the first is the default.</summary>
    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>The transitions in the order added; the first that can fire wins.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    /// <summary>Declares a bool parameter.</summary>
    public AnimatorController AddBool(string name, bool defaultValue = false) => Add(name, AnimatorParameterKind.Bool, defaultValue ? 1f : 0f);

    /// <summary>Declares a float parameter.</summary>
    public AnimatorController AddFloat(string name, float defaultValue = 0f) => Add(name, AnimatorParameterKind.Float, defaultValue);

    /// <summary>Declares an int parameter.</summary>
    public AnimatorController AddInt(string name, int defaultValue = 0) => Add(name, AnimatorParameterKind.Int, defaultValue);

    /// <summary>Declares a trigger, lowered at the start.</summary>
    public AnimatorController AddTrigger(string name) => Add(name, AnimatorParameterKind.Trigger, 0f);

    /// <summary>Adds a state playing <paramref name="clip"/> at <paramref name="speed"/> (1 normal).</summary>
    public AnimatorController AddState(string name, AnimationClip? clip = null, float speed = 1f)
    {
        ThrowIfSealed();
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!_stateIndex.TryAdd(name, _states.Count))
        {
            throw new ArgumentException($"State '{name}' is declared twice in '{Name}'.", nameof(name));
        }

        _states.Add(new AnimatorState(name, clip, Math.Max(0f, speed)));
        return this;
    }

    /// <summary>Adds a transition from state <paramref name="from"/> to state <paramref name="to"/>; add its conditions on the result.</summary>
    public AnimatorTransition AddTransition(string from, string to)
    {
        ArgumentException.ThrowIfNullOrEmpty(from);
        return AddTransitionCore(from, to);
    }

    /// <summary>Adds a transition from whichever state is playing (never to itself) to state <paramref name="to"/>.</summary>
    public AnimatorTransition AddAnyStateTransition(string to) => AddTransitionCore(null, to);

    /// <summary>The index of parameter <paramref name="name"/>, or −1. Seals the controller.</summary>
    public int ParameterIndex(string name)
    {
        Seal();
        return _parameterIndex.TryGetValue(name, out var index) ? index : -1;
    }

    /// <summary>The index of state <paramref name="name"/>, or −1. Seals the controller.</summary>
    public int StateIndex(string name)
    {
        Seal();
        return _stateIndex.TryGetValue(name, out var index) ? index : -1;
    }

    /// <summary>Checks every transition against the states and parameters and freezes the controller.</summary>
    /// <exception cref="InvalidOperationException">A transition names a missing state or parameter, or tests a parameter in a way its kind does not allow.</exception>
    public void Seal()
    {
        if (IsSealed)
        {
            return;
        }

        foreach (var t in _transitions)
        {
            t.FromIndex = t.From is null ? -1 : ResolveState(t.From);
            t.ToIndex = ResolveState(t.To);
            var indices = new int[t.Conditions.Count];
            for (var i = 0; i < indices.Length; i++)
            {
                indices[i] = ResolveCondition(t.Conditions[i]);
            }

            t.ParameterIndices = indices;
        }

        IsSealed = true;
    }

    internal void ThrowIfSealed()
    {
        if (IsSealed)
        {
            throw new InvalidOperationException($"Controller '{Name}' is in use and can no longer change.");
        }
    }

    private AnimatorController Add(string name, AnimatorParameterKind kind, float value)
    {
        ThrowIfSealed();
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!_parameterIndex.TryAdd(name, _parameters.Count))
        {
            throw new ArgumentException($"Parameter '{name}' is declared twice in '{Name}'.", nameof(name));
        }

        _parameters.Add(new AnimatorParameter(name, kind, value));
        return this;
    }

    private AnimatorTransition AddTransitionCore(string? from, string to)
    {
        ThrowIfSealed();
        ArgumentException.ThrowIfNullOrEmpty(to);
        var transition = new AnimatorTransition(this, from, to);
        _transitions.Add(transition);
        return transition;
    }

    private int ResolveState(string name) =>
        _stateIndex.TryGetValue(name, out var index)
            ? index
            : throw new InvalidOperationException($"A transition in '{Name}' names the missing state '{name}'.");

    private int ResolveCondition(AnimatorCondition condition)
    {
        if (!_parameterIndex.TryGetValue(condition.Parameter, out var index))
        {
            throw new InvalidOperationException($"A transition in '{Name}' tests the missing parameter '{condition.Parameter}'.");
        }

        var kind = _parameters[index].Kind;
        var fits = condition.Mode switch
        {
            AnimatorConditionMode.If => kind is AnimatorParameterKind.Bool or AnimatorParameterKind.Trigger,
            AnimatorConditionMode.IfNot => kind is AnimatorParameterKind.Bool,
            AnimatorConditionMode.Greater or AnimatorConditionMode.Less => kind is AnimatorParameterKind.Float or AnimatorParameterKind.Int,
            _ => kind is AnimatorParameterKind.Int,
        };
        return fits
            ? index
            : throw new InvalidOperationException($"A transition in '{Name}' tests {kind} parameter '{condition.Parameter}' with {condition.Mode}.");
    }
}
