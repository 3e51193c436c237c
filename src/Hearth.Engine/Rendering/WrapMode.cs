namespace Hearth.Engine.Rendering;

/// <summary>What a texture shows outside 0..1 texture coordinates.</summary>
public enum WrapMode
{
    /// <summary>The texture tiles; scrolling offsets rely on this.</summary>
    Repeat,

    /// <summary>The edge pixels stretch outwards.</summary>
    Clamp,
}
