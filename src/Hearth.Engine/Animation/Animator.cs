using Hearth.Engine.App;
using Hearth.Engine.Objects;

namespace Hearth.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: named parameters (case-sensitive),
/// a current state whose clip plays at <see cref="Speed"/>, and transitions on parameter
/// conditions. Runs once a frame after routines and tweens and before LateUpdate, in scaled
/// time unless <see cref="UnscaledTime"/> is set. A disabled animator holds its pose; its
/// parameters can still be set. Parameters and state survive deactivation (ours).
/// </summary>
public sealed class Animator : Behaviour, IAnimatorParameters
{
    private AnimatorController? _controller;
    private AnimatorParameter[] _declared = [];
    private float[] _floats = [];
    private int[] _ints = [];
    private bool[] _bools = [];
    private int _state = -1;
    private float _speed = 1f;
    private ClipPlayback? _playback;

    /// <summary>
    /// The controller played. Setting one seals it, resets every parameter to its default and
    /// enters its first state at once.
    /// </summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            // A broken controller is refused before anything changes.
            value?.Seal();
            _controller = value;
            var parameters = value?.Parameters;
            var count = parameters?.Count ?? 0;
            _declared = new AnimatorParameter[count];
            _floats = new float[count];
            _ints = new int[count];
            _bools = new bool[count];
            for (var i = 0; i < count; i++)
            {
                var p = parameters![i];
                _declared[i] = p;
                _floats[i] = p.DefaultValue;
                _ints[i] = (int)p.DefaultValue;
                _bools[i] = p.DefaultValue != 0f;
            }

