using Hearth.Engine.Runtime;

namespace Hearth.Desktop.Hosting;

/// <summary>
/// Pauses the world when the window loses focus and resumes it when focus comes back. Only changes
/// count: a window that starts without focus (no window manager, or the user clicked away while it
/// opened) runs unpaused until it has had focus and lost it.
/// </summary>
internal sealed class FocusTracker(bool focusedAtStart)
{
    private bool _focused = focusedAtStart;

    /// <summary>Reports this frame's focus, before the world steps.</summary>
    public void Update(bool focused, World world)
    {
        if (focused == _focused)
        {
            return;
        }

        _focused = focused;
        world.SetApplicationPaused(!focused);
    }
}
