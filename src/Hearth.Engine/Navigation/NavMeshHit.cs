using System.Numerics;

namespace Hearth.Engine.Navigation;

/// <summary>The result of a sample on the navigation mesh.</summary>
/// <param name="Hit">True when a walkable point was found within the distance asked for.</param>
/// <param name="Position">The walkable point found, at floor height (world space, metres).</param>
/// <param name="Distance">Horizontal distance from the sampled point to <paramref name="Position"/>, metres.</param>
/// <param name="Area">Area index of the floor at <paramref name="Position"/>.</param>
public readonly record struct NavMeshHit(bool Hit, Vector3 Position, float Distance, int Area);
