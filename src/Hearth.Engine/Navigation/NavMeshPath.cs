using System.Numerics;

namespace Hearth.Engine.Navigation;

/// <summary>
/// A calculated path: its corners from the start point to the end point, in order, and its
/// status. Keep one and pass it to every query: its storage is reused, so a query allocates
/// nothing once the path has held its longest route.
/// </summary>
public sealed class NavMeshPath
{
    private Vector3[] _corners = new Vector3[16];
    private int _count;

    /// <summary>The corners in world space (metres), start first, end last; empty when <see cref="Status"/> is Invalid. Valid until the next query on this path.</summary>
    public ReadOnlySpan<Vector3> Corners => _corners.AsSpan(0, _count);

    /// <summary>Number of corners.</summary>
    public int CornerCount => _count;

    /// <summary>Whether the path reaches its target; Invalid (with no corners) until a path has been found.</summary>
    public NavMeshPathStatus Status { get; internal set; } = NavMeshPathStatus.Invalid;

    /// <summary>Sum of the straight pieces between the corners, in metres.</summary>
    public float Length
    {
        get
        {
            var length = 0f;
            for (var i = 1; i < _count; i++)
            {
                length += Vector3.Distance(_corners[i - 1], _corners[i]);
            }

            return length;
        }
    }

    /// <summary>Copies the corners into <paramref name="destination"/>; returns how many were copied.</summary>
    public int GetCorners(Span<Vector3> destination)
    {
        var n = Math.Min(_count, destination.Length);
        _corners.AsSpan(0, n).CopyTo(destination);
        return n;
    }

    /// <summary>Removes every corner and marks the path Invalid.</summary>
    public void ClearCorners()
    {
        _count = 0;
        Status = NavMeshPathStatus.Invalid;
    }

    internal Vector3 this[int index]
    {
        get => _corners[index];
        set => _corners[index] = value;
    }

    internal void Add(Vector3 corner)
    {
        if (_count == _corners.Length)
        {
            Array.Resize(ref _corners, _count * 2);
        }

        _corners[_count++] = corner;
    }

    internal void RemoveAt(int index)
    {
        Array.Copy(_corners, index + 1, _corners, index, _count - index - 1);
        _count--;
    }
}
