/*
 * Checks the fire truck's water jet: where the computed arc lands, what the water trigger touches
 * and how far the cannon can aim. Most tests build a truck in a scene without the world, set the
 * cannon by its Yaw and Pitch or through AimAt, switch the jet on and run the scene. They then
 * read Landing.landingPoint, the WaterHit object or a TriggerRecorder put on a fire's water zone.
 * The jet starts switched off, so a test that needs water must activate it before running frames.
 * The last test calls WaterJetLanding.Land directly, without a scene.
 */
using System.Numerics;
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Render;
using RescueWorks.Game.Art;
using RescueWorks.Game.Missions.FireRescue;
using RescueWorks.Game.Vehicles.FireTruck;
using RescueWorks.Tests;

namespace RescueWorks.Game.Tests.Art;

public sealed class WaterJetTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void TheJetsFirstChild_CarriesTheEmitter_AndTheWaterTrigger(int variant)
    {
        var f = new ArtFixture(world: false);
        var truck = ParkedFireTruckModel.Build(f.Scene, null, variant);

        Assert.False(truck.Jet.activeSelf);
        var first = truck.Jet.transform.GetChild(0).gameObject;
        Assert.Same(truck.JetEmitter, first.GetComponent<ParticleEmitter>());
        // The jet is still switched off here, so the search has to include inactive objects.
        // Single also fails if a second collider turns up under the emitter.
        var water = first.GetComponentsInChildren<Collider>(includeInactive: true).Single();
        Assert.Equal(ParkedFireTruckModel.WaterTag, water.gameObject.tag);
        Assert.True(water.isTrigger);
        Assert.Null(truck.Root.GetComponent<Rigidbody>());
    }

    [Fact]
    public void RaisingTheCannon_ThrowsTheWaterFurther_AndTurningItTurnsWhereItLands()
    {
        var f = new ArtFixture(world: false);
        var truck = ParkedFireTruckModel.Build(f.Scene, null, 0);
        truck.Jet.SetActive(true);
        // Landing height zero makes the arc end at ground level, which the check of WaterHit's Y
        // below relies on.
        truck.Landing.targetHeight = 0f;

        // Aims, runs one frame so the landing is worked out again, and returns the distance over
        // the ground from nozzle to water. Elevation is negated because a negative X angle raises
        // the cannon.
        float Throw(float elevation, float yaw)
        {
            truck.Yaw.localEulerAngles = new Vector3(0f, yaw, 0f);
            truck.Pitch.localEulerAngles = new Vector3(-elevation, 0f, 0f);
            f.RunFor(SceneFixture.FrameLength);
            var d = truck.WaterHit.transform.position - truck.Nozzle.position;
            return new Vector2(d.X, d.Z).Length();
        }

        float low = Throw(5f, 0f), mid = Throw(20f, 0f), high = Throw(35f, 0f);
        Assert.True(low < mid && mid < high, $"{low} {mid} {high}");
        Assert.Equal(0f, truck.WaterHit.transform.position.Y, 3);

        // Only the aim matters here, so the returned distance is dropped. With a yaw of 90 degrees
        // the water must land along +X, with almost nothing left along Z.
        Throw(20f, 90f);
        var right = truck.WaterHit.transform.position - truck.Nozzle.position;
        Assert.True(right.X > 15f && MathF.Abs(right.Z) < 1f, $"{right}");
    }

    [Fact]
    public void TheComputedLanding_IsWhereTheParticlesComeDown()
    {
        var f = new ArtFixture(world: false);
        var truck = ParkedFireTruckModel.Build(f.Scene, null, 2);
        truck.Landing.targetHeight = 0f;
        truck.Pitch.localEulerAngles = new Vector3(-25f, 0f, 0f);
        var landed = new List<Vector3>();
        // Subscribed before the jet is switched on, so the first drops to land are counted too.
        truck.JetEmitter.Landed += landed.Add;
        truck.Jet.SetActive(true);
        f.RunFor(4f);

        Assert.True(landed.Count > 100);
        // Single drops scatter, so their average is compared with the one predicted point, with
        // 1.5 m allowed between them.
        var mean = landed.Aggregate(Vector3.Zero, (a, b) => a + b) / landed.Count;
        var predicted = truck.Landing.landingPoint;
        Assert.True(Vector3.Distance(mean, predicted) < 1.5f, $"particles land around {mean}, collider at {predicted}");
    }

    [Fact]
    public void AimedAtAFire_TheWaterReachesItsZone_AndTurnedAwayItDoesNot()
    {
        var f = new ArtFixture(world: false);
        // The truck is turned 90 degrees while the fire lies at (-4, 16), so AimAt has to allow
        // for the truck's own heading and not just the direction in the world.
        var truck = ParkedFireTruckModel.Build(f.Scene, null, 1, new Pose(Vector3.Zero, 90f));
        var fire = FireModel.Build(f.Scene, null, new Vector3(-4f, 0f, 16f), 2f);
        var zone = fire.WaterZone.AddComponent<TriggerRecorder>();

        Assert.True(truck.AimAt(fire.AimPoint));
        truck.Jet.SetActive(true);
        f.RunFor(1f);
        Assert.True(zone.Count(ParkedFireTruckModel.WaterTag) >= 45, $"{zone.Count(ParkedFireTruckModel.WaterTag)} steps, landing {truck.Landing.landingPoint} hit {truck.WaterHit.transform.position} zone {fire.WaterZone.GetComponent<Collider>()!.bounds} {string.Join(",", zone.Stays.Keys)}");
        var landing = truck.Landing.landingPoint;
        Assert.True(Vector2.Distance(new Vector2(landing.X, landing.Z), new Vector2(-4f, 16f)) < 1f, $"{landing}");

        // Emptied so that the next count covers only the second after the cannon turned away.
        zone.Stays.Clear();
        truck.Yaw.Rotate(Vector3.UnitY, 180f);
        f.RunFor(1f);
        Assert.Equal(0, zone.Count(ParkedFireTruckModel.WaterTag));
    }

    [Theory]
    [InlineData(2.5f)] // through the flames' far side, coming down just beyond them
    [InlineData(4f)]   // through their top, coming down well beyond
    public void AJetCrossingTheFlames_Counts_AndItsMarkShowsWhereItLands(float aimPast)
    {
        var f = new ArtFixture(world: false);
        var truck = ParkedFireTruckModel.Build(f.Scene, null, 0, new Pose(Vector3.Zero, 0f));
        var fire = FireModel.Build(f.Scene, null, new Vector3(0f, 0f, 18f), 2f);
        var zone = fire.WaterZone.AddComponent<TriggerRecorder>();
        // Giving the landing a height and a target collider lets water that crosses the flames be
        // marked inside them, even though its arc ends further on.
        truck.Landing.targetHeight = fire.AimPoint.Y;
        truck.Landing.target = fire.WaterZone.GetComponent<Collider>();

        // The fire stands at z = 18, so the two rows aim at z = 20.5 and z = 22.
        Assert.True(truck.AimAt(fire.AimPoint + new Vector3(0f, 0f, aimPast)));
        truck.Jet.SetActive(true);
        f.RunFor(1f);
        // The bare arc, worked out without the target collider. It shows that the water would come
        // down outside the zone, so a mark inside it can't simply be the arc's end.
        var arcEnd = WaterJetLanding.Land(WaterJetLanding.Launch(truck.JetEmitter).origin, WaterJetLanding.Launch(truck.JetEmitter).velocity,
            WaterJetLanding.Launch(truck.JetEmitter).gravity, fire.AimPoint.Y, 0f, truck.JetEmitter.lifetime.Max);
        if (aimPast > 0f)
            Assert.False(fire.WaterZone.GetComponent<Collider>()!.bounds.Contains(arcEnd), "the arc's end is beyond the flames");
        Assert.True(zone.Count(ParkedFireTruckModel.WaterTag) >= 45, $"{zone.Count(ParkedFireTruckModel.WaterTag)} steps");
        var mark = truck.Jet.transform.Find("LandingMark")!;
        Assert.True(Vector3.Distance(mark.position, truck.Landing.landingPoint) < 1e-3f);
        Assert.True(fire.WaterZone.GetComponent<Collider>()!.bounds.Contains(mark.position), $"mark at {mark.position}");

        // turned away, neither counts nor marks the fire
        zone.Stays.Clear();
        truck.Yaw.Rotate(Vector3.UnitY, 90f);
        f.RunFor(1f);
        Assert.Equal(0, zone.Count(ParkedFireTruckModel.WaterTag));
        Assert.False(fire.WaterZone.GetComponent<Collider>()!.bounds.Contains(mark.position));
    }

    [Fact]
    public void AFireOutOfReach_IsReported_AndTheCannonThrowsAsFarAsItCan()
    {
        var f = new ArtFixture(world: false);
        var truck = ParkedFireTruckModel.Build(f.Scene, null, 0);

        Assert.False(truck.AimAt(new Vector3(0f, 1f, 80f)));
        // 315 is -45 degrees read back in the range 0 to 360: the cannon rises to 45 degrees when
        // the target is too far. The target is straight ahead, so the yaw stays at 0.
        Assert.Equal(315f, truck.Pitch.localEulerAngles.X, 1);
        Assert.Equal(0f, truck.Yaw.localEulerAngles.Y, 1);
    }

    [Theory]
    // from 10 m at 10 m/s upward under 10 m/s²: it passes 5 m on the way down at 1 + √2 s
    [InlineData(5f, 9f, 2.4142f)]
    // aimed at 30 m it never gets that high (its top is 15 m): it comes down to the ground, at 1 + √3 s
    [InlineData(30f, 9f, 2.7321f)]
    // the water's life ends first
    [InlineData(5f, 1f, 1f)]
    public void Land_FollowsTheArc(float height, float maxTime, float expectedTime)
    {
        var p = WaterJetLanding.Land(new Vector3(0f, 10f, 0f), new Vector3(2f, 10f, 0f), 10f, height, 0f, maxTime);

        // X grows by 2 m each second, so it gives away the time at which the arc was stopped. In
        // the last row that is 1 s, giving x = 2 and y = 10 + 10 - 5 = 15, still well above the
        // wanted 5 m.
        Assert.Equal(2f * expectedTime, p.X, 3);
        Assert.Equal(10f + 10f * expectedTime - 5f * expectedTime * expectedTime, p.Y, 2);
    }
}
