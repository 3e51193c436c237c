using Hearth.Engine.Objects;

namespace Hearth.Engine.Tweening;

/// <summary>
/// A running tween: the handle returned by <see cref="Tweens"/> and the transform shortcuts.
/// A new tween plays at once and counts from the next frame; it is stepped in the tween phase of
/// each frame (after routines, before LateUpdate) by scaled seconds, or real seconds with
/// <see cref="SetUpdate"/>. Its start value is read when it starts, after its delay. Settings
/// return the tween so they chain; timing settings read at start (delay, relative) apply to the next start.
/// </summary>
public abstract class Tween
{
    private const float Tolerance = 1e-5f;

    private readonly TweenRunner _runner;
    private Action? _onUpdate;
    private Action? _onStepComplete;
    private Action? _onComplete;
    private float _delayLeft;
    private float _loopTime;
    private int _completedLoops;
    private int _holdFrame;
    private int _version;
    private bool _started;
    private bool _playing = true;

    private protected Tween(TweenRunner runner, float duration)
    {
        _runner = runner;
        Duration = float.IsFinite(duration) && duration > 0f ? duration : 0f;
        _holdFrame = runner.FrameCount;
        runner.Add(this);
    }

    /// <summary>Seconds of one pass (one loop); 0 jumps to the end at the first step.</summary>
    public float Duration { get; }

    /// <summary>Seconds waited before the tween starts, once (not between loops); restarts wait again.</summary>
    public float Delay { get; private set; }

    /// <summary>The ease curve; <see cref="Ease.OutQuad"/> by default.</summary>
    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>Number of passes; -1 loops for ever.</summary>
    public int Loops { get; private set; } = 1;

    /// <summary>What each new pass does.</summary>
    public LoopType LoopType { get; private set; }

    /// <summary>True when stepped by real (unscaled) seconds, so time scale 0 does not freeze it.</summary>
    public bool IsRealTime { get; private set; }

    /// <summary>True when the end value is an offset from the start value.</summary>
    public bool IsRelative { get; private set; }

    /// <summary>
    /// When true (the default for code-built tweens) the tween is killed once it completes;
    /// when false a finished tween stays available to be restarted.
    /// </summary>
    public bool AutoKill { get; set; } = true;

    /// <summary>The object whose destruction kills this tween, if any.</summary>
    public EngineObject? Target { get; private set; }

    /// <summary>True while the tween advances (it may still be waiting out its delay).</summary>
    public bool IsPlaying => _playing && !IsComplete && IsActive;

    /// <summary>True once the last pass has finished; cleared by <see cref="Restart"/>.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>False once killed (by <see cref="Kill"/>, by auto-kill or by the target's destruction); a dead tween does nothing.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True once the delay is over and the start value has been read.</summary>
    public bool HasStarted => _started;

    /// <summary>Passes finished so far.</summary>
    public int CompletedLoops => _completedLoops;

    /// <summary>Seconds played since the start, over every pass, without the delay.</summary>
    public float Elapsed => (_completedLoops * Duration) + _loopTime;

    private bool IsInfinite => Loops < 0;

    /// <summary>Sets the delay in seconds (negative counts as 0); it applies at the next start.</summary>
    public Tween SetDelay(float seconds)
    {
        Delay = float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
        if (!_started)
        {
            _delayLeft = Delay;
        }

        return this;
    }

