using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>
/// The item panel a level ends on. While shown it is the controller's panel in use, so the
/// controller's yes, no and cancel buttons reach it. For now every answer closes the panel;
/// buying the item with coins or a video comes with the item unlocks.
/// </summary>
public sealed class selection_penal : Behaviour
{
    public void Yes() => Close();

    public void No() => Close();

    public void Back() => Close();

    protected override void OnEnable()
    {
        if (GR_GameController.Live is { } controller)
        {
            controller._selection = this;
        }
    }

    private void Close() => GameObject.SetActive(false);
}
