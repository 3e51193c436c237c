using System.Collections;
using Hearth.Engine.Objects;
using Hearth.Engine.Routines;

namespace Hearth.Game;

/// <summary>
/// A level end without a cutscene of its own (the kitchens): the cheering card for a moment, then the reward wheel.
/// The controller shows this object when the level is completed.
/// </summary>
public sealed class LevelEndCheer : Behaviour
{
    public const float CheerSeconds = 1.5f;

    public float cheerSeconds = CheerSeconds;

    protected override void OnEnable() => StartRoutine(Cheer());

    private IEnumerator Cheer()
    {
        var controller = GR_GameController.Live;
        controller?.victorypanal?.SetActive(true);
        yield return new WaitForSeconds(cheerSeconds);
        controller = GR_GameController.Live;
        if (controller is null)
        {
            yield break;
        }

        controller.victorypanal?.SetActive(false);
        controller.Spinner();
    }
}
