using Hearth.Engine.Objects;

namespace Hearth.Engine.Rendering;

/// <summary>Holds the mesh a <see cref="MeshRenderer"/> on the same object draws.</summary>
public sealed class MeshFilter : Component
{
    private bool _own;
    private Mesh? _mesh;

    /// <summary>The mesh, shared with whoever else uses it.</summary>
    public Mesh? SharedMesh
    {
        get => _mesh;
        set
        {
            _mesh = value;
            _own = false;
        }
    }

    /// <summary>
    /// This filter's own mesh: the first read replaces a shared mesh with a copy, so edits stay
    /// on this object. Setting it uses the given mesh as is.
    /// </summary>
    public Mesh? Mesh
    {
        get
        {
            if (_mesh is not null && !_own)
            {
                _mesh = _mesh.Clone(_mesh.Name + " (Instance)");
                _own = true;
            }

            return _mesh;
        }

        set
        {
            _mesh = value;
            _own = true;
        }
    }
}
