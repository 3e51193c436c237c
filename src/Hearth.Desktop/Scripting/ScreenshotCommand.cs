using Hearth.Engine.App;

namespace Hearth.Desktop.Scripting;

/// <summary>
/// <c>screenshot FILE</c>: saves the coming frame as PNG once it is drawn. Headless there are no
/// pixels: one line says so and the script goes on.
/// </summary>
internal sealed record ScreenshotCommand(string Path) : ScriptCommand
{
    /// <inheritdoc />
    public override CommandStep Step(ScriptContext context, ref CommandProgress progress, double frameSeconds)
    {
        if (progress.Phase == 0)
        {
            if (!context.HasPixels)
            {
                context.World.Logger.Write(LogLevel.Info, $"Script line {Line}: {Printable.Escape(Source)}: a headless run draws no pixels; nothing saved.");
                return CommandStep.Done;
            }

            context.RequestScreenshot(Path);
            progress.Phase = 1;
            return CommandStep.NextFrame;
        }

        if (!context.ScreenshotHandled)
        {
            return CommandStep.NextFrame;
        }

        return context.ScreenshotError is { } error ? context.Fail($"could not save the screenshot: {error}") : CommandStep.Done;
    }
}
