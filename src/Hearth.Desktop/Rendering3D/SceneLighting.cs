using System.Numerics;
using Hearth.Engine.Mathematics;

namespace Hearth.Desktop.Rendering3D;

/// <summary>
/// The one light of the 3D scene and its ambient, in the engine's world space. The defaults are a
/// soft sun from above and in front (from −Z, where cameras usually stand), a pale sky and a warm
/// ground. Changes apply to the next camera drawn.
/// </summary>
internal sealed class SceneLighting
{
    /// <summary>The direction the sunlight travels, in world space (normalised when used).</summary>
    public Vector3 SunDirection { get; set; } = new(0.35f, -0.8f, 0.5f);

    /// <summary>Colour and strength of the sun.</summary>
    public Color SunColor { get; set; } = new(0.55f, 0.52f, 0.47f);

    /// <summary>Ambient light on surfaces facing up.</summary>
    public Color SkyColor { get; set; } = new(0.62f, 0.64f, 0.70f);

    /// <summary>Ambient light on surfaces facing down.</summary>
    public Color GroundColor { get; set; } = new(0.42f, 0.38f, 0.36f);

    /// <summary>How far the sun's light wraps past the terminator, 0 (plain Lambert) to 1 (half-Lambert).</summary>
    public float Wrap { get; set; } = 0.5f;

    /// <summary>Whether distant surfaces fade into <see cref="FogColor"/>.</summary>
    public bool FogEnabled { get; set; }

    /// <summary>The colour of the fog; its alpha is the most it covers.</summary>
    public Color FogColor { get; set; } = new(0.85f, 0.88f, 0.92f);

    /// <summary>Distance in world units where the fog begins.</summary>
    public float FogStart { get; set; } = 30f;

    /// <summary>Distance in world units where the fog is thickest.</summary>
    public float FogEnd { get; set; } = 120f;
}
