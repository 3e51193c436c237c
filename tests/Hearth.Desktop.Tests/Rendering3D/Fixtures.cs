using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;

namespace Hearth.Desktop.Tests.Rendering3D;

/// <summary>Pieces for the in-window tests: cameras that frame a known area and flat test textures.</summary>
internal static class Fixtures
{
    /// <summary>An orthographic camera at (0, 0, −5) looking along +Z, showing 2 units top to bottom.</summary>
    public static Camera FlatCamera(Color background, float depth = 0f)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -5f);
        camera.Orthographic = true;
        camera.OrthographicSize = 1f;
        camera.BackgroundColor = background;
        camera.Depth = depth;
        return camera;
    }

    /// <summary>A texture of <paramref name="colors"/> side by side, one pixel each, sampled without blending.</summary>
    public static Texture2D Stripes(params Color[] colors)
    {
        var texture = new Texture2D(colors.Length, 1, "Stripes") { FilterMode = FilterMode.Point };
        for (var i = 0; i < colors.Length; i++)
        {
            texture.SetPixel(i, 0, colors[i]);
        }

        texture.Apply();
        return texture;
    }

    /// <summary>A texture of <paramref name="colors"/> one above the other, the first at the top, sampled without blending.</summary>
    public static Texture2D Column(params Color[] colors)
    {
        var texture = new Texture2D(1, colors.Length, "Column") { FilterMode = FilterMode.Point };
        for (var i = 0; i < colors.Length; i++)
        {
            texture.SetPixel(0, i, colors[i]);
        }

        texture.Apply();
        return texture;
    }

    /// <summary>A quad facing the flat camera, <paramref name="size"/> wide and high, centred on <paramref name="at"/>.</summary>
    public static GameObject Quad(Material material, Vector3 at, Vector2 size, bool isStatic = false)
    {
        var quad = Primitive.Create(PrimitiveType.Quad, "Quad", material);
        quad.Transform.Position = at;
        quad.Transform.LocalScale = new Vector3(size, 1f);
        quad.GetComponent<MeshRenderer>()!.IsStatic = isStatic;
        return quad;
    }

    public static Material Flat(Color color, ShaderKind kind = ShaderKind.Unlit) => new(kind, "Flat") { Color = color };
}
