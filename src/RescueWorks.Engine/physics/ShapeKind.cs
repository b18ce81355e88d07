/*
 * Tells box, sphere and capsule shapes apart; a default value reads as Box.
 */
namespace RescueWorks.Engine.Physics;

internal enum ShapeKind
{
    Box,
    Sphere,
    Capsule,
}
