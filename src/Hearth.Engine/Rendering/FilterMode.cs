namespace Hearth.Engine.Rendering;

/// <summary>How a texture is sampled between its pixels.</summary>
public enum FilterMode
{
    /// <summary>Nearest pixel: hard edges, for pixel art and masks.</summary>
    Point,

    /// <summary>Blend of the four nearest pixels.</summary>
    Bilinear,
}
