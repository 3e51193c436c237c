using System.Globalization;
using System.Text;

namespace Hearth.Fuzz;

/// <summary>What went wrong in a run, at which event, and the events just before it.</summary>
public sealed record RunFailure(RunPlan Plan, int Event, string OpenScene, string Reason, IReadOnlyList<string> Recent)
{
    /// <summary>The report for a person: the seed and scene to replay it with, the reason, the last events.</summary>
    public string Report()
    {
        var into = new StringBuilder();
        into.Append(CultureInfo.InvariantCulture, $"FAILED run of {Plan.Scene}, seed {Plan.Seed}, at event {Event} (scene {OpenScene} open): {Reason}\n");
        into.Append(CultureInfo.InvariantCulture, $"replay: dotnet run -c Release --project bench/Hearth.Fuzz -- --scene {Plan.Scene} --seed {Plan.Seed} --events {Event + 1} --per-run {Event + 1}\n");
        into.Append("last events:\n");
        foreach (var line in Recent)
        {
            into.Append("  ").Append(line).Append('\n');
        }

        return into.ToString();
    }
}
