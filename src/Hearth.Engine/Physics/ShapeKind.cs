/*
 * Lets ClosestPoint and Raycast choose the routine that fits a WorldShape.
 */
namespace Hearth.Engine.Physics;

internal enum ShapeKind
{
    Box,
    Sphere,
    Capsule,
}
