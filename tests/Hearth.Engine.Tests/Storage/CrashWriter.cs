using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace Hearth.Engine.Tests.Storage;

/// <summary>
/// The crash child running as its own process on a store file: it saves numbered batches in a
/// loop and prints each number after its save returned, so the last line read is the last
/// batch known to be saved.
/// </summary>
public sealed class CrashWriter : IDisposable
{
    private readonly Process _process;
    private readonly ManualResetEventSlim _firstReport = new();
    private readonly System.Text.StringBuilder _errors = new();
    private int _lastReported;

    private CrashWriter(Process process)
    {
        _process = process;
        _process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { Length: > 0 } line)
            {
                Volatile.Write(ref _lastReported, int.Parse(line, CultureInfo.InvariantCulture));
                _firstReport.Set();
            }
        };
        _process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null)
            {
                lock (_errors)
                {
                    _errors.AppendLine(e.Data);
                }
            }
        };
    }

    /// <summary>Highest batch the writer has reported saved; 0 before any.</summary>
    public int LastReported => Volatile.Read(ref _lastReported);

    /// <summary>What the writer printed on standard error (its log of warnings and errors).</summary>
    public string Errors
    {
        get
        {
            lock (_errors)
            {
                return _errors.ToString();
            }
        }
    }

    public static CrashWriter Start(string storePath)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(ChildDll());
        start.ArgumentList.Add(storePath);
        var writer = new CrashWriter(new Process { StartInfo = start });
        writer._process.Start();
        writer._process.BeginOutputReadLine();
        writer._process.BeginErrorReadLine();
        return writer;
    }

    public bool WaitForFirstReport(TimeSpan timeout) => _firstReport.Wait(timeout);

    /// <summary>Kills the writer wherever it is; false when it had already stopped on its own.</summary>
    public bool Kill()
    {
        var wasRunning = !_process.HasExited;
        _process.Kill();
        // Also drains what was already in the pipes, so LastReported is final after this.
        _process.WaitForExit();
        return wasRunning;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill();
            _process.WaitForExit();
        }

        _process.Dispose();
        _firstReport.Dispose();
    }

    internal static string ChildDll()
    {
        var path = typeof(CrashWriter).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "StoreCrashChildPath").Value;
        if (path is null || !File.Exists(path))
        {
            throw new FileNotFoundException("The crash child was not built next to the tests.", path);
        }

        return path;
    }

    internal static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host))
        {
            return host;
        }

        var self = Environment.ProcessPath;
        return self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
