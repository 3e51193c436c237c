using Hearth.Engine.Objects;
using Hearth.Engine.Testing;
using Hearth.Game;

namespace Hearth.Bench;

/// <summary>The Career scene as a player has it: the task panel answered, the autopilot walking the mother, the followers after her.</summary>
internal static class CareerScene
{
    public static TestWorld Open(out AutoPilot pilot)
    {
        var t = new TestWorld(rethrowExceptions: false);
        GameScenes.RegisterAll(t.World);
        t.World.LoadSceneImmediately(CareerSceneBuilder.Name);
        var scene = CareerSceneBuilder.Last!;
        var ok = scene.Ui.ObjectiveOkButton;
        if (!t.RunUntil(() => ok.GameObject.ActiveInHierarchy && ok.IsInteractable(), 10f))
        {
            throw new InvalidOperationException("The Career task panel never came up.");
        }

        t.Click(ok.GameObject);
        t.RunFrames(10);
        AutoPilot? made = null;
        t.World.Build(() => made = new GameObject("Bench AutoPilot").AddComponent<AutoPilot>());
        pilot = made!;
        return t;
    }
}
