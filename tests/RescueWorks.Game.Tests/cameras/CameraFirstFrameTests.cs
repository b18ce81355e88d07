/*
 * Checks that a camera switched on during a frame's updates is already placed and aimed when that
 * frame ends. The holder with the camera sits switched off for one frame, then SwitchOnInUpdate
 * activates it within the next, and the checks follow with no further step.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;
using RescueWorks.Game.Art;
using RescueWorks.Game.Cameras;
using RescueWorks.Game.Tests.Art;
using RescueWorks.Game.Vehicles.FireTruck;

namespace RescueWorks.Game.Tests.Cameras;

/// <summary>A camera that comes on in the middle of a frame draws that frame already in its place.</summary>
public sealed class CameraFirstFrameTests
{
    [Theory]
    [InlineData("follow")]
    [InlineData("work")]
    public void CameraSwitchedOnMidFrame_DrawsItsFirstFrameLookingAtItsTarget(string kind)
    {
        var f = new ArtFixture(world: false);
        // Far from the origin on purpose: a camera left at its starting place would be about 72 m
        // away and fail the 40 m check.
        var truck = FireTruckModel.Build(f.Scene, null, 0, new Pose(new Vector3(40f, 0f, 60f), 30f));
        var target = truck.Root.transform;
        var holder = new GameObject(f.Scene, "Camera");
        holder.AddComponent<Camera>().depth = 5f;
        switch (kind)
        {
            case "follow":
                holder.AddComponent<FollowCamera>().target = target;
                break;
            default:
                holder.AddComponent(new WorkCamera { pivot = target, tool = target, targets = () => [target.position + target.forward * 6f] });
                break;
        }
        holder.SetActive(false);
        f.Step();
        // switched on by the game's own code during the frame, as the arm switch or a hand-over does
        new GameObject(f.Scene, "Switch").AddComponent(new SwitchOnInUpdate { part = holder });
        // This is the frame under test. A second step here would give the camera time to catch up
        // and hide a wrong first picture.
        f.Step();

        var main = CameraSelector.Active(f.Scene)!;
        Assert.Same(holder, main.gameObject);
        Assert.True(Vector3.Distance(main.transform.position, target.position) < 40f, $"drawn from {main.transform.position}");
        // X and Y between 0 and 1 lie inside the picture, and a positive Z means the target is in
        // front of the camera.
        var at = main.WorldToViewportPoint(target.position, WorkCamera.DefaultAspect);
        Assert.True(at.Z > 0f && at.X is > 0f and < 1f && at.Y is > 0f and < 1f, $"target at {at}");
    }

    private sealed class SwitchOnInUpdate : Behaviour
    {
        public GameObject? part;

        public override void Update()
        {
            // Does nothing without a part or once the part is active.
            if (part is { activeSelf: false })
                part.SetActive(true);
        }
    }
}
