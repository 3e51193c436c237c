/*
 * Turns one sprite renderer into a world-space quad, with its corners transformed here on the CPU
 * and its texture coordinates taken from the sprite's UV rectangle. Draw returns before touching
 * any graphics state when there is no sprite or its rectangle has no area. Otherwise it sets blend
 * and texture, emits the quad and clears the texture, but leaves the blend mode set.
 */
using System.Numerics;
using Hearth.Engine.Rendering;
using Raylib_cs;
using EngineColor = Hearth.Engine.Mathematics.Color;

namespace Hearth.Desktop.Rendering3D;

/// <summary>
/// Draws sprite renderers as textured quads on their object's XY plane, tinted, mirrored by their
/// flip flags. A material on the renderer multiplies the tint and chooses the blend.
/// </summary>
internal static class SpriteDrawer
{
    public static void Draw(SpriteRenderer sprite, GpuTextureCache textures, int frame)
    {
        if (sprite.Sprite is not { } picture)
        {
            return;
        }

        var (min, max) = sprite.LocalRect;
        if (max.X - min.X <= 0f || max.Y - min.Y <= 0f)
        {
            return;
        }

        var slots = sprite.MaterialSlots;
        var material = slots.Length > 0 ? slots[0] : null;
        var color = Immediate.Bytes(sprite.Color, material?.Color ?? EngineColor.White);
        var uv = picture.UvRect;
        float u0 = uv.Left, u1 = uv.Right, v0 = uv.Top, v1 = uv.Bottom;
        // Flipping swaps texture coordinates, not corners, so the quad's winding stays the same: u
        // 0.25 to 0.5 becomes 0.5 to 0.25.
        if (sprite.FlipX)
        {
            (u0, u1) = (u1, u0);
        }

        if (sprite.FlipY)
        {
            (v0, v1) = (v1, v0);
        }

        var m = sprite.LocalToWorldMatrix;
        var topLeft = Vector3.Transform(new Vector3(min.X, max.Y, 0f), m);
        var topRight = Vector3.Transform(new Vector3(max.X, max.Y, 0f), m);
        var bottomRight = Vector3.Transform(new Vector3(max.X, min.Y, 0f), m);
        var bottomLeft = Vector3.Transform(new Vector3(min.X, min.Y, 0f), m);

        // Without a material this resolves to alpha blending; only an additive material changes
        // it.
        Rlgl.SetBlendMode(SurfaceKinds.Blend(material?.Shader ?? ShaderKind.UnlitTransparent));
        Rlgl.SetTexture(textures.Get(picture.Texture, frame).Id);
        Immediate.Quad(
            topLeft, new Vector2(u0, v0), color,
            topRight, new Vector2(u1, v0), color,
            bottomRight, new Vector2(u1, v1), color,
            bottomLeft, new Vector2(u0, v1), color);
        // Stops later immediate drawing from picking up this sprite's texture.
        Rlgl.SetTexture(0);
    }
}
