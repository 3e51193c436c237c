using System.Numerics;

namespace Hearth.Engine.Physics;

/// <summary>One tracked contact between two colliders; the bodies are those seen at the last touch.</summary>
internal struct ContactPair<TCollider, TBody>
    where TCollider : Objects.EngineObject
    where TBody : class
{
    public long Key;
    public TCollider A;
    public TCollider B;
    public TBody? BodyA;
    public TBody? BodyB;
    public bool IsTrigger;
    public bool Entered;
    public int Stamp;
    public int EnterStamp;
    public Vector3 Point;
    public Vector3 Normal;
    public Vector3 RelativeVelocity;
}
