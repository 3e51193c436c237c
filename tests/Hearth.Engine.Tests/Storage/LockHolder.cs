/*
 * Starts the crash child in its lock-holding mode so that a test can meet a store locked by
 * another process. Take returns only once the child has reported the lock; after that Release ends
 * it through its standard input, and Dispose kills it if it still runs.
 */
using System.Diagnostics;

namespace Hearth.Engine.Tests.Storage;

/// <summary>Another process holding a store file's write lock until released or disposed.</summary>
public sealed class LockHolder : IDisposable
{
    private readonly Process _process;

    private LockHolder(Process process) => _process = process;

    public static LockHolder Take(string storePath)
    {
        var start = new ProcessStartInfo(CrashWriter.DotnetHost())
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(CrashWriter.ChildDll());
        start.ArgumentList.Add("--hold-lock");
        start.ArgumentList.Add(storePath);
        var holder = new LockHolder(Process.Start(start)!);
        // Blocks until the child prints its first line; null means that it ended or closed its
        // output first.
        var line = holder._process.StandardOutput.ReadLine();
        if (line != "holding")
        {
            throw new InvalidOperationException($"the lock holder did not start: {line} {holder._process.StandardError.ReadToEnd()}");
        }

        return holder;
    }

    /// <summary>Lets the lock go and waits for the process to end.</summary>
    public void Release()
    {
        if (!_process.HasExited)
        {
            // The child takes this line as its signal to finish.
            _process.StandardInput.WriteLine();
            _process.StandardInput.Flush();
            _process.WaitForExit();
        }
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill();
            _process.WaitForExit();
        }

        _process.Dispose();
    }
}
