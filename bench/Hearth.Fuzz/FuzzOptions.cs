/*
 * Turns the command line into an immutable options record. Parse starts from the defaults and
 * walks the arguments in flag and value pairs, replacing one field at a time with a copy of the
 * record. The first bad pair ends parsing with null and a message in problem, which the caller
 * prints together with Usage.
 */
using System.Globalization;

namespace Hearth.Fuzz;

/// <summary>The tester's command line.</summary>
internal sealed record FuzzOptions(long Events, int Seed, int PerRun, string? Scene, int MaxFailures, IReadOnlyList<string> AllowedErrors)
{
    /// <summary>
    /// The defaults quoted here are written out again in Parse, so a change to one needs the same
    /// change in the other.
    /// </summary>
    public const string Usage = """
        Usage: Hearth.Fuzz [--events N] [--seed S] [--per-run N] [--scene NAME] [--max-failures N] [--allow-error TEXT]...

          --events N        events in all (default 1000000)
          --seed S          seed of the first run; run r uses S + r (default: from the clock, printed)
          --per-run N       events before the game starts afresh on the next scene (default 5000)
          --scene NAME      only this scene (default: every registered scene in turn)
          --max-failures N  stop after this many failed runs (default 10)
          --allow-error T   an error line containing T does not fail a run (a fault known and tracked)
        """;

    public static FuzzOptions? Parse(string[] args, out string problem)
    {
        // Masking off the sign bit keeps the clock seed between 0 and int.MaxValue, even once
        // TickCount has wrapped to negative.
        var options = new FuzzOptions(1_000_000, Environment.TickCount & int.MaxValue, 5_000, null, 10, []);
        problem = "";
        for (var i = 0; i < args.Length; i++)
        {
            // No option stands alone, so a flag in last place fails here before its name is looked
            // at.
            if (i + 1 >= args.Length)
            {
                problem = $"{args[i]} needs a value";
                return null;
            }

            var value = args[++i];
            // Null for text that is not a plain integer, such as "1,000"; every numeric guard
            // below is then false and the pair falls to the default case.
            var number = long.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? n : (long?)null;
            // The index already stands on the value, so the flag is one back. A repeated flag
            // overwrites the earlier value, except --allow-error, which adds to the list.
            switch (args[i - 1])
            {
                case "--events" when number is > 0:
                    options = options with { Events = number.Value };
                    break;
                case "--seed" when number is >= int.MinValue and <= int.MaxValue:
                    options = options with { Seed = (int)number.Value };
                    break;
                case "--per-run" when number is > 0 and <= int.MaxValue:
                    options = options with { PerRun = (int)number.Value };
                    break;
                case "--max-failures" when number is > 0 and <= int.MaxValue:
                    options = options with { MaxFailures = (int)number.Value };
                    break;
                case "--scene":
                    options = options with { Scene = value };
                    break;
                case "--allow-error":
                    options = options with { AllowedErrors = [.. options.AllowedErrors, value] };
                    break;
                default:
                    problem = $"bad option or value: {args[i - 1]} {value}";
                    return null;
            }
        }

        return options;
    }
}
