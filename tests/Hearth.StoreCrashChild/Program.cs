using System.Globalization;
using Hearth.Engine.App;
using Hearth.Engine.Storage;
using Hearth.StoreCrashChild;
using Microsoft.Data.Sqlite;

// Writes numbered batches to the store at args[0], saving after each, and prints a batch's
// number only once its save is on disk, until killed (or until args[1] batches are done).
// With "--hold-lock PATH" it takes the database's write lock instead, prints "holding", and
// keeps it until a line (or the end) arrives on standard input.
if (args is ["--hold-lock", var lockPath])
{
    using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = lockPath, Pooling = false }.ToString());
    connection.Open();
    using var transaction = connection.BeginTransaction(deferred: false);
    Console.Out.WriteLine("holding");
    Console.Out.Flush();
    Console.In.ReadLine();
    return;
}

var log = new Logger { MinimumLevel = LogLevel.Warning };
log.AddSink(new ConsoleLogSink());
var limit = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : int.MaxValue;
using var store = SqliteKeyValueStore.Open(args[0], log);
var stdout = Console.Out;
var batch = store.GetInt(CrashBatch.BatchKey);
for (var done = 0; done < limit; done++)
{
    batch++;
    CrashBatch.Write(store, batch);
    if (!store.WaitUntilSaved(Timeout.InfiniteTimeSpan))
    {
        return;
    }

    stdout.WriteLine(batch.ToString(CultureInfo.InvariantCulture));
    stdout.Flush();
}
