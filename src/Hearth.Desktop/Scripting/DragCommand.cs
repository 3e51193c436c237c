using System.Numerics;
using Hearth.Engine.UI.Query;

namespace Hearth.Desktop.Scripting;

/// <summary>
/// <c>drag TEXT to TEXT</c>: presses on the first, moves to the second in <see cref="Steps"/> frames,
/// and releases in the frame after: <see cref="Steps"/> + 2 frames.
/// </summary>
internal sealed record DragCommand(string From, string To) : ScriptCommand
{
    /// <summary>Frames the pointer takes to travel.</summary>
    public const int Steps = 10;

    /// <inheritdoc />
    public override CommandStep Step(ScriptContext context, ref CommandProgress progress, double frameSeconds)
    {
        var input = context.World.Input;
        switch (progress.Phase)
        {
            case 0:
                if (!ScreenTargets.TryLocate(context.World, From, out progress.From))
                {
                    return context.Fail($"nothing on screen shows {ScreenDump.Quote(From)}");
                }

                if (!ScreenTargets.TryLocate(context.World, To, out progress.To))
                {
                    return context.Fail($"nothing on screen shows {ScreenDump.Quote(To)}");
                }

                input.SetPointer(progress.From);
                input.SetPointerButton(0, true);
                progress.Phase = 1;
                return CommandStep.NextFrame;
            case 1:
                progress.Frames++;
                input.SetPointer(Vector2.Lerp(progress.From, progress.To, progress.Frames / (float)Steps));
                if (progress.Frames == Steps)
                {
                    progress.Phase = 2;
                }

                return CommandStep.NextFrame;
            case 2:
                input.SetPointerButton(0, false);
                progress.Phase = 3;
                return CommandStep.NextFrame;
            default:
                return CommandStep.Done;
        }
    }
}
