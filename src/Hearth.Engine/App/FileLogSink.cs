namespace Hearth.Engine.App;

/// <summary>
/// Appends lines to <c>hearth.log</c> in a folder, rolling to <c>hearth.1.log</c> … when the file
/// passes its size limit, so logs never grow without bound.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly string _folder;
    private readonly long _maxBytes;
    private readonly int _keep;
    private StreamWriter _writer;

    /// <summary>Opens (or creates) the log in <paramref name="folder"/>.</summary>
    public FileLogSink(string folder, long maxBytes = 1 << 20, int keep = 3)
    {
        _folder = folder;
        _maxBytes = maxBytes;
        _keep = keep;
        Directory.CreateDirectory(folder);
        _writer = Open();
    }

    /// <summary>Path of the current log file.</summary>
    public string CurrentPath => Path.Combine(_folder, "hearth.log");

    /// <inheritdoc />
    public void Write(LogLevel level, string message)
    {
        _writer.WriteLine(LogFormat.Line(DateTime.Now, level, message));
        if (_writer.BaseStream.Length > _maxBytes)
        {
            Roll();
        }
    }

    /// <inheritdoc />
    public void Dispose() => _writer.Dispose();

    private StreamWriter Open() =>
        new(new FileStream(CurrentPath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };

    private void Roll()
    {
        _writer.Dispose();
        for (var i = _keep - 1; i >= 1; i--)
        {
            var from = Path.Combine(_folder, i == 1 ? "hearth.log" : $"hearth.{i - 1}.log");
            var to = Path.Combine(_folder, $"hearth.{i}.log");
            if (File.Exists(from))
            {
                File.Move(from, to, overwrite: true);
            }
        }

        if (File.Exists(CurrentPath))
        {
            File.Delete(CurrentPath);
        }

        _writer = Open();
    }
}
