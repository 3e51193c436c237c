using Hearth.Engine.Input;
using Hearth.Engine.Runtime;
using Hearth.Engine.UI.Controls;
using Hearth.Engine.UI.Query;

namespace Hearth.Game;

/// <summary>
/// The back key: the phone's back button, Escape on the desktop. One press presses the top-most
/// button marked with <see cref="BackKeyAnswer"/> that a tap could reach now, so an open dialogue
/// closes before its screen goes back, and a dialogue under a full-screen ad or a panel with no
/// way back (a level's end) keeps the press from reaching what lies beneath.
/// </summary>
public static class BackKey
{
    /// <summary>Makes <paramref name="button"/> the back key's answer while it is the top-most reachable one; returns it.</summary>
    public static Button Answers(Button button)
    {
        if (button.GetComponent<BackKeyAnswer>() is null)
        {
            button.GameObject.AddComponent<BackKeyAnswer>();
        }

        return button;
    }

    /// <summary>
    /// Handles this frame's back press, once a frame however many screens ask. Screens call it
    /// from their update. Returns the button pressed, or null when there was no press or nothing
    /// to answer it.
    /// </summary>
    public static Button? Route()
    {
        var world = World.Current;
        var slot = world.Service(static _ => new Slot());
        var frame = world.Time.FrameCount;
        if (slot.Frame == frame || !world.Input.GetKeyDown(Key.Escape))
        {
            return null;
        }

        slot.Frame = frame;
        if (Target(world, slot.Buttons) is not { } button)
        {
            return null;
        }

        button.OnClick.Invoke();
        return button;
    }

    private static Button? Target(World world, List<VisibleButton> buttons)
    {
        UiQuery.InteractableButtons(world, buttons);
        for (var i = buttons.Count - 1; i >= 0; i--)
        {
            var candidate = buttons[i];
            if (candidate.Button.GetComponent<BackKeyAnswer>() is { Enabled: true } && UiQuery.TryGetPressPoint(world, candidate, out _, out _))
            {
                return candidate.Button;
            }
        }

        return null;
    }

    private sealed class Slot
    {
        public int Frame = -1;
        public readonly List<VisibleButton> Buttons = [];
    }
}
