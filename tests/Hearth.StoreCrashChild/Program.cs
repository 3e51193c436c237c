using System.Globalization;
using Hearth.Engine.App;
using Hearth.Engine.Storage;
using Hearth.StoreCrashChild;

// Writes numbered batches to the store at args[0], saving after each, and prints a batch's
// number only once its save has returned, until killed (or until args[1] batches are done).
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
    store.Save();
    stdout.WriteLine(batch.ToString(CultureInfo.InvariantCulture));
    stdout.Flush();
}
