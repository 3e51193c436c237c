namespace Hearth.Engine.Audio;

/// <summary>
/// A sound: its channels, sample rate and length, with either float samples in memory
/// (synthesised, or read from a WAV file) or the path of a compressed file the host decodes.
/// Made by <see cref="Create"/>, <see cref="WavReader"/> or <see cref="OggVorbisReader"/>.
/// </summary>
public sealed class AudioClip
{
    internal AudioClip(string name, int channels, int sampleRate, long frames, float[]? samples, string? sourcePath, AudioEncoding encoding)
    {
        Name = name;
        Channels = channels;
        SampleRate = sampleRate;
        Frames = frames;
        Samples = samples;
        SourcePath = sourcePath;
        Encoding = encoding;
        LengthSeconds = (double)frames / sampleRate;
    }

    /// <summary>A name for logs.</summary>
    public string Name { get; }

    /// <summary>Interleaved channels (1 mono, 2 stereo).</summary>
    public int Channels { get; }

    /// <summary>Samples per second per channel, in hertz.</summary>
    public int SampleRate { get; }

    /// <summary>Samples per channel.</summary>
    public long Frames { get; }

    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => (float)LengthSeconds;

    /// <summary>Interleaved samples in −1..1, or null for a file the host decodes.</summary>
    public float[]? Samples { get; }

    /// <summary>The full path of the file the clip came from, or null for a clip made in code.</summary>
    public string? SourcePath { get; }

    /// <summary>Whether the sound is in <see cref="Samples"/> or in the file at <see cref="SourcePath"/>.</summary>
    public AudioEncoding Encoding { get; }

    internal double LengthSeconds { get; }

    /// <summary>A clip over <paramref name="samples"/> (interleaved when <paramref name="channels"/> &gt; 1; kept, not copied).</summary>
    /// <exception cref="ArgumentException">No channels, no sample rate, or a sample count that is not a whole number of frames.</exception>
    public static AudioClip Create(string name, float[] samples, int channels, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        if (samples.Length % channels != 0)
        {
            throw new ArgumentException($"{samples.Length} samples do not divide into {channels} channels.", nameof(samples));
        }

        return new AudioClip(name, channels, sampleRate, samples.Length / channels, samples, null, AudioEncoding.Samples);
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
