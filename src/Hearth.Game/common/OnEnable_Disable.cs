using Hearth.Engine.Events;
using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>
/// Relays its object's enable and disable to authored events: <see cref="OnEnableEvent"/>
/// <see cref="Time"/> seconds after being enabled (a timed call, which the engine runs even if
/// the object was hidden meanwhile), <see cref="OnDisableEvent"/> at once when disabled.
/// </summary>
public sealed class OnEnable_Disable : Behaviour
{
    public AuthoredEvent OnEnableEvent = new();
    public AuthoredEvent OnDisableEvent = new();
    public float Time;

    public void enableFunc() => OnEnableEvent.Invoke();

    protected override void OnEnable() => Invoke(nameof(enableFunc), Time);

    protected override void OnDisable() => OnDisableEvent.Invoke();
}
