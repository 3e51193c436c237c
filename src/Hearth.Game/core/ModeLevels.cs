/*
 * Translates a mode name into the two values the save record keeps for it: the zero-based index of
 * the level being played and the count of unlocked levels. Each method switches on
 * GameModes.IndexOf, so a new mode needs a case in all of them. LevelOutcome compares the two when
 * a level ends: index 2 with count 3 is the newest level, so the count becomes 4. LevelPath writes
 * the next index before the scene reloads.
 */
namespace Hearth.Game;

/// <summary>A mode name's in-memory level index and stored unlocked-level count, as the save record pairs them.</summary>
internal static class ModeLevels
{
    /// <summary>The level index of <paramref name="modeName"/>; false for a name that is not one of the four modes.</summary>
    public static bool TryGetIndex(string? modeName, out int index)
    {
        var save = GR_SaveData.instance;
        switch (GameModes.IndexOf(modeName))
        {
            case GameModes.Career:
                index = save.CareerMode_CurrentLevel;
                return true;
            case GameModes.Classic:
                index = save.ClassingMode_CurrentLevel;
                return true;
            case GameModes.Stunt:
                index = save.StuntMode_CurrentLevel;
                return true;
            case GameModes.Free:
                index = save.FreeMode_CurrentLevel;
                return true;
            default:
                // Callers must test the result before using the index, as -1 is no position in a
                // level list.
                index = -1;
                return false;
        }
    }

    /// <summary>
    /// Labels handed to the controller's LevelAt beside the index; nameof keeps them in step when a
    /// save property is renamed.
    /// </summary>
    public const string CareerIndex = nameof(GR_SaveData.CareerMode_CurrentLevel);
    public const string ClassicIndex = nameof(GR_SaveData.ClassingMode_CurrentLevel);
    public const string StuntIndex = nameof(GR_SaveData.StuntMode_CurrentLevel);
    public const string FreeIndex = nameof(GR_SaveData.FreeMode_CurrentLevel);

    /// <summary>The name of the save record's level index of <paramref name="modeName"/>, for messages.</summary>
    public static string IndexName(string? modeName) => GameModes.IndexOf(modeName) switch
    {
        GameModes.Career => CareerIndex,
        GameModes.Classic => ClassicIndex,
        GameModes.Stunt => StuntIndex,
        _ => FreeIndex,
    };

    /// <summary>
    /// Stores the index without a range check, so the caller keeps it below the playable count; an
    /// unknown name changes nothing.
    /// </summary>
    public static void SetIndex(string modeName, int index)
    {
        var save = GR_SaveData.instance;
        switch (GameModes.IndexOf(modeName))
        {
            case GameModes.Career:
                save.CareerMode_CurrentLevel = index;
                break;
            case GameModes.Classic:
                save.ClassingMode_CurrentLevel = index;
                break;
            case GameModes.Stunt:
                save.StuntMode_CurrentLevel = index;
                break;
            case GameModes.Free:
                save.FreeMode_CurrentLevel = index;
                break;
        }
    }

    /// <summary>
    /// A count of 3 means that indices 0 to 2 are open; an unknown name gives 0, which opens none.
    /// </summary>
    public static int StoredCount(string modeName) => GameModes.IndexOf(modeName) switch
    {
        GameModes.Career => GR_SaveData.instance.CareerMode_Level,
        GameModes.Classic => GR_SaveData.instance.ClassicMode_Level,
        GameModes.Stunt => GR_SaveData.instance.StuntMode_Level,
        GameModes.Free => GR_SaveData.instance.FreeMode_Level,
        _ => 0,
    };

    /// <summary>
    /// Writes the count as given, so a smaller one would lock levels again. LevelOutcome raises it
    /// by one at a time and may pass the playable count: finishing the last of 10 levels stores 11.
    /// </summary>
    public static void SetStoredCount(string modeName, int count)
    {
        var save = GR_SaveData.instance;
        switch (GameModes.IndexOf(modeName))
        {
            case GameModes.Career:
                save.CareerMode_Level = count;
                break;
            case GameModes.Classic:
                save.ClassicMode_Level = count;
                break;
            case GameModes.Stunt:
                save.StuntMode_Level = count;
                break;
            case GameModes.Free:
                save.FreeMode_Level = count;
                break;
        }
    }
}
