using Hearth.Engine.Runtime;

namespace Hearth.Desktop.Hosting;

/// <summary>
/// Looks at a run frame by frame, e.g. to time it. Called on the game thread inside the frame, so
/// whatever it does counts towards that frame's time and allocations.
/// </summary>
internal interface IFrameWatcher
{
    /// <summary>
    /// Called once per frame right after the world has stepped (in the window the frame is drawn
    /// by then, in the step's Render phase, and not yet presented); return false to end the run
    /// once this frame has been presented.
    /// </summary>
    bool Stepped(World world);
}
