/*
 * Checks PNG decoding and encoding in Texture2D by comparing decoded pixels with values worked out
 * by hand. Most inputs are assembled in memory by PngWriter, which takes raw samples and a filter
 * number per row, so a test can produce both valid images and precisely damaged ones. The palette
 * image is a stored byte array instead, and the round-trip test feeds the engine's own encoder
 * output back to its decoder. Formats and Broken supply the theory rows, and their first item is a
 * label that is also passed to FromPng. The tests share no mutable state and can run in any order.
 */
using Hearth.Engine.Rendering;

namespace Hearth.Engine.Tests.Rendering;

public class PngTests
{
    // 5×3, 2-bit palette (red, green, blue, white), red fully and green half transparent,
    // rows filtered None, Sub, Up; built by hand with an independent zlib and checksum.
    private static readonly byte[] HandmadePalette = Convert.FromHexString(
        "89504E470D0A1A0A0000000D494844520000000500000003020300000026582D" +
        "6B0000000C504C5445FF000000FF000000FFFFFFFFFB0060F60000000274524E" +
        "5300809B2B4E180000001149444154789C63907660FCD8CF34D901000B0402B2" +
        "F199CD1D0000000049454E44AE426082");

    /// <summary>
    /// Each entry holds a label, the PNG colour type, the bit depth, two rows of raw samples and
    /// the six expected pixels. Samples narrower than 8 bits are scaled to the full range, so at
    /// depth 4 a sample of 5 becomes 5 × 17 = 85 and 15 becomes 255. At depth 16 the high byte is
    /// kept: 0x1234 gives 0x12, 0x7FFF gives 0x7F without rounding up, and 1 to 4 give 0. Formats
    /// without an alpha channel expect the three-argument Color32, which is opaque.
    /// </summary>
    public static TheoryData<string, int, int, int[][], Color32[]> Formats => new()
    {
        {
            "grey 8", 0, 8, [[0, 128, 255], [10, 20, 30]],
            [new(0, 0, 0), new(128, 128, 128), new(255, 255, 255), new(10, 10, 10), new(20, 20, 20), new(30, 30, 30)]
        },
        {
            "grey 4", 0, 4, [[0, 15, 5], [1, 2, 3]],
            [new(0, 0, 0), new(255, 255, 255), new(85, 85, 85), new(17, 17, 17), new(34, 34, 34), new(51, 51, 51)]
        },
        {
            "grey+alpha 8", 4, 8, [[0, 255, 100, 50, 200, 0], [1, 2, 3, 4, 5, 6]],
            [new(0, 0, 0, 255), new(100, 100, 100, 50), new(200, 200, 200, 0), new(1, 1, 1, 2), new(3, 3, 3, 4), new(5, 5, 5, 6)]
        },
        {
            "rgb 8", 2, 8, [[255, 0, 0, 0, 255, 0, 0, 0, 255], [9, 8, 7, 200, 150, 100, 1, 2, 3]],
            [new(255, 0, 0), new(0, 255, 0), new(0, 0, 255), new(9, 8, 7), new(200, 150, 100), new(1, 2, 3)]
        },
        {
            "rgba 8", 6, 8, [[1, 2, 3, 4, 250, 240, 230, 220, 0, 0, 0, 0], [90, 80, 70, 60, 5, 6, 7, 8, 255, 255, 255, 255]],
            [new(1, 2, 3, 4), new(250, 240, 230, 220), new(0, 0, 0, 0), new(90, 80, 70, 60), new(5, 6, 7, 8), new(255, 255, 255, 255)]
        },
        {
            "rgba 16", 6, 16, [[0xFFFF, 0x1234, 0, 0x8000, 0x0100, 0x0200, 0x0300, 0xFF00, 0, 0, 0, 0], [0x0A00, 0x0B00, 0x0C00, 0x0D00, 1, 2, 3, 4, 0x7FFF, 0x8000, 0x8001, 0xFFFF]],
            [new(255, 0x12, 0, 0x80), new(1, 2, 3, 255), new(0, 0, 0, 0), new(10, 11, 12, 13), new(0, 0, 0, 0), new(0x7F, 0x80, 0x80, 0xFF)]
        },
    };

