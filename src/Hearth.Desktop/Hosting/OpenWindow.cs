using Raylib_cs;

namespace Hearth.Desktop.Hosting;

/// <summary>The game's window as opened at start-up: why it is not usable, if so, and its closing.</summary>
internal sealed class OpenWindow
{
    private bool _initialised;

    public OpenWindow(string? problem, bool initialised)
    {
        Problem = problem;
        _initialised = initialised;
    }

    /// <summary>Why the window cannot be used, for the log; null when it is open.</summary>
    public string? Problem { get; }

    /// <summary>Closes the window once; later calls do nothing.</summary>
    public void Close()
    {
        if (_initialised)
        {
            _initialised = false;
            Raylib.CloseWindow();
        }
    }
}
