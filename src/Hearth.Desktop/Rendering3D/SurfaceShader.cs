/*
 * Compiles the surface shader, looks up its uniforms once and copies engine lighting and material
 * values into them. The constructor loads the program, decides whether it is usable and stores
 * each uniform's location. SetScene and SetMaterial then write through the Set overloads, which
 * skip negative locations, so both do nothing when the shader failed to build. Uniform values stay
 * in the program until overwritten, so the scene's values carry across material changes.
 */
using System.Numerics;
using Hearth.Engine.Rendering;
using Raylib_cs;
using EngineColor = Hearth.Engine.Mathematics.Color;
using EngineMaterial = Hearth.Engine.Rendering.Material;

namespace Hearth.Desktop.Rendering3D;

/// <summary>The compiled surface shader and its uniforms: the light once per camera, the material once per draw.</summary>
internal sealed unsafe class SurfaceShader : IDisposable
{
    /// <summary>
    /// Uniform locations, where -1 means there is nothing to set.
    /// </summary>
    private readonly int _tint;
    private readonly int _uvTransform;
    private readonly int _emission;
    private readonly int _lighting;
    private readonly int _opaque;
    private readonly int _towardsSun;
    private readonly int _sunColor;
    private readonly int _skyColor;
    private readonly int _groundColor;
    private readonly int _wrap;
    private readonly int _cameraPosition;
    private readonly int _fogColor;
    private readonly int _fogRange;

    public SurfaceShader()
    {
        Shader = Raylib.LoadShaderFromMemory(SurfaceShaderSource.Vertex, SurfaceShaderSource.Fragment);

        // A driver that cannot build it leaves the library's default shader: flat, but still drawn.
        IsLit = Shader.Id != 0 && Shader.Id != Rlgl.GetShaderIdDefault();
        // Location reads both Shader and IsLit, so the look-ups must come after those are
        // assigned.
        _tint = Location("tint");
        _uvTransform = Location("uvTransform");
        _emission = Location("emission");
        _lighting = Location("lighting");
        _opaque = Location("opaque");
        _towardsSun = Location("towardsSun");
        _sunColor = Location("sunColor");
        _skyColor = Location("skyColor");
        _groundColor = Location("groundColor");
        _wrap = Location("wrap");
        _cameraPosition = Location("cameraPosition");
        _fogColor = Location("fogColor");
        _fogRange = Location("fogRange");
    }

    public Shader Shader { get; }

    /// <summary>False when the GPU refused the shader and surfaces are drawn flat.</summary>
    public bool IsLit { get; }

    /// <summary>Sets the light for the camera about to draw.</summary>
    public void SetScene(SceneLighting lighting, Vector3 cameraPosition)
    {
        var towardsSun = -lighting.SunDirection;
        // The shader needs a unit vector for its dot product; a direction too short to normalise
        // falls back to a sun straight overhead.
        towardsSun = towardsSun.LengthSquared() > 1e-12f ? Vector3.Normalize(towardsSun) : Vector3.UnitY;
        Set(_towardsSun, towardsSun);
        Set(_sunColor, Rgb(lighting.SunColor));
        Set(_skyColor, Rgb(lighting.SkyColor));
        Set(_groundColor, Rgb(lighting.GroundColor));
        // The shader divides by 1 + wrap, so this range keeps the divisor between 1 and 2. At 0.5,
        // a face edge-on to the sun gets 0.5 / 1.5, about a third of its light.
        Set(_wrap, Math.Clamp(lighting.Wrap, 0f, 1f));
        Set(_cameraPosition, cameraPosition);
        var fog = lighting.FogColor;
        // Zero alpha makes the fragment shader skip its fog branch, so no separate switch is
        // needed.
        Set(_fogColor, new Vector4(fog.R, fog.G, fog.B, lighting.FogEnabled ? fog.A : 0f));
        Set(_fogRange, new Vector2(lighting.FogStart, lighting.FogEnd));
    }

    /// <summary>Sets one material's colour, texture transform and kind for the next draw.</summary>
    public void SetMaterial(EngineMaterial material)
    {
        var c = material.Color;
        Set(_tint, new Vector4(c.R, c.G, c.B, c.A));
        var scale = material.MainTextureScale;
        var offset = material.MainTextureOffset;
        // The vertex shader multiplies by xy and then adds zw, so scale must come before offset.
        Set(_uvTransform, new Vector4(scale.X, scale.Y, offset.X, offset.Y));
        Set(_emission, Rgb(material.EmissionColor));
        // At 0 the vertex shader uses a light of plain white, leaving texture and tint unshaded.
        Set(_lighting, material.Shader is ShaderKind.Lit or ShaderKind.Transparent ? 1f : 0f);
        // At 1 the output alpha is forced to 1, whatever the texture or tint holds.
        Set(_opaque, SurfaceKinds.IsOpaque(material.Shader) ? 1f : 0f);
    }

    public void Dispose()
    {
        // The default shader belongs to the library, so only a program built here is unloaded.
        if (IsLit)
        {
            Raylib.UnloadShader(Shader);
        }
    }

    private static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);

    /// <summary>
    /// The library also returns -1 for a uniform the compiled program lacks, so both cases end in
    /// the same skip.
    /// </summary>
    private int Location(string name) => IsLit ? Raylib.GetShaderLocation(Shader, name) : -1;

    private void Set(int location, float value)
    {
        // The parameter is a local copy on the stack, so its address can be passed without
        // pinning.
        if (location >= 0)
        {
            Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Float);
        }
    }

    private void Set(int location, Vector2 value)
    {
        if (location >= 0)
        {
            Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec2);
        }
    }

    private void Set(int location, Vector3 value)
    {
        if (location >= 0)
        {
            Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);
        }
    }

    private void Set(int location, Vector4 value)
    {
        if (location >= 0)
        {
            Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec4);
        }
    }
}
