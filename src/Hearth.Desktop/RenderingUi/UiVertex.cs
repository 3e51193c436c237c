using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Hearth.Desktop.RenderingUi;

/// <summary>
/// One kept UI vertex as the GPU reads it: window pixels, texture coordinates, colour. Equal
/// means the same bits, so shapes can share corners they have in common.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal struct UiVertex : IEquatable<UiVertex>
{
    public const int Size = 24;
    public const int UvOffset = 12;
    public const int ColorOffset = 20;

    public Vector3 Position;
    public Vector2 Uv;
    public Color Color;

    public readonly bool Equals(UiVertex other) =>
        Bits(Position.X) == Bits(other.Position.X) && Bits(Position.Y) == Bits(other.Position.Y) && Bits(Position.Z) == Bits(other.Position.Z)
        && Bits(Uv.X) == Bits(other.Uv.X) && Bits(Uv.Y) == Bits(other.Uv.Y) && Packed(Color) == Packed(other.Color);

    public override readonly bool Equals(object? obj) => obj is UiVertex other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(Bits(Position.X), Bits(Position.Y), Bits(Uv.X), Bits(Uv.Y), Packed(Color));

    private static int Bits(float value) => BitConverter.SingleToInt32Bits(value);

    private static int Packed(Color c) => c.R | (c.G << 8) | (c.B << 16) | (c.A << 24);
}
