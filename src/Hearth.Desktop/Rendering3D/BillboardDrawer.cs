/*
 * Draws a particle system as one quad per particle, spanned by the camera's right and up vectors
 * so that it faces the view. Draw reads the material once, with a fallback for each value when
 * there is none, sets the blend mode and texture for the whole system, and then sends the quads
 * through Immediate.
 */
using System.Numerics;
using Hearth.Engine.Rendering;
using Raylib_cs;
using EngineColor = Hearth.Engine.Mathematics.Color;
using EngineTexture = Hearth.Engine.Rendering.Texture2D;

namespace Hearth.Desktop.Rendering3D;

/// <summary>
/// Draws particles as squares turned to the camera, each its own colour and size. Systems without
/// a texture use a soft round dot, so the default look is a puff rather than a tile.
/// </summary>
internal sealed class BillboardDrawer
{
    private readonly EngineTexture _dot;

    public BillboardDrawer(EngineTexture dot)
    {
        _dot = dot;
    }

    public void Draw(ParticleSystem system, Camera camera, GpuTextureCache textures, int frame)
    {
        var particles = system.Particles;
        // An empty system leaves before the texture cache or the blend mode is touched.
        if (particles.Length == 0)
        {
            return;
        }

        var material = system.Material;
        var tint = material?.Color ?? EngineColor.White;
        var scale = material?.MainTextureScale ?? Vector2.One;
        var offset = material?.MainTextureOffset ?? Vector2.Zero;
        var texture = textures.Get(material?.MainTexture ?? _dot, frame);
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        var world = system.SimulationSpace == ParticleSimulationSpace.World;
        // Scale (2, 2) with offset (0.5, 0) gives corners (0.5, 0) and (2.5, 2).
        var uvTopLeft = offset;
        var uvBottomRight = scale + offset;

        Rlgl.SetBlendMode(SurfaceKinds.Blend(material?.Shader ?? ShaderKind.UnlitTransparent));
        Rlgl.SetTexture(texture.Id);
        for (var i = 0; i < particles.Length; i++)
        {
            var p = particles[i];
            var centre = world ? p.Position : system.ToWorld(p.Position);
            // Corners lie half the size from the centre along each camera axis: size 2 gives
            // offsets of 1.
            var h = p.Size * 0.5f;
            var r = right * h;
            var u = up * h;
            var color = Immediate.Bytes(p.Color, tint);
            Immediate.Quad(
                centre - r + u, uvTopLeft, color,
                centre + r + u, new Vector2(uvBottomRight.X, uvTopLeft.Y), color,
                centre + r - u, uvBottomRight, color,
                centre - r - u, new Vector2(uvTopLeft.X, uvBottomRight.Y), color);
        }

        Rlgl.SetTexture(0);
    }
}
