using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>
/// The level that ends on the item panel completes once the player has answered it: the panel
/// was shown and is closed again. Lives under that level's object only.
/// </summary>
public sealed class UnlockPanelFinish : Behaviour
{
    public GameObject panel = null!;
    private bool _seen;
    private bool _done;

    protected override void Update()
    {
        if (_done || !panel.IsAlive())
        {
            return;
        }

        if (panel.ActiveSelf)
        {
            _seen = true;
            return;
        }

        if (_seen)
        {
            _done = true;
            GR_GameController.Live?.levelCompleted();
        }
    }
}
