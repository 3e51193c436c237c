/*
 * Checks WavReader against WAV files that Wav builds in memory. Its optional arguments bend the
 * layout, through the frame size, the declared data size or a missing chunk, and Malformed pairs
 * such files with the reason expected in the exception. Formats pairs raw bytes with the floats
 * they should become. The last test loads from a temporary folder, which it deletes even when an
 * assertion fails.
 */
using System.Text;
using Hearth.Engine.Audio;

namespace Hearth.Engine.Tests.Audio;

public class WavReaderTests
{
    /// <summary>A WAV file laid out by hand: RIFF header, fmt, an odd-sized extra chunk (padded), data.</summary>
    private static byte[] Wav(ushort format, ushort channels, uint rate, ushort bits, byte[] data, int? blockAlign = null, int? declaredData = null, bool withFmt = true, bool withData = true)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        w.Write(0u);
        w.Write(Encoding.ASCII.GetBytes("WAVE"));
        if (withFmt)
        {
            w.Write(Encoding.ASCII.GetBytes("fmt "));
            w.Write(16u);
            w.Write(format);
            w.Write(channels);
            w.Write(rate);
            // By default a frame is channels × bits / 8 bytes, so 2 channels of 16 bits give 4. An
            // explicit blockAlign replaces that here and in the next field, keeping the two
            // consistent.
            w.Write(rate * (uint)(blockAlign ?? channels * bits / 8));
            w.Write((ushort)(blockAlign ?? channels * bits / 8));
            w.Write(bits);
        }

        w.Write(Encoding.ASCII.GetBytes("LIST"));
        // The declared size is 3 but 4 bytes follow, because chunks are padded to an even length.
        // A reader that skipped just 3 would look for the data chunk one byte too early.
        w.Write(3u);
        w.Write(new byte[] { 1, 2, 3, 0 });
        if (withData)
        {
            w.Write(Encoding.ASCII.GetBytes("data"));
            w.Write((uint)(declaredData ?? data.Length));
            w.Write(data);
        }

        w.Flush();
        var bytes = ms.ToArray();
        // The RIFF size counts what follows the first 8 bytes and is known only at the end, so it
        // overwrites the zero written earlier.
        BitConverter.GetBytes((uint)(bytes.Length - 8)).CopyTo(bytes, 4);
        return bytes;
    }

    private static byte[] Floats(params float[] values) => values.SelectMany(BitConverter.GetBytes).ToArray();

    private static byte[] Shorts(params short[] values) => values.SelectMany(BitConverter.GetBytes).ToArray();

    /// <summary>
    /// 8-bit samples are unsigned around 128, so 255 becomes 127/128 and 64 becomes -0.5. The wider
    /// integers are signed, little-endian and divided by half their range: 16384 / 32768 is 0.5,
    /// and the 24-bit bytes 00 00 C0 are -0.5. Format 3 floats pass unchanged.
    /// </summary>
    public static TheoryData<ushort, ushort, byte[], float[]> Formats => new()
    {
        { 1, 8, [0, 128, 255, 64], [-1f, 0f, 127f / 128f, -0.5f] },
        { 1, 16, Shorts(short.MinValue, 0, 16384, -16384), [-1f, 0f, 0.5f, -0.5f] },
        { 1, 24, [0x00, 0x00, 0x80, 0, 0, 0, 0x00, 0x00, 0x40, 0x00, 0x00, 0xC0], [-1f, 0f, 0.5f, -0.5f] },
        { 3, 32, Floats(0.25f, -0.75f, 1f, 0f), [0.25f, -0.75f, 1f, 0f] },
    };

    [Theory]
    [MemberData(nameof(Formats))]
    public void Reads_integer_and_float_samples_into_floats(ushort format, ushort bits, byte[] data, float[] expected)
    {
        var clip = WavReader.Read(new MemoryStream(Wav(format, 2, 8000, bits, data)), "beep");

        Assert.Equal(2, clip.Channels);
        Assert.Equal(8000, clip.SampleRate);
        // Four samples over two channels are two frames.
        Assert.Equal(2, clip.Frames);
        Assert.Equal(2f / 8000f, clip.Length);
        Assert.Equal(AudioEncoding.Samples, clip.Encoding);
        Assert.Equal(expected, clip.Samples!);
    }

    /// <summary>
    /// The first file is 11 bytes, one short of a full RIFF/WAVE header. In the last, 2 channels of
    /// 16 bits need 4 bytes per frame, not 3.
    /// </summary>
    public static TheoryData<byte[], string> Malformed => new()
    {
        { Encoding.ASCII.GetBytes("RIFF\0\0\0\0WAV"), "no RIFF/WAVE header" },
        { Encoding.ASCII.GetBytes("OggS\0\0\0\0WAVE"), "no RIFF/WAVE header" },
        { Wav(1, 1, 8000, 16, Shorts(1, 2), withFmt: false), "no 'fmt ' chunk" },
        { Wav(1, 1, 8000, 16, Shorts(1, 2), withData: false), "no 'data' chunk" },
        { Wav(1, 1, 8000, 16, Shorts(1, 2), declaredData: 4000), "chunk 'data' declares 4000 bytes but only 4 follow" },
        { Wav(1, 1, 8000, 12, Shorts(1, 2)), "format 1 with 12 bits per sample is not supported" },
        { Wav(3, 1, 8000, 64, new byte[16]), "format 3 with 64 bits per sample is not supported" },
        { Wav(2, 1, 8000, 16, Shorts(1, 2)), "format 2 with 16 bits" },
        { Wav(1, 0, 8000, 16, Shorts(1, 2), blockAlign: 0), "0 channels" },
        { Wav(1, 1, 0, 16, Shorts(1, 2)), "at 0 Hz" },
        { Wav(1, 2, 8000, 16, Shorts(1, 2), blockAlign: 3), "frame size 3 does not match 2 channels of 16 bits" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void Malformed_files_are_refused_with_the_reason(byte[] file, string reason)
    {
        var e = Assert.Throws<InvalidDataException>(() => WavReader.Read(new MemoryStream(file), "bad"));

        Assert.StartsWith("Sound 'bad' is not a usable WAV file: ", e.Message, StringComparison.Ordinal);
        Assert.Contains(reason, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Loading_by_path_keeps_the_full_path_drops_a_cut_off_frame_and_reports_a_missing_file()
    {
        var dir = Directory.CreateTempSubdirectory("hearth-wav");
        try
        {
            var path = Path.Combine(dir.FullName, "ting.wav");
            // The data is 5 bytes: two whole 16-bit frames and one stray byte, which is dropped
            // without refusing the file.
            File.WriteAllBytes(path, Wav(1, 1, 8000, 16, [.. Shorts(100, 200), 7]));

            var clip = WavReader.Load(path);

            Assert.Equal("ting", clip.Name);
            Assert.Equal(path, clip.SourcePath);
            Assert.Equal(2, clip.Frames);
            Assert.Throws<FileNotFoundException>(() => WavReader.Load(Path.Combine(dir.FullName, "none.wav")));
            Assert.Throws<ArgumentException>(() => WavReader.Load(" "));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
