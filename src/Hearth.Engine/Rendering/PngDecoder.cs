/*
 * Turns the bytes of a PNG file into RGBA pixels in one forward pass over its chunks. Decode
 * checks the signature, verifies each chunk's checksum, has ReadHeader parse the header, and
 * gathers the palette, the transparency bytes and the compressed image data. Once the end chunk is
 * reached, Inflate unpacks the gathered data, Unfilter undoes the row filters in the same buffer,
 * and PngPixels.Convert makes the colours. The header has to come first because it fixes the size
 * of the unpacked buffer. Nothing is kept between calls.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Hearth.Engine.Rendering;

/// <summary>
/// Reads non-interlaced PNG images of every standard colour type and depth (16-bit samples
/// keep their high byte), with palette and colour-key transparency. Damaged files throw
/// <see cref="InvalidDataException"/>; valid features it does not read throw <see cref="NotSupportedException"/>.
/// </summary>
internal static class PngDecoder
{
    /// <summary>Largest width or height accepted, in pixels.</summary>
    public const int MaxSide = 16384;

    /// <summary>Largest pixel count accepted, so a forged header cannot demand gigabytes.</summary>
    public const long MaxPixels = 8192L * 8192L;

    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>
    /// Returns the pixels top row first. The out values are set only after the image data have
    /// unpacked, and bytes after the end chunk are not looked at.
    /// </summary>
    public static Color32[] Decode(ReadOnlySpan<byte> file, out int width, out int height)
    {
        if (file.Length < Signature.Length || !file[..Signature.Length].SequenceEqual(Signature))
        {
            throw new InvalidDataException("Not a PNG file: the signature is missing.");
        }

        PngHeader? header = null;
        byte[]? palette = null;
        byte[]? transparency = null;
        using var compressed = new MemoryStream();
        var at = Signature.Length;
        var ended = false;
        while (!ended)
        {
            // The smallest chunk is 12 bytes: 4 of length, 4 of type, no data and 4 of checksum.
            // Passing this check also keeps the subtraction in the next length check from going
            // negative.
            if (file.Length - at < 12)
            {
                throw new InvalidDataException("PNG file is truncated: a chunk is cut short.");
            }

            var length = BinaryPrimitives.ReadUInt32BigEndian(file[at..]);
            // Compared before the cast to int, so a huge length cannot turn negative. With 40
            // bytes left, a chunk may claim at most 28 bytes of data.
            if (length > int.MaxValue || length > file.Length - at - 12)
            {
                throw new InvalidDataException("PNG file is truncated: a chunk is longer than the file.");
            }

            var type = file.Slice(at + 4, 4);
            var data = file.Slice(at + 8, (int)length);
            var crc = BinaryPrimitives.ReadUInt32BigEndian(file[(at + 8 + (int)length)..]);
            // The checksum covers the type and the data but not the length field.
            if (Crc32.Compute(type, data) != crc)
            {
                throw new InvalidDataException($"PNG file is damaged: chunk '{Name(type)}' fails its checksum.");
            }

            at += 12 + (int)length;
            if (header is null && !type.SequenceEqual("IHDR"u8))
            {
                throw new InvalidDataException("PNG file is damaged: it does not start with its header.");
            }

            if (type.SequenceEqual("IHDR"u8))
            {
                header = ReadHeader(data);
            }
            else if (type.SequenceEqual("PLTE"u8))
            {
                if (data.Length % 3 != 0 || data.Length == 0 || data.Length > 256 * 3)
                {
                    throw new InvalidDataException("PNG file is damaged: the palette has a bad length.");
                }

                palette = data.ToArray();
            }
            else if (type.SequenceEqual("tRNS"u8))
            {
                transparency = data.ToArray();
            }
            else if (type.SequenceEqual("IDAT"u8))
            {
                // Image data may be split over several chunks at arbitrary points, so they are
                // joined here and unpacked later as one zlib stream.
                compressed.Write(data);
            }
            else if (type.SequenceEqual("IEND"u8))
            {
                ended = true;
            }
            else if ((type[0] & 0x20) == 0)
            {
                // Bit 0x20 is the lower-case bit of an ASCII letter. A chunk type starting in
                // upper case is one the image cannot be read without; one in lower case, such as
                // tEXt, is skipped.
                throw new NotSupportedException($"PNG chunk '{Name(type)}' is required to read the image but is not supported.");
            }
        }

        // Never null here: the loop ends only at IEND, and any chunk before the header has already
        // thrown.
        var h = header!.Value;
        if (h.ColorType == PngHeader.Palette && palette is null)
        {
            throw new InvalidDataException("PNG file is damaged: a palette image has no palette.");
        }

        if (compressed.Length == 0)
        {
            throw new InvalidDataException("PNG file has no image data.");
        }

        var raw = Inflate(compressed, h);
        width = h.Width;
        height = h.Height;
        return PngPixels.Convert(raw, h, palette, transparency);
    }

    private static PngHeader ReadHeader(ReadOnlySpan<byte> data)
    {
        if (data.Length != 13)
        {
            throw new InvalidDataException("PNG file is damaged: the header has a bad length.");
        }

        var w = BinaryPrimitives.ReadUInt32BigEndian(data);
        var h = BinaryPrimitives.ReadUInt32BigEndian(data[4..]);
        // Both limits matter: 16384×16384 passes the side limit but has 268,435,456 pixels, four
        // times the pixel limit. The bounds also keep the later row offsets within int, even at 8
        // bytes per pixel.
        if (w == 0 || h == 0 || w > MaxSide || h > MaxSide || (long)w * h > MaxPixels)
        {
            throw new NotSupportedException($"PNG image of {w}×{h} pixels is outside the supported size (1..{MaxSide} per side, {MaxPixels} pixels).");
        }

        var header = new PngHeader((int)w, (int)h, data[8], data[9]);
        // Must pass before any row size is computed, since the header counts an unknown colour
        // type as four channels.
        if (!header.IsValidDepth)
        {
            throw new InvalidDataException($"PNG file is damaged: colour type {header.ColorType} cannot have bit depth {header.BitDepth}.");
        }

        if (data[10] != 0 || data[11] != 0)
        {
            throw new InvalidDataException("PNG file is damaged: unknown compression or filter method.");
        }

        if (data[12] == 1)
        {
            throw new NotSupportedException("Interlaced PNG images are not supported; save the image without interlacing.");
        }

        if (data[12] != 0)
        {
            throw new InvalidDataException("PNG file is damaged: unknown interlace method.");
        }

        return header;
    }

    private static byte[] Inflate(MemoryStream compressed, PngHeader h)
    {
        // Each row is preceded by one byte that names its filter.
        var stride = h.RowBytes + 1;
        var raw = new byte[(long)stride * h.Height];
        // Writing left the position at the end; without the rewind there would be nothing to
        // unpack.
        compressed.Position = 0;
        try
        {
            using var z = new ZLibStream(compressed, CompressionMode.Decompress, leaveOpen: true);
            // Fills the whole buffer or throws at the end of the stream, which is reported below
            // as a damaged file like the other faults.
            z.ReadExactly(raw);
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException("PNG file is truncated: the image data end early.");
        }

        Unfilter(raw, h);
        return raw;
    }

    /// <summary>
    /// Works in place, top to bottom and left to right, because each byte is rebuilt from
    /// neighbours that must already be unfiltered. Changing the order of either loop would break
    /// the result.
    /// </summary>
    private static void Unfilter(byte[] raw, PngHeader h)
    {
        var rowBytes = h.RowBytes;
        var stride = rowBytes + 1;
        var bpp = h.FilterStride;
        for (var y = 0; y < h.Height; y++)
        {
            var row = raw.AsSpan((y * stride) + 1, rowBytes);
            var above = y > 0 ? raw.AsSpan(((y - 1) * stride) + 1, rowBytes) : default;
            var filter = raw[y * stride];
            for (var i = 0; i < rowBytes; i++)
            {
                // Neighbours to the left (a), above (b) and above left (c); those outside the
                // image count as 0. For depths below 8 bits, left means the previous byte, not the
                // previous pixel.
                int a = i >= bpp ? row[i - bpp] : 0;
                int b = y > 0 ? above[i] : 0;
                int c = y > 0 && i >= bpp ? above[i - bpp] : 0;
                // The casts wrap modulo 256 as the format requires: 200 + 100 gives 44. The
                // average in filter 3 is taken in int, so its sum does not wrap.
                row[i] = filter switch
                {
                    0 => row[i],
                    1 => (byte)(row[i] + a),
                    2 => (byte)(row[i] + b),
                    3 => (byte)(row[i] + ((a + b) >> 1)),
                    4 => (byte)(row[i] + Paeth(a, b, c)),
                    _ => throw new InvalidDataException($"PNG file is damaged: unknown filter {filter} on row {y}."),
                };
            }
        }
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For a = 10, b = 20,
    /// c = 12 the estimate is 18, the distances are 8, 2 and 6, and b wins. PngEncoder predicts
    /// with this method too, so a change here alters both directions.
    /// </summary>
    internal static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static string Name(ReadOnlySpan<byte> type) => System.Text.Encoding.ASCII.GetString(type);
}
