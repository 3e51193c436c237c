using System.Numerics;

namespace Hearth.Engine.Navigation;

/// <summary>
/// The footprint of something that blocks walking (furniture, a pillar): a box on the XZ plane,
/// turned about the vertical axis. Its height plays no part; nobody walks under a table.
/// </summary>
/// <param name="Center">Centre in world space, metres; Y is ignored.</param>
/// <param name="SizeX">Extent along the box's own X axis, metres.</param>
/// <param name="SizeZ">Extent along the box's own Z axis, metres.</param>
/// <param name="YawDegrees">Turn about world Y in degrees, as the heading of an Euler rotation.</param>
public readonly record struct ObstacleBox(Vector3 Center, float SizeX, float SizeZ, float YawDegrees = 0f);
