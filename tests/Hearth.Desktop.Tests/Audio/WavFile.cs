/*
 * Writes a 44-byte header and then zeroed samples, relying on BinaryWriter's little-endian order
 * and on the casts to short for the two-byte fields.
 */
namespace Hearth.Desktop.Tests.Audio;

/// <summary>Writes small 16-bit mono WAV files of silence at 1024 Hz.</summary>
internal static class WavFile
{
    public static string Write(string path, float seconds)
    {
        const int rate = 1024;
        // Half a second gives 512 frames, which is 1024 bytes of data.
        var frames = (int)(seconds * rate);
        using var w = new BinaryWriter(File.Create(path));
        w.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 44 - 8 = 36, plus the data.
        w.Write(36 + (frames * 2));
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(frames * 2);
        w.Write(new byte[frames * 2]);
        return path;
    }
}
