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

    /// <summary>Metres the drawn line floats above the walkable floor; a strip turned to the camera dips half its width below its points.</summary>
    public float lift;

    private Vector3[] _points = new Vector3[16];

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
            Draw(path.Corners);
        }

        var own = Transform.Position;
        Transform.Position = new Vector3(own.X, position.Y, own.Z);
    }

    private void Draw(ReadOnlySpan<Vector3> corners)
    {
        if (_points.Length < corners.Length)
        {
            _points = new Vector3[Math.Max(corners.Length, _points.Length * 2)];
        }

        for (var i = 0; i < corners.Length; i++)
        {
            _points[i] = corners[i] + new Vector3(0f, lift, 0f);
        }

        line.SetPositions(_points.AsSpan(0, corners.Length));
    }
}
