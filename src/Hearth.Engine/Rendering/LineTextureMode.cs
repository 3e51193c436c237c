namespace Hearth.Engine.Rendering;

/// <summary>How a line lays its texture along its length.</summary>
public enum LineTextureMode
{
    /// <summary>The texture spans the whole line once.</summary>
    Stretch,

    /// <summary>The texture repeats every world unit (times the texture scale); scrolling arrows use this.</summary>
    Tile,
}