            EnterState(value is not null && value.States.Count > 0 ? 0 : -1);
        }
    }

    /// <summary>Playback rate: 1 normal, 0 freezes; negative values count as 0 (ours). Read each frame.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = value > 0f ? value : 0f;
    }

    /// <summary>True to play in real time, unaffected by the time scale.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>The current state's name, or empty when the controller has no states.</summary>
    public string CurrentStateName => _state >= 0 ? _controller!.States[_state].Name : string.Empty;

    /// <summary>Seconds into the current pass of the current state's clip.</summary>
    public float CurrentStateTime => _playback?.Time ?? 0f;

    /// <summary>Passes of the current state's clip played since the state was entered (1 = one clip length).</summary>
    public float NormalizedTime => _playback?.NormalizedTime ?? 0f;

    /// <summary>True when enabled, active, not frozen and not being destroyed.</summary>
    internal bool KeepsPlaying => IsActiveAndEnabled && !IsDestroyRequested && _speed > 0f;

    internal bool Listed { get; set; }

    /// <summary>True when the current state is named <paramref name="stateName"/>.</summary>
    public bool IsInState(string stateName) => _state >= 0 && string.Equals(CurrentStateName, stateName, StringComparison.Ordinal);

    /// <summary>True when the controller declares <paramref name="name"/> (any kind).</summary>
    public bool HasParameter(string name) => _controller is not null && _controller.ParameterIndex(name) >= 0;

    /// <summary>
    /// Enters state <paramref name="stateName"/> now, from its start (also when it is the current
    /// state); its clip advances from the next animation pass. An unknown name logs a warning and
    /// changes nothing.
    /// </summary>
    public void Play(string stateName)
    {
        var index = _controller?.StateIndex(stateName) ?? -1;
        if (index < 0)
        {
            World.Logger.Write(LogLevel.Warning, $"State '{stateName}' does not exist.");
            return;
        }

        EnterState(index);
    }

    /// <inheritdoc />
    public void SetFloat(string name, float value)
    {
        var i = Find(name, AnimatorParameterKind.Float, warn: true);
        if (i >= 0)
        {
            _floats[i] = value;
        }
    }

    /// <inheritdoc />
    public void SetBool(string name, bool value)
    {
        var i = Find(name, AnimatorParameterKind.Bool, warn: true);
        if (i >= 0)
        {
            _bools[i] = value;
        }
    }

    /// <inheritdoc />
    public void SetInteger(string name, int value)
    {
        var i = Find(name, AnimatorParameterKind.Int, warn: true);
        if (i >= 0)
        {
            _ints[i] = value;
        }
    }

    /// <inheritdoc />
    public void SetTrigger(string name)
    {
        var i = Find(name, AnimatorParameterKind.Trigger, warn: true);
        if (i >= 0)
        {
            _bools[i] = true;
        }
    }

    /// <inheritdoc />
    public void ResetTrigger(string name)
    {
        var i = Find(name, AnimatorParameterKind.Trigger, warn: true);
        if (i >= 0)
        {
            _bools[i] = false;
        }
    }

    /// <inheritdoc />
    public float GetFloat(string name)
    {
        var i = Find(name, AnimatorParameterKind.Float, warn: false);
        return i >= 0 ? _floats[i] : 0f;
    }

    /// <inheritdoc />
    public bool GetBool(string name)
    {
        var i = Find(name, AnimatorParameterKind.Bool, warn: false);
        if (i < 0)
        {
            i = Find(name, AnimatorParameterKind.Trigger, warn: false);
        }

        return i >= 0 && _bools[i];
    }

    /// <inheritdoc />
    public int GetInteger(string name)
    {
        var i = Find(name, AnimatorParameterKind.Int, warn: false);
        return i >= 0 ? _ints[i] : 0;
    }

    /// <summary>The index of a parameter of that kind, or −1; for readers that look up once.</summary>
    internal int Find(string name, AnimatorParameterKind kind, bool warn)
    {
        var i = _controller?.ParameterIndex(name) ?? -1;
        if (i >= 0 && _declared[i].Kind == kind)
        {
            return i;
        }

        if (warn)
        {
            World.Logger.Write(LogLevel.Warning, $"Parameter '{name}' does not exist.");
        }

        return -1;
    }

    internal float FloatAt(int index) => index >= 0 && index < _floats.Length ? _floats[index] : 0f;

    internal bool BoolAt(int index) => index >= 0 && index < _bools.Length && _bools[index];

    /// <summary>One animation pass: transitions, then the clip advances by the frame's time and poses its objects.</summary>
    internal void Tick(float frameSeconds)
    {
        if (_controller is null || _state < 0)
        {
            return;
        }

        TryTransition();
        var state = _controller.States[_state];
        _playback!.Advance(frameSeconds * _speed * state.Speed);
        if (!IsDestroyRequested && !IsDestroyed)
        {
            _playback.Sample();
        }
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => AnimatorSystem.For(World).Add(this);

    private void EnterState(int index)
    {
        _state = index;
        if (index < 0)
        {
            return;
        }

        _playback ??= new ClipPlayback(this);
        _playback.Begin(_controller!.States[index].Clip);
    }

    private void TryTransition()
    {
        var transitions = _controller!.Transitions;
        for (var t = 0; t < transitions.Count; t++)
        {
            var transition = transitions[t];
            if (transition.FromIndex >= 0 ? transition.FromIndex != _state : transition.ToIndex == _state)
            {
                continue;
            }

            if (transition.ExitTime is { } exit && _playback!.NormalizedTime < exit)
            {
                continue;
            }

            if (!ConditionsHold(transition))
            {
                continue;
            }

            // Triggers are spent by the transition that used them.
            var indices = transition.ParameterIndices;
            for (var c = 0; c < indices.Length; c++)
            {
                if (_declared[indices[c]].Kind == AnimatorParameterKind.Trigger)
                {
                    _bools[indices[c]] = false;
                }
            }

            EnterState(transition.ToIndex);
            return;
        }
    }

    private bool ConditionsHold(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        var indices = transition.ParameterIndices;
        for (var c = 0; c < indices.Length; c++)
        {
            var i = indices[c];
            var condition = conditions[c];
            var number = _declared[i].Kind == AnimatorParameterKind.Int ? _ints[i] : _floats[i];
            var holds = condition.Mode switch
            {
                AnimatorConditionMode.If => _bools[i],
                AnimatorConditionMode.IfNot => !_bools[i],
                AnimatorConditionMode.Greater => number > condition.Threshold,
                AnimatorConditionMode.Less => number < condition.Threshold,
                AnimatorConditionMode.Equals => _ints[i] == (int)condition.Threshold,
                _ => _ints[i] != (int)condition.Threshold,
            };
            if (!holds)
            {
                return false;
            }
        }

        return true;
    }
}
