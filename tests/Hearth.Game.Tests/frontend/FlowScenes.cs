using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;

namespace Hearth.Game.Tests.frontend;

/// <summary>The game's scenes plus plain stand-ins for the menu and a target, with a count of every scene opened.</summary>
internal sealed class FlowScenes
{
    public const string Target = "Target";

    public FlowScenes(World world)
    {
        GameScenes.RegisterAll(world);
        world.Scenes.Register(SceneFlow.Fallback, static () => _ = new GameObject("Menu"));
        world.Scenes.Register(Target, static () => _ = new GameObject("Target Root"));
        world.Scenes.SceneLoaded += Opened.Add;
    }

    public List<string> Opened { get; } = [];
}
