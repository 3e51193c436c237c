namespace Hearth.Desktop.Hosting;

/// <summary>
/// Turns Ctrl+C into a clean quit at the end of the current frame, so the store is saved. A second
/// Ctrl+C ends the process at once, for a loop that no longer answers.
/// </summary>
internal sealed class StopSignal : IDisposable
{
    private volatile bool _requested;

    public StopSignal()
    {
        Console.CancelKeyPress += OnCancel;
    }

    /// <summary>True once Ctrl+C was pressed.</summary>
    public bool Requested => _requested;

    public void Dispose() => Console.CancelKeyPress -= OnCancel;

    private void OnCancel(object? sender, ConsoleCancelEventArgs e)
    {
        e.Cancel = !_requested;
        _requested = true;
    }
}
