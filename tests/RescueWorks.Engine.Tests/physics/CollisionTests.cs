/*
 * Checks collision events between solid objects: one enter per contact, one exit when it ends, and
 * sensible contact data. Each test puts recorders on one or both sides, runs simulated time and
 * compares what they heard. Entries read as event, other object's name, then its tag. The ground
 * is static, so most contacts come from a box or truck meeting it or a wall.
 */
using System.Numerics;
using RescueWorks.Engine.Physics;

namespace RescueWorks.Engine.Tests.Physics;

public sealed class CollisionTests
{
    [Fact]
    public void TruckIntoAWall_EntersOnceWhilePressing_AndItsWheelsOnTheGroundRaiseNothing()
    {
        var f = new PhysicsFixture();
        var truck = f.Truck(new Vector3(0f, 1f, 0f));
        var truckHeard = truck.Root.AddComponent<ContactRecorder>();
        var wall = f.Box("Wall", new Vector3(0f, 1.5f, 25f), new Vector3(10f, 3f, 1f));
        var wallHeard = wall.AddComponent<ContactRecorder>();
        var drive = truck.Drive();

        // Lets the truck drop from its starting height and settle before it is driven.
        f.RunFor(1f);
        f.Axis("Vertical", 1f);
        Assert.True(f.RunUntil(() => truck.Position.Z > 5f, 5f));
        Assert.Empty(truckHeard.Heard); // driving on the ground is no collision

        f.RunFor(4f); // hits the wall and keeps pushing
        // Distinct shows that the wall is the only thing hit; the count on the next line shows
        // that it was entered once.
        Assert.Equal(new[] { "CollisionEnter:Wall:Untagged" }, truckHeard.Heard.Distinct());
        Assert.Equal(1, truckHeard.Count("CollisionEnter"));
        Assert.Equal(1, wallHeard.Count("CollisionEnter", "Truck"));
        var hit = truckHeard.Collisions[0];
        // The truck drives towards +Z and the value is positive, so this is the listener's own
        // velocity relative to the other object.
        Assert.True(hit.relativeVelocity.Z > 2f, $"closing speed {hit.relativeVelocity}");
        Assert.True(hit.normal.Z < -0.5f, $"normal {hit.normal} should point from the wall back at the truck");
        // The wall is 1 thick and centred on 25, so its near face is at 24.5.
        Assert.InRange(hit.point.Z, 23.5f, 25f);
        // The throttle is still full, so the truck really was pressing on the wall while no second
        // enter came.
        Assert.Equal(1, drive.throttle);
    }

    [Fact]
    public void ABoxDroppedTwice_EntersOncePerLanding_AndExitsWhenLifted()
    {
        var f = new PhysicsFixture();
        var box = f.Box("Crate", new Vector3(0f, 3f, 0f), Vector3.One, mass: 20f);
        var heard = box.AddComponent<ContactRecorder>();
        var groundHeard = f.Ground!.AddComponent<ContactRecorder>();

        f.RunFor(2f);
        Assert.Equal(new[] { "CollisionEnter:Ground:Untagged" }, heard.Heard);
        Assert.Equal(new[] { "CollisionEnter:Crate:Untagged" }, groundHeard.Heard);
        // A free fall of 2.5 m at 9.81 m/s² ends at sqrt(2 * 9.81 * 2.5), about 7 m/s, and is
        // negative because the crate moves down.
        Assert.InRange(heard.Collisions[0].relativeVelocity.Y, -8f, -5f); // fell 2.5 m
        Assert.InRange(box.transform.position.Y, 0.45f, 0.52f);

        // Moving the transform lifts the crate off the ground. The contact must end, or the second
        // landing would not count as a new enter.
        box.transform.position = new Vector3(0f, 3f, 0f);
        f.RunFor(0.1f);
        Assert.Equal(1, heard.Count("CollisionExit", "Ground"));
        f.RunFor(2f);
        Assert.Equal(2, heard.Count("CollisionEnter", "Ground"));
        Assert.Equal(2, groundHeard.Count("CollisionEnter", "Crate"));
    }

    [Fact]
    public void DestroyingWhatIsTouched_ExitsOnceForTheSurvivor()
    {
        var f = new PhysicsFixture();
        var box = f.Box("Crate", new Vector3(0f, 1f, 0f), Vector3.One, mass: 20f);
        var heard = box.AddComponent<ContactRecorder>();
        var groundHeard = f.Ground!.AddComponent<ContactRecorder>();
        f.RunFor(1f);

        f.Scene.Destroy(f.Ground);
        f.RunFor(0.5f);
        Assert.Equal(new[] { "CollisionEnter:Ground:Untagged", "CollisionExit:Ground:Untagged" }, heard.Heard);
        // The destroyed ground hears no exit; only the crate that remains does.
        Assert.Equal(new[] { "CollisionEnter:Crate:Untagged" }, groundHeard.Heard);
        Assert.True(box.transform.position.Y < 0f, "with the ground gone the crate falls");
    }

    [Fact]
    public void AThrowingCallback_IsLogged_AndTheOtherSideStillHears()
    {
        var f = new PhysicsFixture();
        var box = f.Box("Crate", new Vector3(0f, 1f, 0f), Vector3.One, mass: 20f);
        box.AddComponent(new Thrower());
        var groundHeard = f.Ground!.AddComponent<ContactRecorder>();
        f.RunFor(1f);
        Assert.Equal(1, groundHeard.Count("CollisionEnter", "Crate"));
        // Exactly one entry: enter is raised once, so resting on the ground for the remaining time
        // does not throw again.
        var logged = Assert.Single(f.Runtime.Log.Exceptions);
        Assert.Contains("Thrower.OnCollisionEnter on 'Crate'", logged.ToString());
    }

    /// <summary>
    /// Throws from its collision callback, to show that one failing listener does not stop the
    /// event from reaching the other object.
    /// </summary>
    private sealed class Thrower : Engine.Core.Component
    {
        public override void OnCollisionEnter(Collision collision) => throw new InvalidOperationException("boom");
    }
}
