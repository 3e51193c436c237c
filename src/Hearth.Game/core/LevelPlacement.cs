/*
 * Moves the selected character and the dog to a level's spawn points and freezes the character's
 * physics until it is released. PlaceCharacters runs first and makes the body kinematic;
 * ReleaseCharacter later clears that flag. Both choose the object by the same split: Career and
 * Classic use the entry of the player list, Stunt and Free use the controller's single player. A
 * change to the split in one must be made in the other, or a body stays frozen.
 */
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;

namespace Hearth.Game;

/// <summary>Puts the selected character and the dog at the level's spawn points, held still until the controller lets go.</summary>
internal static class LevelPlacement
{
    /// <summary>
    /// A selected index outside the player list matches no pass of the loop, so neither a character
    /// nor the dog is moved.
    /// </summary>
    public static void PlaceCharacters(GR_GameController c)
    {
        var save = GR_SaveData.instance;
        var selected = save.finalPlayer;
        for (var i = 0; i < c.players.Count; i++)
        {
            if (i != selected)
            {
                continue;
            }

            switch (c.modeName)
            {
                case GameModes.CareerMode:
                    PlaceKinematic(c, c.players[i], c.LevelAt(save.CareerMode_CurrentLevel, ModeLevels.CareerIndex));
                    break;
                case GameModes.ClassicMode:
                    PlaceKinematic(c, c.players[i], c.LevelAt(save.ClassingMode_CurrentLevel, ModeLevels.ClassicIndex));
                    break;
                case GameModes.StuntMode:
                    PlaceKinematic(c, c.player, c.LevelAt(save.StuntMode_CurrentLevel, ModeLevels.StuntIndex));
                    break;
                case GameModes.FreeMode:
                    PlaceKinematic(c, c.player, c.LevelAt(save.CareerMode_CurrentLevel, ModeLevels.CareerIndex));
                    break;
            }

            // The dog follows the career level in every mode.
            if (c.Dog is not null && c.LevelAt(save.CareerMode_CurrentLevel, ModeLevels.CareerIndex) is { } dogLevel)
            {
                // Only the position call is made for the dog; its body is not made kinematic, so
                // ReleaseCharacter has nothing to undo for it.
                c.SetPlayerPosition(c.Dog, dogLevel.SpawnDog);
            }
        }
    }

    public static void ReleaseCharacter(GR_GameController c)
    {
        var selected = GR_SaveData.instance.finalPlayer;
        for (var i = 0; i < c.players.Count; i++)
        {
            if (i != selected)
            {
                continue;
            }

            switch (c.modeName)
            {
                case GameModes.CareerMode:
                case GameModes.ClassicMode:
                    SetKinematic(c.players[i], false);
                    break;
                case GameModes.StuntMode:
                case GameModes.FreeMode:
                    SetKinematic(c.player, false);
                    break;
            }
        }
    }

    /// <summary>Copies the spawn's world position, then its world rotation.</summary>
    public static void PlaceAt(GameObject target, Transform spawn)
    {
        target.Transform.Position = spawn.Position;
        target.Transform.Rotation = spawn.Rotation;
    }

    /// <summary>
    /// The body is frozen before the move, and also when the level is null: the character then
    /// stays where it is, but held.
    /// </summary>
    private static void PlaceKinematic(GR_GameController c, GameObject? target, Level_Data? level)
    {
        SetKinematic(target, true);
        if (target is not null && level is not null)
        {
            c.SetPlayerPosition(target, level.SpawnPoint);
        }
    }

    /// <summary>
    /// A null target or one without a Rigidbody is passed over silently.
    /// </summary>
    private static void SetKinematic(GameObject? target, bool kinematic)
    {
        if (target?.GetComponent<Rigidbody>() is { } body)
        {
            body.IsKinematic = kinematic;
        }
    }
}
