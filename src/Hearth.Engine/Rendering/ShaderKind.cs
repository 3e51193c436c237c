namespace Hearth.Engine.Rendering;

/// <summary>How the renderer should draw a material.</summary>
public enum ShaderKind
{
    /// <summary>Shaded by the scene's light; opaque, alpha ignored.</summary>
    Lit,

    /// <summary>Flat colour and texture, no lighting; opaque.</summary>
    Unlit,

    /// <summary>Shaded by the scene's light and blended by alpha, drawn after opaque geometry.</summary>
    Transparent,

    /// <summary>Flat and blended by alpha: sprites, lines and particles.</summary>
    UnlitTransparent,

    /// <summary>Flat and added to what is behind it: glows and sparks.</summary>
    Additive,
}
