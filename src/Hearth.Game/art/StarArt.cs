using System.Numerics;
using Hearth.Engine.Rendering;

namespace Hearth.Game;

/// <summary>A soft-cornered five-pointed star, painted white once per process so images can tint it.</summary>
public sealed class StarArt
{
    private const int Size = 128;
    private const int Points = 5;
    private const float InnerShare = 0.48f;

    private StarArt()
    {
        var texture = new Texture2D(Size, Size) { WrapMode = WrapMode.Clamp };
        var outline = Outline(Size * 0.47f);
        var pixels = new Color32[Size * Size];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                // Centre lowered a little so the star sits optically centred.
                var p = new Vector2(x + 0.5f - (Size * 0.5f), (Size * 0.53f) - (y + 0.5f));
                var coverage = Math.Clamp(0.5f - SignedDistance(p, outline), 0f, 1f);
                pixels[(y * Size) + x] = new Color32(255, 255, 255, (byte)MathF.Round(coverage * 255f));
            }
        }

        texture.SetPixels32(pixels);
        texture.Apply();
        Star = Sprite.Create(texture);
    }

    private static readonly Lazy<StarArt> Shared = new(static () => new StarArt());

    /// <summary>The pictures, painted once per process the first time they are asked for, and shared by every world.</summary>
    public static StarArt Current => Shared.Value;

    /// <summary>The white star; tint it with the image's colour.</summary>
    public Sprite Star { get; }

    private static Vector2[] Outline(float radius)
    {
        var corners = new Vector2[Points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var r = i % 2 == 0 ? radius : radius * InnerShare;
            var angle = (MathF.PI / 2f) + (i * MathF.PI / Points);
            corners[i] = new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }

        return corners;
    }

    // Distance to the outline, negative inside (even-odd rule for inside).
    private static float SignedDistance(Vector2 p, Vector2[] polygon)
    {
        var nearest = float.MaxValue;
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[j];
            var b = polygon[i];
            var ab = b - a;
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            nearest = MathF.Min(nearest, Vector2.Distance(p, a + (ab * t)));
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + ((p.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X)))
            {
                inside = !inside;
            }
        }

        return inside ? -nearest : nearest;
    }
}
