namespace Hearth.Engine.Physics;

/// <summary>Two colliders whose padded bounds overlap this step.</summary>
internal struct Candidate
{
    public Collider A;
    public Collider B;
    public bool IsTrigger;
}
