namespace Hearth.Desktop.Tests.Support;

/// <summary>How the window tests get a display; <see cref="Detail"/> is the display, the Xvfb path, or the reason there is none.</summary>
internal readonly record struct DisplayPlan(DisplayAction Action, string Detail)
{
    /// <summary>Set to 1 (as CI does) to make a missing display fail the window tests.</summary>
    public const string RequireVariable = "HEARTH_REQUIRE_DISPLAY";

    /// <summary>The plan for this process's environment.</summary>
    public static DisplayPlan FromEnvironment() => Decide(
        OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD(),
        Environment.GetEnvironmentVariable("DISPLAY"),
        FindOnPath("Xvfb", Environment.GetEnvironmentVariable("PATH")),
        IsRequired());

    /// <summary>True when this process's environment asks for a display.</summary>
    public static bool IsRequired() => Environment.GetEnvironmentVariable(RequireVariable) == "1";

    /// <summary>
    /// Uses a set DISPLAY as it is; without one, starts Xvfb when there is one; otherwise skips,
    /// or fails when <paramref name="required"/>. Systems without X always have their desktop.
    /// </summary>
    public static DisplayPlan Decide(bool usesX, string? display, string? xvfb, bool required)
    {
        if (!usesX)
        {
            return new DisplayPlan(DisplayAction.UseExisting, "the desktop");
        }

        if (!string.IsNullOrEmpty(display))
        {
            return new DisplayPlan(DisplayAction.UseExisting, display);
        }

        if (xvfb is not null)
        {
            return new DisplayPlan(DisplayAction.StartXvfb, xvfb);
        }

        return Missing("DISPLAY is not set and Xvfb is not on PATH", required);
    }

    /// <summary>Skips, or fails when <paramref name="required"/>, for <paramref name="reason"/>.</summary>
    public static DisplayPlan Missing(string reason, bool required) =>
        new(required ? DisplayAction.Fail : DisplayAction.Skip, reason);

    /// <summary>The first executable file called <paramref name="name"/> in the folders of <paramref name="path"/>, or null.</summary>
    public static string? FindOnPath(string name, string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        foreach (var folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, name);
            if (File.Exists(candidate) && (OperatingSystem.IsWindows() || (File.GetUnixFileMode(candidate) & UnixFileMode.UserExecute) != 0))
            {
                return candidate;
            }
        }

        return null;
    }
}
