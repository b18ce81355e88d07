/*
 * Checks that the physics world follows changes to game objects while it runs. The tests add and
 * remove bodies, resize colliders, switch triggers and load another scene, then run frames so the
 * change is taken up. Raycasts measure where a collider really is, and the contact recorder shows
 * which events were raised.
 */
using System.Numerics;
using RescueWorks.Engine.Physics;

namespace RescueWorks.Engine.Tests.Physics;

/// <summary>Colliders and bodies coming and going, changing shape, and scenes ending.</summary>
public sealed class BindingTests
{
    [Fact]
    public void ARigidbodyAddedLater_TakesTheStaticCollider_AndRemovingItLeavesTheColliderStanding()
    {
        var f = new PhysicsFixture();
        var crate = f.Box("Crate", new Vector3(0f, 5f, 0f), Vector3.One);
        f.Frames(5);
        // A collider without a Rigidbody is static, so it hangs in the air.
        Assert.Equal(5f, crate.transform.position.Y);

        var rb = crate.AddComponent<Rigidbody>();
        rb.mass = 10f;
        f.RunFor(2f);
        // A one-metre crate at rest has its centre 0.5 above the ground; the range leaves a little
        // room for settling.
        Assert.InRange(crate.transform.position.Y, 0.45f, 0.52f);

        crate.transform.position = new Vector3(0f, 3f, 0f);
        f.Scene.Destroy(rb);
        f.RunFor(2f);
        Assert.Equal(3f, crate.transform.position.Y);
        Assert.True(f.Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, 20f, out var hit));
        // The crate's top is at 3 + 0.5 = 3.5, so a ray from 10 travels 6.5.
        Assert.Equal(6.5f, hit.distance, 2); // a static box again, where it was left
        Assert.Null(crate.GetComponent<BoxCollider>()!.attachedRigidbody);
    }

    [Fact]
    public void ChangingSizeOrTriggerAtRunTime_TakesEffectAtTheNextStep()
    {
        var f = new PhysicsFixture();
        var box = f.Box("Box", new Vector3(0f, 1f, 0f), Vector3.One).GetComponent<BoxCollider>()!;
        // The visitor's near face is at 1.6 - 0.25 = 1.35. That is outside the box's first face at
        // 0.5 and inside the later one at 1.5.
        var visitor = f.Box("Visitor", new Vector3(0f, 1f, 1.6f), Vector3.One * 0.5f);
        visitor.AddComponent<Rigidbody>().isKinematic = true;
        var heard = box.gameObject.AddComponent<ContactRecorder>();
        f.Frames(2);
        Assert.True(f.Physics.Raycast(new Vector3(0f, 1f, -10f), Vector3.UnitZ, 20f, out var small));
        Assert.Equal(9.5f, small.distance, 2);

        box.size = new Vector3(3f, 2f, 3f);
        box.isTrigger = true;
        f.Frames(1);
        // The ray ends at z = -1.1, past the box's new face at -1.5 but short of the visitor, so a
        // hit could only be the trigger, which is skipped by default.
        Assert.False(f.Physics.Raycast(new Vector3(0f, 1f, -10f), Vector3.UnitZ, 8.9f, out _));
        Assert.True(f.Physics.Raycast(new Vector3(0f, 1f, -10f), Vector3.UnitZ, 20f, out var asTrigger, hitTriggers: true));
        // Half of the new depth is 1.5, so the face is 10 - 1.5 = 8.5 away.
        Assert.Equal(8.5f, asTrigger.distance, 2);
        Assert.Equal(1, heard.Count("Enter", "Visitor")); // now reaching it, as a trigger

        box.isTrigger = false;
        f.Frames(1);
        // Turning solid ends the trigger contact even though nothing moved.
        Assert.Equal(1, heard.Count("Exit", "Visitor"));
        Assert.True(f.Physics.Raycast(new Vector3(0f, 1f, -10f), Vector3.UnitZ, 20f, out var solid));
        Assert.Equal(8.5f, solid.distance, 2);
    }

    [Fact]
    public void SceneLoad_EndsThePhysicsWorld_AndTheNextSceneStartsClean()
    {
        var f = new PhysicsFixture();
        f.Box("Zone", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f), trigger: true);
        var truck = f.Truck(new Vector3(0f, 1f, 0f));
        truck.Drive();
        f.RunFor(1f);
        // The truck stands inside the zone, so a live pair exists that the scene load has to drop.
        Assert.Equal(1, f.Physics.triggerPairCount);

        f.Runtime.Scenes.Register(1, s =>
        {
            var g = new Engine.Core.GameObject(s, "Ground");
            g.transform.position = new Vector3(0f, -0.5f, 0f);
            g.AddComponent<BoxCollider>().size = new Vector3(50f, 1f, 50f);
            var crate = new Engine.Core.GameObject(s, "Crate");
            crate.transform.position = new Vector3(0f, 3f, 0f);
            crate.AddComponent<BoxCollider>();
            crate.AddComponent<Rigidbody>();
        });
        f.Runtime.Scenes.LoadScene(1);
        // One frame lets the load happen; from then on f.Scene is the new scene, where the crate
        // is looked up.
        f.Frames(1);
        f.RunFor(2f);
        Assert.InRange(f.Scene.Find("Crate")!.transform.position.Y, 0.45f, 0.52f);
        Assert.Equal(0, f.Physics.triggerPairCount);
        Assert.Empty(f.Runtime.Log.Exceptions);
    }

    [Fact]
    public void AColliderWithNoVolume_IsInert_AndSaysSo()
    {
        var f = new PhysicsFixture();
        var flat = f.Box("Flat", new Vector3(0f, 1f, 0f), Vector3.One);
        flat.transform.localScale = new Vector3(1f, 0f, 1f);
        f.Frames(2);
        // The ray runs from 5 down to 0.5: through the flat box at 1, but not as far as the
        // ground.
        Assert.False(f.Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 4.5f, out _));
        Assert.Contains(f.Runtime.Log.Entries, e => e.Message.Contains("'Flat' has no volume"));
        Assert.Empty(f.Runtime.Log.Exceptions);
    }
}
