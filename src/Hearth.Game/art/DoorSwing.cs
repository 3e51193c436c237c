using Hearth.Engine.Animation;
using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>
/// Plays the opening-door animation from its start every time the opening door is shown, so a
/// door that was opened before swings again rather than appearing already open.
/// </summary>
public sealed class DoorSwing : Behaviour
{
    /// <summary>The animator state that swings the leaves open.</summary>
    public const string OpenState = "Open";

    private Animator? _animator;

    protected override void Awake() => _animator = GetComponent<Animator>();

    protected override void OnEnable() => _animator?.Play(OpenState);
}
