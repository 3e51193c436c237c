using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>Destroys its own object <see cref="timeDestroy"/> seconds after it is created.</summary>
public sealed class DestroyTime : Behaviour
{
    public float timeDestroy = 3f;

    protected override void Awake() => Destroy(GameObject, timeDestroy);
}
