using System.Numerics;
using Hearth.Engine.Mathematics;

namespace Hearth.Engine.Objects;

/// <summary>
/// Position, rotation and scale relative to a parent, and the ordered children. World values
/// are composed through the parent chain on each read (hierarchies here are shallow).
/// </summary>
public class Transform : Component
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    /// <summary>Position relative to the parent, in world units.</summary>
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            Stamp = ChangeStamp.Next();
        }
    }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            Stamp = ChangeStamp.Next();
        }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            Stamp = ChangeStamp.Next();
        }
    }

    /// <summary>When this transform's own pose or parent last changed (see <see cref="ChangeStamp"/>).</summary>
    internal long Stamp { get; private set; } = ChangeStamp.Next();

    /// <summary>The latest change to the world pose: the largest stamp on the way to the root.</summary>
    internal long PoseStamp
    {
        get
        {
            var stamp = Stamp;
            for (var p = Parent; p is not null; p = p.Parent)
            {
                stamp = Math.Max(stamp, p.Stamp);
            }

            return stamp;
        }
    }

    /// <summary>The parent, or null at the scene root.</summary>
    public Transform? Parent { get; private set; }

    /// <summary>The children in order.</summary>
    public IReadOnlyList<Transform> Children => _children;

    /// <summary>Number of children.</summary>
    public int ChildCount => _children.Count;

    /// <summary>The topmost ancestor (this one at the root).</summary>
    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null)
            {
                t = t.Parent;
            }

            return t;
        }
    }

    /// <summary>Position in the world.</summary>
    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : Parent.TransformPoint(LocalPosition);
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>Rotation in the world.</summary>
    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>World rotation as Euler degrees in 0..360.</summary>
    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>Local rotation as Euler degrees in 0..360.</summary>
    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(LocalRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    /// <summary>Approximate world scale: the product of the scales up the chain.</summary>
    public Vector3 LossyScale => Parent is null ? LocalScale : Vectors.Scale(Parent.LossyScale, LocalScale);

    /// <summary>World forward (+Z).</summary>
    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Rotations.LookRotation(value);
    }

    /// <summary>World right (+X).</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>World up (+Y).</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>The child at <paramref name="index"/>.</summary>
    public Transform GetChild(int index) => _children[index];

    /// <summary>Index among the parent's children.</summary>
    public int SiblingIndex => Parent?._children.IndexOf(this) ?? -1;

    /// <summary>Moves this transform to <paramref name="index"/> among its siblings (draw order for UI).</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            return;
        }

        Parent._children.Remove(this);
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
    }

    /// <summary>Makes this transform the last of its siblings.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Makes this transform the first of its siblings.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>The first live descendant named <paramref name="name"/>, depth first in child order; allocates nothing.</summary>
    public Transform? FindDescendant(string name) => Animation.TransformPath.FindDescendant(this, name);

    /// <summary>A direct child by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (child.GameObject.Name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    /// <summary>
    /// Re-parents; with <paramref name="worldPositionStays"/> the world pose is kept.
    /// Active-in-hierarchy follows the new parent at once.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
        {
            return;
        }

        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException("A transform cannot become a child of its own descendant.");
            }
        }

        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        Parent?._children.Remove(this);
        Parent = parent;
        Stamp = ChangeStamp.Next();
        parent?._children.Add(this);
        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
        }

        World.OnParentChanged(GameObject);
    }

    /// <summary>A point from local to world space.</summary>
    public Vector3 TransformPoint(Vector3 point)
    {
        var inParent = LocalPosition + Vector3.Transform(Vectors.Scale(LocalScale, point), LocalRotation);
        return Parent is null ? inParent : Parent.TransformPoint(inParent);
    }

    /// <summary>A point from world to local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 point)
    {
        var inParent = Parent is null ? point : Parent.InverseTransformPoint(point);
        var unrotated = Vector3.Transform(inParent - LocalPosition, Quaternion.Inverse(LocalRotation));
        return new Vector3(Divide(unrotated.X, LocalScale.X), Divide(unrotated.Y, LocalScale.Y), Divide(unrotated.Z, LocalScale.Z));
    }

    /// <summary>A direction from local to world space (rotation only).</summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    /// <summary>A direction from world to local space (rotation only).</summary>
    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(Rotation));

    /// <summary>Turns so that forward points at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    /// <summary>Turns so that forward points at <paramref name="target"/> with the given up.</summary>
    public void LookAt(Vector3 target, Vector3 up)
    {
        var direction = target - Position;
        if (direction.LengthSquared() > 1e-10f)
        {
            Rotation = Rotations.LookRotation(direction, up);
        }
    }

    /// <summary>Moves by <paramref name="offset"/> in world space.</summary>
    public void Translate(Vector3 offset) => Position += offset;

    /// <summary>Turns by Euler degrees about the local axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation *= Rotations.Euler(eulerDegrees);

    /// <summary>Turns by <paramref name="degrees"/> about a world axis.</summary>
    public void Rotate(Vector3 worldAxis, float degrees) => Rotation = Rotations.AngleAxis(degrees, worldAxis) * Rotation;

    /// <summary>True when this transform is <paramref name="other"/> or lies under it.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == other)
            {
                return true;
            }
        }

        return false;
    }

    internal void DetachFromParentForDestroy()
    {
        Parent?._children.Remove(this);
        Parent = null;
        Stamp = ChangeStamp.Next();
    }

    private static float Divide(float value, float by) => by == 0f ? 0f : value / by;
}
