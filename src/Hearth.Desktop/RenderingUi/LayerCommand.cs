using Hearth.Engine.UI;

namespace Hearth.Desktop.RenderingUi;

/// <summary>One step of drawing a kept layer: a run of its triangles on one texture, a change of clip, or particles drawn afresh.</summary>
internal struct LayerCommand
{
    public LayerStep Step;
    public uint Texture;
    public int Page;
    public int First;
    public int Count;
    public bool Clipped;
    public Rect Clip;
    public UiParticles? Particles;
    public ScreenTransform Transform;
    public float Alpha;
}
