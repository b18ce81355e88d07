/*
 * Drives an excavator in a bare physics fixture and measures how fast its tracks swing it round,
 * from a standstill and at a crawl. Both tests let the machine settle for 1.5 s, hold the steering
 * axis, then step frame by frame and add up the wrapped heading changes. Summing small differences
 * gives a signed total that can pass 180°, which a single heading reading could not.
 */
using System.Numerics;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Physics;
using RescueWorks.Game.Art;
using RescueWorks.Game.Tests.Art;
using RescueWorks.Game.Vehicles.Excavator;

namespace RescueWorks.Game.Tests.Vehicles;

public sealed class TrackSteerTests
{
    [Theory]
    [InlineData(1f, 90f)]
    [InlineData(-1f, -90f)]
    public void TheExcavator_TurnsAQuarterOnTheSpot_WithinSixSeconds(float steer, float quarter)
    {
        var f = new ArtFixture(world: false);
        var ex = ExcavatorModel.Build(f.Scene, null, new Pose(Vector3.Zero, 0f));
        var t = ex.Root.transform;
        f.RunFor(1.5f);
        var start = t.position;

        f.Axis(InputAxes.Horizontal, steer);
        float turned = 0f, last = Heading(t), took = float.PositiveInfinity;
        for (float time = 0f; time < 6f; time += ArtFixture.FrameLength)
        {
            f.Step();
            float now = Heading(t);
            turned += Wrap(now - last);
            last = now;
            // Only the first crossing is kept, because took starts at infinity and later times are
            // larger. If the quarter turn is not reached, it stays infinite and fails the check
            // below.
            if (MathF.Abs(turned) >= 90f && took > time)
                took = time;
        }
        Assert.True(took <= 6f && MathF.Sign(turned) == MathF.Sign(quarter), $"turned {turned:0}° in 6 s");
        Assert.True(Vector3.Distance(start, t.position) < 1f, $"on the spot, not {t.position - start}");
    }

    [Fact]
    public void AtACrawl_TheTracksTurnItBriskly()
    {
        var f = new ArtFixture(world: false);
        var ex = ExcavatorModel.Build(f.Scene, null, new Pose(Vector3.Zero, 0f));
        var t = ex.Root.transform;
        var body = PhysicsWorld.RigidbodyOf(t)!;
        f.RunFor(1.5f);
        f.Axis(InputAxes.Horizontal, 1f);
        // W tapped to creep at about 4 km/h, as a player edges into a zone
        float turned = 0f, last = Heading(t), fastest = 0f;
        for (float time = 0f; time < 4f; time += ArtFixture.FrameLength)
        {
            f.Axis(InputAxes.Vertical, body.speed * 3.6f < 4f ? 1f : 0f);
            f.Step();
            float now = Heading(t);
            turned += Wrap(now - last);
            last = now;
            fastest = MathF.Max(fastest, body.speed * 3.6f);
        }
        Assert.True(fastest < 7f, $"a crawl, not {fastest:0.0} km/h");
        // The limit is signed: more than 80° in 4 s, towards a positive heading.
        Assert.True(turned / 4f > 20f, $"turning {turned / 4f:0.0}°/s at a crawl");
    }

    private static float Heading(Engine.Core.Transform t) => MathF.Atan2(t.forward.X, t.forward.Z) * 180f / MathF.PI;

    /// <summary>
    /// One correction is enough because both headings lie within ±180°. Going from 179° to -179°
    /// gives -358°, which becomes +2°.
    /// </summary>
    private static float Wrap(float d) => d > 180f ? d - 360f : d < -180f ? d + 360f : d;
}
