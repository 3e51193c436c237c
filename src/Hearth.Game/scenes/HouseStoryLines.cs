/*
 * Holds the scripts of the cutscenes as lists of beats, each with a duration, a speaker, a line
 * and a camera offset. Every call builds a new list with new beats, so a handler added to one beat
 * cannot reach another cutscene's. HouseStories.Make takes such a list and makes one typed line
 * per beat, in list order.
 */
using System.Numerics;

namespace Hearth.Game;

/// <summary>The words and shots of the house's cutscenes, in one place.</summary>
internal static class HouseStoryLines
{
    public const string Mom = "Mom";
    public const string Son = "Leo";

    /// <summary>
    /// Two beats of 3.2 seconds, 6.4 in total, with the lens offset changing sides from x 1.6 to
    /// -1.8.
    /// </summary>
    public static List<CutsceneBeat> Opening() =>
    [
        new() { Seconds = 3.2f, Speaker = Mom, Line = "Good morning, house! Time to start the day.", LensOffset = new Vector3(1.6f, 3.2f, 3.6f) },
        new() { Seconds = 3.2f, Speaker = Mom, Line = "I hear the baby. Let's go and see her!", LensOffset = new Vector3(-1.8f, 4.2f, 2.6f) },
    ];

    /// <summary>The son at the front door with his lunch box; <paramref name="leave"/> sends him off to school.</summary>
    public static List<CutsceneBeat> SchoolGoodbye(Action leave)
    {
        var wave = new CutsceneBeat { Seconds = 3f, Speaker = Son, Line = "Thanks for lunch, Mom! See you after school!", LensOffset = new Vector3(1.2f, 2.8f, 3.2f) };
        var gone = new CutsceneBeat { Seconds = 3f, Speaker = Mom, Line = "Have a wonderful day, sweetheart!", LensOffset = new Vector3(-1.4f, 3.6f, 3f), Dance = true };
        // The departure hangs on the second beat's Enter, so the son is not sent off by the beat
        // in which he speaks.
        gone.Enter.AddAuthored(leave);
        return [wave, gone];
    }

    public static List<CutsceneBeat> Mirror() =>
    [
        new() { Seconds = 3.2f, Speaker = Mom, Line = "Perfect for laundry day! Leo matches too.", LensOffset = new Vector3(0.4f, 2.4f, 3f), Dance = true },
    ];

    public static List<CutsceneBeat> Victory() =>
    [
        new() { Seconds = 2.6f, Speaker = Mom, Line = "All done! What a lovely day.", LensOffset = new Vector3(0f, 2.6f, 3.2f), Dance = true },
    ];

    public static List<CutsceneBeat> RushHourVictory() =>
    [
        new() { Seconds = 2.4f, Speaker = Mom, Line = "Phew! Every chore done before the clock ran out!", LensOffset = new Vector3(0f, 2.6f, 3.2f), Dance = true },
    ];
}
