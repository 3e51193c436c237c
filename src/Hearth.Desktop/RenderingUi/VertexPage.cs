using Raylib_cs;

namespace Hearth.Desktop.RenderingUi;

/// <summary>
/// Up to 65536 kept vertices and the triangles between them (16-bit indices, as the window
/// library draws them), with their GPU copy. Corners shared by neighbouring triangles are kept
/// once, so the GPU transforms each only once.
/// </summary>
internal sealed unsafe class VertexPage : IDisposable
{
    /// <summary>Vertices one page can hold.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    private const int FloatType = 0x1406;
    private const int UnsignedByteType = 0x1401;
    private const int PositionAttribute = 0;
    private const int UvAttribute = 1;
    private const int ColorAttribute = 3;

    private readonly Dictionary<UiVertex, ushort> _shared = [];
    private UiVertex[] _vertices = new UiVertex[1024];
    private ushort[] _indices = new ushort[2048];
    private uint _vao;
    private uint _vbo;
    private uint _ebo;
    private int _gpuVertices;
    private int _gpuIndices;

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    /// <summary>True when <paramref name="vertices"/> more surely fit.</summary>
    public bool Fits(int vertices) => VertexCount + vertices <= MaxVertices;

    public void Clear()
    {
        _shared.Clear();
        VertexCount = 0;
        IndexCount = 0;
    }

    /// <summary>A triangle; the caller checks <see cref="Fits"/> for its three corners first.</summary>
    public void Triangle(in UiVertex a, in UiVertex b, in UiVertex c)
    {
        if (IndexCount + 3 > _indices.Length)
        {
            Array.Resize(ref _indices, _indices.Length * 2);
        }

        _indices[IndexCount++] = Index(a);
        _indices[IndexCount++] = Index(b);
        _indices[IndexCount++] = Index(c);
    }

    /// <summary>Sends the page to the GPU, making its buffers larger when it outgrew them.</summary>
    public void Upload()
    {
        if (IndexCount == 0)
        {
            return;
        }

        if (VertexCount > _gpuVertices || IndexCount > _gpuIndices)
        {
            Dispose();
            _gpuVertices = _vertices.Length;
            _gpuIndices = _indices.Length;
            _vao = Rlgl.LoadVertexArray();
            Rlgl.EnableVertexArray(_vao);
            fixed (UiVertex* data = _vertices)
            {
                _vbo = Rlgl.LoadVertexBuffer(data, _gpuVertices * UiVertex.Size, true);
            }

            Rlgl.SetVertexAttribute(PositionAttribute, 3, FloatType, false, UiVertex.Size, 0);
            Rlgl.EnableVertexAttribute(PositionAttribute);
            Rlgl.SetVertexAttribute(UvAttribute, 2, FloatType, false, UiVertex.Size, UiVertex.UvOffset);
            Rlgl.EnableVertexAttribute(UvAttribute);
            Rlgl.SetVertexAttribute(ColorAttribute, 4, UnsignedByteType, true, UiVertex.Size, UiVertex.ColorOffset);
            Rlgl.EnableVertexAttribute(ColorAttribute);
            fixed (ushort* data = _indices)
            {
                _ebo = Rlgl.LoadVertexBufferElement(data, _gpuIndices * sizeof(ushort), true);
            }

            Rlgl.DisableVertexArray();
            return;
        }

        fixed (UiVertex* data = _vertices)
        {
            Rlgl.UpdateVertexBuffer(_vbo, data, VertexCount * UiVertex.Size, 0);
        }

        Rlgl.EnableVertexArray(_vao);
        fixed (ushort* data = _indices)
        {
            Rlgl.UpdateVertexBufferElements(_ebo, data, IndexCount * sizeof(ushort), 0);
        }

        Rlgl.DisableVertexArray();
    }

    /// <summary>Binds the page's vertex array for drawing.</summary>
    public void Bind() => Rlgl.EnableVertexArray(_vao);

    /// <summary>Draws <paramref name="count"/> indices from <paramref name="first"/> on; the page must be bound.</summary>
    public static void Draw(int first, int count) => Rlgl.DrawVertexArrayElements(first, count, null);

    public void Dispose()
    {
        if (_vao == 0)
        {
            return;
        }

        Rlgl.UnloadVertexBuffer(_vbo);
        Rlgl.UnloadVertexBuffer(_ebo);
        Rlgl.UnloadVertexArray(_vao);
        _vao = 0;
        _vbo = 0;
        _ebo = 0;
        _gpuVertices = 0;
        _gpuIndices = 0;
    }

    private ushort Index(in UiVertex v)
    {
        if (_shared.TryGetValue(v, out var index))
        {
            return index;
        }

        if (VertexCount == _vertices.Length)
        {
            Array.Resize(ref _vertices, _vertices.Length * 2);
        }

        index = (ushort)VertexCount;
        _vertices[VertexCount++] = v;
        _shared.Add(v, index);
        return index;
    }
}
