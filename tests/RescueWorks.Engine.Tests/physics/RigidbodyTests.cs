/*
 * Checks how rigidbodies and static colliders move, combine, sleep and respond to forces, and how
 * transforms and physics keep each other up to date. Each test places boxes through
 * PhysicsFixture, changes a body or transform, and steps the runtime so that the change takes
 * effect. Results are read from transforms and velocities, or from raycasts and overlaps where the
 * collider's own place in the world is what matters.
 */
using System.Numerics;
using RescueWorks.Engine.Physics;

namespace RescueWorks.Engine.Tests.Physics;

public sealed class RigidbodyTests
{
    [Fact]
    public void ADroppedBox_LandsOnTheGround_AndItsTransformFollows_UnlessGravityIsOff()
    {
        var f = new PhysicsFixture();
        var falling = f.Box("Falling", new Vector3(0f, 5f, 0f), Vector3.One, mass: 10f);
        var floating = f.Box("Floating", new Vector3(5f, 5f, 0f), Vector3.One, mass: 10f);
        floating.GetComponent<Rigidbody>()!.useGravity = false;
        f.RunFor(3f);
        // A unit box at rest has its centre at 0.5; the range allows for slight sinking into the
        // ground.
        Assert.InRange(falling.transform.position.Y, 0.45f, 0.52f);
        Assert.Equal(5f, floating.transform.position.Y, 3);
        Assert.True(falling.GetComponent<Rigidbody>()!.speed < 0.1f);
    }

    [Fact]
    public void SettingTheTransform_TeleportsTheBody_KeepingItsVelocity()
    {
        var f = new PhysicsFixture();
        var box = f.Box("Box", new Vector3(0f, 3f, 0f), Vector3.One, mass: 10f);
        var rb = box.GetComponent<Rigidbody>()!;
        rb.useGravity = false;
        rb.velocity = new Vector3(1f, 0f, 0f);
        f.Frames(10);
        // By now the box has moved 0.2 m. If the body ignored this assignment, it would end near x
        // = 0.4 instead of 50.2.
        box.transform.position = new Vector3(50f, 3f, 0f);
        f.Frames(10);
        Assert.InRange(box.transform.position.X, 50.15f, 50.25f); // 10 more steps at 1 m/s from the new place
        Assert.Equal(1f, rb.velocity.X, 3);
    }

    [Fact]
    public void CollidersUnderOneBody_MakeOneCompoundBody_WithTheBodysMassAndTheirCentre()
    {
        var f = new PhysicsFixture();
        var root = f.Box("Cart", new Vector3(0f, 2f, 0f), new Vector3(2f, 0.5f, 2f));
        var mast = root.CreateChild("Mast");
        mast.transform.localPosition = new Vector3(0f, 1f, 0f);
        mast.AddComponent<BoxCollider>().size = new Vector3(0.5f, 1.5f, 0.5f);
        // The body is added after both colliders exist, so it has to gather those already on its
        // object and on the child.
        var rb = root.AddComponent<Rigidbody>();
        rb.mass = 100f;
        var heard = root.AddComponent<ContactRecorder>();
        f.RunFor(3f);

        // volumes 2 and 0.375: the centre sits between the two boxes, nearer the big one
        Assert.Equal(0.375f / 2.375f, rb.centerOfMass.Y, 3);
        Assert.InRange(root.transform.position.Y, 0.2f, 0.3f); // resting on the base box
        // Two colliders share the body, yet landing must be heard once, and the mast must not
        // report touching the base.
        Assert.Equal(new[] { "CollisionEnter:Ground:Untagged" }, heard.Heard);
        // The cart rests near y = 0.25, putting the mast's centre near 1.25. The query must return
        // the child that owns the collider, not the body's root.
        var hit = Assert.Single(f.Physics.OverlapSphere(new Vector3(0f, 1.25f, 0f), 0.1f));
        Assert.Same(mast, hit.gameObject);
    }

    [Fact]
    public void KinematicMovePosition_GlidesThere_AndPushesADynamicBoxAside()
    {
        var f = new PhysicsFixture();
        var pusher = f.Box("Pusher", new Vector3(-3f, 1f, 0f), new Vector3(1f, 2f, 3f));
        var rb = pusher.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        var crate = f.Box("Crate", new Vector3(0f, 0.5f, 0f), Vector3.One, mass: 5f);
        f.RunFor(0.5f);
        // Each frame gets a new target 0.05 m further on, so the pusher covers 5 m at 2.5 m/s and
        // ends at x = 2.
        for (int i = 1; i <= 100; i++)
        {
            rb.MovePosition(new Vector3(-3f + i * 0.05f, 1f, 0f));
            f.Frames(1);
        }
        Assert.Equal(2f, pusher.transform.position.X, 2);
        // The pusher's front face ends at 2.5. A crate it had passed through would still be near
        // 0.
        Assert.True(crate.transform.position.X > 2.4f, $"crate at {crate.transform.position}");
    }

