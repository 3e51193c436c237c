using System.Buffers.Binary;

namespace Hearth.Engine.Audio;

/// <summary>
/// Reads what a clip needs from an Ogg Vorbis file without decoding it: channels and sample
/// rate from the identification header, and the length from the granule position of the
/// stream's last page. Every page's checksum is verified; a file that is not Ogg, not Vorbis,
/// cut off or corrupt is refused with an <see cref="InvalidDataException"/>.
/// </summary>
public static class OggVorbisReader
{
    private const int HeaderSize = 27;
    private const int MaxPageSize = HeaderSize + 255 + (255 * 255);
    private const byte FirstPageFlag = 0x02;
    private const byte LastPageFlag = 0x04;

    /// <summary>Reads the Ogg Vorbis file at <paramref name="path"/>; the clip keeps the full path for the host to decode.</summary>
    /// <exception cref="FileNotFoundException">No such file.</exception>
    /// <exception cref="InvalidDataException">The file is not a valid Ogg Vorbis stream.</exception>
    public static AudioClip Load(string path)
    {
        var full = AudioFile.Check(path);
        using var stream = File.OpenRead(full);
        return Read(stream, Path.GetFileNameWithoutExtension(full), full);
    }

    /// <summary>Reads an Ogg Vorbis stream to its end; <paramref name="sourcePath"/> is what the clip will report.</summary>
    /// <exception cref="InvalidDataException">The data is not a valid Ogg Vorbis stream.</exception>
    public static AudioClip Read(Stream stream, string name, string? sourcePath = null)
    {
        var page = new byte[MaxPageSize];
        long offset = 0;
        var length = ReadPage(stream, page, offset, name);
        if (length == 0)
        {
            throw Bad(name, "it is empty");
        }

        if ((page[5] & FirstPageFlag) == 0)
        {
            throw Bad(name, "its first page does not begin a stream");
        }

        var serial = BinaryPrimitives.ReadUInt32LittleEndian(page.AsSpan(14));
        var (channels, rate) = Identification(page.AsSpan(0, length), name);
        long lastGranule = 0;
        while (length > 0)
        {
            if (BinaryPrimitives.ReadUInt32LittleEndian(page.AsSpan(14)) == serial)
            {
                // −1 marks a page on which no packet ends.
                var granule = BinaryPrimitives.ReadInt64LittleEndian(page.AsSpan(6));
                if (granule >= 0)
                {
                    lastGranule = granule;
                }

                if ((page[5] & LastPageFlag) != 0)
                {
                    break;
                }
            }

            offset += length;
            length = ReadPage(stream, page, offset, name);
        }

        return new AudioClip(name, channels, rate, lastGranule, null, sourcePath, AudioEncoding.Vorbis);
    }

    /// <summary>Reads one page into <paramref name="page"/> and checks it; 0 at the end of the stream.</summary>
    private static int ReadPage(Stream stream, byte[] page, long offset, string name)
    {
        var got = stream.ReadAtLeast(page.AsSpan(0, HeaderSize), HeaderSize, throwOnEndOfStream: false);
        if (got == 0)
        {
            return 0;
        }

        if (got < HeaderSize)
        {
            throw Bad(name, $"the page at byte {offset} is cut off");
        }

        if (page[0] != 'O' || page[1] != 'g' || page[2] != 'g' || page[3] != 'S' || page[4] != 0)
        {
            throw Bad(name, offset == 0 ? "it is not an Ogg file" : $"no Ogg page starts at byte {offset}");
        }

        var segments = page[26];
        var bodyLength = 0;
        if (stream.ReadAtLeast(page.AsSpan(HeaderSize, segments), segments, throwOnEndOfStream: false) < segments)
        {
            throw Bad(name, $"the page at byte {offset} is cut off");
        }

        for (var i = 0; i < segments; i++)
        {
            bodyLength += page[HeaderSize + i];
        }

        var total = HeaderSize + segments + bodyLength;
        if (stream.ReadAtLeast(page.AsSpan(HeaderSize + segments, bodyLength), bodyLength, throwOnEndOfStream: false) < bodyLength)
        {
            throw Bad(name, $"the page at byte {offset} is cut off");
        }

        var stored = BinaryPrimitives.ReadUInt32LittleEndian(page.AsSpan(22));
        page.AsSpan(22, 4).Clear();
        var crc = OggCrc.Compute(page.AsSpan(0, total));
        BinaryPrimitives.WriteUInt32LittleEndian(page.AsSpan(22), stored);
        if (crc != stored)
        {
            throw Bad(name, $"the page at byte {offset} fails its checksum");
        }

        return total;
    }

    /// <summary>Channels and sample rate from the identification header, the first packet of the first page.</summary>
    private static (int Channels, int Rate) Identification(ReadOnlySpan<byte> page, string name)
    {
        var segments = page[26];
        var packet = page[(HeaderSize + segments)..];
        if (segments == 0 || page[HeaderSize] < 30 || packet.Length < 30
            || packet[0] != 1 || packet[1] != 'v' || packet[2] != 'o' || packet[3] != 'r' || packet[4] != 'b' || packet[5] != 'i' || packet[6] != 's')
        {
            throw Bad(name, "its first packet is not a Vorbis identification header");
        }

        var version = BinaryPrimitives.ReadUInt32LittleEndian(packet[7..]);
        var channels = packet[11];
        var rate = BinaryPrimitives.ReadUInt32LittleEndian(packet[12..]);
        if (version != 0 || channels == 0 || rate == 0 || rate > int.MaxValue || (packet[29] & 1) == 0)
        {
            throw Bad(name, $"its identification header is invalid (version {version}, {channels} channels, {rate} Hz)");
        }

        return (channels, (int)rate);
    }

    private static InvalidDataException Bad(string name, string why) => new($"Sound '{name}' is not a usable Ogg Vorbis file: {why}.");
}
