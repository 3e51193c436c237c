using System.Diagnostics;

namespace Hearth.Desktop.Tests.Support;

/// <summary>Runs the built desktop program as a child process, the way a player starts it.</summary>
internal static class DesktopProcess
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    public static (int ExitCode, string Output, string Error) Run(params string[] args) => RunOnDisplay(null, args);

    /// <summary>
    /// Runs as a user who may write nothing the test made: the test's own user when it is not
    /// root (so file modes bind it), the unprivileged user "nobody" otherwise.
    /// </summary>
    public static (int ExitCode, string Output, string Error) RunUnprivileged(params string[] args)
    {
        if (Environment.UserName != "root")
        {
            return Run(args);
        }

        var info = Start(["--reuid=65534", "--regid=65534", "--clear-groups", Dotnet(), Path.Combine(AppContext.BaseDirectory, "Hearth.Desktop.dll"), .. args]);
        info.FileName = "setpriv";
        return Wait(info, args);
    }

    /// <summary>Starts the program with its output redirected; the caller ends it.</summary>
    public static Process Launch(params string[] args)
    {
        var info = Start([Path.Combine(AppContext.BaseDirectory, "Hearth.Desktop.dll"), .. args]);
        info.RedirectStandardInput = true;
        return Process.Start(info)!;
    }

    /// <summary>Runs with DISPLAY set to <paramref name="display"/>: inherited when null, removed when empty.</summary>
    public static (int ExitCode, string Output, string Error) RunOnDisplay(string? display, params string[] args)
    {
        var info = Start([]);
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

        return Wait(info, args);
    }

    private static string Dotnet() => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

    private static ProcessStartInfo Start(string[] args)
    {
        var info = new ProcessStartInfo
        {
            FileName = Dotnet(),
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }

        return info;
    }

    private static (int ExitCode, string Output, string Error) Wait(ProcessStartInfo info, string[] args)
    {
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
