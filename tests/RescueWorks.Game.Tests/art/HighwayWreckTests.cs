/*
 * Drives the excavator at the highway wreck in the built world, from 12 m short of it, and
 * requires that 8 s of full throttle leave the machine's middle more than 2 m before the wreck.
 */
using System.Numerics;
using RescueWorks.Engine.Input;
using RescueWorks.Game.Art;
using RescueWorks.Game.Vehicles.Excavator;

namespace RescueWorks.Game.Tests.Art;

public sealed class HighwayWreckTests
{
    [Fact]
    public void TheExcavator_StopsAgainstTheWreck_InsteadOfDrivingThroughIt()
    {
        var f = new ArtFixture(world: true);
        var wreck = f.World!.Highway.Wreck;
        var ex = ExcavatorModel.Build(f.Scene, null, new Pose(wreck + new Vector3(-2f, 0f, -12f), 0f));
        f.RunFor(1f);
        f.Axis(InputAxes.Vertical, 1f);
        f.RunFor(8f);
        Assert.True(ex.Root.transform.position.Z < wreck.Z - 2f, $"the excavator went on to {ex.Root.transform.position}, through the wreck at {wreck}");
    }
}
