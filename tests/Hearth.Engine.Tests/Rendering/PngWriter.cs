/*
 * Builds a complete PNG file in memory from integer samples. Write packs each row to the requested
 * depth, filters it against the row above, compresses all rows into a single IDAT chunk, and emits
 * the signature and chunks in file order. Arguments aren't checked for making a valid PNG, which
 * lets tests create files with a bad depth, a missing palette or an unknown filter number. The
 * only shared state is the checksum table, filled once and then only read.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Hearth.Engine.Tests.Rendering;

/// <summary>
/// A deliberately separate PNG writer for decoder tests: any colour type and depth, a chosen
/// filter per row, its own checksum, optional extra chunks.
/// </summary>
internal static class PngWriter
{
    private static readonly uint[] CrcTable = MakeTable();

    /// <summary>Writes samples (one int per channel, at the image's depth) row by row.</summary>
    public static byte[] Write(int width, int height, int colorType, int depth, int[][] rows, int[] filters,
        (string Type, byte[] Data)[]? before = null, int interlace = 0)
    {
        var channels = colorType switch { 0 or 3 => 1, 4 => 2, 2 => 3, _ => 4 };
        var bits = channels * depth;
        // Rounds up to whole bytes: 3 pixels at 4 bits are 12 bits, and (12 + 7) / 8 = 2.
        var rowBytes = ((width * bits) + 7) / 8;
        // Filters work on bytes, so formats with less than one byte per pixel look back one byte.
        var bpp = Math.Max(1, bits / 8);
        var raw = new List<byte>();
        var previous = new byte[rowBytes];
        for (var y = 0; y < height; y++)
        {
            var packed = Pack(rows[y], depth, rowBytes);
            raw.Add((byte)filters[y]);
            for (var i = 0; i < rowBytes; i++)
            {
                // Left, above and upper left all come from unfiltered bytes. Neighbours outside
                // the image count as 0, which the zeroed first previous row provides.
                int a = i >= bpp ? packed[i - bpp] : 0, b = previous[i], c = i >= bpp ? previous[i - bpp] : 0;
                var predicted = filters[y] switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => 0,
                };
                // The cast wraps modulo 256, as the format requires: 10 - 20 is stored as 246, and
                // the decoder's addition wraps back to 10.
                raw.Add((byte)(packed[i] - predicted));
            }

            previous = packed;
        }

        using var file = new MemoryStream();
        file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), height);
        ihdr[8] = (byte)depth;
        ihdr[9] = (byte)colorType;
        ihdr[12] = (byte)interlace;
        Chunk(file, "IHDR", ihdr);
        foreach (var (type, data) in before ?? [])
        {
            Chunk(file, type, data);
        }

        using var z = new MemoryStream();
        // The compressor must be disposed before z is read, since that writes the last block and
        // the trailing checksum.
        using (var zs = new ZLibStream(z, CompressionLevel.Fastest, leaveOpen: true))
        {
            zs.Write(raw.ToArray());
        }

        Chunk(file, "IDAT", z.ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    /// <summary>
    /// Samples fill each byte from the high bits down, so [1, 2, 3] at depth 4 becomes 0x12, 0x30.
    /// Values aren't masked, so one too large for the depth can spill into its neighbour's bits.
    /// </summary>
    private static byte[] Pack(int[] samples, int depth, int rowBytes)
    {
        var packed = new byte[rowBytes];
        if (depth == 16)
        {
            for (var i = 0; i < samples.Length; i++)
            {
                BinaryPrimitives.WriteUInt16BigEndian(packed.AsSpan(i * 2), (ushort)samples[i]);
            }

            return packed;
        }

        for (var i = 0; i < samples.Length; i++)
        {
            var bit = i * depth;
            packed[bit / 8] |= (byte)(samples[i] << (8 - depth - (bit % 8)));
        }

        return packed;
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, with ties going to a, then b. For a = 10, b = 20,
    /// c = 15 the estimate is 15, so c wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// Writes length, type, data and checksum. The length counts the data alone, while the CRC
    /// covers type and data but not the length. The type must be four ASCII characters to fill its
    /// half of the header.
    /// </summary>
    private static void Chunk(Stream s, string type, byte[] data)
    {
        var head = new byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        System.Text.Encoding.ASCII.GetBytes(type, head.AsSpan(4));
        s.Write(head);
        s.Write(data);
        var crc = 0xFFFFFFFFu;
        foreach (var b in head.AsSpan(4).ToArray().Concat(data))
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        var tail = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(tail, crc ^ 0xFFFFFFFFu);
        s.Write(tail);
    }

    /// <summary>
    /// Precomputes the effect of eight single-bit CRC-32 steps for each byte value, using the
    /// reflected polynomial, so that Chunk can process a byte per lookup.
    /// </summary>
    private static uint[] MakeTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
