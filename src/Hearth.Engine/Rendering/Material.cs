using System.Numerics;
using Hearth.Engine.App;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Runtime;

namespace Hearth.Engine.Rendering;

/// <summary>
/// The look of a surface: a shader kind, colours and a main texture with offset and scale.
/// Named properties follow the usual names: colours "_Color" (the main colour) and
/// "_EmissionColor", texture "_MainTex". Changes are seen by the renderer in the next draw.
/// A name the material does not have logs an error and changes nothing.
/// </summary>
public sealed class Material
{
    /// <summary>The main colour property.</summary>
    public const string ColorProperty = "_Color";

    /// <summary>The emission colour property.</summary>
    public const string EmissionColorProperty = "_EmissionColor";

    /// <summary>The main texture property.</summary>
    public const string MainTextureProperty = "_MainTex";

    /// <summary>A white material of the given kind.</summary>
    public Material(ShaderKind shader = ShaderKind.Lit, string name = "Material")
    {
        Shader = shader;
        Name = name;
    }

    /// <summary>A copy of <paramref name="source"/> (the texture is shared, not copied).</summary>
    public Material(Material source)
    {
        Name = source.Name;
        CopyFrom(source);
    }

    /// <summary>A name for logs and tools.</summary>
    public string Name { get; set; }

    /// <summary>How the renderer draws it.</summary>
    public ShaderKind Shader { get; set; }

    /// <summary>The main colour ("_Color"), multiplied with the texture.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Light the surface gives off by itself ("_EmissionColor"); black for none.</summary>
    public Color EmissionColor { get; set; } = Color.Black;

    /// <summary>The main texture ("_MainTex"), or null for plain colour.</summary>
    public Texture2D? MainTexture { get; set; }

    /// <summary>Shift of the main texture in texture widths and heights; grows freely on repeating textures.</summary>
    public Vector2 MainTextureOffset { get; set; }

    /// <summary>Tiling of the main texture: repetitions across the surface.</summary>
    public Vector2 MainTextureScale { get; set; } = Vector2.One;

    /// <summary>True when the material has the named colour or texture property.</summary>
    public bool HasProperty(string name) => IsColor(name) || IsTexture(name);

    /// <summary>Sets a colour property by name.</summary>
    public void SetColor(string name, Color color)
    {
        if (name == ColorProperty)
        {
            Color = color;
        }
        else if (name == EmissionColorProperty)
        {
            EmissionColor = color;
        }
        else
        {
            Missing("colour", name);
        }
    }

    /// <summary>A colour property by name; clear black for a missing one.</summary>
    public Color GetColor(string name)
    {
        if (name == ColorProperty)
        {
            return Color;
        }

        if (name == EmissionColorProperty)
        {
            return EmissionColor;
        }

        Missing("colour", name);
        return Color.Clear;
    }

    /// <summary>Sets a texture property by name.</summary>
    public void SetTexture(string name, Texture2D? texture)
    {
        if (Check(name))
        {
            MainTexture = texture;
        }
    }

    /// <summary>A texture property by name; null for a missing one.</summary>
    public Texture2D? GetTexture(string name) => Check(name) ? MainTexture : null;

    /// <summary>Sets the offset of a texture property, in texture widths and heights.</summary>
    public void SetTextureOffset(string name, Vector2 offset)
    {
        if (Check(name))
        {
            MainTextureOffset = offset;
        }
    }

    /// <summary>The offset of a texture property; zero for a missing one.</summary>
    public Vector2 GetTextureOffset(string name) => Check(name) ? MainTextureOffset : Vector2.Zero;

    /// <summary>Sets the tiling of a texture property.</summary>
    public void SetTextureScale(string name, Vector2 scale)
    {
        if (Check(name))
        {
            MainTextureScale = scale;
        }
    }

    /// <summary>The tiling of a texture property; zero for a missing one.</summary>
    public Vector2 GetTextureScale(string name) => Check(name) ? MainTextureScale : Vector2.Zero;

    /// <summary>Takes every value of <paramref name="source"/> except the name.</summary>
    public void CopyFrom(Material source)
    {
        Shader = source.Shader;
        Color = source.Color;
        EmissionColor = source.EmissionColor;
        MainTexture = source.MainTexture;
        MainTextureOffset = source.MainTextureOffset;
        MainTextureScale = source.MainTextureScale;
    }

    /// <inheritdoc />
    public override string ToString() => Name;

    private static bool IsColor(string name) => name is ColorProperty or EmissionColorProperty;

    private static bool IsTexture(string name) => name == MainTextureProperty;

    private bool Check(string name)
    {
        if (IsTexture(name))
        {
            return true;
        }

        Missing("texture", name);
        return false;
    }

    private void Missing(string kind, string name) =>
        World.CurrentOrNull?.Logger.Write(LogLevel.Error, $"Material '{Name}' doesn't have a {kind} property '{name}'.");
}