    [Fact]
    public void AStaticColliderMovedByItsTransform_IsHitWhereItIsNow()
    {
        var f = new PhysicsFixture();
        var door = f.Box("Door", new Vector3(0f, 1f, 5f), new Vector3(2f, 2f, 0.2f));
        f.Frames(2);
        Assert.True(f.Physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, 20f, out var before));
        Assert.Equal(4.9f, before.distance, 2);

        door.transform.position = new Vector3(0f, 1f, 8f);
        // One step carries the new transform into the physics world. The door is 0.2 m thick, so
        // its near face moves from 4.9 to 7.9.
        f.Frames(1);
        Assert.True(f.Physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, 20f, out var after));
        Assert.Equal(7.9f, after.distance, 2);
        Assert.Same(door, after.collider.gameObject);
    }

    /// <summary>
    /// Each case applies 100 to a 10 kg box. Force is divided by mass and multiplied by the step,
    /// Acceleration skips the mass (100 × 0.02 = 2), Impulse skips the time (100 / 10 = 10), and
    /// VelocityChange skips both.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 100f, 0.2f)]          // 100 N on 10 kg for one 0.02 s step
    [InlineData(ForceMode.Acceleration, 100f, 2f)]
    [InlineData(ForceMode.Impulse, 100f, 10f)]
    [InlineData(ForceMode.VelocityChange, 100f, 100f)]
    public void AddForce_ChangesVelocityByItsMode(ForceMode mode, float amount, float expectedSpeed)
    {
        var f = new PhysicsFixture(ground: false);
        var box = f.Box("Box", Vector3.Zero, Vector3.One, mass: 10f);
        var rb = box.GetComponent<Rigidbody>()!;
        // With gravity off and no ground, the applied force is the one thing that can change the
        // velocity.
        rb.useGravity = false;
        f.Frames(1);
        rb.AddForce(new Vector3(amount, 0f, 0f), mode);
        f.Frames(1);
        Assert.Equal(expectedSpeed, rb.velocity.X, 3);
        f.Frames(3);
        Assert.Equal(expectedSpeed, rb.velocity.X, 3); // a force lasts one step
    }

    [Fact]
    public void AScaledTransform_ScalesItsCollider()
    {
        var f = new PhysicsFixture(ground: false);
        var box = f.Box("Wide", Vector3.Zero, Vector3.One);
        box.transform.localScale = new Vector3(4f, 1f, 1f);
        f.Frames(1);
        Assert.True(f.Physics.Raycast(new Vector3(10f, 0f, 0f), -Vector3.UnitX, 20f, out var hit));
        // Scaling a 1 m box by 4 puts its side at x = 2, so a ray from 10 travels 8 m.
        Assert.Equal(8f, hit.distance, 2);
        Assert.Equal(new Vector3(4f, 1f, 1f), box.GetComponent<BoxCollider>()!.bounds.size);
    }

    [Fact]
    public void AKinematicBodyLeftAsleep_StillFollowsItsTransformWhenMovedAgain()
    {
        var f = new PhysicsFixture();
        var arm = f.Box("Arm", new Vector3(0f, 3f, 0f), new Vector3(1f, 1f, 1f));
        var rb = arm.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        f.RunFor(3f);
        // Confirms the body really is asleep; otherwise the rest would not test waking it.
        Assert.True(rb.IsSleeping());

        arm.transform.position = new Vector3(0f, 3f, 6f);
        f.Frames(2);
        // Seen from above at z = 6, a collider left behind would let the ray reach the ground
        // instead.
        Assert.True(f.Physics.Raycast(new Vector3(0f, 10f, 6f), -Vector3.UnitY, 20f, out var hit));
        Assert.Same(arm, hit.collider.gameObject);
        // The transform is checked too, since a sleeping body could write its old pose back over
        // the new one.
        Assert.True((arm.transform.position - new Vector3(0f, 3f, 6f)).Length() < 1e-3f, $"arm at {arm.transform.position}");
    }

    [Theory]
    [InlineData(RigidbodyConstraints.None, true)]
    [InlineData(RigidbodyConstraints.FreezeRotation, false)]
    public void APushHighUp_TipsABox_UnlessItsRotationIsFrozen(RigidbodyConstraints constraints, bool tips)
    {
        var f = new PhysicsFixture();
        var post = f.Box("Post", new Vector3(0f, 1.5f, 0f), new Vector3(0.5f, 3f, 0.5f), mass: 20f);
        var rb = post.GetComponent<Rigidbody>()!;
        rb.constraints = constraints;
        f.RunFor(0.5f);
        // The push lands 0.1 m below the post's top. 60 N·s on 20 kg adds 3 m/s, and the distance
        // from the centre of mass gives the turning effect.
        rb.AddForceAtPosition(new Vector3(60f, 0f, 0f), post.transform.position + new Vector3(0f, 1.4f, 0f), ForceMode.Impulse);
        f.RunFor(2f);
        // A dot product below 0.5 means the post leans more than 60°.
        Assert.Equal(tips, Vector3.Dot(post.transform.up, Vector3.UnitY) < 0.5f);
        Assert.True(post.transform.position.X > 0.2f, "either way the push moves it");
    }
}
