using Hearth.Engine.Scenes;

namespace Hearth.Desktop.Options;

/// <summary>Checks the first scene asked for against the registered ones, before anything runs.</summary>
internal static class SceneChoice
{
    /// <summary>Null when <paramref name="scene"/> is registered; otherwise the reason, with every scene name.</summary>
    public static string? Problem(SceneRegistry scenes, string scene)
    {
        if (scenes.Contains(scene))
        {
            return null;
        }

        var names = new List<string>(scenes.Names);
        names.Sort(StringComparer.Ordinal);
        var known = names.Count == 0 ? "no scene is registered" : "the scenes are: " + string.Join(", ", names);
        var near = names.Find(name => string.Equals(name, scene, StringComparison.OrdinalIgnoreCase));
        var hint = near is null ? "" : $" (names are case-sensitive: did you mean {near}?)";
        return $"--scene: there is no scene '{Scripting.Printable.Escape(scene)}'{hint}; {known}.";
    }
}
