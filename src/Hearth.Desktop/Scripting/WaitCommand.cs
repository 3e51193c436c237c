namespace Hearth.Desktop.Scripting;

/// <summary><c>wait SECONDS</c>: lets that much host time pass, frame by frame.</summary>
internal sealed record WaitCommand(double Seconds) : ScriptCommand
{
    // Frame times add up with rounding; a wait of 0.2 s at 1/60 s a frame is twelve frames, not thirteen.
    internal const double Tolerance = 1e-6;

    /// <inheritdoc />
    public override CommandStep Step(ScriptContext context, ref CommandProgress progress, double frameSeconds)
    {
        if (progress.Seconds >= Seconds - Tolerance)
        {
            return CommandStep.Done;
        }

        progress.Seconds += frameSeconds;
        return CommandStep.NextFrame;
    }
}
