/*
 * Converts unfiltered rows into RGBA colours, choosing by the header's colour type how each pixel
 * is read. Convert walks the rows and hands each pixel to a helper for its type; Sample unpacks
 * values of up to 8 bits, Raw reads full channels for comparison and Channel reads them cut to a
 * byte. Transparency bytes serve as alpha values per palette entry, or as one transparent colour
 * for grey and RGB images.
 */
using System.Buffers.Binary;

namespace Hearth.Engine.Rendering;

/// <summary>Turns unfiltered PNG rows into RGBA pixels, top row first.</summary>
internal static class PngPixels
{
    public static Color32[] Convert(byte[] raw, PngHeader h, byte[]? palette, byte[]? transparency)
    {
        var pixels = new Color32[h.Width * h.Height];
        var stride = h.RowBytes + 1;
        // Largest sample value, used to stretch depths below 8 bits to 0..255.
        var max = (1 << h.BitDepth) - 1;
        var key = ColorKey(h, transparency);
        for (var y = 0; y < h.Height; y++)
        {
            // Skips the filter byte that still precedes each row.
            var row = raw.AsSpan((y * stride) + 1, h.RowBytes);
            for (var x = 0; x < h.Width; x++)
            {
                pixels[(y * h.Width) + x] = h.ColorType switch
                {
                    PngHeader.Palette => FromPalette(Sample(row, x, h.BitDepth), palette!, transparency),
                    PngHeader.Grey => FromGrey(row, x, h, max, key),
                    PngHeader.GreyAlpha => Grey(Channel(row, x, 0, h), Channel(row, x, 1, h)),
                    PngHeader.Rgb => FromRgb(row, x, h, key),
                    _ => new Color32(Channel(row, x, 0, h), Channel(row, x, 1, h), Channel(row, x, 2, h), Channel(row, x, 3, h)),
                };
            }
        }

        return pixels;
    }

    /// <summary>
    /// Reads one big-endian 16-bit value per channel, whatever the depth. Null means no colour is
    /// transparent; that includes palette images, whose transparency bytes FromPalette reads, and
    /// data too short for the channels.
    /// </summary>
    private static int[]? ColorKey(PngHeader h, byte[]? transparency)
    {
        if (transparency is null)
        {
            return null;
        }

        var count = h.ColorType switch
        {
            PngHeader.Grey => 1,
            PngHeader.Rgb => 3,
            _ => 0,
        };
        if (count == 0 || transparency.Length < count * 2)
        {
            return null;
        }

        var key = new int[count];
        for (var i = 0; i < count; i++)
        {
            key[i] = BinaryPrimitives.ReadUInt16BigEndian(transparency.AsSpan(i * 2));
        }

        return key;
    }

    private static Color32 FromPalette(int index, byte[] palette, byte[]? transparency)
    {
        // Testing the first byte is enough because the palette length is a multiple of 3. With 6
        // bytes, index 1 reads bytes 3 to 5 and index 2 throws.
        if (index * 3 >= palette.Length)
        {
            throw new InvalidDataException($"PNG file is damaged: palette index {index} is beyond the {palette.Length / 3} colours.");
        }

        // The alpha table may be shorter than the palette; entries past its end are opaque.
        var alpha = transparency is not null && index < transparency.Length ? transparency[index] : (byte)255;
        return new Color32(palette[index * 3], palette[(index * 3) + 1], palette[(index * 3) + 2], alpha);
    }

    private static Color32 FromGrey(ReadOnlySpan<byte> row, int x, PngHeader h, int max, int[]? key)
    {
        var value = h.BitDepth == 16 ? BinaryPrimitives.ReadUInt16BigEndian(row[(x * 2)..]) : Sample(row, x, h.BitDepth);
        // Shallow samples are scaled so the largest becomes 255: at 4 bits, 7 gives 7 * 255 / 15 =
        // 119.
        var level = h.BitDepth switch
        {
            16 => (byte)(value >> 8),
            8 => (byte)value,
            _ => (byte)(value * 255 / max),
        };
        // The key is compared with the sample before scaling, since it is stored in the image's
        // own depth.
        return Grey(level, key is not null && key[0] == value ? (byte)0 : (byte)255);
    }

    private static Color32 FromRgb(ReadOnlySpan<byte> row, int x, PngHeader h, int[]? key)
    {
        // Compared at full precision: at 16 bits, values sharing a high byte would otherwise all
        // match the key.
        var transparent = key is not null &&
            Raw(row, x, 0, h) == key[0] && Raw(row, x, 1, h) == key[1] && Raw(row, x, 2, h) == key[2];
        return new Color32(Channel(row, x, 0, h), Channel(row, x, 1, h), Channel(row, x, 2, h), transparent ? (byte)0 : (byte)255);
    }

    private static Color32 Grey(byte level, byte alpha) => new(level, level, level, alpha);

    /// <summary>A sample of 1, 2, 4 or 8 bits, packed from the high bits down.</summary>
    private static int Sample(ReadOnlySpan<byte> row, int x, int depth)
    {
        var bit = x * depth;
        // For depth 2 and x = 5, the bit offset is 10, so byte 1 is shifted right by 4 and masked
        // with 3.
        var shift = 8 - depth - (bit & 7);
        return (row[bit >> 3] >> shift) & ((1 << depth) - 1);
    }

    /// <summary>An 8- or 16-bit channel at full precision.</summary>
    private static int Raw(ReadOnlySpan<byte> row, int x, int channel, PngHeader h)
    {
        var index = (x * h.Channels) + channel;
        return h.BitDepth == 16 ? BinaryPrimitives.ReadUInt16BigEndian(row[(index * 2)..]) : row[index];
    }

    /// <summary>An 8- or 16-bit channel reduced to a byte.</summary>
    private static byte Channel(ReadOnlySpan<byte> row, int x, int channel, PngHeader h)
    {
        var index = (x * h.Channels) + channel;
        // Samples are big-endian, so the first of the two bytes is the high one.
        return h.BitDepth == 16 ? row[index * 2] : row[index];
    }
}
