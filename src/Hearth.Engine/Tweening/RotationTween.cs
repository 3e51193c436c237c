/*
 * Turns a transform towards Euler angles, either by blending quaternions or by moving each axis
 * separately. Tween calls CaptureStart once, before the first Apply, to fix the start, the end and
 * the turn per axis. Apply only reads those fields, so a restart reuses the first start.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;

namespace Hearth.Engine.Tweening;

/// <summary>A tween of a transform's world or local rotation towards Euler angles, in one of the rotate modes.</summary>
internal sealed class RotationTween : Tween
{
    private readonly Transform _transform;
    private readonly bool _local;
    private readonly Vector3 _endEuler;
    private readonly RotateMode _mode;
    private Quaternion _fromRotation;
    private Quaternion _toRotation;
    private Vector3 _fromEuler;
    private Vector3 _turn;

    public RotationTween(TweenRunner runner, Transform transform, bool local, Vector3 endEuler, float duration, RotateMode mode)
        : base(runner, duration)
    {
        _transform = transform;
        _local = local;
        _endEuler = endEuler;
        _mode = mode;
        SetTarget(transform);
    }

    private protected override void CaptureStart()
    {
        _fromRotation = _local ? _transform.LocalRotation : _transform.Rotation;
        _fromEuler = Rotations.ToEuler(_fromRotation);
        // A relative end is added per axis: start 30 plus 90 gives 120.
        var end = IsRelative ? _fromEuler + _endEuler : _endEuler;
        _toRotation = Rotations.Euler(end);
        // From 350 to 10 degrees, ShortestPath turns +20 and WholeTurns -340. Fast also lands in
        // the default arm, but Apply ignores its turn.
        _turn = _mode switch
        {
            RotateMode.ShortestPath => new Vector3(
                Mathf.DeltaAngle(_fromEuler.X, end.X),
                Mathf.DeltaAngle(_fromEuler.Y, end.Y),
                Mathf.DeltaAngle(_fromEuler.Z, end.Z)),
            _ => end - _fromEuler,
        };
    }

    private protected override void Apply(float eased)
    {
        Quaternion rotation;
        // Reuses the captured quaternion, so a rewind avoids a round trip through Euler angles.
        if (eased == 0f)
        {
            rotation = _fromRotation;
        }
        else if (_mode == RotateMode.Fast)
        {
            // Back and elastic eases can pass amounts outside 0..1 here.
            rotation = eased == 1f ? _toRotation : Quaternion.Normalize(Quaternion.Slerp(_fromRotation, _toRotation, eased));
        }
        else
        {
            rotation = Rotations.Euler(_fromEuler + (_turn * eased));
        }

        if (_local)
        {
            _transform.LocalRotation = rotation;
        }
        else
        {
            _transform.Rotation = rotation;
        }
    }
}
