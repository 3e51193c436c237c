namespace Hearth.Engine.Physics;

/// <summary>Two 2D colliders whose padded bounds overlap this step.</summary>
internal struct Candidate2D
{
    public Collider2D A;
    public Collider2D B;
    public bool IsTrigger;
}
