using System.Drawing;
using System.Numerics;
using Hearth.Engine.Rendering;
using Color = Hearth.Engine.Mathematics.Color;

namespace Hearth.Game;

/// <summary>
/// The two pictures of an on/off switch, painted once per process: a mint track with the knob on
/// the right (on) and a pale track with the knob on the left (off).
/// </summary>
public sealed class SwitchLooks
{
    /// <summary>Width over height of both pictures; a switch should keep it.</summary>
    public const float Aspect = 2f;

    private const int Height = 64;
    private const int Width = (int)(Height * Aspect);

    private SwitchLooks()
    {
        On = Paint("Switch On", Color.FromHex("#8ED8BB"), knobRight: true);
        Off = Paint("Switch Off", Color.FromHex("#E2D6E4"), knobRight: false);
    }

    private static readonly Lazy<SwitchLooks> Shared = new(static () => new SwitchLooks());

    /// <summary>The pictures, painted once per process the first time they are asked for, and shared by every world.</summary>
    public static SwitchLooks Current => Shared.Value;

    public Sprite On { get; }

    public Sprite Off { get; }

    /// <summary>The pair in the order the mute switches take: entry 0 sounding, entry 1 muted.</summary>
    public Sprite?[] OnThenOff() => [On, Off];

    private static Sprite Paint(string name, Color track, bool knobRight)
    {
        var texture = new Texture2D(Width, Height, name) { WrapMode = WrapMode.Clamp };
        var half = Height * 0.5f;
        var knobRadius = half - 7f;
        var knob = new Vector2(knobRight ? Width - half : half, half);
        var knobColor = Color.FromHex("#FFFDF9");
        var shade = Color.FromHex("#4B3F57");
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);

                // Rows run top down, so the knob's shadow sits a little lower. The pill is the set of points
                // within half the height of the segment joining the two end-circle centres.
                var along = Math.Clamp(p.X, half, Width - half);
                var trackCover = Cover(Vector2.Distance(p, new Vector2(along, half)) - half);
                var shadowCover = Cover(Vector2.Distance(p, knob + new Vector2(0f, 2.5f)) - knobRadius - 1.5f) * 0.18f;
                var knobCover = Cover(Vector2.Distance(p, knob) - knobRadius);

                var c = Blend(track, shade, shadowCover);
                c = Blend(c, knobColor, knobCover);
                texture.SetPixel(x, y, new Color(c.R, c.G, c.B, trackCover));
            }
        }

        texture.Apply();
        return new Sprite(texture, new RectangleF(0, 0, Width, Height), new Vector2(0.5f), name: name);
    }

    // Coverage of a pixel at signed distance d (pixels) from an edge, smoothed over one pixel.
    private static float Cover(float d) => Math.Clamp(0.5f - d, 0f, 1f);

    private static Color Blend(Color under, Color over, float amount) => new(
        under.R + ((over.R - under.R) * amount),
        under.G + ((over.G - under.G) * amount),
        under.B + ((over.B - under.B) * amount),
        1f);
}
