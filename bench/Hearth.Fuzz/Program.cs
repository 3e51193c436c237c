/*
 * Runs random-input plans one after another until the event budget is spent or too many runs have
 * failed, printing each failure as it happens and a progress line every 20 runs. Each pass builds
 * a RunPlan, hands it to RandomInputRun.Play and adds up what was really played. The exit code is
 * 0 when every run held, 1 when any failed and 2 for a bad command line.
 */
using System.Diagnostics;
using System.Globalization;
using Hearth.Fuzz;

// Millions of random input events over every registered scene; see the README.
var options = FuzzOptions.Parse(args, out var problem);
if (options is null)
{
    Console.Error.WriteLine($"hearth-fuzz: {problem}");
    Console.Error.WriteLine(FuzzOptions.Usage);
    return 2;
}

var scenes = options.Scene is { } only ? [only] : RandomInputRun.SceneNames();
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"random input: {options.Events:N0} events from seed {options.Seed}, {options.PerRun:N0} a run, over {string.Join(", ", scenes)}"));
foreach (var text in options.AllowedErrors)
{
    Console.WriteLine($"  errors containing \"{text}\" do not fail a run");
}

var clock = Stopwatch.StartNew();
var played = 0L;
var frames = 0L;
var failures = 0;
var run = 0;
while (played < options.Events && failures < options.MaxFailures)
{
    // Scenes take turns by run number, and the last run is cut to the events left: 12,000 events
    // at 5,000 a run play as 5,000, 5,000 and 2,000.
    var plan = new RunPlan(scenes[run % scenes.Count], unchecked(options.Seed + run), (int)Math.Min(options.PerRun, options.Events - played));
    var failure = RandomInputRun.Play(plan, null, Allowed, out var stepped);
    // Event is a zero-based index, so a run failing at event 7 played 8. A scene that fails to
    // open counts as one event.
    played += failure is null ? plan.Events : failure.Event + 1;
    frames += stepped;
    run++;
    if (failure is not null)
    {
        failures++;
        Console.WriteLine(failure.Report());
    }

    if (run % 20 == 0)
    {
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {played:N0} events, {frames:N0} frames, {run} runs, {failures} failed, {clock.Elapsed.TotalSeconds:0} s"));
    }
}

Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"random input: {played:N0} events, {frames:N0} frames in {run} runs, {failures} failed, {clock.Elapsed.TotalSeconds:0.0} s"));
return failures == 0 ? 0 : 1;

bool Allowed(string line)
{
    foreach (var text in options.AllowedErrors)
    {
        if (line.Contains(text, StringComparison.Ordinal))
        {
            return true;
        }
    }

    return false;
}
