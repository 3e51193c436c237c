using System.Diagnostics;
using Hearth.Engine.App;
using Microsoft.Data.Sqlite;

namespace Hearth.Engine.Storage;

/// <summary>
/// Writes a store's changes to its file on a thread of its own, so no frame waits on the disk.
/// The game thread hands changes over under a short lock that never spans I/O; the writer takes
/// everything handed over so far as one batch and writes it in one transaction. A batch the disk
/// refuses goes back under the changes handed over since, is logged once, and is retried.
/// </summary>
internal sealed class StoreWriter : IDisposable
{
    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;

    private const int RetrySeconds = 2;

    private static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(RetrySeconds);
    private static readonly TimeSpan CloseRetryDelay = TimeSpan.FromMilliseconds(100);

    private readonly object _gate = new();
    private readonly StoreDatabase _database;
    private readonly Logger _log;
    private readonly string _path;
    private readonly Thread _thread;
    private StoreBatch _pending = new();
    private StoreBatch _writing = new();
    private bool _busy;
    private bool _failing;
    private long _retryAt;
    private bool _closing;
    private long _closeDeadline;
    private bool _stopped;

    public StoreWriter(StoreDatabase database, string path, Logger log)
    {
        _database = database;
        _path = path;
        _log = log;
        _thread = new Thread(Run) { IsBackground = true, Name = "store writer" };
        _thread.Start();
    }

    /// <summary>How long the writer keeps retrying a locked file when the store closes.</summary>
    public static TimeSpan CloseBudget { get; } = TimeSpan.FromSeconds(3);

    /// <summary>Hands over the latest values of <paramref name="dirty"/> (after a wipe when <paramref name="clearAll"/>); no I/O.</summary>
    public void Submit(Dictionary<string, StoredValue> values, HashSet<string> dirty, bool clearAll)
    {
        lock (_gate)
        {
            if (clearAll)
            {
                _pending.DeleteAll();
            }

            foreach (var key in dirty)
            {
                _pending.Changes[key] = values.TryGetValue(key, out var value) ? value : null;
            }

            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Waits until everything handed over is on disk; false when that did not happen within <paramref name="timeout"/>.</summary>
    public bool WaitUntilWritten(TimeSpan timeout)
    {
        var forever = timeout == Timeout.InfiniteTimeSpan;
        var deadline = Stopwatch.GetTimestamp() + (long)(timeout.TotalSeconds * Stopwatch.Frequency);
        lock (_gate)
        {
            while (_busy || !_pending.IsEmpty)
            {
                var left = deadline - Stopwatch.GetTimestamp();
                if (_stopped || (!forever && left <= 0))
                {
                    return false;
                }

                Monitor.Wait(_gate, forever ? Timeout.InfiniteTimeSpan : TimeSpan.FromSeconds((double)left / Stopwatch.Frequency));
            }

            return true;
        }
    }

    /// <summary>Writes what is still pending (retrying a locked file for up to <see cref="CloseBudget"/>), then stops and closes the file.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            var now = Stopwatch.GetTimestamp();
            _closing = true;
            _closeDeadline = now + (long)(CloseBudget.TotalSeconds * Stopwatch.Frequency);
            _retryAt = Math.Min(_retryAt, now);
            Monitor.PulseAll(_gate);
        }

        _thread.Join();
        _database.Dispose();
    }

    private void Run()
    {
        while (TakeBatch())
        {
            Exception? failure = null;
            try
            {
                _database.Write(_writing);
            }
            catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
            {
                failure = e;
            }

            var message = Settle(failure);
            if (message is not null)
            {
                _log.Write(message.Value.Level, message.Value.Text);
            }
        }
    }

    // Waits for work and swaps it in as the batch to write; false once the writer should stop.
    private bool TakeBatch()
    {
        lock (_gate)
        {
            while (true)
            {
                if (_closing && _pending.IsEmpty)
                {
                    _stopped = true;
                    Monitor.PulseAll(_gate);
                    return false;
                }

                var wait = Timeout.InfiniteTimeSpan;
                if (!_pending.IsEmpty)
                {
                    var untilRetry = _failing ? _retryAt - Stopwatch.GetTimestamp() : 0;
                    if (untilRetry <= 0)
                    {
                        break;
                    }

                    wait = TimeSpan.FromSeconds((double)untilRetry / Stopwatch.Frequency);
                }

                Monitor.Wait(_gate, wait);
            }

            (_pending, _writing) = (_writing, _pending);
            _busy = true;
            return true;
        }
    }

    // Books the outcome of the batch just written; returns the line to log, if any (logged outside the lock).
    private (LogLevel Level, string Text)? Settle(Exception? failure)
    {
        lock (_gate)
        {
            _busy = false;
            try
            {
                if (failure is null)
                {
                    _writing.Clear();
                    var recovered = _failing;
                    _failing = false;
                    return recovered ? (LogLevel.Info, $"Progress is saved to '{_path}' again.") : null;
                }

                // The changes handed over meanwhile are newer, so they go on top of the failed batch.
                _writing.TakeNewer(_pending);
                (_pending, _writing) = (_writing, _pending);
                _writing.Clear();
                var now = Stopwatch.GetTimestamp();
                if (_closing)
                {
                    var locked = failure is SqliteException { SqliteErrorCode: SqliteBusy or SqliteLocked };
                    if (!locked || now >= _closeDeadline)
                    {
                        _pending.Clear();
                        return (LogLevel.Error, $"Could not save the last progress to '{_path}' on close ({failure.Message}); it is lost.");
                    }

                    _retryAt = now + (long)(CloseRetryDelay.TotalSeconds * Stopwatch.Frequency);
                    _failing = true;
                    return null;
                }

                _retryAt = now + (long)(RetryDelay.TotalSeconds * Stopwatch.Frequency);
                var first = !_failing;
                _failing = true;
                return first
                    ? (LogLevel.Error, $"Could not save progress to '{_path}' ({failure.Message}); it is kept in memory and saving is retried every {RetrySeconds} s.")
                    : null;
            }
            finally
            {
                Monitor.PulseAll(_gate);
            }
        }
    }
}
