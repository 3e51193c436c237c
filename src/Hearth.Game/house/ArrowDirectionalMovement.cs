/*
 * Computes the texture offset from total elapsed time rather than adding a step per frame, so
 * frame rate does not affect the scroll.
 */
using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;

namespace Hearth.Game;

/// <summary>Scrolls the arrow texture along the guide with game time; the texture repeats.</summary>
public sealed class ArrowDirectionalMovement : Behaviour
{
    public float Scrollx = 0.5f;
    public float Scrolly = 0.5f;

    private Renderer? _renderer;

    protected override void Start() => _renderer = GetComponent<Renderer>();

    protected override void Update()
    {
        var material = _renderer?.Material;
        if (material is null)
        {
            return;
        }

        var t = (float)World.Time.SinceStart;
        // At 0.5 per second, t = 3 gives 1.5, which looks like 0.5 on a repeating texture.
        material.MainTextureOffset = new Vector2(t * Scrollx, t * Scrolly);
    }
}
