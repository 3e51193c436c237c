using Hearth.Engine.Objects;

namespace Hearth.Engine.Animation;

/// <summary>
/// Plays one clip for an animator: advances time, fires events that the time passes and poses
/// the bound objects. Reused across states; bindings are cached per clip.
/// </summary>
internal sealed class ClipPlayback
{
    // A loop shorter than this would spin without end; it plays once instead.
    private const float MinLoopLength = 1e-4f;

    // Bounds the work of one frame when a very short loop meets a very high speed.
    private const int MaxCyclesPerStep = 256;

    private readonly Animator _owner;
    private readonly Dictionary<AnimationClip, Transform?[]> _bindings = [];
    private AnimationClip? _clip;
    private Transform?[] _targets = [];
    private float _time;
    private float _sampledTime = -1f;
    private int _cycles;
    private bool _fresh;
    private int _generation;

    public ClipPlayback(Animator owner) => _owner = owner;

    public AnimationClip? Clip => _clip;

    /// <summary>Seconds into the current pass of the clip.</summary>
    public float Time => _time;

    /// <summary>Passes played: 1 is one clip length; a clip of no length counts 1 once it has run.</summary>
    public float NormalizedTime
    {
        get
        {
            var length = _clip?.Length ?? 0f;
            if (length <= 0f)
            {
                return _fresh ? 0f : 1f;
            }

            return _cycles + (_time / length);
        }
    }

    public void Begin(AnimationClip? clip)
    {
        _generation++;
        _clip = clip;
        _time = 0f;
        _cycles = 0;
        _fresh = true;
        _sampledTime = -1f;
        _targets = clip is null ? [] : Bind(clip);
    }

    public void Advance(float delta)
    {
        if (delta <= 0f || float.IsNaN(delta))
        {
            return;
        }

        if (_clip is null)
        {
            _time += delta;
            _fresh = false;
            return;
        }

        var length = _clip.Length;
        if (!_clip.Loop || length < MinLoopLength)
        {
            var from = _time;
            var fresh = _fresh;
            _time = MathF.Min(from + delta, length);
            _fresh = false;
            Fire(from, _time, fresh);
            return;
        }

        var remaining = delta;
        for (var cycle = 0; remaining > 0f && cycle < MaxCyclesPerStep; cycle++)
        {
            var from = _time;
            var fresh = _fresh;
            var end = from + remaining;
            _fresh = false;
            if (end < length)
            {
                _time = end;
                Fire(from, end, fresh);
                return;
            }

            remaining = end - length;
            _time = length;
            if (!Fire(from, length, fresh))
            {
                return;
            }

            // The next pass starts at 0, and events at 0 belong to it.
            _time = 0f;
            _cycles++;
            _fresh = true;
        }
    }

    /// <summary>Poses the bound objects, unless nothing moved since the last pose.</summary>
    public void Sample()
    {
        if (_clip is null || _time == _sampledTime)
        {
            return;
        }

        _sampledTime = _time;
        var curves = _clip.CurveList;
        if (_targets.Length != curves.Count)
        {
            _targets = Rebind(_clip);
        }

        for (var i = 0; i < curves.Count; i++)
        {
            var target = _targets[i];
            if (target is null || target.IsDestroyed)
            {
                // Objects may be added or replaced after the clip started; look again.
                target = TransformPath.Resolve(_owner.Transform, curves[i].Path);
                _targets[i] = target;
                if (target is null)
                {
                    continue;
                }
            }

            AnimationClip.Apply(curves[i], target, _time);
        }
    }

    /// <summary>Calls the events in from..to (from itself only on a fresh pass); false when a call stopped this playback.</summary>
    private bool Fire(float from, float to, bool includeFrom)
    {
        var events = _clip!.EventList;
        var generation = _generation;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time > to)
            {
                break;
            }

            if (e.Time < from || (e.Time == from && !includeFrom))
            {
                continue;
            }

            try
            {
                e.Action();
            }
            catch (Exception ex)
            {
                _owner.World.ReportException(ex);
            }

            if (generation != _generation)
            {
                // The event switched the animator to another state.
                return false;
            }

            if (!_owner.KeepsPlaying)
            {
                // Disabled or frozen by the event: hold exactly where it fired.
                _time = e.Time;
                return false;
            }
        }

        return true;
    }

    private Transform?[] Bind(AnimationClip clip) =>
        _bindings.TryGetValue(clip, out var targets) && targets.Length == clip.CurveList.Count ? targets : Rebind(clip);

    private Transform?[] Rebind(AnimationClip clip)
    {
        var curves = clip.CurveList;
        var targets = new Transform?[curves.Count];
        for (var i = 0; i < targets.Length; i++)
        {
            targets[i] = TransformPath.Resolve(_owner.Transform, curves[i].Path);
        }

        _bindings[clip] = targets;
        return targets;
    }
}
