using System.Numerics;

namespace Hearth.Engine.Animation;

/// <summary>The keys of one property of one object in a clip, kept in time order.</summary>
public sealed class ClipCurve
{
    private readonly List<ClipKey> _keys = [];

    internal ClipCurve(string path, ClipProperty property)
    {
        Path = path;
        Property = property;
    }

    /// <summary>Names from the clip's object down to the target, separated by '/'; empty for the object itself.</summary>
    public string Path { get; }

    /// <summary>The property driven.</summary>
    public ClipProperty Property { get; }

    /// <summary>The keys in time order.</summary>
    public IReadOnlyList<ClipKey> Keys => _keys;

    /// <summary>
    /// The value at <paramref name="time"/> seconds: the first key's before it, the last key's after
    /// it, a linear blend between keys (the earlier key's value for the active flag).
    /// </summary>
    public Vector3 Evaluate(float time)
    {
        var count = _keys.Count;
        if (count == 0)
        {
            return Vector3.Zero;
        }

        if (time <= _keys[0].Time)
        {
            return _keys[0].Value;
        }

        if (time >= _keys[count - 1].Time)
        {
            return _keys[count - 1].Value;
        }

        // Last key at or before the time.
        int lo = 0, hi = count - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (_keys[mid].Time <= time)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        var a = _keys[lo];
        if (Property == ClipProperty.Active)
        {
            return a.Value;
        }

        var b = _keys[hi];
        var t = (time - a.Time) / (b.Time - a.Time);
        return Vector3.Lerp(a.Value, b.Value, t);
    }

    internal float LastTime => _keys.Count == 0 ? 0f : _keys[^1].Time;

    internal void Add(float time, Vector3 value)
    {
        var i = _keys.Count;
        while (i > 0 && _keys[i - 1].Time > time)
        {
            i--;
        }

        if (i > 0 && _keys[i - 1].Time == time)
        {
            _keys[i - 1] = new ClipKey(time, value);
            return;
        }

        _keys.Insert(i, new ClipKey(time, value));
    }
}
