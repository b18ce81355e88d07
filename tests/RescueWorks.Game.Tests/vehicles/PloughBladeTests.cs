/*
 * Pushes a snow block with the plough truck straight ahead, through a turn to either side, and
 * straight again. Push feeds the axes frame by frame, Turned measures the heading change in
 * degrees, and the block's final place is judged in the blade's own space.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Game.Art;
using RescueWorks.Game.Missions.Plough;
using RescueWorks.Game.Tests.Art;
using RescueWorks.Engine.Physics;
using RescueWorks.Game.Vehicles.Plough;

namespace RescueWorks.Game.Tests.Vehicles;

public sealed class PloughBladeTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void TheBlade_KeepsItsBlock_AcrossAFifteenDegreeTurn_AtWorkingSpeed(float side)
    {
        var f = new ArtFixture(world: false);
        var plough = PloughTruckModel.Build(f.Scene, null, new Pose(Vector3.Zero, 0f), drivable: true);
        var blade = plough.Blade;
        var block = SnowBlockModel.Build(new GameObject(f.Scene, "Level").transform, "SnowBlock", new Vector3(0f, 0f, 6.3f));
        var drive = plough.Machine.Root.GetComponent<VehicleDrive>()!;
        var truck = plough.Machine.Root.transform;
        f.RunFor(1f);

        void Push(float seconds, float steer)
        {
            for (float t = 0f; t < seconds; t += ArtFixture.FrameLength)
            {
                // about the pace a player pushes at
                f.Axis(InputAxes.Vertical, drive.speedKmh < 7f ? 0.7f : 0f);
                f.Axis(InputAxes.Horizontal, steer);
                f.Step();
            }
        }

        Push(4f, 0f);
        float heading = truck.eulerAngles.Y;
        // Push with one frame length runs exactly one step, so the heading is checked after each
        // frame. The count of 600 ends the loop if the truck will not turn, and the range check
        // below then fails.
        for (int i = 0; i < 600 && MathF.Abs(Turned(heading, truck.eulerAngles.Y)) < 15f; i++)
            Push(ArtFixture.FrameLength, side * 0.6f);
        Assert.InRange(MathF.Abs(Turned(heading, truck.eulerAngles.Y)), 15f, 20f);
        Push(3f, 0f);

        var onBlade = blade.InverseTransformPoint(block.Block.transform.position);
        // A stalled plough could still have the block in front of it, so the speed is checked too.
        Assert.True(drive.speedKmh > 4f, $"the plough stalled at {drive.speedKmh} km/h");
        Assert.InRange(onBlade.X, -1.1f, 1.1f);
        Assert.InRange(onBlade.Z, 0.5f, 2.2f);
    }

    private static float Turned(float from, float to)
    {
        // Wraps the difference into -180 to 180: from 350 to 10 is -340, which becomes 20.
        float d = (to - from) % 360f;
        return d > 180f ? d - 360f : d < -180f ? d + 360f : d;
    }
}
