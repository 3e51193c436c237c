using Hearth.Engine.Events;
using Hearth.Engine.UI.Pointer;

namespace Hearth.Engine.UI.Controls;

/// <summary>An on/off switch: a click flips <see cref="IsOn"/>; the checkmark graphic is enabled while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private Graphic? _checkmark;

    /// <summary>Runs with the new state whenever <see cref="IsOn"/> changes.</summary>
    public AuthoredEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The graphic shown while on.</summary>
    public Graphic? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            ShowCheckmark();
        }
    }

    /// <summary>On or off; setting a new state runs <see cref="OnValueChanged"/>.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the state without running <see cref="OnValueChanged"/>.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            IsOn = !_isOn;
        }
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        base.OnEnable();
        ShowCheckmark();
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            return;
        }

        _isOn = value;
        ShowCheckmark();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void ShowCheckmark()
    {
        if (_checkmark is not null)
        {
            _checkmark.Enabled = _isOn;
        }
    }
}
