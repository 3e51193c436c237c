namespace Hearth.Desktop.Scripting;

/// <summary>Reads a script from disk; a relative path is taken from the current folder.</summary>
internal static class ScriptFile
{
    /// <summary>Larger files are not scripts; refusing them keeps a wrong path from reading gigabytes.</summary>
    public const long MaxBytes = 1 << 20;

    /// <summary>The parsed script at <paramref name="path"/>, or false with a message naming the file and, for a bad line, its number.</summary>
    public static bool TryLoad(string path, out Script script, out string error)
    {
        var loaded = TryRead(path, out script, out error);
        error = Printable.Escape(error);
        return loaded;
    }

    private static bool TryRead(string path, out Script script, out string error)
    {
        script = null!;
        string source;
        try
        {
            var info = new FileInfo(path);
            if (info.Exists && info.Length > MaxBytes)
            {
                error = $"the script '{path}' is larger than {MaxBytes / 1024} KiB; is it the right file?";
                return false;
            }

            source = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"cannot read the script '{path}': {e.Message}";
            return false;
        }

        try
        {
            script = ScriptParser.Parse(source, path);
            error = "";
            return true;
        }
        catch (ScriptSyntaxException e)
        {
            error = $"{path} line {e.Line}: {e.Message}";
            return false;
        }
    }
}
