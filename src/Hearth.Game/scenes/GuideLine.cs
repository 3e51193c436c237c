using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;

namespace Hearth.Game;

/// <summary>The guide line under the mother's feet: the path to the current checkpoint, drawn with arrows that flow towards it.</summary>
public static class GuideLine
{
    public const float Height = 0.06f;
    public const float Width = 0.58f;

    // The strip turns to the camera, so half its width tilts towards the floor; this keeps the lower
    // edge clear of it at the follow camera's pitch.
    public const float Lift = 0.22f;

    // Metres of line per arrow.
    public const float ArrowSpacing = 0.75f;

    /// <summary>Colour of the band under the arrows: a clear teal that stands out from the warm pastel floors.</summary>
    public static readonly Color Tint = Color.FromHex("#3CC4A2");

    // A light rim keeps the band's edge readable on dark rugs and light tiles alike.
    private static readonly Color Rim = Color.FromHex("#F4FFFB");

    /// <summary>The guide's object, a child of <paramref name="mother"/> so the path starts where she stands.</summary>
    public static MapLine Build(Transform mother)
    {
        var go = new GameObject("Guide Line");
        go.Transform.SetParent(mother, worldPositionStays: false);
        var line = go.AddComponent<LineRenderer>();
        line.StartWidth = Width;
        line.EndWidth = Width * 0.85f;
        line.TextureMode = LineTextureMode.Tile;
        line.CastShadows = false;
        line.ReceiveShadows = false;
        line.SharedMaterial = new Material(ShaderKind.UnlitTransparent, "Guide Arrows")
        {
            Color = Color.White,
            MainTexture = ArrowTexture(),
            MainTextureScale = new Vector2(1f / ArrowSpacing, 1f),
        };
        var map = go.AddComponent<MapLine>();
        map.position = new Vector3(0f, Height, 0f);
        map.lift = Lift;

        // The texture runs along the line; a negative scroll carries the arrows towards the target.
        var arrows = go.AddComponent<ArrowDirectionalMovement>();
        arrows.Scrollx = -1.1f;
        arrows.Scrolly = 0f;
        return map;
    }

    /// <summary>A repeating white chevron pointing along +u on a teal band with a light rim, edges smoothed.</summary>
    public static Texture2D ArrowTexture(int size = 128)
    {
        var texture = new Texture2D(size, size, "Guide Arrow") { WrapMode = WrapMode.Repeat, FilterMode = FilterMode.Bilinear };
        var pixel = 1f / size;
        const float Slope = 0.9f;
        var across = MathF.Sqrt(1f + (Slope * Slope));
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var u = (x + 0.5f) * pixel;
                var v = MathF.Abs(((y + 0.5f) * pixel) - 0.5f);

                // Band with a soft outer edge, its outer part in the rim colour.
                var band = Coverage(0.46f - v, pixel);
                var rim = Coverage(v - 0.385f, pixel);

                // Chevron arms: distance to the centre line, cut off short of the rim.
                var toArm = MathF.Abs(u - (0.72f - (v * Slope))) / across;
                var chevron = Coverage(0.075f - toArm, pixel) * Coverage(0.29f - v, pixel);

                var color = Color.Lerp(Tint, Rim, rim);
                color = Color.Lerp(color, Color.White, chevron);
                texture.SetPixel(x, y, color.WithAlpha(band * 0.9f));
            }
        }

        texture.Apply();
        return texture;
    }

    // 0 outside, 1 inside, blended over about a pixel and a half of signed distance.
    private static float Coverage(float inside, float pixel) => Math.Clamp((inside / (pixel * 1.5f)) + 0.5f, 0f, 1f);
}
