using Hearth.Engine.Objects;
using Hearth.Game;

namespace Hearth.Desktop.Scripting;

/// <summary>
/// <c>autopilot on|off</c>: starts or stops the game's <see cref="AutoPilot"/> in the open scene,
/// or in a kitchen level its <see cref="KitchenAutoPilot"/>.
/// It belongs to that scene, so a scene load ends it; a script says <c>autopilot on</c> again in
/// the next scene when it wants it there too.
/// </summary>
internal sealed record AutoPilotCommand(bool On) : ScriptCommand
{
    /// <summary>The object the pilot lives on.</summary>
    public const string ObjectName = "Script AutoPilot";

    /// <inheritdoc />
    public override CommandStep Step(ScriptContext context, ref CommandProgress progress, double frameSeconds)
    {
        var world = context.World;
        world.MakeCurrent();
        if (BurgerSceneController.Live is not null || BeafgamePlay.Live is not null || CakeGamePlay.Live is not null)
        {
            return Kitchen(world);
        }

        var pilot = world.FindObjectOfType<AutoPilot>(includeInactive: true);
        if (!On)
        {
            if (pilot is not null)
            {
                pilot.Enabled = false;
            }

            return CommandStep.Done;
        }

        // Failing here beats a script that waits a minute for a level nobody is walking.
        if (AutoPilot.DrivenCharacter() is null)
        {
            return context.Fail($"nothing to steer: scene '{world.Scenes.ActiveSceneName}' has no level controller with a selected character in it");
        }

        if (pilot is null)
        {
            new GameObject(ObjectName).AddComponent<AutoPilot>();
            return CommandStep.Done;
        }

        pilot.GameObject.SetActive(true);
        pilot.Enabled = true;
        return CommandStep.Done;
    }

    private CommandStep Kitchen(Hearth.Engine.Runtime.World world)
    {
        var pilot = world.FindObjectOfType<KitchenAutoPilot>(includeInactive: true);
        if (pilot is null)
        {
            if (On)
            {
                new GameObject(ObjectName).AddComponent<KitchenAutoPilot>();
            }

            return CommandStep.Done;
        }

        pilot.GameObject.SetActive(true);
        pilot.Enabled = On;
        return CommandStep.Done;
    }
}
