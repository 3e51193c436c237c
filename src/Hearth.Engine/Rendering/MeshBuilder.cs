using System.Numerics;

namespace Hearth.Engine.Rendering;

/// <summary>Collects vertices and triangles while a primitive is built.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uv = [];
    private readonly List<int> _triangles = [];

    public int VertexCount => _positions.Count;

    public int Add(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _positions.Add(position);
        _normals.Add(Vector3.Normalize(normal));
        _uv.Add(uv);
        return _positions.Count - 1;
    }

    /// <summary>A triangle given clockwise as seen from its front.</summary>
    public void Triangle(int a, int b, int c)
    {
        _triangles.Add(a);
        _triangles.Add(b);
        _triangles.Add(c);
    }

    /// <summary>A quad given clockwise from its bottom-left corner as seen from its front.</summary>
    public void Quad(int bottomLeft, int topLeft, int topRight, int bottomRight)
    {
        Triangle(bottomLeft, topLeft, topRight);
        Triangle(bottomLeft, topRight, bottomRight);
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name);
        mesh.SetVertices(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_positions));
        mesh.SetNormals(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_normals));
        mesh.SetUv(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_uv));
        mesh.SetTriangles(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_triangles));
        return mesh;
    }
}
