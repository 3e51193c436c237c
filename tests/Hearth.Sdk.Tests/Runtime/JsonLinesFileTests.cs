/*
 * Checks that two JsonLinesFile writers open on the same file neither overwrite nor split each
 * other's records. The records go into a temporary folder that is made for the test and deleted in
 * Dispose.
 */
using System.Text.Json;
using Hearth.Engine.App;
using Hearth.Sdk.Runtime;

namespace Hearth.Sdk.Tests.Runtime;

public sealed class JsonLinesFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("hearth-records-tests-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Records_of_two_writers_on_one_file_are_each_a_whole_line_after_what_was_there()
    {
        File.WriteAllText(Path.Combine(_folder, "events.jsonl"), "{\"n\":-1}\n");
        var log = new Logger();
        using (var first = new JsonLinesFile(_folder, "events.jsonl", log))
        using (var second = new JsonLinesFile(_folder, "events.jsonl", log))
        {
            // Even numbers go through the first writer and odd ones through the second, so each
            // append follows one made by the other.
            for (var i = 0; i < 20; i++)
            {
                (i % 2 == 0 ? first : second).Append(i, static (w, n) => w.WriteNumber("n", n));
            }
        }

        var numbers = File.ReadAllLines(Path.Combine(_folder, "events.jsonl")).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("n").GetInt32());
        // The range runs from -1, the line already in the file, to 19, which makes 21 lines in the
        // order of writing.
        Assert.Equal(Enumerable.Range(-1, 21), numbers);
    }
}
