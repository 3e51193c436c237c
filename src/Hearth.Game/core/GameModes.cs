namespace Hearth.Game;

/// <summary>The four modes, always paired by index with their name and stored unlocked-level key.</summary>
public static class GameModes
{
    public const int Career = 0;
    public const int Classic = 1;
    public const int Stunt = 2;
    public const int Free = 3;

    public const string CareerMode = "CareerMode";
    public const string ClassicMode = "ClassicMode";
    public const string StuntMode = "StuntMode";
    public const string FreeMode = "FreeMode";

    /// <summary>Mode names by mode index.</summary>
    public static IReadOnlyList<string> Names { get; } = [CareerMode, ClassicMode, StuntMode, FreeMode];

    /// <summary>Stored unlocked-level keys by mode index.</summary>
    public static IReadOnlyList<string> LevelKeys { get; } = [Keys.CareerModeLevel, Keys.ClassicModeLevel, Keys.StuntModeLevel, Keys.FreeModeLevel];

    /// <summary>The index of a mode name, or -1 for a name that is not a mode.</summary>
    public static int IndexOf(string? modeName) => modeName switch
    {
        CareerMode => Career,
        ClassicMode => Classic,
        StuntMode => Stunt,
        FreeMode => Free,
        _ => -1,
    };
}
