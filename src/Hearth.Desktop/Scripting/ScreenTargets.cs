using System.Numerics;
using Hearth.Engine.Runtime;
using Hearth.Engine.UI.Query;

namespace Hearth.Desktop.Scripting;

/// <summary>Where on screen a script's TEXT points: a button with that label, else a visible text.</summary>
internal static class ScreenTargets
{
    /// <summary>
    /// The screen point (pixels, y down) of the button labelled <paramref name="text"/> (where a
    /// press reaches it), else the centre of the topmost visible text equal to it, exactly first,
    /// then ignoring case.
    /// </summary>
    public static bool TryLocate(World world, string text, out Vector2 point)
    {
        if (UiQuery.FindButton(world, text, out var button))
        {
            if (!UiQuery.TryGetPressPoint(world, button, out point, out _))
            {
                point = button.VisibleRect.Center;
            }

            return true;
        }

        if (UiQuery.FindVisibleText(world, text, StringComparison.Ordinal, out var found)
            || UiQuery.FindVisibleText(world, text, StringComparison.OrdinalIgnoreCase, out found))
        {
            point = found.VisibleRect.Center;
            return true;
        }

        point = default;
        return false;
    }
}
