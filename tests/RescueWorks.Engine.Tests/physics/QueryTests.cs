/*
 * Checks raycasts, overlap queries and debug drawing against one fixed layout of boxes, a trigger,
 * a sphere and a capsule. World builds that layout afresh for each test, and the expected
 * distances follow from its positions and sizes. The query tests run without stepping the runtime,
 * so they also require new colliders to be found at once. The drawing test steps first and
 * collects the output in ListDrawer.
 */
using System.Numerics;
using RescueWorks.Engine.Physics;

namespace RescueWorks.Engine.Tests.Physics;

public sealed class QueryTests
{
    /// <summary>
    /// Along +Z at height 1 lie the trigger (1.5 to 2.5), Near (4.5 to 5.5) and Far (9.5 to 10.5).
    /// The ball and pill stand 6 m to either side, clear of that line.
    /// </summary>
    private static PhysicsFixture World()
    {
        var f = new PhysicsFixture();
        f.Box("Near", new Vector3(0f, 1f, 5f), Vector3.One);
        f.Box("Far", new Vector3(0f, 1f, 10f), Vector3.One);
        f.Box("Zone", new Vector3(0f, 1f, 2f), Vector3.One, trigger: true);
        var ball = new Engine.Core.GameObject(f.Scene, "Ball");
        ball.transform.position = new Vector3(6f, 1f, 0f);
        ball.AddComponent<SphereCollider>().radius = 1f;
        var pill = new Engine.Core.GameObject(f.Scene, "Pill");
        pill.transform.position = new Vector3(-6f, 1f, 0f);
        var capsule = pill.AddComponent<CapsuleCollider>();
        capsule.radius = 0.5f;
        // The height includes the rounded ends, so the pill reaches 2 m each way from its centre.
        capsule.height = 4f;
        capsule.direction = 0;
        return f;
    }

    /// <summary>
    /// A null name means a miss: with a reach of 4 the ray stops half a metre short of Near's face
    /// at 4.5.
    /// </summary>
    [Theory]
    [InlineData(false, 20f, "Near", 4.5f)]
    [InlineData(true, 20f, "Zone", 1.5f)]
    [InlineData(false, 4f, null, 0f)]
    public void Raycast_FindsTheNearest_WithinReach_TriggersOnlyWhenAsked(bool hitTriggers, float reach, string? expected, float distance)
    {
        var f = World();
        // The direction has length 3 on purpose. Reach and distance must still be in metres, so
        // Near is reported at 4.5 and not 1.5.
        bool any = f.Physics.Raycast(new Vector3(0f, 1f, 0f), new Vector3(0f, 0f, 3f), reach, out var hit, hitTriggers);
        Assert.Equal(expected is not null, any);
        if (expected is null)
            return;
        Assert.Equal(expected, hit.collider.gameObject.name);
        Assert.Equal(distance, hit.distance, 3);
        Assert.Equal(new Vector3(0f, 1f, distance), hit.point);
        Assert.Equal(-1f, hit.normal.Z, 3);
    }

    [Fact]
    public void Raycast_AlongACapsulesAxis_AndIntoASphere()
    {
        var f = World();
        Assert.True(f.Physics.Raycast(new Vector3(-20f, 1f, 0f), Vector3.UnitX, 100f, out var pill));
        Assert.Equal("Pill", pill.collider.gameObject.name);
        Assert.Equal(12f, pill.distance, 2); // the capsule lies along X from −8 to −4
        // The ball's top is at 1 + 1 = 2, which is 8 m below the start.
        Assert.True(f.Physics.Raycast(new Vector3(6f, 10f, 0f), -Vector3.UnitY, 100f, out var ball));
        Assert.Equal(8f, ball.distance, 2);
        // A zero direction or a NaN origin must give a plain miss.
        Assert.False(f.Physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.Zero, 10f, out _));
        Assert.False(f.Physics.Raycast(new Vector3(float.NaN, 1f, 0f), Vector3.UnitZ, 10f, out _));
    }

    [Fact]
    public void Overlaps_ReturnTheCollidersTouched_TriggersOnlyWhenAsked()
    {
        var f = World();
        // The sphere reaches z = 4.6, just past Near's face, but stays 0.4 m above the ground.
        Assert.Equal(new[] { "Near" }, Names(f.Physics.OverlapSphere(new Vector3(0f, 1f, 4f), 0.6f)));
        // Near, Zone and the ground are each 1 m from this centre, inside the 1.2 m radius. The
        // arrays are compared in order, so the order of results counts too.
        Assert.Equal(new[] { "Ground", "Near", "Zone" }, Names(f.Physics.OverlapSphere(new Vector3(0f, 1f, 3.5f), 1.2f, hitTriggers: true)));
        Assert.Equal(new[] { "Ball" }, Names(f.Physics.OverlapBox(new Vector3(6f, 1f, 0f), new Vector3(0.2f), Quaternion.Identity)));
        Assert.Empty(f.Physics.OverlapBox(new Vector3(0f, 5f, 0f), new Vector3(1f)));
        // a box turned 45° about Y reaches further along its diagonal
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        // The sizes are half extents, so a corner reaches 0.5 × √2 ≈ 0.71 towards Near, whose side
        // is at x = 0.5. From 1.1 it gets to 0.39 and touches; from 1.3 it gets to 0.59 and
        // misses. Unturned, even the first would stop at 0.6.
        Assert.Equal(new[] { "Near" }, Names(f.Physics.OverlapBox(new Vector3(1.1f, 1f, 5f), new Vector3(0.5f, 0.1f, 0.5f), turned)));
        Assert.Empty(f.Physics.OverlapBox(new Vector3(1.3f, 1f, 5f), new Vector3(0.5f, 0.1f, 0.5f), turned));
    }

    private static string[] Names(Collider[] colliders) => colliders.Select(c => c.gameObject.name).ToArray();

    [Fact]
    public void DebugDraw_ShowsEachColliderByKind_AndEachWheelRay()
    {
        var f = World();
        var truck = f.Truck(new Vector3(30f, 1f, 0f));
        f.Frames(2);
        var drawer = new ListDrawer();
        f.Physics.DebugDraw(drawer);
        Assert.Equal(5, drawer.Boxes.Count(b => b.kind == PhysicsDebugKind.StaticCollider)); // ground, near, far, ball, pill
        Assert.Single(drawer.Boxes, b => b.kind == PhysicsDebugKind.Trigger && b.center == new Vector3(0f, 1f, 2f));
        // Wheel colliders show up as lines, so the chassis is the truck's one box.
        Assert.Single(drawer.Boxes, b => b.kind == PhysicsDebugKind.BodyCollider);
        Assert.Equal(4, drawer.Lines.Count);
        Assert.All(drawer.Lines, l => Assert.Equal(truck.Wheels[0].suspensionDistance + truck.Wheels[0].radius, (l.from - l.to).Length(), 3));
    }

    /// <summary>
    /// Keeps just what the assertions read: box rotations and the kind of each line are dropped.
    /// </summary>
    private sealed class ListDrawer : IPhysicsDebugDrawer
    {
        public List<(Vector3 center, Vector3 half, PhysicsDebugKind kind)> Boxes { get; } = new();

        public List<(Vector3 from, Vector3 to)> Lines { get; } = new();

        public void DrawLine(Vector3 from, Vector3 to, PhysicsDebugKind kind) => Lines.Add((from, to));

        public void DrawBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, PhysicsDebugKind kind) => Boxes.Add((center, halfExtents, kind));
    }
}
