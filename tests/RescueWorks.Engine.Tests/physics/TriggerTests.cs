/*
 * Checks when trigger zones and their visitors hear Enter, Stay and Exit, including when one side
 * is deactivated, destroyed or disabled while inside. ContactRecorders on the objects log the
 * callbacks, and tests compare whole logs or counts after a known number of frames. Setup supplies
 * the usual zone and kinematic visitor, which tests move by assigning its transform. Other tests
 * build their own worlds to cover which pairs of static, moving and compound colliders may report
 * each other.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;

namespace RescueWorks.Engine.Tests.Physics;

public sealed class TriggerTests
{
    /// <summary>
    /// Inside is the zone's exact centre. Outside is 20 m away, so one assignment moves the cube
    /// fully in or out without touching an edge.
    /// </summary>
    private static readonly Vector3 Inside = new(0f, 1f, 10f);
    private static readonly Vector3 Outside = new(0f, 1f, -10f);

    /// <summary>A 4 m zone at z = 10 and a kinematic 1 m cube ("Player") waiting at z = −10, both recording.</summary>
    private static (PhysicsFixture f, GameObject zone, GameObject mover, ContactRecorder zoneHeard, ContactRecorder moverHeard) Setup()
    {
        var f = new PhysicsFixture();
        var zone = f.Box("Zone", new Vector3(0f, 1f, 10f), new Vector3(4f, 2f, 4f), trigger: true);
        var mover = f.Box("Mover", Outside, Vector3.One, tag: "Player");
        // Kinematic, so gravity leaves the cube where the test puts it, half a metre clear of the
        // ground.
        mover.AddComponent<Rigidbody>().isKinematic = true;
        var zoneHeard = zone.AddComponent<ContactRecorder>();
        var moverHeard = mover.AddComponent<ContactRecorder>();
        // Both recorders are already attached, so any false contact in these frames would show up
        // in the logs.
        f.Frames(2);
        return (f, zone, mover, zoneHeard, moverHeard);
    }

    [Fact]
    public void Zone_HearsEnterOnce_StayEveryFixedStep_ExitOnLeaving_WithTheOthersTag()
    {
        var (f, _, mover, zone, moverSide) = Setup();

        // frame:   1        2..50       (time scale 0: 25 frames)     51
        //          enter    stay ×50    nothing                         exit
        mover.transform.position = Inside;
        f.Frames(1);
        // The frame that enters also gives the first Stay, so 49 more frames make 50.
        Assert.Equal(new[] { "Enter:Mover:Player", "Stay:Mover:Player" }, zone.Heard);
        f.Frames(49);
        Assert.Equal(50, zone.Count("Stay", "Mover"));

        f.Runtime.Time.timeScale = 0f;
        // With time scale 0 frames still pass but no fixed step runs, so no Stay may be added.
        f.Frames(25);
        Assert.Equal(50, zone.Count("Stay"));
        f.Runtime.Time.timeScale = 1f;

        mover.transform.position = Outside;
        f.Frames(1);
        Assert.Equal(1, zone.Count("Enter"));
        Assert.Equal(1, zone.Count("Exit", "Mover"));
        Assert.Equal(50, zone.Count("Stay"));
        f.Frames(10);
        // 1 Enter + 50 Stay + 1 Exit = 52: the ten frames spent outside add nothing.
        Assert.Equal(52, zone.Heard.Count);

        // the other side hears the same story about the zone
        Assert.Equal(1, moverSide.Count("Enter", "Zone"));
        Assert.Equal(50, moverSide.Count("Stay", "Zone"));
        Assert.Equal(1, moverSide.Count("Exit", "Zone"));
    }

    public enum Ending { DeactivateMover, DeactivateZone, DestroyMover, DestroyZone, DisableMoverCollider }

    /// <summary>
    /// An object that is inactive or destroyed hears no Exit, while its partner does. Disabling
    /// just the collider leaves both objects active, so both sides hear it.
    /// </summary>
    [Theory]
    [InlineData(Ending.DeactivateMover, false, true)]
    [InlineData(Ending.DeactivateZone, true, false)]
    [InlineData(Ending.DestroyMover, false, true)]
    [InlineData(Ending.DestroyZone, true, false)]
    [InlineData(Ending.DisableMoverCollider, true, true)]
    public void LeavingTheWorldInside_EndsThePairOnce_ForTheSideStillThere(Ending ending, bool moverHears, bool zoneHears)
    {
        var (f, zoneObject, mover, zone, moverSide) = Setup();
        mover.transform.position = Inside;
        f.Frames(5);
        Assert.Equal(1, zone.Count("Enter"));

        switch (ending)
        {
            case Ending.DeactivateMover: mover.SetActive(false); break;
            case Ending.DeactivateZone: zoneObject.SetActive(false); break;
            case Ending.DestroyMover: f.Scene.Destroy(mover); break;
            case Ending.DestroyZone: f.Scene.Destroy(zoneObject); break;
            case Ending.DisableMoverCollider: mover.GetComponent<BoxCollider>()!.enabled = false; break;
        }
        if (ending is Ending.DestroyMover or Ending.DestroyZone)
            f.Frames(1); // a destroy lands at the end of the frame: until then the object is still inside
        // Counting here leaves out the earlier Enter and Stay entries. The Exit has to arrive in
        // the frames that follow, exactly once and with no further Stay.
        int zoneBefore = zone.Heard.Count, moverBefore = moverSide.Heard.Count;
        f.Frames(10);

        Assert.Equal(zoneHears ? new[] { "Exit:Mover:Player" } : Array.Empty<string>(), zone.Heard.Skip(zoneBefore));
        Assert.Equal(moverHears ? new[] { "Exit:Zone:Untagged" } : Array.Empty<string>(), moverSide.Heard.Skip(moverBefore));
        // No pair may stay on the books after its Exit, whichever side went away.
        Assert.Equal(0, f.Physics.triggerPairCount);
    }

    [Fact]
    public void ComingBackInside_AfterDeactivation_EntersAgain()
    {
        var (f, _, mover, zone, _) = Setup();
        mover.transform.position = Inside;
        f.Frames(3);
        mover.SetActive(false);
        f.Frames(3);
        // The cube has not moved, so coming back to life inside the zone must itself count as a
        // new entry.
        mover.SetActive(true);
        f.Frames(1);
        Assert.Equal(2, zone.Count("Enter"));
        Assert.Equal(1, zone.Count("Exit"));
    }

    /// <summary>
    /// TransformDriven has no Rigidbody at all: its collider is moved by assigning the transform.
    /// Kinematic is moved the same way but has a body, and Dynamic falls under gravity.
    /// </summary>
    public enum MoverKind { Kinematic, TransformDriven, Dynamic }

    [Theory]
    [InlineData(MoverKind.Kinematic)]
    [InlineData(MoverKind.TransformDriven)]
    [InlineData(MoverKind.Dynamic)]
    public void StaticZone_SeesWhateverMovesIn(MoverKind kind)
    {
        var f = new PhysicsFixture();
        var zone = f.Box("Zone", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f), trigger: true).AddComponent<ContactRecorder>();
        var thing = f.Box("Thing", new Vector3(0f, 6f, 10f), Vector3.One);
        if (kind == MoverKind.Kinematic)
            thing.AddComponent<Rigidbody>().isKinematic = true;
        if (kind == MoverKind.Dynamic)
        {
            // Placed straight above the zone, so falling alone brings it in. Its underside starts
            // at 5.5, well over the zone's top at 2, so nothing is heard before the run.
            thing.transform.position = new Vector3(0f, 6f, 0f);
            thing.AddComponent<Rigidbody>().mass = 10f;
        }
        f.Frames(2);
        Assert.Empty(zone.Heard);

        if (kind != MoverKind.Dynamic)
            for (int i = 0; i < 40; i++)
            {
                // The path slopes down and inwards to y = 0.15, z = 0.25 at i = 39. The thing then
                // spends many steps inside, which must still add up to one Enter.
                thing.transform.position = new Vector3(0f, 6f - i * 0.15f, 10f - i * 0.25f);
                f.Frames(1);
            }
        else
            f.RunFor(2f);

        Assert.Equal(1, zone.Count("Enter", "Thing"));
    }

    [Fact]
    public void MovingZone_WithoutRigidbody_FindsStaticColliders_ButStillOnesNeverReportEachOther()
    {
        var f = new PhysicsFixture();
        var still = f.Box("StillZone", new Vector3(0f, 0f, 0f), new Vector3(4f, 2f, 4f), trigger: true).AddComponent<ContactRecorder>();
        var post = f.Box("Post", new Vector3(20f, 1f, 0f), new Vector3(1f, 2f, 1f)).AddComponent<ContactRecorder>();
        var moving = f.Box("MovingZone", new Vector3(10f, 1f, 0f), new Vector3(2f, 2f, 2f), trigger: true).AddComponent<ContactRecorder>();
        f.Frames(3);
        Assert.Empty(still.Heard); // overlaps the ground, and neither ever moved

        for (int i = 0; i < 20; i++)
        {
            // The zone's leading edge is 1 m ahead of its centre and the post's near side is at
            // 19.5, so they meet around i = 17. Its underside rests level with the ground's top,
            // and that touch must be reported too.
            moving.transform.position = new Vector3(10f + i * 0.5f, 1f, 0f);
            f.Frames(1);
        }
        Assert.Equal(1, moving.Count("Enter", "Post"));
        Assert.Equal(1, moving.Count("Enter", "Ground"));
        // The post has no Rigidbody and never moves, yet it must hear about the zone that came to
        // it.
        Assert.Equal(1, post.Count("Enter", "MovingZone"));
    }

    [Fact]
    public void CollidersOfOneBody_NeverReportEachOther_ButItsTriggerSeesOthers()
    {
        var f = new PhysicsFixture();
        var body = f.Box("Body", new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 2f), mass: 50f);
        var heard = body.AddComponent<ContactRecorder>();
        var sensor = body.CreateChild("Sensor");
        var sensorBox = sensor.AddComponent<BoxCollider>();
        sensorBox.size = new Vector3(3f, 3f, 3f);
        sensorBox.isTrigger = true;
        // This sphere overlaps both the body's box and the sensor, so there are pairs within one
        // body that must stay silent.
        var second = body.CreateChild("Second").AddComponent<SphereCollider>();
        second.radius = 0.8f;
        var visitor = f.Box("Visitor", new Vector3(0f, 0.5f, 1.3f), Vector3.One * 0.5f, trigger: true); // in the sensor only
        // A kinematic body holds the visitor in place, 0.05 m beyond the box's side at z = 1,
        // while the sensor reaches to 1.5.
        visitor.AddComponent<Rigidbody>().isKinematic = true;
        f.RunFor(1f);

        // The colons on both sides match the whole name field, not part of another name.
        Assert.DoesNotContain(heard.Heard, h => h.Contains(":Body:") || h.Contains(":Sensor:") || h.Contains(":Second:"));
        // the body's object hears its sensor's news about others (the ground, the visitor)
        Assert.Equal(1, heard.Count("Enter", "Visitor"));
        Assert.Equal(1, heard.Count("Enter", "Ground"));
    }

    [Fact]
    public void TriggerCallbacks_ThatDeactivateTheirOwnZone_EndTheirPairsCleanly()
    {
        var (f, zoneObject, mover, _, moverSide) = Setup();
        zoneObject.AddComponent(new HideOnStay());
        mover.transform.position = Inside;
        // Enter and Stay come in the first frame, and the zone hides itself during that Stay. The
        // remaining frames would reveal a second Exit or a Stay from a pair that was not ended.
        f.Frames(3);
        Assert.False(zoneObject.activeSelf);
        // The visitor must still get its own Stay for the step in which the zone vanished, then a
        // single Exit.
        Assert.Equal(new[] { "Enter:Zone:Untagged", "Stay:Zone:Untagged", "Exit:Zone:Untagged" }, moverSide.Heard);
        Assert.Empty(f.Runtime.Log.Exceptions);
    }

    /// <summary>
    /// Changes the set of active objects while callbacks for the same pair are still being
    /// delivered.
    /// </summary>
    private sealed class HideOnStay : Component
    {
        public override void OnTriggerStay(Collider other) => gameObject.SetActive(false);
    }
}
