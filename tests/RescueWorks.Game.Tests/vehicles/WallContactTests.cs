/*
 * Runs a fire truck into houses, posts and a guard rail, and checks that it is neither trapped,
 * let through nor tipped over. Build places one obstacle about 30 m up the z axis, and DriveInto
 * brings the truck to speed and reports the impact. The tests let the truck settle for a second
 * first, then steer it through the fixture's axes. The guard rail test lays its own rail, and the
 * slide test has its own driving loop because there the truck should keep moving.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Render;
using RescueWorks.Game.Art;
using RescueWorks.Game.Tests.Art;
using RescueWorks.Game.Vehicles.FireTruck;
using RescueWorks.Tests;

namespace RescueWorks.Game.Tests.Vehicles;

/// <summary>The truck driven at 30 km/h into what a street holds, and whether the player can drive off again.</summary>
public sealed class WallContactTests
{
    public enum Obstacle { HouseWall, HouseWallAtAnAngle, GapBetweenHouses, CornerOfTwoHouses, LampPost, Tree }

    private static void Build(ArtFixture f, Obstacle obstacle)
    {
        var street = new GameObject(f.Scene, "Street").transform;
        var roof = Palette.For(f.Scene).RoofGrey;
        var size = new Vector3(12f, 6f, 8f);
        switch (obstacle)
        {
            case Obstacle.HouseWall:
                Props.House(street, "House", new Vector3(0f, 0f, 30f), 0f, size, Color.white, roof);
                break;
            case Obstacle.HouseWallAtAnAngle:
                Props.House(street, "House", new Vector3(0f, 0f, 30f), 35f, size, Color.white, roof);
                break;
            case Obstacle.GapBetweenHouses: // a gap a little narrower than the truck
                // The houses are 12 m wide, so their inner walls stand at x = ±1.1. The 2.2 m
                // between them is less than the truck's 2.5 m, so it jams its nose instead of
                // passing.
                Props.House(street, "HouseL", new Vector3(-7.1f, 0f, 30f), 0f, size, Color.white, roof);
                Props.House(street, "HouseR", new Vector3(7.1f, 0f, 30f), 0f, size, Color.white, roof);
                break;
            case Obstacle.CornerOfTwoHouses: // two walls at right angles, the truck driven into the V between them
                // Turned by 45° either way, the 8 m deep houses have their near walls meeting at x
                // = 0, z = 30, so the V opens towards the truck.
                Props.House(street, "HouseL", new Vector3(-7.07f, 0f, 28.59f), -45f, size, Color.white, roof);
                Props.House(street, "HouseR", new Vector3(7.07f, 0f, 28.59f), 45f, size, Color.white, roof);
                break;
            case Obstacle.LampPost:
                // Off the centre line but within the truck's half width of 1.25 m, so the post
                // meets one side of the nose. The tree below does the same on the other side.
                Props.Lamp(street, new Vector3(0.9f, 0f, 30f), 0f);
                break;
            default:
                Props.Tree(street, new Vector3(-0.7f, 0f, 30f), 7f);
                break;
        }
    }

    /// <summary>Full throttle up to 30 km/h, held there until the truck meets something; true if it did.</summary>
    private static bool DriveInto(ArtFixture f, FireTruckHandle truck, float seconds = 10f)
    {
        float peak = 0f;
        for (float s = 0f; s < seconds; s += SceneFixture.FrameLength)
        {
            f.Axis(InputAxes.Vertical, truck.Drive.speedKmh < 30f ? 1f : 0f);
            f.Step();
            peak = MathF.Max(peak, truck.Drive.speedKmh);
            // A hit is a loss of more than 40 % of the top speed, for example from 30 to below 18
            // km/h. The peak must first reach 29, or the slow start would pass for a crash; easing
            // off the throttle at 30 costs far less speed than that.
            if (peak >= 29f && truck.Drive.speedKmh < 0.6f * peak)
                return true;
        }
        return false;
    }

    [Theory]
    [InlineData(Obstacle.HouseWall, 0f)]
    [InlineData(Obstacle.HouseWall, 1f)]
    [InlineData(Obstacle.GapBetweenHouses, 0f)]
    [InlineData(Obstacle.GapBetweenHouses, -1f)]
    [InlineData(Obstacle.CornerOfTwoHouses, 0f)]
    [InlineData(Obstacle.CornerOfTwoHouses, 1f)]
    [InlineData(Obstacle.LampPost, 0f)]
    [InlineData(Obstacle.LampPost, -1f)]
    [InlineData(Obstacle.Tree, 1f)]
    public void AfterACrash_ReversingOrSteeringAway_FreesTheTruckWithinTwoSeconds(Obstacle obstacle, float steer)
    {
        var f = new ArtFixture(world: false);
        Build(f, obstacle);
        var truck = FireTruckModel.Build(f.Scene, null, 0, new Pose(new Vector3(0f, 0f, -10f), 0f));
        var t = truck.Root.transform;
        f.RunFor(1f);

        Assert.True(DriveInto(f, truck), $"never met the {obstacle}: at {t.position}, {truck.Drive.speedKmh:F0} km/h");
        // the player keeps the pedal down a moment after the crash
        f.Axis(InputAxes.Vertical, 1f);
        f.RunFor(1f);
        // Measured after the extra second of pushing, so the 1.5 m below has to come from the
        // escape alone.
        var stuckAt = t.position;

        f.Axis(InputAxes.Vertical, -1f);
        f.Axis(InputAxes.Horizontal, steer);
        f.RunFor(2f);
        var moved = t.position - stuckAt;
        Assert.True(moved.Length() > 1.5f && truck.Drive.speedKmh > 3f,
            $"{obstacle}: moved {moved.Length():F2} m in 2 s, {truck.Drive.speedKmh:F1} km/h, at {t.position}");
        // A limit of 0.9 allows a tilt of about 25°.
        Assert.True(Vector3.Dot(t.up, Vector3.UnitY) > 0.9f, "stays on its wheels");
    }

    [Fact]
    public void AWallMetAtAnAngle_TheTruckSlidesAlongIt_WithoutStopping()
    {
        var f = new ArtFixture(world: false);
        Build(f, Obstacle.HouseWallAtAnAngle);
        var truck = FireTruckModel.Build(f.Scene, null, 0, new Pose(new Vector3(0f, 0f, -10f), 0f));
        f.RunFor(1f);

        float least = float.MaxValue;
        for (float s = 0f; s < 10f; s += SceneFixture.FrameLength)
        {
            f.Axis(InputAxes.Vertical, truck.Drive.speedKmh < 30f ? 1f : 0f);
            f.Step();
            // The first 3 s are left out so that pulling away from rest does not count as being
            // slowed by the wall.
            if (s > 3f)
                least = MathF.Min(least, truck.Drive.speedKmh);
        }
        // The house is turned by 35°, so its right axis points partly back at the truck. Measured
        // along that axis the truck starts at about +23 m, and sliding along the wall takes it
        // through zero to the negative side.
        var house = f.Scene.Find("Street/House")!.transform;
        // past the house's middle along its wall: it slid, not stuck
        Assert.True(Vector3.Dot(truck.Root.transform.position - house.position, house.right) < -3f, $"at {truck.Root.transform.position}, slowed to {least:F1} km/h, heading {truck.Root.transform.eulerAngles.Y:F0}");
        Assert.True(least > 3f, $"slowed to {least:F1} km/h");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(25f)]
    [InlineData(60f)]
    public void AGuardRail_StopsTheTruck(float angle)
    {
        var f = new ArtFixture(world: false);
        var rail = new GameObject(f.Scene, "Highway").transform;
        // The rail is long enough for the slanted runs: at 60° the truck covers 25 m forward and
        // about 43 m sideways before it gets there, still short of the end at 60.
        Props.Wall(rail, "Rail", new Vector3(-60f, 0f, 20f), new Vector3(60f, 0f, 20f), 0.8f, 0.3f, Palette.For(f.Scene).Chrome);
        var truck = FireTruckModel.Build(f.Scene, null, 0, new Pose(new Vector3(0f, 0f, -5f), angle));
        var t = truck.Root.transform;
        f.RunFor(1f);

        // The result is ignored on purpose: at a slant the truck may slide along the rail without
        // losing enough speed to count as a hit, and it must be held back all the same.
        DriveInto(f, truck, 8f);
        f.Axis(InputAxes.Vertical, 1f);
        f.RunFor(2f);
        // the truck's nose (4.5 m ahead of its middle) does not get past the rail (20 ± 0.15)
        float furthest = 0f;
        // Both front corners are tried because on a turned truck one of them is ahead of the
        // other.
        foreach (var corner in new[] { new Vector3(1.25f, 0f, 4.5f), new Vector3(-1.25f, 0f, 4.5f) })
            furthest = MathF.Max(furthest, t.TransformPoint(corner).Z);
        Assert.True(furthest < 20.5f, $"nose at z = {furthest:F2}, the rail at 20");
        // Checks the middle as well, since a truck that had crossed the rail and turned round
        // could have its nose back near it.
        Assert.True(t.position.Z < 19f, $"truck at {t.position}");
        Assert.True(Vector3.Dot(t.up, Vector3.UnitY) > 0.9f, "stays on its wheels");
    }
}
