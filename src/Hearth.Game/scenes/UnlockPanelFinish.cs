using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>
/// The level that ends on the item panel goes on once the player has answered it: when the
/// item's card closes (bought, given for a video, or turned down) the panel goes and its finish
/// completes the level. Lives under that level's object only.
/// </summary>
public sealed class UnlockPanelFinish : Behaviour
{
    public GameObject panel = null!;
    public selected_object item = null!;
    private bool _seen;
    private bool _done;

    protected override void Update()
    {
        var card = item.IsAlive() ? item.Penal : null;
        if (_done || card is null || !panel.IsAlive() || !panel.ActiveSelf)
        {
            return;
        }

        if (card.ActiveSelf)
        {
            _seen = true;
            return;
        }

        if (_seen)
        {
            _done = true;
            panel.SetActive(false);
            item.levelcomplete();
        }
    }
}