    /// <summary>
    /// Runs 5 × 5 = 25 filter pairs for each format. The filter changes only how bytes are stored,
    /// so the expected pixels stay the same for every pair, and a mismatch points to the filter
    /// reversal or to the sample conversion.
    /// </summary>
    [Theory]
    [MemberData(nameof(Formats))]
    public void Decodes_each_colour_type_through_every_row_filter(string label, int colorType, int depth, int[][] rows, Color32[] expected)
    {
        // Every filter on both rows, so each filter sees a row above and the first row's missing one.
        for (var f1 = 0; f1 <= 4; f1++)
        {
            for (var f2 = 0; f2 <= 4; f2++)
            {
                // Sub, Average and Paeth look back one whole pixel, which is 1 byte for "grey 8"
                // but 8 bytes for "rgba 16", so the formats also vary the distance the decoder
                // must use.
                var png = PngWriter.Write(3, 2, colorType, depth, rows, [f1, f2]);
                var texture = Texture2D.FromPng(png, label);
                Assert.Equal(3, texture.Width);
                Assert.Equal(2, texture.Height);
                Assert.Equal(expected, texture.Pixels.ToArray());
            }
        }
    }

    /// <summary>
    /// Covers what the filter theory leaves out: palette lookup, 2-bit packing and palette alpha.
    /// Five pixels of 2 bits take 10 bits, so each row ends in a partly used second byte, and the
    /// decoder has to start the next row on a fresh byte instead of reading the padding as pixels.
    /// </summary>
    [Fact]
    public void Decodes_a_handmade_palette_image_with_transparency()
    {
        var texture = Texture2D.FromPng(HandmadePalette);
        // Only red and green have an alpha below 255. Blue and white must come out opaque, because
        // palette entries beyond the end of the transparency list default to full alpha.
        Color32 red = new(255, 0, 0, 0), green = new(0, 255, 0, 128), blue = new(0, 0, 255), white = new(255, 255, 255);
        Color32[] expected =
        [
            red, green, blue, white, green,
            white, white, red, green, blue,
            blue, red, green, red, white,
        ];
        Assert.Equal(5, texture.Width);
        Assert.Equal(expected, texture.Pixels.ToArray());
    }

    /// <summary>
    /// For grey and RGB images a tRNS chunk names one colour as transparent, with two big-endian
    /// bytes per channel, so [0, 7] means grey 7. A matching pixel keeps its colour and gets alpha
    /// 0, while the neighbouring value stays opaque.
    /// </summary>
    [Fact]
    public void Colour_key_transparency_clears_matching_grey_and_rgb_pixels()
    {
        var grey = PngWriter.Write(2, 1, 0, 8, [[7, 8]], [0], [("tRNS", [0, 7])]);
        Assert.Equal([new Color32(7, 7, 7, 0), new Color32(8, 8, 8)], Texture2D.FromPng(grey).Pixels.ToArray());

        // The second pixel differs from the key in blue alone (4 against 3), so comparing fewer
        // than all three channels would wrongly clear it. The Sub filter also means the key must
        // be compared after the filter is undone.
        var rgb = PngWriter.Write(2, 1, 2, 8, [[1, 2, 3, 1, 2, 4]], [1], [("tRNS", [0, 1, 0, 2, 0, 3])]);
        Assert.Equal([new Color32(1, 2, 3, 0), new Color32(1, 2, 4)], Texture2D.FromPng(rgb).Pixels.ToArray());
    }

