using Raylib_cs;
using EngineColor = Hearth.Engine.Mathematics.Color;

namespace Hearth.Desktop.RenderingUi;

/// <summary>Colour conversions between the engine (0..1 floats) and the window library (bytes).</summary>
internal static class UiColors
{
    public static Color ToBytes(EngineColor color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    /// <summary>The colour with its alpha multiplied by <paramref name="factor"/> (0..1).</summary>
    public static Color Fade(Color color, float factor) => color with { A = ToByte(color.A / 255f * factor) };

    private static byte ToByte(float value) => float.IsNaN(value) ? (byte)0 : (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
