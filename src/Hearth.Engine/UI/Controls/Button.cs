using Hearth.Engine.Events;
using Hearth.Engine.UI.Pointer;

namespace Hearth.Engine.UI.Controls;

/// <summary>
/// A push button: <see cref="OnClick"/> runs when a press and its release both land on the
/// button, it is interactable, and the press did not turn into a drag.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>The click actions: authored ones first, then run-time listeners.</summary>
    public AuthoredEvent OnClick { get; } = new();

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            OnClick.Invoke();
        }
    }
}
