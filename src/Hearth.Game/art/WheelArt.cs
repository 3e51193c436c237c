using System.Drawing;
using System.Numerics;
using Hearth.Engine.Rendering;
using Color = Hearth.Engine.Mathematics.Color;

namespace Hearth.Game;

/// <summary>
/// The spin wheel's pictures, painted once per process and shared by every world: slices, rim,
/// hub, lights, pegs, pointer, the rays behind the wheel and its shadow. Sizes are in canvas units
/// (one texture pixel each), so the sprites line up with the UI laid over them.
/// </summary>
public sealed class WheelArt
{
    public const float Radius = 380f;
    public const float RimWidth = 44f;
    public const float HubRadius = 78f;
    public const float LightRadius = 13f;
    public const float PegRadius = 9f;

    private static readonly Lazy<WheelArt> Shared = new(static () => new WheelArt());

    private readonly Dictionary<(int Degrees, Color Color), Sprite> _slices = [];
    private readonly Lock _sliceLock = new();

    private WheelArt()
    {
        Rim = Create("Wheel Rim", WheelPaint.Rim(Radius, RimWidth), 0.5f, 0.5f);
        Hub = Create("Wheel Hub", WheelPaint.Hub(HubRadius), 0.5f, 0.5f);
        LightOff = Create("Light Off", WheelPaint.Light(LightRadius, false), 0.5f, 0.5f);
        LightOn = Create("Light On", WheelPaint.Light(LightRadius, true), 0.5f, 0.5f);
        Peg = Create("Peg", WheelPaint.Peg(PegRadius), 0.5f, 0.5f);
        Pointer = Create("Pointer", WheelPaint.Pointer(), 0.5f, WheelPaint.PointerPinY);
        Rays = Create("Rays", WheelPaint.Rays(256), 0.5f, 0.5f);
        Shadow = Create("Wheel Shadow", WheelPaint.SoftDisc(160, 0.3f), 0.5f, 0.5f);
    }

    /// <summary>The pictures, painted on first use (on whichever thread asks first).</summary>
    public static WheelArt Current => Shared.Value;

    public Sprite Rim { get; }

    public Sprite Hub { get; }

    public Sprite LightOff { get; }

    public Sprite LightOn { get; }

    public Sprite Peg { get; }

    /// <summary>The pointer; its pivot is the pin it hangs from, the tip points down.</summary>
    public Sprite Pointer { get; }

    /// <summary>Soft light rays from the centre; give it the size it should have.</summary>
    public Sprite Rays { get; }

    /// <summary>A soft dark disc; give it the size it should have.</summary>
    public Sprite Shadow { get; }

    /// <summary>Distance from the pointer's pin down to its tip.</summary>
    public static float PointerReach => WheelPaint.PointerTipDepth;

    /// <summary>A slice of <paramref name="degrees"/>, pointing up from its pivot at the wheel's centre.</summary>
    public Sprite Slice(int degrees, Color color)
    {
        lock (_sliceLock)
        {
            if (!_slices.TryGetValue((degrees, color), out var sprite))
            {
                sprite = Create("Slice", WheelPaint.Slice(Radius + 4f, degrees, color), 0.5f, 1f);
                _slices[(degrees, color)] = sprite;
            }

            return sprite;
        }
    }

    /// <summary>Pastel slice colours, neighbours kept apart in hue.</summary>
    public static Color SliceColor(int index)
    {
        Color[] colors =
        [
            Color.FromHex("#F7A9C0"), Color.FromHex("#9FE0C4"), Color.FromHex("#FBD97E"), Color.FromHex("#A8CFF4"),
            Color.FromHex("#FFBE9C"), Color.FromHex("#C8B5F3"), Color.FromHex("#A5E3E6"), Color.FromHex("#F4B5DA"),
        ];
        return colors[index % colors.Length];
    }

    private static Sprite Create(string name, Texture2D texture, float pivotX, float pivotY)
    {
        texture.Name = name;
        return new Sprite(texture, new RectangleF(0f, 0f, texture.Width, texture.Height), new Vector2(pivotX, pivotY), 1f, name);
    }
}
