/*
 * Exercises the farm tractor and the tipper truck as a player would, through axes, held keys,
 * prefs and the dashboard. The first test switches the tractor's drive on directly and checks
 * pace, stopping and turning; the other two go through the Dashboard helper, which wires an
 * Appliances_control to one machine. The dashboard acts when frames run, so a test must run the
 * fixture before it expects an engine or a control to respond. Movements are judged against poses
 * saved beforehand, mostly as an angle from Turned.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Render;
using RescueWorks.Game.Art;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Vehicles.Tractor;

namespace RescueWorks.Game.Tests.Art;

public sealed class FarmMachinesTests
{
    /// <summary>
    /// Angle between two rotations in degrees, from 0 to 180 and without a direction. Abs is needed
    /// because q and -q are the same rotation, and the clamp because rounding can push the dot
    /// product past 1, where Acos gives NaN. For a quarter turn the dot product is about 0.707, its
    /// arc cosine 45 degrees, and doubling gives 90.
    /// </summary>
    private static float Turned(Quaternion from, Quaternion to) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(from, to)), 0f, 1f)) * 180f / MathF.PI;

    [Fact]
    public void TheTractor_PullsSlowlyToATractorsPace_StopsWhenLetGo_AndTurnsUpright()
    {
        var f = new ArtFixture(world: false);
        var h = FarmTractorModel.Build(f.Scene, null, new Pose(new Vector3(0f, 0f, -80f), 0f));
        var t = h.Root.transform;
        f.RunFor(1f);
        // engine off: parked on its brakes
        h.Drive.enabled = true;
        f.RunFor(1f);
        Assert.True(h.Body.speed < 0.05f, $"parked at {h.Body.speed} m/s");

        f.Axis(InputAxes.Vertical, 1f);
        f.RunFor(3f);
        // The upper bound matters as much as the lower: after 3 s the tractor must still be well
        // short of the 5.5 to 8.5 m/s it reaches later.
        Assert.InRange(h.Body.speed, 2f, 4.5f);
        f.RunFor(12f);
        Assert.InRange(h.Body.speed, 5.5f, 8.5f);
        Assert.True(t.up.Y > 0.99f, "level at speed");

        f.Axis(InputAxes.Vertical, 0f);
        // Noted at the moment the throttle is released, so the difference below is the rolling
        // distance; its lower bound of 1 m rules out a dead stop.
        float from = t.position.Z;
        f.RunFor(3f);
        Assert.True(h.Body.speed < 0.2f, $"still rolling at {h.Body.speed} m/s");
        Assert.InRange(t.position.Z - from, 1f, 12f);
        float stopped = t.position.Z;
        f.RunFor(2f);
        // Compared to one decimal, so a slow creep after stopping would fail.
        Assert.Equal(stopped, t.position.Z, 1);

        // Saved at standstill, so the angle measured later belongs entirely to the turn.
        var heading = t.rotation;
        f.Axis(InputAxes.Vertical, 1f);
        f.Axis(InputAxes.Horizontal, 1f);
        f.RunFor(6f);
        Assert.True(Turned(heading, t.rotation) > 45f, $"turned {Turned(heading, t.rotation)}°");
        Assert.True(t.up.Y > 0.98f, "upright in the turn");
        // the visible wheels sit on the ground, each at its own size
        foreach (var w in h.Drive.wheels)
            Assert.InRange(w.wheelTransform.position.Y, w.col.radius - 0.08f, w.col.radius + 0.08f);
    }

    [Fact]
    public void TheDashboard_AndTheControls_MoveTheTractorsParts()
    {
        var f = new ArtFixture(world: false);
        var h = FarmTractorModel.Build(f.Scene, null, new Pose(Vector3.Zero, 0f));
        var panel = Dashboard(f, h.Root, null, h.Headlights, h.Indicators, h.LampMaterial, null);
        // Linked before the first frame runs, because that frame is the one that starts the
        // tractor.
        h.Equipment.appControl = panel;
        f.RunFor(1f);
        Assert.True(h.Loader.enabled && h.Rear.enabled && h.Cab.enabled && h.Drive.enabled);
        Assert.True(h.Engine.isPlaying);

        var p = f.Runtime.Prefs;
        var tr = h.Tractor;
        // Rest poses are kept because the checks below ask how far a part moved and not where it
        // ends up.
        var rest = (arm: tr.LoaderArm.localRotation, plate: tr.LoaderPlate.localRotation, top: tr.RearTopLink.localRotation, lift: tr.RearLiftLeft.localPosition);
        float plateY = tr.LoaderPlate.position.Y;
        p.SetFloat(PrefKeys.Y, 1f);
        p.SetFloat(PrefKeys.X1, 1f);
        f.RunFor(1.5f);
        // The prefs keep their values until rewritten, so they are zeroed to stop the loader from
        // moving on during later runs.
        p.SetFloat(PrefKeys.Y, 0f);
        p.SetFloat(PrefKeys.X1, 0f);
        Assert.True(tr.LoaderPlate.position.Y > plateY + 0.5f, "the loader raised its bucket");
        Assert.True(Turned(rest.top, tr.RearTopLink.localRotation) > 10f);
        var ram = tr.LoaderCylinders[0];
        // A dot product above 0.999 means the ram's end points at its other end to within about
        // 2.6 degrees.
        Assert.True(Vector3.Dot(ram.End1.forward, Vector3.Normalize(ram.End2.position - ram.End1.position)) > 0.999f);

        // One hold works two separate parts, the rear lift and the left door. The keys stay down
        // until Clear, so leaving that out would carry them into the next step.
        f.Input.Hold(KeyCode.R, FarmTractorModel.Back, KeyCode.Z);
        f.RunFor(1f);
        f.Input.Clear();
        // The rest position came from RearLiftLeft, so this line and the next together show that
        // it moved and that RearLiftDownLeft moved with it.
        Assert.NotEqual(rest.lift, tr.RearLiftDownLeft.localPosition);
        Assert.Equal(tr.RearLiftDownLeft.localPosition, tr.RearLiftLeft.localPosition);
        Assert.True(Turned(Quaternion.Identity, h.Cab.Door_Left!.localRotation) > 40f, "the left door swung open");

        var pitch = h.FrontBucket.target!.localRotation;
        f.Input.Hold(KeyCode.B, FarmTractorModel.Forward);
        f.RunFor(0.5f);
        f.Input.Clear();
        Assert.True(Turned(pitch, h.FrontBucket.target.localRotation) > 10f, "the front bucket tilted");
        // Swaps the front bucket for the front lift; the swap comes first because the keys held
        // next are meant for the lift.
        h.Equipment.Front_LiftON();
        f.Input.Hold(KeyCode.N, FarmTractorModel.Forward);
        f.RunFor(0.5f);
        f.Input.Clear();
        Assert.True(h.FrontLiftSet.activeSelf && !h.FrontBucketSet.activeSelf);
        Assert.True(h.FrontLift.targetA_L!.localPosition.Y > h.FrontLift.rearPos_L.Y + 0.2f, "the front lift rose");

        f.Input.Hold(KeyCode.H, KeyCode.F);
        f.RunFor(0.1f);
        f.Input.Clear();
        Assert.All(h.Headlights, l => Assert.True(l.enabled));
        Assert.True(h.LampMaterial.emissive);
        Assert.True(h.Indicators[0].transform.Find("Lens")!.gameObject.activeSelf);

        // Fitting an attachment must also hide the one it replaces: the rear bucket gives way to
        // the ticks and the front lift to the forks.
        h.Equipment.TicksON();
        h.Equipment.ForksON();
        Assert.True(h.TicksSet.activeSelf && h.Forks.activeSelf);
        Assert.False(h.RearBucket.activeSelf || h.FrontLiftSet.activeSelf);
        f.RunFor(0.1f);
        var jaws = h.Ticks.target_Ticks!.localRotation;
        // Ten calls with 0.02 s run after each, 0.2 s in all, act like a button kept pressed, and
        // must add up to more than 5 degrees.
        for (int i = 0; i < 10; i++)
        {
            h.Ticks.opencrane();
            f.RunFor(0.02f);
        }
        Assert.True(Turned(jaws, h.Ticks.target_Ticks.localRotation) > 5f, "the ticks opened");
    }

    [Fact]
    public void TheTipper_Starts_TipsItsBody_AndSwingsItsCover()
    {
        var f = new ArtFixture(world: false);
        var h = TipperTruckModel.Build(f.Scene, null, new Pose(Vector3.Zero, 0f));
        // With no tractor given, the helper wires the lights and the lamp to the truck's side of
        // the panel.
        var panel = Dashboard(f, null, h.Root, h.Headlights, h.Indicators, null, h.LampMaterial);
        f.RunFor(0.5f);
        // the dashboard starts with the tractor: stop it before the truck can start
        panel.OnTractor();
        panel.OnTruck();
        f.RunFor(1f);
        Assert.True(h.Tipper.enabled && h.Drive.enabled);
        Assert.True(h.Engine.isPlaying);

        // A part at the body's front end is followed in world space, since tipping raises it
        // there.
        var front = h.TipBody.Find("Front")!;
        float frontY = front.position.Y;
        f.Input.Hold(KeyCode.G, KeyCode.U);
        f.RunFor(3f);
        f.Input.Clear();
        Assert.True(front.position.Y > frontY + 2f, $"the body's front rose from {frontY} to {front.position.Y}");

        var shut = h.Cover.localRotation;
        // Held for 0.02 s and then released: the cover has to finish its swing of about 100
        // degrees by itself during the next 2 s.
        f.Input.Hold(KeyCode.Q);
        f.RunFor(0.02f);
        f.Input.Clear();
        f.RunFor(2f);
        Assert.InRange(Turned(shut, h.Cover.localRotation), 95f, 100.5f);

        f.Input.Hold(KeyCode.H);
        f.RunFor(0.1f);
        f.Input.Clear();
        Assert.All(h.Headlights, l => Assert.True(l.enabled));
        Assert.True(h.LampMaterial.emissive);
    }

    /// <summary>A dashboard for one machine or the other; its first frame starts the tractor, if there is one.</summary>
    private static Appliances_control Dashboard(ArtFixture f, GameObject? tractor, GameObject? truck, IReadOnlyList<Light> headlights,
        IReadOnlyList<Light> indicators, Material? tractorLamp, Material? truckLamp)
    {
        var go = new GameObject(f.Scene, "Dashboard");
        // Put on before the panel so that the object already has a source when the panel is added;
        // playOnAwake is off so that it does not sound by itself.
        go.AddComponent<Engine.Audio.AudioSource>().playOnAwake = false;
        var panel = go.AddComponent<Appliances_control>();
        (panel.TractorON_OFF, panel.TruckON_OFF) = (tractor, truck);
        // The tractor decides: if one is given, the lists go to its side and the truck's lamp is
        // ignored. There is a single set of lights, so a call can wire one machine only.
        if (tractor is not null)
            (panel.tractor_headlights, panel.tractor_turn_Indicator, panel.tractor_Mat) = (headlights.ToArray(), indicators.ToArray(), tractorLamp);
        else
            (panel.truck_headlights, panel.truck_turn_Indicator, panel.truck_Mat) = (headlights.ToArray(), indicators.ToArray(), truckLamp);
        return panel;
    }
}
