using Hearth.Engine.Mathematics;

namespace Hearth.Engine.Rendering;

/// <summary>An RGBA colour with 8-bit components, the layout of texture pixels.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    /// <summary>The colour with components in 0..1.</summary>
    public Color ToColor() => Color.FromBytes(R, G, B, A);

    /// <summary>A colour clamped to 0..1 and rounded to the nearest byte.</summary>
    public static Color32 FromColor(Color color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    private static byte ToByte(float value) => (byte)MathF.Round(Mathf.Clamp01(value) * 255f);
}
