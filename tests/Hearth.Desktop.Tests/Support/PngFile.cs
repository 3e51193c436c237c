/*
 * Decodes a PNG into plain colour bytes so that tests can check its size and pixels. Read walks
 * the chunks, takes the size and format from IHDR, joins the IDAT data and inflates it; Unfilter
 * then rebuilds each row from its filtered bytes, and Pixel indexes the result. A wrong signature,
 * bit depth or interlacing fails the calling test through Assert, while other colour types and
 * unknown filters throw.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Hearth.Desktop.Tests.Support;

/// <summary>Reads an 8-bit RGB or RGBA, non-interlaced PNG: enough to check what the window saved.</summary>
internal sealed class PngFile
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>
    /// Rows from top to bottom without filter bytes, each Width * _channels long.
    /// </summary>
    private readonly byte[] _pixels;
    private readonly int _channels;

    private PngFile(int width, int height, int channels, byte[] pixels)
    {
        Width = width;
        Height = height;
        _channels = channels;
        _pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Leaves out alpha. With 4 channels and a width of 1280, pixel (2, 1) starts at (1280 + 2) * 4
    /// = 5128. Keep x below Width, or the index runs on into the next row.
    /// </summary>
    public (byte R, byte G, byte B) Pixel(int x, int y)
    {
        var i = ((y * Width) + x) * _channels;
        return (_pixels[i], _pixels[i + 1], _pixels[i + 2]);
    }

    public static PngFile Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.True(bytes.AsSpan(0, 8).SequenceEqual(Signature), "not a PNG file");
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        for (var at = 8; at < bytes.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            var data = bytes.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                Assert.Equal(8, data[8]);
                Assert.Equal(0, data[12]);
                channels = data[9] switch
                {
                    2 => 3,
                    6 => 4,
                    _ => throw new NotSupportedException($"colour type {data[9]}"),
                };
            }
            else if (type == "IDAT")
            {
                // One compressed stream may be split over several IDAT chunks, so they are joined
                // before inflating.
                idat.Write(data);
            }

            // Length, type and checksum take 4 bytes each around the data: a 13-byte IHDR at 8
            // puts the next chunk at 33.
            at += 12 + length;
        }

        // Writing left the position at the end, where the inflater would find nothing to read.
        idat.Position = 0;
        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(idat, CompressionMode.Decompress))
        {
            z.CopyTo(inflated);
        }

        return new PngFile(width, height, channels, Unfilter(inflated.ToArray(), width, height, channels));
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int bpp)
    {
        var stride = width * bpp;
        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            // Each raw row is one filter byte followed by stride data bytes.
            var filter = raw[y * (stride + 1)];
            var src = raw.AsSpan((y * (stride + 1)) + 1, stride);
            var row = pixels.AsSpan(y * stride, stride);
            // The first row has nothing above it, so zeros stand in.
            var up = y > 0 ? pixels.AsSpan((y - 1) * stride, stride) : new byte[stride];
            for (var i = 0; i < stride; i++)
            {
                // The left, upper and upper-left bytes are read already rebuilt, so rows and bytes
                // must be handled in this order.
                int a = i >= bpp ? row[i - bpp] : 0;
                int b = up[i];
                int c = i >= bpp ? up[i - bpp] : 0;
                var predictor = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new NotSupportedException($"filter {filter}"),
                };
                // The sum wraps at 256, as the format requires: 200 + 100 gives 44.
                row[i] = (byte)(src[i] + predictor);
            }
        }

        return pixels;
    }

    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        // Picks the neighbour nearest to p, with ties going to a, then b. For a = 10, b = 20, c =
        // 12, p is 18, the distances are 8, 2 and 6, and b is returned.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
