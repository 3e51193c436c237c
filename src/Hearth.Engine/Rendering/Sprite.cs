using RectangleF = System.Drawing.RectangleF;
using System.Numerics;

namespace Hearth.Engine.Rendering;

/// <summary>
/// A picture cut from a texture: a rectangle in texture pixels ((0, 0) top-left, y down), a
/// pivot, and how many pixels make one world unit. Used by sprite renderers and UI images.
/// </summary>
public sealed class Sprite
{
    /// <summary>A sprite of <paramref name="rect"/> (texture pixels) of <paramref name="texture"/>.</summary>
    /// <param name="texture">The texture it is cut from.</param>
    /// <param name="rect">Pixels of the texture, inside it; (0, 0) is the top-left.</param>
    /// <param name="pivot">The anchor point as a fraction of the rectangle: (0, 0) top-left, (0.5, 0.5) centre, (1, 1) bottom-right.</param>
    /// <param name="pixelsPerUnit">Texture pixels per world unit, above 0.</param>
    /// <param name="name">A name for logs and tools; the texture's name when null.</param>
    public Sprite(Texture2D texture, RectangleF rect, Vector2 pivot, float pixelsPerUnit = 100f, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (rect.X < 0f || rect.Y < 0f || rect.Width <= 0f || rect.Height <= 0f || rect.Right > texture.Width || rect.Bottom > texture.Height)
        {
            throw new ArgumentOutOfRangeException(nameof(rect), $"Sprite rectangle {rect} is not inside the {texture.Width}×{texture.Height} texture '{texture.Name}'.");
        }

        if (!(pixelsPerUnit > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "Pixels per unit must be above 0.");
        }

        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Name = name ?? texture.Name;
    }

    /// <summary>A name for logs and tools.</summary>
    public string Name { get; set; }

    /// <summary>The texture it is cut from.</summary>
    public Texture2D Texture { get; }

    /// <summary>The rectangle in texture pixels, (0, 0) top-left.</summary>
    public RectangleF Rect { get; }

    /// <summary>The anchor point as a fraction of the rectangle, (0, 0) top-left.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Texture pixels per world unit.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>
    /// Border widths in pixels (left, top, right, bottom) that stay unstretched when a UI image
    /// draws the sprite sliced; zero for none.
    /// </summary>
    public Vector4 Border { get; set; }

    /// <summary>Width in pixels.</summary>
    public float Width => Rect.Width;

    /// <summary>Height in pixels.</summary>
    public float Height => Rect.Height;

    /// <summary>Size in world units.</summary>
    public Vector2 Size => new Vector2(Rect.Width, Rect.Height) / PixelsPerUnit;

    /// <summary>The rectangle as texture coordinates, (0, 0) top-left.</summary>
    public RectangleF UvRect => new(Rect.X / Texture.Width, Rect.Y / Texture.Height, Rect.Width / Texture.Width, Rect.Height / Texture.Height);

    /// <summary>The whole texture as a sprite, pivot at the centre.</summary>
    public static Sprite Create(Texture2D texture, float pixelsPerUnit = 100f) =>
        new(texture, new RectangleF(0f, 0f, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit);

    /// <inheritdoc />
    public override string ToString() => Name;
}
