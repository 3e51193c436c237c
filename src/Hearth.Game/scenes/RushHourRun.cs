using System.Numerics;
using Hearth.Engine.Mathematics;
using static Hearth.Game.CareerChore;

namespace Hearth.Game;

/// <summary>
/// The Rush Hour run: a few chores of the Career days, each whole (take and put back, wash and
/// stack), in a seeded random order against the clock, ending on the sofa.
/// </summary>
public static class RushHourRun
{
    public const string Title = "Rush Hour";
    public const string Objective = "Beat the clock! Race through the chores before time runs out.";
    public const int Minutes = 1;
    public const int Seconds = 40;
    public const int ChoresPerRun = 5;
    public const int CoinReward = 100;

    /// <summary>The chores a run draws from, each a run of checkpoints that leaves the house tidy.</summary>
    public static readonly CareerStep[][] Chores =
    [
        [new(CheckBaby, "Cot")],
        [
            new(Grab, "Stove", Rest: "TrayAtRest", Held: "TrayCarried"),
            new(Drop, "DiningTable", Held: "TrayCarried", Placed: "TrayOnTable"),
        ],
        [
            new(Wash, "Stove", While: "PotsDirty"),
            new(Wash, "Sink", While: "PotsInSink"),
            new(Walk, "BreakfastCounter", While: "PotsClean"),
        ],
        [
            new(TakeBooks, "BooksPile", Rest: "BooksPile", Held: "BooksCarried"),
            new(ShelveBooks, "Bookshelf", Held: "BooksCarried", Placed: "BooksOnShelf"),
        ],
        [
            new(TakePacifier, "PacifierSpot", Rest: "PacifierAtRest", Held: "PacifierCarried"),
            new(GivePacifier, "Cot", Held: "PacifierCarried", Placed: "PacifierInCot"),
        ],
        [
            new(PickUp, "BabySpot", Rest: "BabyOnMat", Held: "BabyCarried"),
            new(Drop, "Cot", Held: "BabyCarried", Placed: "BabyInCot"),
        ],
    ];

    private static readonly CareerStep Finish = new(Walk, "Sofa");

    /// <summary>
    /// Draws <see cref="ChoresPerRun"/> chores in an order from the world's seeded random numbers.
    /// A chore never follows one that ends where it starts (or, given <paramref name="anchorAt"/>,
    /// too near it): each needs its own walk, as on the Career days.
    /// </summary>
    public static CareerLevel Draw(Func<string, Vector3>? anchorAt = null)
    {
        var order = new List<int>(Chores.Length);
        for (var i = 0; i < Chores.Length; i++)
        {
            order.Add(i);
        }

        for (var i = order.Count - 1; i > 0; i--)
        {
            var j = Rand.Range(0, i + 1);
            (order[i], order[j]) = (order[j], order[i]);
        }

        var steps = new List<CareerStep>();
        for (var taken = 0; taken < ChoresPerRun && order.Count > 0; taken++)
        {
            var pick = 0;
            while (pick < order.Count && steps.Count > 0 && Crowded(steps[^1], Chores[order[pick]][0], anchorAt))
            {
                pick++;
            }

            // Every chore left would start too near: the run is cut short rather than crowded.
            if (pick == order.Count)
            {
                break;
            }

            steps.AddRange(Chores[order[pick]]);
            order.RemoveAt(pick);
        }

        steps.Add(Finish);
        return new CareerLevel(Title, Objective, "MotherSpawn", "DogSpawn", Minutes, Seconds, CoinReward, 0, [.. steps], Child: true);
    }

    private static bool Crowded(CareerStep last, CareerStep next, Func<string, Vector3>? anchorAt) =>
        anchorAt is null ? last.Anchor == next.Anchor : CheckpointSpacing.Crowded([last, next], anchorAt) is not null;
}
