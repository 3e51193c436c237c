/*
 * Tests the log file writer against real files, each test in a temp folder of its own, since xUnit
 * creates the class anew for each test and disposes it afterwards. Sinks are closed before the
 * files are read back, and the checks compare line ends, leaving open what the sink puts before a
 * message.
 */
using Hearth.Engine.App;

namespace Hearth.Engine.Tests.App;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("hearth-log-tests-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Two_writers_on_one_log_keep_every_line_whole()
    {
        using (var first = new FileLogSink(_folder))
        using (var second = new FileLogSink(_folder))
        {
            for (var i = 0; i < 50; i++)
            {
                first.Write(LogLevel.Info, $"first {i} ünïcødé");
                second.Write(LogLevel.Warning, $"second {i} {new string('x', 5_000)}");
            }
        }

        var lines = File.ReadAllLines(Path.Combine(_folder, "hearth.log"));
        Assert.Equal(100, lines.Length);
        for (var i = 0; i < 50; i++)
        {
            Assert.EndsWith($"first {i} ünïcødé", lines[2 * i], StringComparison.Ordinal);
            Assert.EndsWith($"second {i} {new string('x', 5_000)}", lines[(2 * i) + 1], StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_log_past_its_limit_rolls_and_keeps_the_newest_files()
    {
        File.WriteAllText(Path.Combine(_folder, "hearth.log"), "from an earlier run\n");
        using (var sink = new FileLogSink(_folder, maxBytes: 1_000, keep: 3))
        {
            for (var i = 0; i < 40; i++)
            {
                sink.Write(LogLevel.Info, $"line {i} {new string('y', 80)}");
            }
        }

        Assert.Equal(["hearth.1.log", "hearth.2.log", "hearth.log"], Directory.GetFiles(_folder).Select(Path.GetFileName).Order());
        // hearth.1.log is the latest rolled file, so joining it before hearth.log puts the newest
        // text last, even if the live file has just been started.
        var newest = File.ReadAllText(Path.Combine(_folder, "hearth.1.log")) + File.ReadAllText(Path.Combine(_folder, "hearth.log"));
        Assert.EndsWith($"line 39 {new string('y', 80)}\n", newest, StringComparison.Ordinal);
        // The margin over 1,000 leaves room for a line that crosses the limit.
        Assert.All(Directory.GetFiles(_folder), f => Assert.InRange(new FileInfo(f).Length, 0, 1_200));
    }
}
