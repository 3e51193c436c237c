using System.Numerics;
using Hearth.Engine.UI;
using Raylib_cs;
using EngineTexture = Hearth.Engine.Rendering.Texture2D;

namespace Hearth.Desktop.RenderingUi;

/// <summary>
/// The shapes of one canvas layer, built once and drawn again every frame from a GPU buffer of
/// their own until the canvas's draw stamp moves (or a texture they use is uploaded anew). The
/// layer's particles are kept out: they are drawn afresh at their place in the order.
/// </summary>
internal sealed unsafe class LayerBuffer : IDisposable
{
    // Depth 0 of the window's orthographic view; the UI draws with depth testing off.
    private const float Depth = -0.5f;

    private readonly List<LayerCommand> _commands = [];
    private readonly List<(EngineTexture Texture, uint Id)> _textures = [];
    private readonly List<VertexPage> _pages = [];
    private readonly UiVertex[] _quad = new UiVertex[4];
    private int _page;
    private int _corner;
    private bool _clipKnown;
    private bool _clipped;
    private Rect _clip;
    private long _stamp = long.MinValue;

    /// <summary>Kept vertices, corners shared by neighbouring triangles counted once.</summary>
    public int VertexCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i <= _page && i < _pages.Count; i++)
            {
                n += _pages[i].VertexCount;
            }

            return n;
        }
    }

    /// <summary>Draw calls the kept layer makes.</summary>
    public int DrawCalls
    {
        get
        {
            var n = 0;
            for (var i = 0; i < _commands.Count; i++)
            {
                n += _commands[i].Step == LayerStep.Vertices && _commands[i].Count > 0 ? 1 : 0;
            }

            return n;
        }
    }

    /// <summary>How many times the layer's shapes were built.</summary>
    public int Builds { get; private set; }

    /// <summary>The last frame the layer was drawn in.</summary>
    public int LastFrame { get; set; }

    /// <summary>
    /// True when the kept shapes still show the layer as of <paramref name="stamp"/>: built at that
    /// stamp, and every texture they use still has the same GPU copy (asking for it also keeps it held).
    /// </summary>
    public bool IsCurrent(long stamp, TextureCache textures, int frame)
    {
        if (stamp != _stamp)
        {
            return false;
        }

        var current = true;
        for (var i = 0; i < _textures.Count; i++)
        {
            var (texture, id) = _textures[i];
            current &= textures.Get(texture, frame) == id;
        }

        return current;
    }

    /// <summary>Forgets the kept shapes and starts taking new ones (through <see cref="QuadSink"/>).</summary>
    public void StartBuild(TextureCache textures)
    {
        _commands.Clear();
        _textures.Clear();
        for (var i = 0; i < _pages.Count; i++)
        {
            _pages[i].Clear();
        }

        if (_pages.Count == 0)
        {
            _pages.Add(new VertexPage());
        }

        _page = 0;
        _corner = 0;
        _clipKnown = false;
        textures.Uses = _textures;
    }

    /// <summary>Ends a build and sends the vertices to the GPU.</summary>
    public void FinishBuild(long stamp, TextureCache textures)
    {
        textures.Uses = null;
        _stamp = stamp;
        Builds++;
        for (var i = 0; i <= _page; i++)
        {
            _pages[i].Upload();
        }
    }

    /// <summary>Clips what follows as <see cref="ScissorState.Apply"/> would.</summary>
    public void Clip(bool clipped, Rect clip)
    {
        if (_clipKnown && clipped == _clipped && (!clipped || clip == _clip))
        {
            return;
        }

        _clipKnown = true;
        _clipped = clipped;
        _clip = clip;
        _commands.Add(new LayerCommand { Step = LayerStep.Clip, Clipped = clipped, Clip = clip });
    }

    /// <summary>A particle layer drawn afresh each frame at this point of the order.</summary>
    public void Particles(UiParticles particles, in ScreenTransform t, float alpha) =>
        _commands.Add(new LayerCommand { Step = LayerStep.Particles, Particles = particles, Transform = t, Alpha = alpha });

    /// <summary>Starts a run of quads on <paramref name="texture"/>, joining the run before it when nothing lies between.</summary>
    public void Begin(uint texture, int quads)
    {
        _corner = 0;
        var last = _commands.Count - 1;
        if (last >= 0 && _commands[last].Step == LayerStep.Vertices && _commands[last].Texture == texture)
        {
            return;
        }

        StartRun(texture);
    }

    /// <summary>A corner of the current quad; every fourth one closes the quad as two triangles (a repeated corner makes it one).</summary>
    public void Vertex(Vector2 position, Vector2 uv, Color color)
    {
        _quad[_corner++] = new UiVertex { Position = new Vector3(position, Depth), Uv = uv, Color = color };
        if (_corner < 4)
        {
            return;
        }

        _corner = 0;
        var page = _pages[_page];
        if (!page.Fits(6))
        {
            NextPage();
            page = _pages[_page];
        }

        page.Triangle(_quad[0], _quad[1], _quad[2]);
        if (!_quad[2].Equals(_quad[3]))
        {
            page.Triangle(_quad[0], _quad[2], _quad[3]);
        }

        var at = _commands.Count - 1;
        var run = _commands[at];
        run.Count = page.IndexCount - run.First;
        _commands[at] = run;
    }

    /// <summary>Draws the kept layer; the window library's batch must be empty (it is left empty).</summary>
    public void Draw(ScissorState scissor, ParticleDrawer particles, int frame)
    {
        var bound = -1;
        for (var i = 0; i < _commands.Count; i++)
        {
            var c = _commands[i];
            switch (c.Step)
            {
                case LayerStep.Clip:
                    // A scissor change flushes the window library's batch, which leaves no program bound.
                    if (bound >= 0)
                    {
                        Unbind();
                        bound = -1;
                    }

                    scissor.Apply(c.Clipped, c.Clip);
                    break;
                case LayerStep.Vertices when c.Count > 0:
                    if (bound < 0)
                    {
                        UseShader();
                    }

                    if (bound != c.Page)
                    {
                        _pages[c.Page].Bind();
                        bound = c.Page;
                    }

                    Rlgl.EnableTexture(c.Texture);
                    VertexPage.Draw(c.First, c.Count);
                    break;
                case LayerStep.Particles:
                    if (bound >= 0)
                    {
                        Unbind();
                        bound = -1;
                    }

                    particles.Draw(c.Particles!, c.Transform, c.Alpha, frame);
                    Rlgl.DrawRenderBatchActive();
                    break;
            }
        }

        if (bound >= 0)
        {
            Unbind();
        }
    }

    public void Dispose()
    {
        for (var i = 0; i < _pages.Count; i++)
        {
            _pages[i].Dispose();
        }
    }

    private static void Unbind()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    private static void UseShader()
    {
        var locations = Rlgl.GetShaderLocsDefault();
        Rlgl.EnableShader(Rlgl.GetShaderIdDefault());
        Rlgl.SetUniformMatrix(locations[(int)ShaderLocationIndex.MatrixMvp], Rlgl.GetMatrixProjection() * Rlgl.GetMatrixModelview());
        var white = Vector4.One;
        Rlgl.SetUniform(locations[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
        var unit = 0;
        Rlgl.SetUniform(locations[(int)ShaderLocationIndex.MapAlbedo], &unit, (int)ShaderUniformDataType.Int, 1);
        Rlgl.ActiveTextureSlot(0);
    }

    private void StartRun(uint texture) =>
        _commands.Add(new LayerCommand { Step = LayerStep.Vertices, Texture = texture, Page = _page, First = _pages[_page].IndexCount });

    // The page is full: the run goes on, on the same texture, in a fresh page.
    private void NextPage()
    {
        _page++;
        if (_page == _pages.Count)
        {
            _pages.Add(new VertexPage());
        }

        _pages[_page].Clear();
        StartRun(_commands[^1].Texture);
    }
}
