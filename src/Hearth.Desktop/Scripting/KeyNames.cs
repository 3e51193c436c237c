using Hearth.Engine.Input;

namespace Hearth.Desktop.Scripting;

/// <summary>The engine's keys by name, ignoring case: Space, Escape, W, Alpha1, F5…</summary>
internal static class KeyNames
{
    /// <summary>The key called <paramref name="name"/>; false for unknown names, numbers and None.</summary>
    public static bool TryParse(string name, out Key key)
    {
        foreach (var candidate in Enum.GetValues<Key>())
        {
            if (candidate != Key.None && string.Equals(candidate.ToString(), name, StringComparison.OrdinalIgnoreCase))
            {
                key = candidate;
                return true;
            }
        }

        key = Key.None;
        return false;
    }
}
