using Hearth.Engine.Objects;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>Sits on a career checkpoint: while it is the current one, the "Now" card says what to do there.</summary>
public sealed class StepCaption : Behaviour
{
    public Text? message;
    public string task = "";

    protected override void OnEnable() => Show();

    // The objective panel writes the whole day's story into the card when it opens; the step takes it back.
    protected override void Update() => Show();

    private void Show()
    {
        if (message.IsAlive() && task.Length > 0 && !string.Equals(message.Value, task, StringComparison.Ordinal))
        {
            message.Value = task;
        }
    }
}
