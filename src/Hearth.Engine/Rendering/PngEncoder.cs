/*
 * Builds a PNG file in memory: the signature, then the header, one image data chunk and the end
 * chunk, in that order. Compress filters each row five ways, keeps the result that scores lowest
 * and feeds it to a zlib stream. Filter computes one such attempt, using PngDecoder.Paeth so that
 * writing and reading predict alike. WriteChunk frames each part with its length and checksum.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Hearth.Engine.Rendering;

/// <summary>Writes 8-bit RGBA PNG files (screenshots, textures made in code).</summary>
public static class PngEncoder
{
    /// <summary>
    /// The PNG file of a <paramref name="width"/>×<paramref name="height"/> image whose pixels are
    /// given row by row, top row first.
    /// </summary>
    public static byte[] Encode(int width, int height, ReadOnlySpan<Color32> pixels)
    {
        // The product is taken as long, so large sides cannot overflow into a matching count.
        if (width <= 0 || height <= 0 || (long)width * height != pixels.Length)
        {
            throw new ArgumentException($"{pixels.Length} pixels do not make a {width}×{height} image.", nameof(pixels));
        }

        using var output = new MemoryStream();
        output.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8;
        header[9] = PngHeader.Rgba;
        WriteChunk(output, "IHDR"u8, header);
        WriteChunk(output, "IDAT"u8, Compress(width, height, pixels));
        WriteChunk(output, "IEND"u8, []);
        return output.ToArray();
    }

    private static byte[] Compress(int width, int height, ReadOnlySpan<Color32> pixels)
    {
        var rowBytes = width * 4;
        // Starts as zeros and holds the unfiltered row above; the buffers trade places after each
        // row instead of being copied.
        var previous = new byte[rowBytes];
        var current = new byte[rowBytes];
        var candidate = new byte[rowBytes];
        var best = new byte[rowBytes];
        using var data = new MemoryStream();
        // The inner block closes the zlib stream before the bytes are taken, as closing writes its
        // final data; leaveOpen keeps the memory stream usable afterwards.
        using (var z = new ZLibStream(data, CompressionLevel.Optimal, leaveOpen: true))
        {
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    var p = pixels[(y * width) + x];
                    current[x * 4] = p.R;
                    current[(x * 4) + 1] = p.G;
                    current[(x * 4) + 2] = p.B;
                    current[(x * 4) + 3] = p.A;
                }

                // Pick the filter with the smallest sum of signed residuals, the usual heuristic.
                var bestFilter = 0;
                // Filter 0 always beats this start value, so the best buffer is refilled for every
                // row. The strict comparison gives ties to the lower filter number.
                var bestScore = long.MaxValue;
                for (var filter = 0; filter <= 4; filter++)
                {
                    var score = Filter(filter, current, previous, y > 0, candidate);
                    if (score < bestScore)
                    {
                        bestScore = score;
                        bestFilter = filter;
                        (best, candidate) = (candidate, best);
                    }
                }

                z.WriteByte((byte)bestFilter);
                z.Write(best);
                (previous, current) = (current, previous);
            }
        }

        return data.ToArray();
    }

    /// <summary>
    /// Predicts from the unfiltered bytes, which the reader will have rebuilt by then, and returns
    /// the score of the attempt.
    /// </summary>
    private static long Filter(int filter, byte[] row, byte[] above, bool hasAbove, byte[] into)
    {
        long score = 0;
        for (var i = 0; i < row.Length; i++)
        {
            int a = i >= 4 ? row[i - 4] : 0;
            int b = hasAbove ? above[i] : 0;
            int c = hasAbove && i >= 4 ? above[i - 4] : 0;
            var predicted = filter switch
            {
                1 => a,
                2 => b,
                3 => (a + b) >> 1,
                4 => PngDecoder.Paeth(a, b, c),
                _ => 0,
            };
            var residual = (byte)(row[i] - predicted);
            into[i] = residual;
            // Read as signed, so small misses either way cost little: 3 predicted as 5 is stored
            // as 254 and counts 2. Widening to int first lets -128 be negated.
            score += Math.Abs((int)(sbyte)residual);
        }

        return score;
    }

    private static void WriteChunk(Stream output, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        output.Write(type);
        output.Write(data);
        // Covers type and data only, matching the check in PngDecoder.
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.Compute(type, data));
        output.Write(word);
    }
}
