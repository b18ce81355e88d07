/*
 * Checks how the follow camera sits, eases, turns and avoids obstacles by running small scenes in
 * real engine steps and measuring the resulting transforms. Each test builds its own ArtFixture
 * without the world, points a FollowCamera at a truck or a bare object, sets input axes and steps
 * time. Axis values stay in force across RunFor and Step until they are set again, so setup and
 * input must come before the run that is to show their effect. Expected positions are worked out
 * from the camera's own settings where possible, so a changed default moves the bounds with it.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Physics;
using RescueWorks.Game.Art;
using RescueWorks.Game.Cameras;
using RescueWorks.Game.Tests.Art;
using RescueWorks.Game.Vehicles.FireTruck;

namespace RescueWorks.Game.Tests.Cameras;

public sealed class FollowCameraTests
{
    [Fact]
    public void FollowsADrivingTruck_FromBehindAndAbove_LookingAtIt()
    {
        var f = new ArtFixture(world: false);
        var truck = FireTruckModel.Build(f.Scene, null, 0, new Pose(Vector3.Zero, 90f));
        var body = truck.Root.GetComponent<Rigidbody>()!;
        var cam = new GameObject(f.Scene, "Camera").AddComponent<FollowCamera>();
        cam.target = truck.Root.transform;
        f.Axis(InputAxes.Vertical, 0.5f);
        f.RunFor(6f);

        var position = truck.Root.transform.position;
        var offset = cam.transform.position - position;
        var forward = truck.Root.transform.forward;
        // Exponential easing towards a spot moving at constant speed settles at a gap of speed /
        // damping: 6 m/s with a damping of 4 would leave the camera 1.5 m behind its spot.
        float lag = body.speed / cam.damping; // easing trails the moving spot by about this much
        Assert.True(body.speed > 1f, "the truck drives");
        // The offset runs from truck to camera, so its part along the truck's heading is negative
        // when the camera is behind. The lower bound admits the easing gap plus a metre, the upper
        // one only half a metre too close.
        Assert.InRange(Vector3.Dot(offset, forward), -cam.distance - lag - 1f, -cam.distance + 0.5f);
        Assert.InRange(offset.Y, cam.height - 0.5f, cam.height + 0.5f);
        var look = Vector3.Normalize(position + Vector3.UnitY * cam.lookAtHeight - cam.transform.position);
        // A cosine above 0.999 keeps the view within about 2.6° of the look-at point, which lies
        // lookAtHeight above the truck's origin.
        Assert.True(Vector3.Dot(cam.transform.forward, look) > 0.999f);
    }

    [Fact]
    public void InATurn_WithLookAhead_TheViewLeadsIntoTheTurn_AndKeepsTheTruckInFrame()
    {
        // Builds a fresh scene for each value, so the two results differ only through lookAhead.
        // The truck first gets three seconds of straight driving, then a second and a half of full
        // right steering, and is measured while still turning.
        float Lead(float lookAhead)
        {
            var f = new ArtFixture(world: false);
            var truck = FireTruckModel.Build(f.Scene, null, 0, new Pose(Vector3.Zero, 0f));
            var cam = new GameObject(f.Scene, "Camera").AddComponent<FollowCamera>();
            cam.target = truck.Root.transform;
            cam.distance = 11f;
            cam.height = 5f;
            cam.lookAhead = lookAhead;
            f.Axis(InputAxes.Vertical, 0.6f);
            f.RunFor(3f);
            f.Axis(InputAxes.Horizontal, 1f);
            f.RunFor(1.5f);

            var toTruck = truck.Root.transform.position - cam.transform.position;
            // the truck stays well inside the view
            Assert.True(Vector3.Dot(cam.transform.forward, Vector3.Normalize(toTruck)) > 0.9f);
            // how far the view turns past the truck, towards the inside of the turn (right), degrees
            var forward = new Vector3(cam.transform.forward.X, 0f, cam.transform.forward.Z);
            var flat = new Vector3(toTruck.X, 0f, toTruck.Z);
            // Atan2(x, z) gives a bearing of 0° along +Z that grows towards +X, so a positive
            // difference means the view points further right than the truck. The angles are
            // subtracted without wrapping, which suits a short turn starting from heading 0.
            return (MathF.Atan2(forward.X, forward.Z) - MathF.Atan2(flat.X, flat.Z)) * 180f / MathF.PI;
        }

        float plain = Lead(0f), leading = Lead(6f);
        Assert.True(leading > plain + 3f, $"the view turned {leading:F1}° past the truck with look-ahead, {plain:F1}° without");
    }

    [Fact]
    public void NeverGoesBelowTheGround_NorBehindAWall()
    {
        var f = new ArtFixture(world: false);
        var target = new GameObject(f.Scene, "Target");
        target.transform.position = new Vector3(0f, 0.5f, 0f);
        var cam = new GameObject(f.Scene, "Camera").AddComponent<FollowCamera>();
        cam.target = target.transform;
        cam.height = -3f; // asks for a spot under the ground
        // Checked after every step and not just at the end, because the easing on the way to the
        // spot must respect the clearance too. With the target at 0.5 and a height of -3 the
        // wanted spot is at -2.5.
        for (int i = 0; i < 100; i++)
        {
            f.Step();
            Assert.True(cam.transform.position.Y >= cam.groundClearance - 1e-3f, $"camera at {cam.transform.position}");
        }

        cam.height = 3f;
        var wall = new GameObject(f.Scene, "Wall");
        wall.transform.position = new Vector3(0f, 2f, -4f);
        // Centred on z = -4 and 0.5 deep, the wall has its near face at -3.75, which is the limit
        // asserted below. It goes up after the camera has settled, so the camera has to come
        // forward past it.
        wall.AddComponent<BoxCollider>().size = new Vector3(10f, 4f, 0.5f);
        f.RunFor(2f);
        Assert.True(cam.transform.position.Z > -3.75f, $"camera at {cam.transform.position} went behind the wall");
    }

    [Fact]
    public void EasesTheSameWayAtAnyFrameRate()
    {
        // Returns where the camera stands one second after its target jumps 20 m, stepping the
        // runtime directly so that the frame length can be chosen.
        Vector3 After(float frameDelta)
        {
            var f = new ArtFixture(world: false);
            var target = new GameObject(f.Scene, "Target");
            var cam = new GameObject(f.Scene, "Camera").AddComponent<FollowCamera>();
            cam.target = target.transform;
            // One step with the target at the origin lets the camera take its starting spot;
            // without it there would be no easing from a known place to compare.
            f.Runtime.Step(f.Input, frameDelta);
            target.transform.position = new Vector3(0f, 0f, 20f);
            // Stopping at 0.999 absorbs rounding in the summed time: 1/30 gives 30 steps and 1/120
            // gives 120, where a limit of 1 could let an extra step in.
            for (float t = 0f; t < 0.999f; t += frameDelta)
                f.Runtime.Step(f.Input, frameDelta);
            return cam.transform.position;
        }

        var slow = After(1f / 30f);
        var fast = After(1f / 120f);
        // A plain fraction of damping × delta per frame would fail here: at a damping of 3, 0.9^30
        // leaves 0.85 m of a 20 m gap and 0.975^120 leaves 0.96 m.
        Assert.True((slow - fast).Length() < 0.01f, $"{slow} vs {fast}");
        Assert.InRange(slow.Z, 8f, 12f); // most of the way from −8 to 12 in a second
    }

    [Fact]
    public void InATurnAtSpeed_TheCameraStaysCloseBehind_SoTheRoadAheadIsInView()
    {
        var f = new ArtFixture(world: false);
        var truck = FireTruckModel.Build(f.Scene, null, 0, new Pose(Vector3.Zero, 0f));
        var cam = new GameObject(f.Scene, "Camera").AddComponent<FollowCamera>();
        cam.target = truck.Root.transform;
        cam.distance = 11f;
        cam.height = 5f;
        f.Axis(InputAxes.Vertical, 1f);
        f.RunFor(5f);
        f.Axis(InputAxes.Horizontal, 1f);
        float worst = 0f, farthest = 0f;
        for (int i = 0; i < 100; i++)
        {
            f.Step();
            var t = truck.Root.transform;
            var back = t.position - cam.transform.position;
            // Height is dropped so that only the ground distance and bearing count; with it, a
            // camera 11 m back and 5 m up would already measure 12.1 m and break the 12 m limit.
            back.Y = 0f;
            var ahead = new Vector3(t.forward.X, 0f, t.forward.Z);
            // Zero degrees means the camera is straight behind. Rounding can push the dot product
            // of two unit vectors just past 1, where Acos returns NaN, hence the clamp.
            float off = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(back), Vector3.Normalize(ahead)), -1f, 1f)) * 180f / MathF.PI;
            worst = MathF.Max(worst, off);
            farthest = MathF.Max(farthest, back.Length());
        }
        Assert.True(worst < 25f, $"the camera fell {worst:F0}° off the truck's heading in the turn");
        Assert.True(farthest < cam.distance + 1f, $"and {farthest:F1} m behind it");
    }

    [Fact]
    public void Backing_WithAReverseLook_TheViewDropsBehindTheVehicle()
    {
        var f = new ArtFixture(world: false);
        var truck = FireTruckModel.Build(f.Scene, null, 0, new Pose(Vector3.Zero, 0f));
        var cam = new GameObject(f.Scene, "Camera").AddComponent<FollowCamera>();
        cam.target = truck.Root.transform;
        cam.distance = 22f;
        cam.height = 14f;
        cam.reverseLook = 20f;
        f.RunFor(1f);
        float Aim()
        {
            // where the view's centre meets the ground, along the truck's heading from the truck
            var c = cam.transform;
            // Scales the view direction until it has dropped by the camera's height: from 14 m up
            // with forward.Y at -0.5 that is 28 m along the ray. It needs a camera that looks
            // downwards.
            var hit = c.position + c.forward * (-c.position.Y / c.forward.Y);
            return Vector3.Dot(hit - truck.Root.transform.position, truck.Root.transform.forward);
        }
        float standing = Aim();
        f.Axis(InputAxes.Vertical, -1f);
        f.RunFor(3f);
        // Aim is measured from the truck, so the truck's own travel backwards does not count; the
        // view itself has to shift by more than 12 m.
        Assert.True(Aim() < standing - 12f, $"the view's centre moved from {standing:F1} m to only {Aim():F1} m");
    }
}
