/*
 * Compares the active scene's name with the wanted one in a single step, so it never waits for a
 * scene still to come; a match lets the next command act in the same frame.
 */
using Hearth.Engine.UI.Query;

namespace Hearth.Desktop.Scripting;

/// <summary><c>expect-scene NAME</c>: the open scene is NAME now (exact, case-sensitive).</summary>
internal sealed record ExpectSceneCommand(string Name) : ScriptCommand
{
    /// <inheritdoc />
    public override CommandStep Step(ScriptContext context, ref CommandProgress progress, double frameSeconds)
    {
        var active = context.World.Scenes.ActiveSceneName;
        return string.Equals(active, Name, StringComparison.Ordinal)
            ? CommandStep.Done
            : context.Fail($"the open scene is {ScreenDump.Quote(active)}, not {ScreenDump.Quote(Name)}");
    }
}
