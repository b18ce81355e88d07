/*
 * Assembles the tipper truck from simple shapes and returns its parts in one handle. Build makes
 * the cab and wheels first, because the drive rig needs the wheels, then hangs the tipping body
 * and its cover on a hinge at the rear. The Truck component is wired to those pivots, and the
 * lamps come last, since the headlamp meshes are looked up by name among the parts already built.
 */
using System.Numerics;
using RescueWorks.Engine.Audio;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Render;
using RescueWorks.Game.Art;

namespace RescueWorks.Game.Vehicles.Tractor;

/// <summary>
/// A three-axle tipper: cab-over front, a body that tips up about its rear edge and a cover that swings open
/// over its end. Its controller and tipper are built switched off: the dashboard switches them on with the engine.
/// </summary>
/// <remarks>Keys (on-screen buttons hold the same): hold G with U to tip, with O to lower; Q swings the cover.</remarks>
public static class TipperTruckModel
{
    public const float Mass = 11000f;

    public static TipperTruckHandle Build(Scene scene, Transform? parent, Pose pose = default)
    {
        var p = Palette.For(scene);
        var root = VehicleRig.Root(scene, parent, "TipperTruck", pose);
        var t = root.transform;
        TruckCab.Build(t, 4f, -4f, p.TruckBlue);
        // The three numbers are the axles' z positions: one in front and two at the rear. The
        // returned wheels go straight into the rig below.
        var machine = TruckCab.Finish(root, [2.9f, -1.6f, -2.9f], drivable: false, Mass, Vector3.Zero, Vector3.Zero);
        var (body, drive, engine) = CarControllerRig.Add(root, machine.Wheels, Mass, new Vector3(0f, 1f, 0f), new Vector3(2.5f, 0.5f, 8f), 0.9f,
            springPerKg: 12f);
        // Spans z 1.8 to 4 and y 0.95 to 3.05, which is the cab, above the low, full-length box
        // given to the rig.
        VehicleRig.AddBox(root, new Vector3(0f, 2f, 2.9f), new Vector3(2.5f, 2.1f, 2.2f));
        body.drag = 0.15f;
        drive.maxAccel = 2300f;
        drive.maxBrake = 12000f;
        drive.maxSteer = 28f;

        // the hinge faces back, so the body's own +x turn lifts its front
        var hinge = Shapes.Pivot(t, "TipHinge", new Vector3(0f, 1.15f, -3.9f), new Vector3(0f, 180f, 0f)).transform;
        // The half turn stays in the hinge, so this pivot's own angles start at 0. Inside it, -z
        // points to the truck's front: the floor runs from 0 to -5.2, which is z -3.9 to 1.3 on
        // the truck.
        var tip = Shapes.Pivot(hinge, "Body", Vector3.Zero).transform;
        Shapes.Box(tip, "Floor", new Vector3(0f, 0.08f, -2.6f), new Vector3(2.4f, 0.16f, 5.2f), p.MachineOrange);
        Shapes.Box(tip, "SideL", new Vector3(-1.2f, 0.7f, -2.6f), new Vector3(0.12f, 1.2f, 5.2f), p.MachineOrange);
        Shapes.Box(tip, "SideR", new Vector3(1.2f, 0.7f, -2.6f), new Vector3(0.12f, 1.2f, 5.2f), p.MachineOrange);
        Shapes.Box(tip, "Front", new Vector3(0f, 0.8f, -5.2f), new Vector3(2.4f, 1.4f, 0.12f), p.MachineOrange);
        // A child of the body, so it rides along when the body tips. The gate hangs from this
        // pivot, reaching from height 1.3 down to 0.1.
        var cover = Shapes.Pivot(tip, "Cover", new Vector3(0f, 1.3f, 0f)).transform;
        Shapes.Box(cover, "Gate", new Vector3(0f, -0.6f, 0.02f), new Vector3(2.4f, 1.2f, 0.1f), p.MachineYellow);

        // The barrel belongs to the truck and the rod to the body, so tipping moves only the rod's
        // end. With the body down, both pivots lie at z -0.9, the rod's 0.15 higher.
        var ram1 = Shapes.Pivot(t, "TipRam1", new Vector3(0f, 1f, -0.9f)).transform;
        var ram2 = Shapes.Pivot(tip, "TipRam2", new Vector3(0f, 0f, -3f)).transform;
        Shapes.Box(ram1, "Barrel", new Vector3(0f, 0f, 0.35f), new Vector3(0.2f, 0.2f, 0.7f), p.DarkMetal);
        Shapes.Box(ram2, "Rod", new Vector3(0f, 0f, 0.35f), new Vector3(0.12f, 0.12f, 0.7f), p.Chrome);

        var tipSound = Shapes.Pivot(t, "TipSound", new Vector3(0f, 1f, -2f)).AddComponent<AudioSource>();
        tipSound.clip = ProceduralClips.Get(ProceduralSound.EngineHum);
        (tipSound.loop, tipSound.volume, tipSound.pitch) = (true, 0.18f, 1f);

        var tipper = root.AddComponent<Truck>();
        tipper.Ladle = tip;
        (tipper.myRotAxis_Ladle, tipper.speedRear_Ladle, tipper.minValue_Ladle, tipper.maxValue_Ladle) = (RotAxis.XAxis, 12f, 0f, 50f);
        (tipper.KeyAB_Ladle, tipper.KeyFOR_Ladle, tipper.KeyBAK_Ladle) = (KeyCode.G, KeyCode.U, KeyCode.O);
        tipper.audioSourceLod = tipSound;
        (tipper.cover, tipper.key_cover, tipper.angelFB_cover) = (cover, KeyCode.Q, 100f);
        (tipper.Piston1, tipper.Piston2) = (ram1, ram2);
        tipper.enabled = false;

        // A copy of the scene palette's material, so switching emission here leaves other users of
        // the palette unchanged.
        var lampMaterial = new Material(p.Headlamp) { name = "truck lamps" };
        lampMaterial.DisableKeyword(Material.EmissionKeyword);
        // A lamp that is not found, or has no renderer, is skipped.
        foreach (var name in new[] { "HeadlampL", "HeadlampR" })
            if (t.Find(name)?.gameObject.GetComponent<MeshRenderer>() is { } lamp)
                lamp.material = lampMaterial;
        var headlights = VehicleRig.Headlights(t, 0.85f, 1.3f, 4.1f);
        // Filled in the order front left, front right, rear left, rear right.
        var indicators = new List<Light>(4);
        foreach (var at in new[] { new Vector3(-1.2f, 1.3f, 4f), new Vector3(1.2f, 1.3f, 4f), new Vector3(-1.2f, 1f, -4.02f), new Vector3(1.2f, 1f, -4.02f) })
            indicators.Add(FarmTractorModel.Indicator(t, at));
        // The machine handle is copied with the rig's body, so both handles refer to the same
        // Rigidbody.
        return new TipperTruckHandle(machine with { Body = body }, body, drive, engine, tipper, tip, cover, headlights, indicators, lampMaterial);
    }
}
