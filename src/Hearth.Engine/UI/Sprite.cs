using System.Numerics;

namespace Hearth.Engine.UI;

/// <summary>
/// A picture: a named texture and the region of it to show, in texture pixels (top-left corner,
/// y down, as image files are laid out). The renderer resolves the name to a texture.
/// </summary>
public sealed class Sprite
{
    /// <summary>A sprite over <paramref name="region"/> of the texture, or over all of it.</summary>
    public Sprite(string textureName, int textureWidth, int textureHeight, Rect? region = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(textureName);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(textureWidth);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(textureHeight);
        var area = region ?? new Rect(0f, 0f, textureWidth, textureHeight);
        if (!(area.Width > 0f) || !(area.Height > 0f) || area.X < 0f || area.Y < 0f || area.XMax > textureWidth || area.YMax > textureHeight)
        {
            throw new ArgumentOutOfRangeException(nameof(region), area, "A sprite region must be a non-empty part of its texture.");
        }

        TextureName = textureName;
        TextureWidth = textureWidth;
        TextureHeight = textureHeight;
        Region = area;
    }

    /// <summary>The texture's name, as the renderer knows it.</summary>
    public string TextureName { get; }

    /// <summary>The texture's width in pixels.</summary>
    public int TextureWidth { get; }

    /// <summary>The texture's height in pixels.</summary>
    public int TextureHeight { get; }

    /// <summary>The part of the texture shown, in texture pixels.</summary>
    public Rect Region { get; }

    /// <summary>The picture's size in pixels.</summary>
    public Vector2 Size => Region.Size;

    /// <summary>Width over height.</summary>
    public float Aspect => Region.Width / Region.Height;

    /// <inheritdoc />
    public override string ToString() => TextureName;
}
