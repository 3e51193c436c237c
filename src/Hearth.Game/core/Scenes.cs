namespace Hearth.Game;

/// <summary>The front-end scenes; a value's name is the name of the scene a change opens.</summary>
public enum Scenes
{
    GR_Splash,
    GR_MainMenu,
    GR_PlayerSelection,
    GR_LevelSelection,
}
