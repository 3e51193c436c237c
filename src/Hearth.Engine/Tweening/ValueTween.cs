namespace Hearth.Engine.Tweening;

/// <summary>A tween of one value reached through a getter and a setter (or from a fixed start).</summary>
internal sealed class ValueTween<T, TMath> : Tween
    where T : struct
    where TMath : struct, ITweenMath<T>
{
    private readonly Func<T>? _get;
    private readonly Action<T> _set;
    private readonly T _fixedStart;
    private readonly T _end;
    private T _from;
    private T _to;

    public ValueTween(TweenRunner runner, Func<T> get, Action<T> set, T end, float duration)
        : base(runner, duration)
    {
        _get = get;
        _set = set;
        _end = end;
    }

    public ValueTween(TweenRunner runner, T from, T end, float duration, Action<T> set)
        : base(runner, duration)
    {
        _fixedStart = from;
        _set = set;
        _end = end;
    }

    private protected override void CaptureStart()
    {
        _from = _get is null ? _fixedStart : _get();
        _to = IsRelative ? TMath.Offset(_from, _end) : _end;
    }

    // The ends are set exactly: a blend at 1 can miss the end value by a rounding step.
    private protected override void Apply(float eased) => _set(eased == 1f ? _to : eased == 0f ? _from : TMath.Blend(_from, _to, eased));
}
