using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Physics;
using RescueWorks.Game.Art;
using RescueWorks.Game.Hud;
using RescueWorks.Game.Vehicles;

namespace RescueWorks.Game.Tests.InLevel;

/// <summary>
/// The fire truck against the fire station's hall in the real city: only a hit is a crash. The hall's
/// front wall runs east-west; the street north of it gives room to build up speed.
/// </summary>
public sealed class CrashIsAHitInLevelTests
{
    private sealed class Drive
    {
        public Drive()
        {
            F = new InLevelFixture(level: 0);
            F.StartPlaying();
            Truck = F.Vehicle;
            Guard = Truck.GetComponent<VehicleCollision>()!;
            Body = PhysicsWorld.RigidbodyOf(Truck.transform)!;
            var hall = F.Scene.FindObjectsOfType<BoxCollider>().Select(c => c.transform).Single(t => t.gameObject.name == "Hall" && t.parent?.gameObject.name == "FireStation");
            WallZ = hall.position.Z + hall.lossyScale.Z / 2f;
            HallX = hall.position.X;
        }

        public InLevelFixture F { get; }
        public GameObject Truck { get; }
        public VehicleCollision Guard { get; }
        public Rigidbody Body { get; }
        public float WallZ { get; }
        public float HallX { get; }
        public float Kmh => Body.speed * 3.6f;

        public void Place(float x, float z, float heading)
        {
            new Pose(new Vector3(x, 0.05f, z), heading).ApplyTo(Truck.transform);
            Body.velocity = Vector3.Zero;
            Body.angularVelocity = Vector3.Zero;
            F.RunFor(0.5f);
        }

        /// <summary>W on and off, as a driver holds a speed, for <paramref name="seconds"/>; true if <paramref name="watch"/> was ever seen.</summary>
        public bool HoldSpeed(float kmh, float seconds, Func<bool>? watch = null, bool stopOnceSeen = false)
        {
            bool seen = false;
            for (float t = 0f; t < seconds; t += InLevelFixture.FrameLength)
            {
                if (Kmh < kmh) F.Hold(KeyCode.W);
                else F.Release(KeyCode.W);
                F.Step();
                seen |= watch?.Invoke() ?? false;
                if (seen && stopOnceSeen)
                    break;
            }
            F.Release(KeyCode.W);
            return seen;
        }
    }

    [Fact]
    public void AScrapeAlongTheWall_AndAPushAgainstIt_CostNothing_ButThrowSparks()
    {
        var d = new Drive();
        // 10 km/h along the hall's front, turned 12 degrees into it
        d.Place(d.HallX - 15f, d.WallZ + 3.2f, 102f);
        bool sparked = d.HoldSpeed(10f, 7f, () => d.Guard.Scraping && d.Guard.sparks!.emitting);
        Assert.True(sparked, "the scrape throws sparks");
        Assert.True(d.Guard.scrapeSound!.playVersion > 0, "and grinds");
        Assert.True(d.Truck.transform.position.X > d.HallX, "the truck slid on along the wall");
        Assert.Equal(0, d.Guard.colval);

        // nose up to the wall at a creep, then three seconds of full throttle against it
        d.Place(d.HallX, d.WallZ + 9f, 180f);
        d.HoldSpeed(3f, 6f);
        d.F.Hold(KeyCode.W);
        d.F.RunFor(3f);
        d.F.Release(KeyCode.W);
        Assert.InRange(d.Truck.transform.position.Z, d.WallZ, d.WallZ + 6f);
        Assert.Equal(0, d.Guard.colval);
        Assert.Equal(0, d.Guard.crashSound!.playVersion);
        Assert.Equal("3", d.F.Gc.Collissiontxt!.text);
    }

    [Fact]
    public void ThirtyIntoTheWall_IsOneCrash_Felt_AndASecondHitInsideTheGraceCostsNothing()
    {
        var d = new Drive();
        var flash = d.F.Gc.Collissiontxt!.gameObject.GetComponent<CrashCounterFlash>()!;
        d.Place(d.HallX, d.WallZ + 45f, 180f);
        d.HoldSpeed(30f, 8f, () => d.Guard.colval > 0, stopOnceSeen: true);
        d.F.Step();
        Assert.InRange(d.Guard.lastClosingKmh, 24f, 40f);
        Assert.Equal(1, d.Guard.colval);
        Assert.Equal("2", d.F.Gc.Collissiontxt.text);
        Assert.Equal(1, d.Guard.crashSound!.playVersion);
        Assert.True(flash.Flashing, "the counter flashes");

        // straight back into it 0.9 s later: still inside the grace
        Hit(d, afterCrash: 0.9f);
        Assert.Equal(1, d.Guard.colval);
        Assert.Equal(1, d.Guard.crashSound.playVersion);

        // the same hit once the grace is over counts
        Hit(d, afterCrash: VehicleCollision.GraceSeconds + 0.5f);
        Assert.Equal(2, d.Guard.colval);
        Assert.Equal("1", d.F.Gc.Collissiontxt.text);
    }

    // the truck put back 4 m from the wall and thrown at it at 30 km/h
    private static void Hit(Drive d, float afterCrash)
    {
        d.F.RunUntil(() => d.Guard.SinceCrash >= afterCrash - 0.1f, 5f);
        new Pose(new Vector3(d.HallX, 0.05f, d.WallZ + 9f), 180f).ApplyTo(d.Truck.transform);
        d.Body.angularVelocity = Vector3.Zero;
        d.Body.velocity = new Vector3(0f, 0f, -30f / 3.6f);
        float closing = 0f;
        d.F.RunUntil(() => (closing = d.Guard.lastClosingKmh) > 15f && d.Body.speed < 3f, 2f);
        Assert.True(closing > 15f, $"the truck hit the wall at {closing} km/h");
    }
}
