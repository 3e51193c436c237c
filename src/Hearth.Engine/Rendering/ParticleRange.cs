using Hearth.Engine.Mathematics;

namespace Hearth.Engine.Rendering;

/// <summary>A start value picked uniformly between two bounds for each particle; a single number converts to a fixed value.</summary>
public readonly record struct ParticleRange(float Min, float Max)
{
    /// <summary>A fixed value.</summary>
    public static implicit operator ParticleRange(float value) => new(value, value);

    /// <summary>A value for one particle, drawn from <paramref name="random"/> only when the bounds differ.</summary>
    public float Pick(RandomSource random) => Min == Max ? Min : random.Range(Min, Max);
}
