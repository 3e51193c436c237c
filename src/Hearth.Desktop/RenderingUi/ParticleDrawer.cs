using Hearth.Engine.UI;
using Raylib_cs;

namespace Hearth.Desktop.RenderingUi;

/// <summary>
/// Draws a canvas particle layer: each live particle of its system as a round dot (or its
/// sprite) of the particle's size and colour, times the input groups' alpha, at the layer's
/// place in the canvas draw order.
/// </summary>
internal sealed class ParticleDrawer
{
    private readonly ShapeWriter _shapes = new();
    private readonly TextureCache _textures;

    public ParticleDrawer(TextureCache textures)
    {
        _textures = textures;
    }

    public void Draw(UiParticles layer, in ScreenTransform t, float groupAlpha, int frame)
    {
        var system = layer.System;
        var ppu = t.PixelsPerUnit;
        if (system is null || !system.IsActiveAndEnabled || !(ppu > 0f) || system.ParticleCount == 0)
        {
            return;
        }

        var tint = layer.GetDrawColor(groupAlpha);
        var sprite = layer.Sprite;
        var texture = sprite is null ? Rlgl.GetTextureIdDefault() : _textures.Get(sprite.Texture, frame);
        var feather = 1.5f / ppu;
        var space = system.SimulationSpace;
        var particles = system.Particles;
        for (var i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            var c = p.Color;
            var color = UiColors.ToBytes(new Hearth.Engine.Mathematics.Color(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A));
            var half = p.Size * 0.5f;
            if (color.A == 0 || !(half > 0f))
            {
                continue;
            }

            var center = layer.LocalPointOf(p, space);
            var radius = sprite is null ? half : 0f;
            var box = new RoundedBox(center, new System.Numerics.Vector2(half), radius, RoundedBox.SegmentsFor(radius * ppu));
            var uv = sprite is null ? UvMap.None : new UvMap(new Rect(center.X - half, center.Y - half, p.Size, p.Size), sprite.UvRect);
            _shapes.FillBox(t, box, 0f, color, sprite is null ? feather : 0f, uv, texture);
        }
    }
}
