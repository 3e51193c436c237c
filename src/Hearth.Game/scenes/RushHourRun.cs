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

    /// <summary>Draws <see cref="ChoresPerRun"/> chores in an order from the world's seeded random numbers.</summary>
    public static CareerLevel Draw()
    {
        var order = new int[Chores.Length];
        for (var i = 0; i < order.Length; i++)
        {
            order[i] = i;
        }

        for (var i = order.Length - 1; i > 0; i--)
        {
            var j = Rand.Range(0, i + 1);
            (order[i], order[j]) = (order[j], order[i]);
        }

        // A chore never starts where the one before it ended (the baby checked at the cot right
        // after the pacifier went into it): the level builder refuses such a pair, so a later
        // chore of the draw takes its turn.
        var steps = new List<CareerStep>();
        for (var i = 0; i < ChoresPerRun && i < order.Length; i++)
        {
            for (var j = i; j < order.Length && steps.Count > 0 && Chores[order[i]][0].Anchor == steps[^1].Anchor; j++)
            {
                (order[i], order[j]) = (order[j], order[i]);
            }

            steps.AddRange(Chores[order[i]]);
        }

        steps.Add(Finish);
        return new CareerLevel(Title, Objective, "MotherSpawn", "DogSpawn", Minutes, Seconds, CoinReward, 0, [.. steps], Child: true);
    }
}
