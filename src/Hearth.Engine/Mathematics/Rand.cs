using Hearth.Engine.Runtime;

namespace Hearth.Engine.Mathematics;

/// <summary>The current world's random source.</summary>
public static class Rand
{
    /// <summary>An int in min..max-1 (the maximum is excluded).</summary>
    public static int Range(int minInclusive, int maxExclusive) => World.Current.Random.Range(minInclusive, maxExclusive);

    /// <summary>A float in min..max, both ends included.</summary>
    public static float Range(float minInclusive, float maxInclusive) => World.Current.Random.Range(minInclusive, maxInclusive);

    /// <summary>A float in 0..1, both ends included.</summary>
    public static float Value => World.Current.Random.Value;

    /// <summary>Restarts the current world's sequence.</summary>
    public static void InitState(int seed) => World.Current.Random.Reseed(seed);
}
