/*
 * Checks OggVorbisReader and OggCrc against Ogg files built in memory. Stream joins pages made by
 * Page into one small file, and Page takes its checksum from SlowCrc, which is separate from
 * OggCrc so that the two can disagree. The audio packets hold zeros, which is enough because the
 * reader takes the length from page positions and leaves Samples null. Broken damages such a
 * stream, or supplies other bytes, and names the expected reason.
 */
using System.Buffers.Binary;
using System.Text;
using Hearth.Engine.Audio;

namespace Hearth.Engine.Tests.Audio;

public class OggVorbisReaderTests
{
    private const uint Serial = 0x1234;

    /// <summary>One Ogg page around whole packets, with lacing and a checksum computed bit by bit.</summary>
    private static byte[] Page(byte flags, long granule, uint serial, uint sequence, params byte[][] packets)
    {
        var lacing = new List<byte>();
        foreach (var p in packets)
        {
            var left = p.Length;
            // A packet is described by lacing values of 255 followed by one smaller value that
            // marks its end: 600 bytes become 255, 255, 90, and exactly 255 bytes become 255, 0.
            while (left >= 255)
            {
                lacing.Add(255);
                left -= 255;
            }

            lacing.Add((byte)left);
        }

        var page = new byte[27 + lacing.Count + packets.Sum(p => p.Length)];
        Encoding.ASCII.GetBytes("OggS").CopyTo(page, 0);
        page[5] = flags;
        BinaryPrimitives.WriteInt64LittleEndian(page.AsSpan(6), granule);
        BinaryPrimitives.WriteUInt32LittleEndian(page.AsSpan(14), serial);
        BinaryPrimitives.WriteUInt32LittleEndian(page.AsSpan(18), sequence);
        // The count is one byte, so the packets given to one page must need at most 255 lacing
        // values together.
        page[26] = (byte)lacing.Count;
        lacing.ToArray().CopyTo(page, 27);
        var at = 27 + lacing.Count;
        foreach (var p in packets)
        {
            p.CopyTo(page, at);
            at += p.Length;
        }

        // The checksum covers the whole page with its own field still zero, so it has to be
        // written last.
        BinaryPrimitives.WriteUInt32LittleEndian(page.AsSpan(22), SlowCrc(page));
        return page;
    }

    private static uint SlowCrc(byte[] data)
    {
        uint crc = 0;
        foreach (var b in data)
        {
            // Bits are taken from the top, starting from zero and with no final inversion; a CRC
            // with other conventions, such as the one in zip files, gives different values.
            crc ^= (uint)b << 24;
            for (var i = 0; i < 8; i++)
            {
                crc = (crc & 0x80000000) != 0 ? (crc << 1) ^ 0x04C11DB7 : crc << 1;
            }
        }

        return crc;
    }

    /// <summary>
    /// The magic fills the six bytes after the type byte; a six-letter replacement such as OpusHe
    /// breaks the signature and leaves the later fields in place.
    /// </summary>
    private static byte[] Identification(byte channels, uint rate, string magic = "vorbis")
    {
        var id = new byte[30];
        id[0] = 1;
        Encoding.ASCII.GetBytes(magic).CopyTo(id, 1);
        id[11] = channels;
        BinaryPrimitives.WriteUInt32LittleEndian(id.AsSpan(12), rate);
        BinaryPrimitives.WriteInt32LittleEndian(id.AsSpan(20), 96000);
        id[28] = 0xB8;
        id[29] = 1;
        return id;
    }

    private static byte[] Stream(byte[]? identification = null, byte firstFlags = 2)
    {
        var comment = new byte[] { 3, (byte)'v', (byte)'o', (byte)'r', (byte)'b', (byte)'i', (byte)'s', 0, 0, 0, 0, 0, 0, 0, 0, 1 };
        var setup = new byte[300];
        setup[0] = 5;
        // Serial 0x9999 is a second stream whose huge granule must not be taken for the length,
        // and the page with granule -1 gives no position. That leaves 66150 as the last granule,
        // 1.5 s at 44100 Hz. The first page is 27 header bytes, 1 lacing value and 30 packet
        // bytes, 58 in all.
        return
        [
            .. Page(firstFlags, 0, Serial, 0, identification ?? Identification(2, 44100)),
            .. Page(0, 0, Serial, 1, comment, setup),
            .. Page(0, 22050, Serial, 2, new byte[600], new byte[40]),
            .. Page(2, 0, 0x9999, 0, Identification(1, 8000)),
            .. Page(0, 999_999_999, 0x9999, 1, new byte[10]),
            .. Page(0, -1, Serial, 3, new byte[255]),
            .. Page(4, 66150, Serial, 4, new byte[70]),
        ];
    }

    [Fact]
    public void The_length_comes_from_the_last_granule_of_the_vorbis_stream_without_decoding()
    {
        var clip = OggVorbisReader.Read(new MemoryStream(Stream()), "theme", "/music/theme.ogg");

        Assert.Equal(2, clip.Channels);
        Assert.Equal(44100, clip.SampleRate);
        Assert.Equal(66150, clip.Frames);
        Assert.Equal(1.5f, clip.Length);
        Assert.Equal(AudioEncoding.Vorbis, clip.Encoding);
        Assert.Null(clip.Samples);
        Assert.Equal("/music/theme.ogg", clip.SourcePath);
    }

    [Fact]
    public void The_page_checksum_is_the_ogg_crc()
    {
        Assert.Equal(0x89A1897Fu, OggCrc.Compute("123456789"u8));
    }

    /// <summary>
    /// Files are given as functions, so a case builds its own array before damaging it. The flipped
    /// byte and the cut of 20 bytes both fall within the 70-byte packet of the last page.
    /// </summary>
    public static TheoryData<string, Func<byte[]>, string> Broken => new()
    {
        { "flipped body byte", () => { var s = Stream(); s[^3] ^= 0x10; return s; }, "fails its checksum" },
        { "cut off", () => Stream()[..^20], "is cut off" },
        // The first page (identification header only) is 58 bytes long.
        { "garbage between pages", () => [.. Stream()[..58], 0, .. Stream()[58..]], "no Ogg page starts at byte" },
        { "not ogg", () => Encoding.ASCII.GetBytes("RIFF....WAVEfmt ....................."), "it is not an Ogg file" },
        { "empty", () => [], "it is empty" },
        { "opus", () => Stream(Identification(2, 48000, "OpusHe")), "not a Vorbis identification header" },
        { "no channels", () => Stream(Identification(0, 44100)), "identification header is invalid" },
        { "not a stream start", () => Stream(firstFlags: 0), "does not begin a stream" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void Broken_files_are_refused_with_the_reason(string what, Func<byte[]> file, string reason)
    {
        var e = Assert.Throws<InvalidDataException>(() => OggVorbisReader.Read(new MemoryStream(file()), what));

        Assert.StartsWith($"Sound '{what}' is not a usable Ogg Vorbis file: ", e.Message, StringComparison.Ordinal);
        Assert.Contains(reason, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Loading_by_path_keeps_the_full_path_for_the_host()
    {
        var dir = Directory.CreateTempSubdirectory("hearth-ogg");
        try
        {
            var path = Path.Combine(dir.FullName, "menu.ogg");
            File.WriteAllBytes(path, Stream());

            var clip = OggVorbisReader.Load(path);

            Assert.Equal("menu", clip.Name);
            Assert.Equal(path, clip.SourcePath);
            Assert.Throws<FileNotFoundException>(() => OggVorbisReader.Load(Path.Combine(dir.FullName, "none.ogg")));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
