/*
 * Ties an engine system to its phase and slot; the system can be replaced later and may be null,
 * while the rest stays fixed.
 */
namespace Hearth.Engine.Runtime;

/// <summary>One row of a world's system table.</summary>
internal sealed class SystemRow(FramePhase phase, FrameSlot slot, IWorldSystem? system, bool runsWhilePaused, bool pluggable = false)
{
    public FramePhase Phase { get; } = phase;

    public FrameSlot Slot { get; } = slot;

    public IWorldSystem? System { get; set; } = system;

    public bool RunsWhilePaused { get; } = runsWhilePaused;

    public bool Pluggable { get; } = pluggable;
}
