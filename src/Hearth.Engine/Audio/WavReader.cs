using System.Buffers.Binary;
using System.Text;

namespace Hearth.Engine.Audio;

/// <summary>
/// Reads RIFF WAVE files: integer PCM of 8, 16, 24 or 32 bits and 32-bit float, any channel
/// count, into float samples. Malformed files are refused with an <see cref="InvalidDataException"/>
/// saying what is wrong; nothing is allocated beyond what the file really holds.
/// </summary>
public static class WavReader
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    /// <summary>Reads the WAV file at <paramref name="path"/>; the clip keeps the full path.</summary>
    /// <exception cref="FileNotFoundException">No such file.</exception>
    /// <exception cref="InvalidDataException">The file is not a WAV file this reader supports.</exception>
    public static AudioClip Load(string path)
    {
        var full = AudioFile.Check(path);
        return Parse(File.ReadAllBytes(full), Path.GetFileNameWithoutExtension(full), full);
    }

    /// <summary>Reads a WAV file from <paramref name="stream"/> to its end.</summary>
    /// <exception cref="InvalidDataException">The data is not a WAV file this reader supports.</exception>
    public static AudioClip Read(Stream stream, string name)
    {
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return Parse(copy.ToArray(), name, null);
    }

    private static AudioClip Parse(byte[] file, string name, string? path)
    {
        var data = file.AsSpan();
        if (data.Length < 12 || !Is(data, 0, "RIFF") || !Is(data, 8, "WAVE"))
        {
            throw Bad(name, "it has no RIFF/WAVE header");
        }

        WavFormat? format = null;
        int dataStart = -1, dataLength = 0;
        var pos = 12;
        while (pos + 8 <= data.Length)
        {
            var id = Encoding.ASCII.GetString(data.Slice(pos, 4));
            var size = BinaryPrimitives.ReadUInt32LittleEndian(data[(pos + 4)..]);
            var body = pos + 8;
            if (size > (uint)(data.Length - body))
            {
                throw Bad(name, $"chunk '{id}' declares {size} bytes but only {data.Length - body} follow");
            }

            if (id == "fmt ")
            {
                format = WavFormat.Parse(data.Slice(body, (int)size), name);
            }
            else if (id == "data" && dataStart < 0)
            {
                dataStart = body;
                dataLength = (int)size;
            }

            // Chunks are padded to an even length.
            pos = body + (int)size + (int)(size & 1);
        }

        if (format is not { } f)
        {
            throw Bad(name, "it has no 'fmt ' chunk");
        }

        if (dataStart < 0)
        {
            throw Bad(name, "it has no 'data' chunk");
        }

        // A last, partial frame (a cut-off write) is dropped rather than read past.
        var frames = dataLength / f.BlockAlign;
        var samples = new float[frames * f.Channels];
        Decode(data.Slice(dataStart, frames * f.BlockAlign), f, samples);
        return new AudioClip(name, f.Channels, f.SampleRate, frames, samples, path, AudioEncoding.Samples);
    }

    private static void Decode(ReadOnlySpan<byte> bytes, WavFormat f, float[] into)
    {
        var width = f.BitsPerSample / 8;
        for (var i = 0; i < into.Length; i++)
        {
            var s = bytes.Slice(i * width, width);
            into[i] = (f.IsFloat, width) switch
            {
                (true, _) => BinaryPrimitives.ReadSingleLittleEndian(s),
                (false, 1) => (s[0] - 128) / 128f,
                (false, 2) => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                (false, 3) => ((s[0] << 8 | s[1] << 16 | s[2] << 24) >> 8) / 8388608f,
                _ => (float)(BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648.0),
            };
        }
    }

    private static bool Is(ReadOnlySpan<byte> data, int at, string tag) =>
        data[at] == tag[0] && data[at + 1] == tag[1] && data[at + 2] == tag[2] && data[at + 3] == tag[3];

    internal static InvalidDataException Bad(string name, string why) => new($"Sound '{name}' is not a usable WAV file: {why}.");

    private readonly record struct WavFormat(int Channels, int SampleRate, int BitsPerSample, int BlockAlign, bool IsFloat)
    {
        public static WavFormat Parse(ReadOnlySpan<byte> chunk, string name)
        {
            if (chunk.Length < 16)
            {
                throw Bad(name, $"its 'fmt ' chunk is {chunk.Length} bytes, fewer than 16");
            }

            var tag = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
            var channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
            var rate = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            var blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(chunk[12..]);
            var bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
            if (tag == FormatExtensible && chunk.Length >= 26)
            {
                // The sub-format GUID starts with the plain format tag.
                tag = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
            }

            var supported = (tag, bits) is (FormatPcm, 8 or 16 or 24 or 32) or (FormatFloat, 32);
            if (!supported)
            {
                throw Bad(name, $"format {tag} with {bits} bits per sample is not supported (PCM 8/16/24/32-bit or 32-bit float)");
            }

            if (channels == 0 || rate == 0 || rate > 1_000_000)
            {
                throw Bad(name, $"it declares {channels} channels at {rate} Hz");
            }

            if (blockAlign != channels * (bits / 8))
            {
                throw Bad(name, $"its frame size {blockAlign} does not match {channels} channels of {bits} bits");
            }

            return new WavFormat(channels, (int)rate, bits, blockAlign, tag == FormatFloat);
        }
    }
}
