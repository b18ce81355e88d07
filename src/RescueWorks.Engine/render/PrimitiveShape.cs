namespace RescueWorks.Engine.Render;

/// <summary>
/// The unit shapes models are built from. Each fits the unit cube centred on the object's origin,
/// so the object's scale is its size:
/// <list type="bullet">
/// <item><see cref="Cube"/>: 1 × 1 × 1.</item>
/// <item><see cref="Sphere"/>: diameter 1.</item>
/// <item><see cref="Cylinder"/>: radius 0.5, height 1 along Y.</item>
/// <item><see cref="Cone"/>: base radius 0.5 at y = -0.5, apex at y = +0.5.</item>
/// <item><see cref="Plane"/>: 1 × 1 on XZ, facing +Y, no thickness.</item>
/// <item><see cref="Capsule"/>: radius 0.25, height 1 along Y, round ends.</item>
/// <item><see cref="Wedge"/>: a ramp on a 1 × 1 base rising toward +Z, from y = -0.5 at z = -0.5 to y = +0.5 at z = +0.5.</item>
/// <item><see cref="Torus"/>: a ring on XZ, outer diameter 1, tube radius 0.15.</item>
/// </list>
/// </summary>
public enum PrimitiveShape
{
    Cube,
    Sphere,
    Cylinder,
    Cone,
    Plane,
    Capsule,
    Wedge,
    Torus,
}