    /// <summary>
    /// Round trip through the engine's encoder and decoder. It shows that the two agree with each
    /// other, while the tests on independently built files tie the decoder to the format itself.
    /// </summary>
    [Fact]
    public void Encoded_textures_decode_to_the_same_pixels()
    {
        var texture = new Texture2D(37, 11);
        // The fixed seed gives the same noise on each run of a given runtime, so a failure can be
        // repeated.
        var random = new Random(5);
        for (var y = 0; y < texture.Height; y++)
        {
            for (var x = 0; x < texture.Width; x++)
            {
                // Gradients and noise, so every filter gets chosen somewhere.
                var c = y % 3 == 0
                    ? new Color32((byte)(x * 7), (byte)(y * 20), (byte)(x + y), (byte)(255 - x))
                    : new Color32((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256));
                texture.SetPixel32(x, y, c);
            }
        }

        var decoded = Texture2D.FromPng(texture.EncodeToPng());
        Assert.Equal(texture.Pixels.ToArray(), decoded.Pixels.ToArray());
    }

    /// <summary>
    /// Each entry holds a label, the file bytes, the exact exception type and a fragment the
    /// message must contain. Damaged data expects InvalidDataException, whereas interlacing and
    /// unknown critical chunks, which a valid PNG may contain, expect NotSupportedException.
    /// </summary>
    public static TheoryData<string, byte[], Type, string> Broken
    {
        get
        {
            var good = PngWriter.Write(2, 2, 6, 8, [new int[8], new int[8]], [0, 0]);
            var badCrc = (byte[])good.Clone();
            // Offset 20 lies in the IHDR data: 8 signature bytes, 4 of length and 4 of type put
            // the width at 16 and the height at 20. The stored checksum is left alone, so it no
            // longer matches.
            badCrc[20] ^= 1;
            var truncated = PngWriter.Write(200, 200, 2, 8, [.. Enumerable.Range(0, 200).Select(_ => new int[600])], new int[200]);
            var idat = truncated.AsSpan().IndexOf("IDAT"u8);
            // Keeps the four type letters and eight bytes of data, while the chunk's length field
            // still announces the full size. The image is large enough for its compressed data to
            // run well past those eight bytes.
            var cut = truncated[..(idat + 12)];
            return new()
            {
                { "not png", "GIF89a-whatever"u8.ToArray(), typeof(InvalidDataException), "signature" },
                { "checksum", badCrc, typeof(InvalidDataException), "checksum" },
                { "truncated", cut, typeof(InvalidDataException), "truncated" },
                { "interlaced", PngWriter.Write(1, 1, 0, 8, [[0]], [0], interlace: 1), typeof(NotSupportedException), "Interlaced" },
                { "bad depth", PngWriter.Write(1, 1, 2, 4, [[0, 0, 0]], [0]), typeof(InvalidDataException), "bit depth" },
                { "no palette", PngWriter.Write(1, 1, 3, 8, [[0]], [0]), typeof(InvalidDataException), "palette" },
                { "index past palette", PngWriter.Write(1, 1, 3, 8, [[2]], [0], [("PLTE", [1, 2, 3, 4, 5, 6])]), typeof(InvalidDataException), "palette index" },
                { "bad filter", PngWriter.Write(1, 1, 0, 8, [[0]], [7]), typeof(InvalidDataException), "filter" },
                { "unknown critical chunk", PngWriter.Write(1, 1, 0, 8, [[0]], [0], [("ABCD", [1])]), typeof(NotSupportedException), "ABCD" },
            };
        }
    }

    [Theory]
    [MemberData(nameof(Broken))]
    public void Damaged_or_unsupported_files_throw_a_clear_exception(string label, byte[] file, Type exception, string message)
    {
        // Assert.Throws demands the exact type, so a derived exception or a stray
        // IndexOutOfRangeException from deep in the decoder would fail the test.
        var e = Assert.Throws(exception, () => Texture2D.FromPng(file, label));
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// In PNG a lower-case first letter marks a chunk as ancillary, which a decoder may ignore even
    /// when it doesn't know it, as with "zzZz". The "ABCD" entry in Broken is the opposite case,
    /// where the upper-case letter forces a refusal.
    /// </summary>
    [Fact]
    public void Ancillary_chunks_are_skipped()
    {
        var png = PngWriter.Write(1, 1, 0, 8, [[42]], [0], [("tEXt", "Comment\0hello"u8.ToArray()), ("zzZz", [9])]);
        Assert.Equal(new Color32(42, 42, 42), Texture2D.FromPng(png).Pixels[0]);
    }
}
