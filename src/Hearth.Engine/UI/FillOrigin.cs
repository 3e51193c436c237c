namespace Hearth.Engine.UI;

/// <summary>
/// Where a fill starts. Horizontal fills use <see cref="Left"/> or <see cref="Right"/> (others
/// mean left), vertical ones <see cref="Bottom"/> or <see cref="Top"/> (others mean bottom);
/// radial fills start at the middle of the named edge.
/// </summary>
public enum FillOrigin
{
    /// <summary>The bottom edge.</summary>
    Bottom,

    /// <summary>The right edge.</summary>
    Right,

    /// <summary>The top edge.</summary>
    Top,

    /// <summary>The left edge.</summary>
    Left,
}
