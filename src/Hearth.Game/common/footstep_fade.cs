using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;

namespace Hearth.Game;

/// <summary>Scrolls its renderer's texture with game time, as the guide's arrows do: footprints walking on.</summary>
public sealed class footstep_fade : Behaviour
{
    public float Scrollx = 0.5f;
    public float Scrolly = 0.5f;

    private Renderer? _renderer;

    protected override void Start() => _renderer = GetComponent<Renderer>();

    protected override void Update()
    {
        if (_renderer?.Material is not { } material)
        {
            return;
        }

        var t = (float)World.Time.SinceStart;
        material.MainTextureOffset = new Vector2(t * Scrollx, t * Scrolly);
    }
}
