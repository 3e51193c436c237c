using Hearth.Engine.Mathematics;
using Hearth.Engine.Rendering;

namespace Hearth.Game;

/// <summary>One renderer that a wall between the lens and the character fades: its own material and a see-through copy of it.</summary>
internal sealed class WallFade
{
    private readonly Material _faded;
    private readonly Color _color;

    public WallFade(MeshRenderer renderer, Material original)
    {
        Renderer = renderer;
        Original = original;
        _color = original.Color;
        _faded = new Material(original) { Shader = ShaderKind.Transparent, Name = original.Name + " (faded)" };
    }

    public MeshRenderer Renderer { get; }

    public Material Original { get; }

    /// <summary>1 when solid; eases toward the faded alpha while the wall stands in the way.</summary>
    public float Alpha { get; private set; } = 1f;

    /// <summary>Set for the frame when a sight line crosses this renderer's wall.</summary>
    public bool Wanted { get; set; }

    public void Ease(float target, float step)
    {
        var next = Alpha < target ? MathF.Min(target, Alpha + step) : MathF.Max(target, Alpha - step);
        if (next == Alpha)
        {
            return;
        }

        Alpha = next;
        if (Alpha >= 1f)
        {
            Renderer.SharedMaterial = Original;
            return;
        }

        _faded.Color = new Color(_color.R, _color.G, _color.B, _color.A * Alpha);
        Renderer.SharedMaterial = _faded;
    }

    public void Restore()
    {
        Alpha = 1f;
        Renderer.SharedMaterial = Original;
    }
}
