using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;

namespace Hearth.Engine.Animation;

/// <summary>
/// A small keyframed animation: curves on the position, rotation, scale and active flag of an
/// object or its named descendants, and events at given times. Built in code by scene builders.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipCurve> _curves = [];
    private readonly List<AnimationEvent> _events = [];
    private float _length = -1f;

    /// <summary>Makes an empty clip.</summary>
    /// <param name="name">A name for logs.</param>
    /// <param name="loop">True to start over at the end; otherwise playback holds the last pose.</param>
    public AnimationClip(string name, bool loop = false)
    {
        Name = name;
        Loop = loop;
    }

    /// <summary>A name for logs.</summary>
    public string Name { get; }

    /// <summary>True to start over at the end; otherwise playback holds the last pose.</summary>
    public bool Loop { get; set; }

    /// <summary>
    /// Length in seconds: the latest key or event unless set explicitly. Setting a negative value
    /// returns to the computed length.
    /// </summary>
    public float Length
    {
        get
        {
            if (_length >= 0f)
            {
                return _length;
            }

            var length = 0f;
            foreach (var curve in _curves)
            {
                length = MathF.Max(length, curve.LastTime);
            }

            foreach (var e in _events)
            {
                length = MathF.Max(length, e.Time);
            }

            return length;
        }

        set => _length = value < 0f || float.IsNaN(value) ? -1f : value;
    }

    /// <summary>The curves in the order first keyed.</summary>
    public IReadOnlyList<ClipCurve> Curves => _curves;

    /// <summary>The events in time order (events at the same time keep the order added).</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Keys the local position of <paramref name="path"/> (empty: the object itself) at <paramref name="time"/> seconds.</summary>
    public AnimationClip PositionKey(string path, float time, Vector3 position) => Key(path, ClipProperty.Position, time, position);

    /// <summary>Keys the local rotation of <paramref name="path"/> as Euler degrees at <paramref name="time"/> seconds.</summary>
    public AnimationClip RotationKey(string path, float time, Vector3 eulerDegrees) => Key(path, ClipProperty.Rotation, time, eulerDegrees);

    /// <summary>Keys the local scale of <paramref name="path"/> at <paramref name="time"/> seconds.</summary>
    public AnimationClip ScaleKey(string path, float time, Vector3 scale) => Key(path, ClipProperty.Scale, time, scale);

    /// <summary>Keys the active flag of <paramref name="path"/> at <paramref name="time"/> seconds; it holds until the next key.</summary>
    public AnimationClip ActiveKey(string path, float time, bool active) => Key(path, ClipProperty.Active, time, active ? Vector3.UnitX : Vector3.Zero);

    /// <summary>Calls <paramref name="action"/> each time playback passes <paramref name="time"/> seconds.</summary>
    public AnimationClip Event(float time, Action action, string name = "")
    {
        ArgumentNullException.ThrowIfNull(action);
        time = MathF.Max(0f, time);
        var i = _events.Count;
        while (i > 0 && _events[i - 1].Time > time)
        {
            i--;
        }

        _events.Insert(i, new AnimationEvent(time, action, name));
        return this;
    }

    /// <summary>Poses <paramref name="root"/> and its descendants as the clip has them at <paramref name="time"/> seconds (no events).</summary>
    public void Sample(Transform root, float time)
    {
        for (var i = 0; i < _curves.Count; i++)
        {
            var target = TransformPath.Resolve(root, _curves[i].Path);
            if (target is not null)
            {
                Apply(_curves[i], target, time);
            }
        }
    }

    internal List<AnimationEvent> EventList => _events;

    internal List<ClipCurve> CurveList => _curves;

    internal static void Apply(ClipCurve curve, Transform target, float time)
    {
        var value = curve.Evaluate(time);
        switch (curve.Property)
        {
            case ClipProperty.Position:
                target.LocalPosition = value;
                break;
            case ClipProperty.Rotation:
                target.LocalRotation = Rotations.Euler(value);
                break;
            case ClipProperty.Scale:
                target.LocalScale = value;
                break;
            default:
                target.GameObject.SetActive(value.X > 0.5f);
                break;
        }
    }

    private AnimationClip Key(string path, ClipProperty property, float time, Vector3 value)
    {
        ArgumentNullException.ThrowIfNull(path);
        time = MathF.Max(0f, time);
        ClipCurve? curve = null;
        foreach (var c in _curves)
        {
            if (c.Property == property && c.Path == path)
            {
                curve = c;
                break;
            }
        }

        if (curve is null)
        {
            curve = new ClipCurve(path, property);
            _curves.Add(curve);
        }

        curve.Add(time, value);
        return this;
    }
}
