/*
 * Measures how a fire truck coasts down from about 30 km/h. At30Kmh lets the truck settle for a
 * second, then drives at full throttle until that speed is reached. It returns with the throttle
 * still down, so the caller must zero the axis before timing the slowdown.
 */
using System.Numerics;
using RescueWorks.Engine.Input;
using RescueWorks.Game.Art;
using RescueWorks.Game.Tests.Art;
using RescueWorks.Game.Vehicles.FireTruck;

namespace RescueWorks.Game.Tests.Vehicles;

/// <summary>How the fire truck answers the pedals at town speeds.</summary>
public sealed class DrivingFeelTests
{
    private static (ArtFixture f, FireTruckHandle truck) At30Kmh()
    {
        var f = new ArtFixture(world: false);
        var truck = FireTruckModel.Build(f.Scene, null, 0, new Pose(new Vector3(0f, 0f, -100f), 0f));
        f.RunFor(1f);
        f.Axis(InputAxes.Vertical, 1f);
        f.RunUntil(() => truck.Drive.speedKmh >= 30f, 10f);
        return (f, truck);
    }

    [Fact]
    public void LettingGoOfTheThrottle_SlowsTheTruck_WithinAFewSeconds_WithoutAHardStop()
    {
        var (f, truck) = At30Kmh();
        f.Axis(InputAxes.Vertical, 0f);
        f.RunFor(1f);
        // The first second may cost roughly 3 to 12 km/h: less would feel like free rolling, more
        // like braking.
        Assert.InRange(truck.Drive.speedKmh, 18f, 27f);
        f.RunFor(5f);
        Assert.True(truck.Drive.speedKmh < 1f, $"still rolling at {truck.Drive.speedKmh:F1} km/h after 6 s");
    }
}
