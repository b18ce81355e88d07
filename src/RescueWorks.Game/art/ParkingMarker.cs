/*
 * Builds a parking spot as one root object with the painted rectangle, light beam and turning
 * arrow as children, and the trigger zone and minimap marker as components. Build checks the size,
 * derives its three materials from one tint through the scene's Palette, and returns the pieces
 * callers need in a ParkingMarkerHandle. Everything is placed in the root's space, so the pose
 * turns the drawing and the zone together.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Render;

namespace RescueWorks.Game.Art;

/// <summary>A glowing parking rectangle on the ground with a floating arrow over it and a trigger zone.</summary>
public static class ParkingMarker
{
    public const float ZoneHeight = 3f;

    /// <summary>
    /// A spot of <paramref name="size"/> (width across, length along <paramref name="pose"/>'s heading), in
    /// <paramref name="parent"/>'s space. The zone reaches <see cref="ZoneHeight"/> up from the ground.
    /// </summary>
    public static ParkingMarkerHandle Build(Scene scene, Transform? parent, Pose pose, Vector2 size, Color? colour = null)
    {
        // Written as a negated test so that NaN is rejected too: NaN > 0 is false, while a check
        // for size <= 0 would let it through.
        if (!(size.X > 0f && size.Y > 0f))
            throw new ArgumentOutOfRangeException(nameof(size), size, "A parking spot needs a positive width and length.");
        var p = Palette.For(scene);
        var tint = colour ?? new Color(0.2f, 1f, 0.35f);
        var fill = p.Translucent(tint.WithAlpha(0.35f), tint * 0.6f, "marker fill");
        var edge = p.Glowing(tint, tint * 0.9f, "marker edge");
        var beam = p.Translucent(tint.WithAlpha(0.18f), tint * 0.4f, "marker beam");

        var root = new GameObject(scene, "ParkingSpot", parent);
        root.transform.localPosition = pose.position;
        root.transform.localRotation = pose.rotation;
        var t = root.transform;
        Shapes.Box(t, "Fill", new Vector3(0f, 0.08f, 0f), new Vector3(size.X, 0.02f, size.Y), fill);
        const float line = 0.25f;
        // Edges are centred on the zone's border, so half of the 0.25 m line lies outside it.
        // Their tops at 0.105 stand above the fill's at 0.09, which keeps them visible where they
        // overlap.
        Shapes.Box(t, "EdgeL", new Vector3(-size.X / 2f, 0.09f, 0f), new Vector3(line, 0.03f, size.Y), edge);
        Shapes.Box(t, "EdgeR", new Vector3(size.X / 2f, 0.09f, 0f), new Vector3(line, 0.03f, size.Y), edge);
        Shapes.Box(t, "EdgeF", new Vector3(0f, 0.09f, size.Y / 2f), new Vector3(size.X, 0.03f, line), edge);
        Shapes.Box(t, "EdgeB", new Vector3(0f, 0.09f, -size.Y / 2f), new Vector3(size.X, 0.03f, line), edge);
        Shapes.Cylinder(t, "Beam", new Vector3(0f, 4f, 0f), new Vector3(0.6f, 8f, 0.6f), beam);

        var beacon = Shapes.Pivot(t, "Beacon", new Vector3(0f, 5f, 0f));
        // Turned upside down to point at the ground. The flip is on the cone and the spin on its
        // parent, so the two rotations don't disturb each other.
        Shapes.Cone(beacon.transform, "Arrow", Vector3.Zero, new Vector3(1.4f, 1.6f, 1.4f), edge, new Vector3(180f, 0f, 0f));
        var spin = beacon.AddComponent<Spin>();
        spin.degreesPerSecond = 90f;
        spin.bobHeight = 0.4f;

        var zone = root.AddComponent<BoxCollider>();
        zone.isTrigger = true;
        // Half the height, so the box runs from the ground to 3 m instead of reaching below it.
        zone.center = new Vector3(0f, ZoneHeight / 2f, 0f);
        zone.size = new Vector3(size.X, ZoneHeight, size.Y);

        var marker = root.AddComponent<MinimapMarker>();
        marker.color = tint;
        marker.icon = MinimapIcon.Flag;
        marker.size = 1.4f;
        marker.enabled = false;
        return new ParkingMarkerHandle(root, zone, marker, beacon);
    }
}
