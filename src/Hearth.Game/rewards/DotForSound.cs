using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Rendering;

namespace Vantrel;

/// <summary>A peg on the rim: tings when it meets the pointer.</summary>
public sealed class DotForSound : Behaviour
{
    public SpriteRenderer? pointSprite;

    protected override void Start() => pointSprite ??= GetComponent<SpriteRenderer>();

    protected override void OnTriggerEnter2D(Collider2D other) => FortuneWheel.Instance?.PlayHitClip();
}
