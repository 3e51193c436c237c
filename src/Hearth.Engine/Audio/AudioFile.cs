namespace Hearth.Engine.Audio;

/// <summary>Checks a sound file path before it is opened.</summary>
internal static class AudioFile
{
    public static string Check(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        var full = Path.GetFullPath(path);
        if (!File.Exists(full))
        {
            throw new FileNotFoundException($"Sound file '{full}' does not exist.", full);
        }

        return full;
    }
}
