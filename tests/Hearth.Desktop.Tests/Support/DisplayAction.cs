namespace Hearth.Desktop.Tests.Support;

/// <summary>What the window tests do for a display.</summary>
internal enum DisplayAction
{
    /// <summary>Open windows on the display there is.</summary>
    UseExisting,

    /// <summary>Start a virtual display for the run.</summary>
    StartXvfb,

    /// <summary>Let the window tests pass without running, saying why.</summary>
    Skip,

    /// <summary>Fail the window tests: a display was required.</summary>
    Fail,
}
