using System.Numerics;
using Hearth.Engine.Rendering;

namespace Hearth.Engine.UI;

/// <summary>
/// Draws the <see cref="ParticleSystem"/> on its own object as part of a canvas, in the canvas's
/// draw order, as soft round dots (or <see cref="Sprite"/>). Particle positions and sizes are
/// read in the element's own canvas units, so a system on a UI element emits along the element's
/// y (up on screen). Takes no pointer hits.
/// </summary>
public sealed class UiParticles : Graphic
{
    private Sprite? _sprite;

    /// <summary>A new particle layer; it never takes pointer hits.</summary>
    public UiParticles() => RaycastTarget = false;

    /// <summary>The picture each particle is drawn with, tinted by its colour; null draws a soft dot.</summary>
    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (!ReferenceEquals(_sprite, value))
            {
                _sprite = value;
                Touch();
            }
        }
    }

    /// <summary>The system drawn, the first one on this object; null when it has none.</summary>
    public ParticleSystem? System => GetComponent<ParticleSystem>();

    /// <summary>A particle's centre relative to the element's pivot, in canvas units.</summary>
    public Vector2 LocalPointOf(in Particle particle, ParticleSimulationSpace space)
    {
        if (space == ParticleSimulationSpace.Local)
        {
            return new Vector2(particle.Position.X, particle.Position.Y);
        }

        var local = Transform.InverseTransformPoint(particle.Position);
        return new Vector2(local.X, local.Y);
    }

    /// <inheritdoc />
    public override bool Raycast(Vector2 screenPosition) => false;
}
