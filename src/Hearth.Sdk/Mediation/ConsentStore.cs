/*
 * Holds the consent answer in memory and, where the settings allow it, mirrors it to a small text
 * file. The constructor settles the starting state, and Answer replaces it when the dialogue is
 * answered. File trouble never reaches the caller: a failed read counts as no answer, and a failed
 * write is only logged.
 */
using Hearth.Engine.App;
using Hearth.Sdk.Settings;

namespace Hearth.Sdk.Mediation;

/// <summary>
/// Keeps the consent answer in a one-word file of the data folder, the way a phone SDK keeps
/// it in its own preferences: it belongs to the SDK, not to the game's save.
/// </summary>
internal sealed class ConsentStore
{
    private const string FileName = "ads-consent.txt";
    private readonly string? _path;
    private readonly bool _readOnly;
    private readonly Logger _log;

    public ConsentStore(string dataPath, SdkSettings settings, Logger log)
    {
        _log = log;
        // A null path switches the file off for both reading and writing; read-only data still
        // allows reading.
        _path = settings.WriteRecords ? Path.Combine(Path.GetFullPath(dataPath), FileName) : null;
        _readOnly = settings.DataReadOnly;
        // Consent given in the settings wins, and the file is then not read.
        State = settings.ConsentGiven ? ConsentState.Given : Read();
    }

    public ConsentState State { get; private set; }

    public void Answer(bool given)
    {
        // The state changes before the write, so the answer holds for this run even if nothing can
        // be stored.
        State = given ? ConsentState.Given : ConsentState.Refused;
        if (_path is null || _readOnly)
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            File.WriteAllText(_path, given ? "given" : "refused");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write(LogLevel.Warning, $"Cannot keep the consent answer: {e.Message}");
        }
    }

    private ConsentState Read()
    {
        try
        {
            if (_path is null || !File.Exists(_path))
            {
                return ConsentState.Unknown;
            }

            // Surrounding white space is ignored, but case counts: "Given" reads as Unknown.
            return File.ReadAllText(_path).Trim() switch
            {
                "given" => ConsentState.Given,
                "refused" => ConsentState.Refused,
                _ => ConsentState.Unknown,
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return ConsentState.Unknown;
        }
    }
}
