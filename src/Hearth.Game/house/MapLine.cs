using System.Numerics;
using Hearth.Engine.Navigation;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;

namespace Hearth.Game;

/// <summary>
/// The guide line: after every frame it draws the walkable path from here to the active
/// objective tagged "AI", and holds its own object at the authored height.
/// </summary>
public sealed class MapLine : Behaviour
{
    public const string TargetTag = "AI";

    public Vector3 position;
    public LineRenderer line = null!;
    public GameObject? target;
    public NavMeshPath path = null!;

    protected override void OnEnable() => target = GameObject.FindWithTag(TargetTag);

    protected override void Start()
    {
        line = GetComponent<LineRenderer>()!;
        path = new NavMeshPath();
    }

    protected override void LateUpdate()
    {
        // Only the current checkpoint is active, so looking again each frame follows the chain.
        target = GameObject.FindWithTag(TargetTag);
        if (target is not null)
        {
            NavMesh.CalculatePath(Transform.Position, target.Transform.Position, NavMesh.AllAreas, path);
            line.SetPositions(path.Corners);
        }

        var own = Transform.Position;
        Transform.Position = new Vector3(own.X, position.Y, own.Z);
    }
}
