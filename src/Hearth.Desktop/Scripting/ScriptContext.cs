using Hearth.Engine.Runtime;

namespace Hearth.Desktop.Scripting;

/// <summary>What commands see of the run: the world, whether there are pixels, and the screenshot hand-over.</summary>
internal sealed class ScriptContext(World world, bool hasPixels)
{
    /// <summary>The world the script plays.</summary>
    public World World { get; } = world;

    /// <summary>False when headless: nothing is drawn, so nothing can be saved.</summary>
    public bool HasPixels { get; } = hasPixels;

    /// <summary>Why the last command failed.</summary>
    public string? FailReason { get; private set; }

    /// <summary>A screenshot the host should save once this frame is drawn, or null.</summary>
    public string? ScreenshotRequest { get; private set; }

    /// <summary>True once the host has handled the last request.</summary>
    public bool ScreenshotHandled { get; private set; }

    /// <summary>Why the host could not save the last screenshot, or null.</summary>
    public string? ScreenshotError { get; private set; }

    /// <summary>Records <paramref name="reason"/> and returns <see cref="CommandStep.Failed"/>.</summary>
    public CommandStep Fail(string reason)
    {
        FailReason = reason;
        return CommandStep.Failed;
    }

    /// <summary>Asks the host to save the frame about to be drawn to <paramref name="path"/>.</summary>
    public void RequestScreenshot(string path)
    {
        ScreenshotRequest = path;
        ScreenshotHandled = false;
        ScreenshotError = null;
    }

    /// <summary>The pending request, handed to the host once.</summary>
    public string? TakeScreenshotRequest()
    {
        var path = ScreenshotRequest;
        ScreenshotRequest = null;
        return path;
    }

    /// <summary>The host's answer: null when saved, else why not.</summary>
    public void ReportScreenshot(string? error)
    {
        ScreenshotHandled = true;
        ScreenshotError = error;
    }
}
