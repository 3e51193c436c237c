namespace Hearth.Engine.Mathematics;

/// <summary>A seedable uniform random source with the engine's range rules.</summary>
public sealed class RandomSource
{
    private System.Random _random;

    /// <summary>Creates a source; without a seed it starts from the system's entropy.</summary>
    public RandomSource(int? seed = null)
    {
        _random = seed is { } s ? new System.Random(s) : new System.Random();
    }

    /// <summary>Restarts the sequence from <paramref name="seed"/>.</summary>
    public void Reseed(int seed) => _random = new System.Random(seed);

    /// <summary>An int in min..max-1 (the maximum is excluded); min when max ≤ min.</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    /// <summary>A float in min..max, both ends included.</summary>
    public float Range(float minInclusive, float maxInclusive)
    {
        // Map 0..2^24 inclusive onto the range so that both ends can come up.
        var t = _random.Next(0, (1 << 24) + 1) / (float)(1 << 24);
        return minInclusive + ((maxInclusive - minInclusive) * t);
    }

    /// <summary>A float in 0..1, both ends included.</summary>
    public float Value => Range(0f, 1f);
}
