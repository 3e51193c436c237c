namespace Hearth.Engine.UI;

/// <summary>How a filled image grows with its fill amount.</summary>
public enum FillMethod
{
    /// <summary>From the left or right edge.</summary>
    Horizontal,

    /// <summary>From the bottom or top edge.</summary>
    Vertical,

    /// <summary>A full turn around the centre, starting at one edge's middle.</summary>
    Radial360,
}
