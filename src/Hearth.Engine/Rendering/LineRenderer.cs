using System.Numerics;
using Hearth.Engine.Mathematics;

namespace Hearth.Engine.Rendering;

/// <summary>
/// A strip through a list of points, facing the camera, its width and colour blended from start
/// to end. Point changes are seen in the next draw. Keeping the point count allocates nothing;
/// a count above any used before grows the buffer once.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] _points = new Vector3[2];
    private int _count;

    /// <summary>Number of points; new points start at the origin. Negative counts are taken as 0.</summary>
    public int PositionCount
    {
        get => _count;
        set
        {
            var count = Math.Max(0, value);
            if (count > _points.Length)
            {
                Array.Resize(ref _points, Math.Max(count, _points.Length * 2));
            }

            if (count > _count)
            {
                Array.Clear(_points, _count, count - _count);
            }

            _count = count;
        }
    }

    /// <summary>The points in use, in world units when <see cref="UseWorldSpace"/>, else in local units.</summary>
    public ReadOnlySpan<Vector3> Positions => _points.AsSpan(0, _count);

    /// <summary>Points are world positions (true) or relative to the object (false).</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Join the last point back to the first.</summary>
    public bool Loop { get; set; }

    /// <summary>Width at the first point, in world units.</summary>
    public float StartWidth { get; set; } = 0.1f;

    /// <summary>Width at the last point, in world units.</summary>
    public float EndWidth { get; set; } = 0.1f;

    /// <summary>Colour at the first point, blended to <see cref="EndColor"/> along the line.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at the last point.</summary>
    public Color EndColor { get; set; } = Color.White;

    /// <summary>How the material's texture runs along the line.</summary>
    public LineTextureMode TextureMode { get; set; } = LineTextureMode.Stretch;

    /// <summary>Sets point <paramref name="index"/>, which must be below <see cref="PositionCount"/>.</summary>
    public void SetPosition(int index, Vector3 position)
    {
        CheckIndex(index);
        _points[index] = position;
    }

    /// <summary>Point <paramref name="index"/>, which must be below <see cref="PositionCount"/>.</summary>
    public Vector3 GetPosition(int index)
    {
        CheckIndex(index);
        return _points[index];
    }

    /// <summary>Makes the line exactly these points, in order (the count follows the span).</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        PositionCount = positions.Length;
        positions.CopyTo(_points);
    }

    /// <summary>Copies the points into <paramref name="into"/>; returns how many were copied.</summary>
    public int GetPositions(Span<Vector3> into)
    {
        var n = Math.Min(into.Length, _count);
        _points.AsSpan(0, n).CopyTo(into);
        return n;
    }

    /// <summary>Point <paramref name="index"/> in world units, whatever the space.</summary>
    public Vector3 GetWorldPosition(int index)
    {
        var p = GetPosition(index);
        return UseWorldSpace ? p : Transform.TransformPoint(p);
    }

    /// <summary>Width at a fraction 0..1 of the way along the line, in world units.</summary>
    public float WidthAt(float fraction) => Mathf.Lerp(StartWidth, EndWidth, fraction);

    /// <summary>Colour at a fraction 0..1 of the way along the line.</summary>
    public Color ColorAt(float fraction) => Color.Lerp(StartColor, EndColor, fraction);

    /// <inheritdoc />
    public override Bounds Bounds
    {
        get
        {
            if (_count == 0)
            {
                return new Bounds(Transform.Position, Vector3.Zero);
            }

            var b = new Bounds(GetWorldPosition(0), Vector3.Zero);
            for (var i = 1; i < _count; i++)
            {
                b = b.Encapsulate(GetWorldPosition(i));
            }

            var half = MathF.Max(StartWidth, EndWidth) * 0.5f;
            return b with { Extents = b.Extents + new Vector3(half) };
        }
    }

    internal override void JoinList(RenderWorld world) => world.LineRenderers.Add(this);

    internal override void LeaveList(RenderWorld world) => world.LineRenderers.Remove(this);

    private void CheckIndex(int index)
    {
        if ((uint)index >= (uint)_count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), $"Point {index} of a line with {_count} points.");
        }
    }
}
