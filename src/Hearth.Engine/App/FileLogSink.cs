using System.Text;

namespace Hearth.Engine.App;

/// <summary>
/// Appends lines to <c>hearth.log</c> in a folder, each in one write at the file's end (so lines
/// of another writer never cut into ours), rolling to <c>hearth.1.log</c> … when the file passes
/// its size limit, so logs never grow without bound.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly string _folder;
    private readonly long _maxBytes;
    private readonly int _keep;
    private AppendOnlyFile _file;
    private byte[] _bytes = new byte[256];

    /// <summary>Opens (or creates) the log in <paramref name="folder"/>.</summary>
    public FileLogSink(string folder, long maxBytes = 1 << 20, int keep = 3)
    {
        _folder = folder;
        _maxBytes = maxBytes;
        _keep = keep;
        Directory.CreateDirectory(folder);
        _file = AppendOnlyFile.Open(CurrentPath);
    }

    /// <summary>Path of the current log file.</summary>
    public string CurrentPath => Path.Combine(_folder, "hearth.log");

    /// <inheritdoc />
    public void Write(LogLevel level, string message)
    {
        var line = LogFormat.Line(DateTime.Now, level, message);
        var length = Encoding.UTF8.GetMaxByteCount(line.Length) + 1;
        if (_bytes.Length < length)
        {
            _bytes = new byte[Math.Max(length, _bytes.Length * 2)];
        }

        var count = Encoding.UTF8.GetBytes(line, _bytes);
        _bytes[count] = (byte)'\n';
        _file.Write(_bytes.AsSpan(0, count + 1));
        if (_file.Length > _maxBytes)
        {
            Roll();
        }
    }

    /// <inheritdoc />
    public void Dispose() => _file.Dispose();

    private void Roll()
    {
        _file.Dispose();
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

        _file = AppendOnlyFile.Open(CurrentPath);
    }
}
