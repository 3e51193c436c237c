using Hearth.Engine.Runtime;
using Hearth.Engine.UI.Query;

namespace Hearth.Desktop.Scripting;

/// <summary>
/// Plays a script against a world. The host calls <see cref="Advance"/> once per frame, before
/// the world steps, with the seconds that frame will run; commands act through the world's raw
/// input, so the game sees them exactly as it sees a player's mouse and keyboard.
/// </summary>
internal sealed class ScriptRunner
{
    private readonly Script _script;
    private readonly ScriptContext _context;
    private CommandProgress _progress;
    private int _index;

    public ScriptRunner(World world, Script script, bool hasPixels)
    {
        _script = script;
        _context = new ScriptContext(world, hasPixels);
        IsFinished = script.Commands.Count == 0;
    }

    /// <summary>True once every command is done.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>Why the script stopped, or null.</summary>
    public ScriptFailure? Failure { get; private set; }

    /// <summary>True once finished or failed: the host stops.</summary>
    public bool HasEnded => IsFinished || Failure is not null;

    /// <summary>Commands done so far.</summary>
    public int CommandsDone => _index;

    /// <summary>Runs commands until one needs the coming frame of <paramref name="frameSeconds"/> host seconds, or the script ends.</summary>
    public void Advance(double frameSeconds) => _ = Run(frameSeconds);

    /// <summary>
    /// The run is over (<paramref name="why"/>): finishes what needs no more frames, such as
    /// expectations about the last frame, and fails on the first command that would need one.
    /// </summary>
    public void Conclude(string why)
    {
        if (Run(0) is { } waiting)
        {
            Fail(waiting, $"{why} before this command was done");
        }
    }

    /// <summary>The screenshot to save once the current frame is drawn, or null; handed out once.</summary>
    public string? TakeScreenshotRequest() => _context.TakeScreenshotRequest();

    /// <summary>The host's answer to a screenshot request: null when saved, else why not.</summary>
    public void ReportScreenshot(string? error) => _context.ReportScreenshot(error);

    // Steps commands until one asks for a frame (returned) or the script ends (null).
    private ScriptCommand? Run(double frameSeconds)
    {
        while (!HasEnded)
        {
            var command = _script.Commands[_index];
            switch (command.Step(_context, ref _progress, frameSeconds))
            {
                case CommandStep.Done:
                    _index++;
                    _progress = default;
                    IsFinished = _index == _script.Commands.Count;
                    break;
                case CommandStep.NextFrame:
                    return command;
                default:
                    Fail(command, _context.FailReason ?? "failed");
                    break;
            }
        }

        return null;
    }

    private void Fail(ScriptCommand command, string reason) =>
        Failure = new ScriptFailure(command.Line, command.Source, reason, ScreenDump.Describe(_context.World));
}
