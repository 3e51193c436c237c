using System.Diagnostics;

namespace Hearth.Desktop.Tests.Support;

/// <summary>Runs the built desktop program as a child process, the way a player starts it.</summary>
internal static class DesktopProcess
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    public static (int ExitCode, string Output, string Error) Run(params string[] args) => RunOnDisplay(null, args);

    /// <summary>Runs with DISPLAY set to <paramref name="display"/>: inherited when null, removed when empty.</summary>
    public static (int ExitCode, string Output, string Error) RunOnDisplay(string? display, params string[] args)
    {
        var info = new ProcessStartInfo
        {
            FileName = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        if (display == "")
        {
            info.Environment.Remove("DISPLAY");
            info.Environment.Remove("WAYLAND_DISPLAY");
        }
        else if (display is not null)
        {
            info.Environment["DISPLAY"] = display;
        }

        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Hearth.Desktop.dll"));
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }

        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"Hearth.Desktop {string.Join(' ', args)} did not end within {Timeout}.");
        }

        return (process.ExitCode, output.Result, error.Result);
    }
}
