using System.Numerics;
using Hearth.Engine.Mathematics;

namespace Hearth.Engine.Rendering;

/// <summary>
/// Draws a sprite in the world on the object's XY plane, facing −Z, tinted by <see cref="Color"/>.
/// 2D renderers draw after the 3D scene in <see cref="RenderWorld.SpritesInDrawOrder"/>.
/// Its material, when set, overrides the default unlit blended look.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    private Vector2? _size;

    /// <summary>The picture, or null to draw nothing.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Tint multiplied with the picture.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirror left to right.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirror top to bottom.</summary>
    public bool FlipY { get; set; }

    /// <summary>Drawn size in local units: the sprite's own size (zero without one) until set.</summary>
    public Vector2 Size
    {
        get => _size ?? Sprite?.Size ?? Vector2.Zero;
        set => _size = value;
    }

    /// <summary>Makes <see cref="Size"/> follow the sprite again.</summary>
    public void ResetSize() => _size = null;

    /// <summary>The drawn quad's corners in local units relative to the pivot: (left, bottom) and (right, top).</summary>
    public (Vector2 Min, Vector2 Max) LocalRect
    {
        get
        {
            if (Sprite is not { } sprite)
            {
                return (Vector2.Zero, Vector2.Zero);
            }

            var size = Size;

            // The pivot counts from the top-left; local Y points up.
            var min = new Vector2(-sprite.Pivot.X * size.X, -(1f - sprite.Pivot.Y) * size.Y);
            return (min, min + size);
        }
    }

    /// <inheritdoc />
    public override Bounds Bounds
    {
        get
        {
            var (min, max) = LocalRect;
            var local = Bounds.FromMinMax(new Vector3(min, 0f), new Vector3(max, 0f));
            return local.Transformed(LocalToWorldMatrix);
        }
    }

    internal override void JoinList(RenderWorld world) => world.AddSprite(this);

    internal override void LeaveList(RenderWorld world) => world.RemoveSprite(this);
}
