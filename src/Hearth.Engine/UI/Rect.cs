using System.Numerics;

namespace Hearth.Engine.UI;

/// <summary>
/// An axis-aligned rectangle: a corner and a size. Which corner depends on the space: in canvas
/// and overlay space (y up) it is the bottom-left one, in screen pixels (y down) the top-left one.
/// </summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    /// <summary>The rectangle from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>Smallest x.</summary>
    public float XMin => X;

    /// <summary>Smallest y.</summary>
    public float YMin => Y;

    /// <summary>Largest x.</summary>
    public float XMax => X + Width;

    /// <summary>Largest y.</summary>
    public float YMax => Y + Height;

    /// <summary>The corner with the smallest coordinates.</summary>
    public Vector2 Min => new(X, Y);

    /// <summary>The corner with the largest coordinates.</summary>
    public Vector2 Max => new(X + Width, Y + Height);

    /// <summary>Width and height.</summary>
    public Vector2 Size => new(Width, Height);

    /// <summary>The middle point.</summary>
    public Vector2 Center => new(X + (Width * 0.5f), Y + (Height * 0.5f));

    /// <summary>True when the point lies inside or on the border.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;

    /// <summary>The overlap of two rectangles; zero-sized when they do not meet.</summary>
    public static Rect Intersect(Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        var max = Vector2.Max(min, Vector2.Min(a.Max, b.Max));
        return FromMinMax(min, max);
    }
}