    /// <summary>Sets the ease curve; it applies from the next step.</summary>
    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Sets the number of passes (-1 or any negative: for ever; 0 counts as 1) and what each new pass does.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        Loops = count < 0 ? -1 : Math.Max(1, count);
        LoopType = type;
        return this;
    }

    /// <summary>True: step by real seconds, unaffected by time scale. False (default): scaled seconds.</summary>
    public Tween SetUpdate(bool realTime)
    {
        IsRealTime = realTime;
        return this;
    }

    /// <summary>Makes the end value an offset added to the start value read when the tween starts.</summary>
    public Tween SetRelative(bool relative = true)
    {
        IsRelative = relative;
        return this;
    }

    /// <summary>Sets <see cref="AutoKill"/>.</summary>
    public Tween SetAutoKill(bool autoKill)
    {
        AutoKill = autoKill;
        return this;
    }

    /// <summary>Records the object whose destruction kills this tween (the UI layer's shortcuts set their component).</summary>
    public Tween SetTarget(EngineObject? target)
    {
        Target = target;
        return this;
    }

    /// <summary>Adds an action run after every step that moved the value.</summary>
    public Tween OnUpdate(Action action)
    {
        _onUpdate += action;
        return this;
    }

    /// <summary>Adds an action run at the end of every pass, after that step's update actions.</summary>
    public Tween OnStepComplete(Action action)
    {
        _onStepComplete += action;
        return this;
    }

    /// <summary>Adds an action run when the last pass finishes, after the step's other actions.</summary>
    public Tween OnComplete(Action action)
    {
        _onComplete += action;
        return this;
    }

    /// <summary>Stops the tween where it is; <see cref="Play"/> resumes it.</summary>
    public void Pause() => _playing = false;

    /// <summary>Starts or resumes the tween from the next frame; does nothing for a finished or dead tween.</summary>
    public void Play()
    {
        if (!IsActive || IsComplete || _playing)
        {
            return;
        }

        _playing = true;
        _holdFrame = _runner.FrameCount;
    }

    /// <summary>
    /// Rewinds to the start value at once (keeping the start read the first time), waits the
    /// delay again and plays from the next frame. Does nothing for a dead tween.
    /// </summary>
    public void Restart()
    {
        if (!IsActive)
        {
            return;
        }

        _version++;
        if (_started)
        {
            Apply(0f);
        }

        _delayLeft = Delay;
        _loopTime = 0f;
        _completedLoops = 0;
        IsComplete = false;
        _playing = true;
        _holdFrame = _runner.FrameCount;
    }

    /// <summary>Removes the tween at once; with <paramref name="complete"/> it first jumps to its end as <see cref="Complete"/> does.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (complete)
        {
            Complete();
        }

        if (IsActive)
        {
            IsActive = false;
            _version++;
            _runner.OnKilled();
        }
    }

    /// <summary>
    /// Jumps to the end of the last pass now (for an endless tween, the end of the current pass)
    /// and runs the update, pass-complete and complete actions. Does nothing once complete or dead.
    /// </summary>
    public void Complete()
    {
        if (!IsActive || IsComplete)
        {
            return;
        }

        _version++;
        StartIfNeeded();
        var lastLoop = IsInfinite ? _completedLoops : Loops - 1;
        _completedLoops = lastLoop + 1;
        _loopTime = 0f;
        Finish(lastLoop, 1, _version);
    }

    /// <summary>Advances by <paramref name="delta"/> seconds; called by the runner once per frame.</summary>
    internal void Advance(float delta, int frame)
    {
        if (!IsPlaying || delta <= 0f || frame == _holdFrame)
        {
            return;
        }

        if (_delayLeft > 0f)
        {
            _delayLeft -= delta;
            if (_delayLeft > 0f)
            {
                return;
            }

            // What is left of this frame after the delay counts towards the tween.
            delta = -_delayLeft;
            _delayLeft = 0f;
        }

        var version = _version;
        StartIfNeeded();
        var crossed = 0;
        if (Duration <= 0f)
        {
            crossed = IsInfinite ? 1 : Loops - _completedLoops;
        }
        else
        {
            _loopTime += delta;
            if (_loopTime >= Duration - Tolerance)
            {
                crossed = (int)Math.Min(int.MaxValue / 2, Math.Floor((_loopTime + Tolerance) / Duration));
                _loopTime = Math.Max(0f, _loopTime - (crossed * Duration));
            }
        }

        if (!IsInfinite && _completedLoops + crossed >= Loops)
        {
            crossed = Loops - _completedLoops;
            _completedLoops = Loops;
            _loopTime = 0f;
            Finish(Loops - 1, crossed, version);
            return;
        }

        _completedLoops += crossed;
        if (Duration <= 0f)
        {
            // An endless zero-length tween shows the end of the pass it just finished.
            Apply(IsForward(_completedLoops - 1) ? 1f : 0f);
        }
        else
        {
            var fraction = _loopTime / Duration;
            Apply(Easing.Evaluate(Ease, IsForward(_completedLoops) ? fraction : 1f - fraction));
        }

        RunCallbacks(crossed, false, version);
    }

    /// <summary>Reads the start value (and the end value, for relative tweens).</summary>
    private protected abstract void CaptureStart();

    /// <summary>Sets the animated value for an eased fraction (0 start, 1 end; may leave 0..1).</summary>
    private protected abstract void Apply(float eased);

    private void StartIfNeeded()
    {
        if (!_started)
        {
            _started = true;
            _delayLeft = 0f;
            CaptureStart();
        }
    }

    private void Finish(int lastLoop, int crossed, int version)
    {
        IsComplete = true;
        _playing = false;
        Apply(IsForward(lastLoop) ? 1f : 0f);
        RunCallbacks(crossed, true, version);
    }

    private bool IsForward(int loop) => LoopType == LoopType.Restart || loop % 2 == 0;

    private void RunCallbacks(int crossed, bool completed, int version)
    {
        _onUpdate?.Invoke();
        for (var i = 0; i < crossed && version == _version; i++)
        {
            _onStepComplete?.Invoke();
        }

        if (!completed || version != _version)
        {
            return;
        }

        _onComplete?.Invoke();
        if (version == _version && AutoKill)
        {
            Kill();
        }
    }
}
