using Hearth.Engine.Animation;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;

namespace Hearth.Game;

/// <summary>
/// The characters the chores act on, reached through the level controller: the drag goes to
/// the selected character, the carry animations to the current-player character.
/// </summary>
internal static class HouseCharacters
{
    public const string Carry = "Carry";
    public const string PickUpper = "Pick";
    public const string PickLower = "pick";

    /// <summary>The character at the stored selection, or null when the index is outside the list.</summary>
    public static GameObject? Selected() => At(GR_SaveData.instance.finalPlayer);

    /// <summary>The character at the current-player index (the first one).</summary>
    public static GameObject? Current() => At(GR_SaveData.instance.CurrentPlayer);

    public static Animator? CurrentAnimator() => Current()?.GetComponentInChildren<Animator>(includeInactive: true);

    /// <summary>Sets the selected character's linear drag; a selection outside the list changes nothing.</summary>
    public static void SetSelectedDrag(float drag)
    {
        var body = Selected()?.GetComponent<Rigidbody>();
        if (body.IsAlive())
        {
            body.Drag = drag;
        }
    }

    public static void LevelCompleted() => GR_GameController.Live?.levelCompleted();

    public static void SelectPenal() => GR_GameController.Live?.select_penal();

    private static GameObject? At(int index)
    {
        var players = GR_GameController.Live?.players;
        if (players is null || index < 0 || index >= players.Count)
        {
            return null;
        }

        var player = players[index];
        return player.IsAlive() ? player : null;
    }
}
