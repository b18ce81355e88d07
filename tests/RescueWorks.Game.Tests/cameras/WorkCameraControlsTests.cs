/*
 * Drives a work camera with hand-made input states and checks that dragging, scrolling and P each
 * change the view. The steps build on one another: the chase view is entered with the orbit and
 * zoom already altered, and must still show the machine.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;
using RescueWorks.Game.Art;
using RescueWorks.Game.Cameras;
using RescueWorks.Game.Tests.Art;
using RescueWorks.Game.Vehicles.FireTruck;

namespace RescueWorks.Game.Tests.Cameras;

/// <summary>The player's hands on a work view: mouse, wheel and P.</summary>
public sealed class WorkCameraControlsTests
{
    [Fact]
    public void WorkView_TurnsOnARightDrag_ZoomsOnTheWheel_AndPFlipsItToTheChase()
    {
        var f = new ArtFixture(world: false);
        var truck = FireTruckModel.Build(f.Scene, null, 0, new Pose(new Vector3(10f, 0f, 10f), 0f));
        var target = truck.Root.transform;
        var holder = new GameObject(f.Scene, "Camera");
        holder.AddComponent<Camera>();
        // The targets are a delegate, so the point 6 m ahead of the truck is worked out from its
        // current pose on each call.
        var view = holder.AddComponent(new WorkCamera { pivot = target, tool = target, targets = () => [target.position + target.forward * 6f] });
        f.RunFor(0.5f);
        var before = holder.transform.position;

        // the pointer's first captured frame is the backend recentring it: only the drag after it turns
        f.Step(new Engine.Input.InputState().WithMouseButton(1, true));
        // Ten frames of 20 units make 200 units of pointer travel, which must turn the view by
        // more than 5°.
        for (int i = 0; i < 10; i++)
            f.Step(new Engine.Input.InputState().WithMouseButton(1, true).WithPointerDelta(20f, 0f));
        Assert.True(view.orbitYaw > 5f, $"a right-drag turned the view {view.orbitYaw}°");
        f.Step(new Engine.Input.InputState().WithScroll(1f));
        Assert.True(view.zoom < 1f, "the wheel did not zoom in");

        f.Step(new Engine.Input.InputState().Hold(Engine.Input.KeyCode.P));
        Assert.True(view.Chasing);
        f.RunFor(1f);
        Assert.NotEqual(before, holder.transform.position);
        var at = holder.GetComponent<Camera>()!.WorldToViewportPoint(target.position, WorkCamera.DefaultAspect);
        // A positive Z lies in front of the camera, and X and Y between 0 and 1 lie inside the
        // picture.
        Assert.True(at.Z > 0f && at.X is > 0f and < 1f && at.Y is > 0f and < 1f, $"the chase view lost the machine: {at}");
    }
}
