using System.Buffers;
using System.Text.Json;
using Hearth.Engine.App;

namespace Hearth.Sdk.Runtime;

/// <summary>
/// Appends one JSON object per line to a file of the data folder, each line in one write at the
/// file's end, so a run can be read while it goes, a crash loses at most the line being written,
/// and another writer's lines never cut into ours. A file that cannot be written is reported
/// once and the records are dropped; the game goes on.
/// </summary>
public sealed class JsonLinesFile : IDisposable
{
    private readonly string _path;
    private readonly Logger _log;
    private readonly ArrayBufferWriter<byte> _buffer = new(512);
    private readonly Utf8JsonWriter _writer;
    private AppendOnlyFile? _file;
    private bool _failed;

    /// <summary>A file named <paramref name="fileName"/> (a plain name, no folders) in <paramref name="folder"/>.</summary>
    public JsonLinesFile(string folder, string fileName, Logger log)
    {
        if (fileName.Length == 0 || Path.GetFileName(fileName) != fileName || fileName is "." or "..")
        {
            throw new ArgumentException($"'{fileName}' is not a plain file name.", nameof(fileName));
        }

        _path = Path.Combine(Path.GetFullPath(folder), fileName);
        _log = log;
        _writer = new Utf8JsonWriter(_buffer);
    }

    /// <summary>Full path of the file.</summary>
    public string FilePath => _path;

    /// <summary>Writes one line: <paramref name="write"/> fills the object between its braces.</summary>
    public void Append<TState>(TState state, Action<Utf8JsonWriter, TState> write)
    {
        if (_failed)
        {
            return;
        }

        _buffer.Clear();
        _writer.Reset(_buffer);
        _writer.WriteStartObject();
        write(_writer, state);
        _writer.WriteEndObject();
        _writer.Flush();
        _buffer.GetSpan(1)[0] = (byte)'\n';
        _buffer.Advance(1);
        try
        {
            _file ??= Open();
            _file.Write(_buffer.WrittenSpan);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _failed = true;
            _log.Write(LogLevel.Warning, $"Cannot write {Path.GetFileName(_path)}: {e.Message}; its records are dropped for this run.");
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
        _writer.Dispose();
    }

    private AppendOnlyFile Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
        return AppendOnlyFile.Open(_path);
    }
}
