using System.Globalization;
using System.Numerics;

namespace Hearth.Game;

/// <summary>
/// The rule that every chore of a career level takes its own walk: two checkpoints in a row lie
/// so far apart on the floor that wherever she stands inside one trigger, her body is clear of
/// the next, so a chore never fires the moment the one before it is done.
/// </summary>
public static class CheckpointSpacing
{
    /// <summary>Least floor distance between two checkpoints in a row, in metres.</summary>
    public const float LeastDistance = 2f * (CareerLevelBuilder.TriggerRadius + CharacterFactory.BodyRadius);

    /// <summary>What is wrong with the first pair of consecutive checkpoints closer than <see cref="LeastDistance"/>, or null.</summary>
    public static string? Crowded(IReadOnlyList<CareerStep> steps, Func<string, Vector3> anchorAt)
    {
        for (var i = 1; i < steps.Count; i++)
        {
            var from = anchorAt(steps[i - 1].Anchor);
            var to = anchorAt(steps[i].Anchor);
            var apart = Vector2.Distance(new Vector2(from.X, from.Z), new Vector2(to.X, to.Z));
            if (apart < LeastDistance)
            {
                return string.Create(
                    CultureInfo.InvariantCulture,
                    $"checkpoints {i} ({steps[i - 1].Anchor}) and {i + 1} ({steps[i].Anchor}) are {apart:0.00} m apart, under the {LeastDistance:0.00} m that keeps her out of the next trigger.");
            }
        }

        return null;
    }
}
