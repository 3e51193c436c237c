using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Mathematics;

namespace Hearth.Engine.Rendering;

/// <summary>
/// Something drawn: an ordered list of material slots, a draw order and flags. It is listed in
/// the world's <see cref="RenderWorld"/> while enabled and active; the renderer draws what is
/// listed in the next render phase.
/// </summary>
public abstract class Renderer : Behaviour
{
    private Material?[] _materials = [];
    private bool[] _own = [];
    private bool _isStatic;
    private int _sortingLayer;
    private int _sortingOrder;

    private protected Renderer()
    {
    }

    /// <summary>
    /// Geometry and transform will not change after the object is built, so the renderer may
    /// upload or merge it once. Changing it bumps <see cref="RenderWorld.Version"/>.
    /// </summary>
    public bool IsStatic
    {
        get => _isStatic;
        set
        {
            if (_isStatic != value)
            {
                _isStatic = value;
                Registry?.Touch();
            }
        }
    }

    /// <summary>Whether it darkens other surfaces when shadows are drawn.</summary>
    public bool CastShadows { get; set; } = true;

    /// <summary>Whether shadows are drawn on it.</summary>
    public bool ReceiveShadows { get; set; } = true;

    /// <summary>Draw-order group of 2D renderers; higher layers draw later (on top).</summary>
    public int SortingLayer
    {
        get => _sortingLayer;
        set
        {
            _sortingLayer = value;
            Registry?.MarkOrderDirty();
        }
    }

    /// <summary>Draw order within the sorting layer; higher draws later (on top).</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            _sortingOrder = value;
            Registry?.MarkOrderDirty();
        }
    }

    /// <summary>Number of material slots.</summary>
    public int MaterialCount => _materials.Length;

    /// <summary>The slots as drawn, without copying or instancing (for the renderer).</summary>
    public ReadOnlySpan<Material?> MaterialSlots => _materials;

    /// <summary>The first slot, shared with whoever else uses that material. Setting it fills slot 0.</summary>
    public Material? SharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set => SetSlot(0, value, own: false);
    }

    /// <summary>
    /// The first slot as this renderer's own material: the first read replaces a shared material
    /// with a copy, so later changes affect this renderer only. Setting it uses the given material as is.
    /// </summary>
    public Material? Material
    {
        get => _materials.Length > 0 ? OwnSlot(0) : null;
        set => SetSlot(0, value, own: true);
    }

    /// <summary>A copy of the slot list; assign a changed array to replace the slots.</summary>
    public Material?[] SharedMaterials
    {
        get => (Material?[])_materials.Clone();
        set => SetAll(value, own: false);
    }

    /// <summary>A copy of the slot list with every shared material replaced by this renderer's own copy (see <see cref="Material"/>).</summary>
    public Material?[] Materials
    {
        get
        {
            for (var i = 0; i < _materials.Length; i++)
            {
                OwnSlot(i);
            }

            return (Material?[])_materials.Clone();
        }

        set => SetAll(value, own: true);
    }

    /// <summary>The box around what is drawn, in world units.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The object's local-to-world matrix (see <see cref="TransformMatrices"/>).</summary>
    public Matrix4x4 LocalToWorldMatrix => TransformMatrices.LocalToWorld(Transform);

    internal long RegistrationOrder { get; set; }

    internal RenderWorld? Registry { get; set; }

    /// <inheritdoc />
    protected internal override void OnEnable() => RenderWorld.Of(World).Register(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => Registry?.Unregister(this);

    internal abstract void JoinList(RenderWorld world);

    internal abstract void LeaveList(RenderWorld world);

    private protected Bounds MeshBounds(Mesh? mesh)
    {
        var matrix = LocalToWorldMatrix;
        return mesh is null ? new Bounds(matrix.Translation, Vector3.Zero) : mesh.Bounds.Transformed(matrix);
    }

    private Material? OwnSlot(int index)
    {
        var shared = _materials[index];
        if (shared is not null && !_own[index])
        {
            _materials[index] = new Material(shared) { Name = shared.Name + " (Instance)" };
            _own[index] = true;
        }

        return _materials[index];
    }

    private void SetSlot(int index, Material? material, bool own)
    {
        if (_materials.Length <= index)
        {
            Array.Resize(ref _materials, index + 1);
            Array.Resize(ref _own, index + 1);
        }

        _materials[index] = material;
        _own[index] = own;
    }

    private void SetAll(Material?[]? materials, bool own)
    {
        _materials = materials is null ? [] : (Material?[])materials.Clone();
        _own = new bool[_materials.Length];
        Array.Fill(_own, own);
    }
}
