using Hearth.Engine.Runtime;

namespace Vantrel;

/// <summary>
/// The wheel's class-wide slots. They belong to the running world, so tests running worlds side
/// by side never see each other's wheel.
/// </summary>
internal sealed class WheelSlots
{
    public FortuneWheel? Wheel;
    public FortuneWheel? FoundWheel;
    public FortuneWheelConfig? Config;
    public TimerForSpin? Timer;

    public static WheelSlots Current => World.Current.Service(static _ => new WheelSlots());
}
