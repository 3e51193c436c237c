using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;

namespace Hearth.Game;

/// <summary>The guide line under the mother's feet: the path to the current checkpoint, drawn with arrows that flow towards it.</summary>
public static class GuideLine
{
    public const float Height = 0.06f;
    public const float Width = 0.42f;

    // Metres of line per arrow.
    public const float ArrowSpacing = 0.7f;

    public static readonly Color Tint = Color.FromHex("#7FD8BE");

    /// <summary>The guide's object, a child of <paramref name="mother"/> so the path starts where she stands.</summary>
    public static MapLine Build(Transform mother)
    {
        var go = new GameObject("Guide Line");
        go.Transform.SetParent(mother, worldPositionStays: false);
        var line = go.AddComponent<LineRenderer>();
        line.StartWidth = Width;
        line.EndWidth = Width * 0.8f;
        line.TextureMode = LineTextureMode.Tile;
        line.CastShadows = false;
        line.ReceiveShadows = false;
        line.SharedMaterial = new Material(ShaderKind.UnlitTransparent, "Guide Arrows")
        {
            Color = Tint,
            MainTexture = ArrowTexture(),
            MainTextureScale = new Vector2(1f / ArrowSpacing, 1f),
        };
        var map = go.AddComponent<MapLine>();
        map.position = new Vector3(0f, Height, 0f);

        // The texture runs along the line; a negative scroll carries the arrows towards the target.
        var arrows = go.AddComponent<ArrowDirectionalMovement>();
        arrows.Scrollx = -0.9f;
        arrows.Scrolly = 0f;
        return map;
    }

    /// <summary>A repeating chevron pointing along +u on a faint band, white on transparent.</summary>
    public static Texture2D ArrowTexture(int size = 64)
    {
        var texture = new Texture2D(size, size, "Guide Arrow") { WrapMode = WrapMode.Repeat, FilterMode = FilterMode.Bilinear };
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var u = (x + 0.5f) / size;
                var v = ((y + 0.5f) / size) - 0.5f;
                var tip = 0.72f - (MathF.Abs(v) * 0.9f);
                var stroke = 1f - Math.Clamp((MathF.Abs(u - tip) - 0.09f) / 0.03f, 0f, 1f);
                var edge = 1f - Math.Clamp((MathF.Abs(v) - 0.38f) / 0.06f, 0f, 1f);
                var chevron = stroke * (MathF.Abs(v) < 0.4f ? 1f : 0f);
                var alpha = MathF.Max(chevron, 0.35f * edge);
                var shade = chevron > 0f ? 1f : 0.85f;
                texture.SetPixel(x, y, new Color(shade, shade, shade, alpha));
            }
        }

        texture.Apply();
        return texture;
    }
}
