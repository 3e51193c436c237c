using Hearth.Engine.Objects;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;

namespace Hearth.Game;

/// <summary>
/// The choice a kitchen opens with: the plate the burger will be served on. The panel's
/// <see cref="SelectedItems"/> reveals and highlights the options; the last one chosen tints the
/// kitchen's plate, and "Cook!" puts the panel away.
/// </summary>
public sealed class KitchenChoicePanel : Behaviour
{
    public List<Button> options = [];
    public List<Hearth.Engine.Mathematics.Color> tints = [];
    public Button? confirm;
    public Image? plate;
    public SelectedItems? items;

    /// <summary>Index of the option chosen last, or -1 before any.</summary>
    public int Chosen { get; private set; } = -1;

    public void Choose(int index)
    {
        Chosen = index;
        if (plate is not null)
        {
            plate.Color = tints[index];
        }

        if (confirm is not null)
        {
            confirm.Interactable = true;
        }
    }
}
