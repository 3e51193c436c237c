using Hearth.Engine.Input;

namespace Hearth.Desktop.Scripting;

/// <summary><c>key NAME [SECONDS]</c>: holds the key for that much host time (one frame when none is given), then releases it.</summary>
internal sealed record KeyCommand(Key Key, double? HoldSeconds) : ScriptCommand
{
    /// <inheritdoc />
    public override CommandStep Step(ScriptContext context, ref CommandProgress progress, double frameSeconds)
    {
        var input = context.World.Input;
        switch (progress.Phase)
        {
            case 0:
                input.SetKey(Key, true);
                progress.Seconds = frameSeconds;
                progress.Phase = 1;
                return CommandStep.NextFrame;
            case 1:
                if (HoldSeconds is { } hold && progress.Seconds < hold - WaitCommand.Tolerance)
                {
                    progress.Seconds += frameSeconds;
                    return CommandStep.NextFrame;
                }

                input.SetKey(Key, false);
                progress.Phase = 2;
                return CommandStep.NextFrame;
            default:
                return CommandStep.Done;
        }
    }
}
