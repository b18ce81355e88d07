/*
 * Sets up a dump truck with an empty bed, a snow pile and a work excavator, then hands them to a
 * controller. Build places what both kinds of level share and branches on the optional site:
 * without one, BuildOnePart wires the machine to LevelManager2; with one, BuildTwoParts adds a
 * second, drivable excavator and wires LevelManager7. Zone gives the triggers the same bucket
 * load, bed steps and spray, and progress is read back by counting the bed's shown steps.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Render;
using RescueWorks.Game.Art;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Levels;
using RescueWorks.Game.Vehicles.Excavator;
using RescueWorks.Game.Vehicles;

namespace RescueWorks.Game.Missions.SnowLoad;

/// <summary>
/// Three bucket loads of snow into a truck bed. With a site to reach first, the player drives an
/// excavator there and then works the one standing at the pile; without, the work starts at once.
/// </summary>
internal sealed class SnowLoadBuilder(SnowPileGoal pile, TruckBedGoal truck, ExcavatorStageGoal? site = null) : IMissionBuilder
{
    // the run's parking marker has no part in the snow work; it waits under the truck, hidden
    public Pose Goal => truck.Spot;

    public Vector3 AimTarget => Vector3.Zero;

    public bool HasSiren => false;

    public void Build(LevelSite level)
    {
        var (scene, root, lm, hud) = (level.Scene, level.Root, level.Manager, level.Hud);
        var p = Palette.For(scene);
        // With a site the level's start belongs to the driven excavator, so the working one stands
        // at the site instead.
        var workPose = site?.Spot ?? level.Place.Start;

        var dump = DumpTruckModel.Build(scene, root.transform, truck.Spot, bedColour: p.TruckBlue, loadMaterial: p.Snow);
        var bed = SnowBedModel.Build(dump.Bed);
        var truckMarker = dump.Root.AddComponent<MinimapMarker>();
        truckMarker.icon = MinimapIcon.Square;
        truckMarker.color = new Color(0.4f, 0.8f, 1f);
        var spray = Spray(dump.Bed, new Vector3(0f, 1.6f, 2.6f));

        // Yaw from the pile towards the machine, and the pile set 1 m further away from it. A
        // machine 10 m along +X gives a facing of 90 degrees and moves the pile 1 m along -X. The
        // two must stand apart on the ground, as a zero vector has no direction to normalize.
        var toMachine = Flat(workPose.position - pile.Centre);
        float facing = MathF.Atan2(toMachine.X, toMachine.Z) * 180f / MathF.PI;
        var snow = SnowPileModel.Build(root.transform, "SnowPile", new Pose(pile.Centre - Vector3.Normalize(toMachine), facing), pieces: 4);

        // In a two-part level the working machine hangs under Part2, so LevelManager7 can switch
        // it on with that one object.
        var stage = site is null ? root : new GameObject(scene, "Part2", root.transform);
        var driving = hud.Controls[ControlSlot.Driving];
        var work = WorkExcavator.Build(level, stage.transform, workPose, driving);
        work.LoadLooks(p.Snow);
        work.Machine.BucketLoad.tag = "Snowinexa";

        var marker = lm.Reachpos[0]!;
        marker.SetActive(false);
        root.AddComponent(new MirrorActive { source = marker, part = lm.LevelTrucks[TruckSlot.Bodies] });
        WorkExcavator.ArmOrDriving(level);
        var bedZone = dump.BedZone.GetComponent<Collider>()!;
        // The delegates read the scene when called, not now: whether the bucket is loaded, the
        // next pile piece (null once none is left) and the bed's centre.
        work.Frames(() => work.Machine.BucketLoad.activeSelf,
            () => FirstShown(snow.Pile.transform)?.position,
            () => bedZone.bounds.center);
        // The 3 has to match SnowBedModel.StepCount: with more needed than there are steps, Shown
        // could not reach it.
        work.ShowsLoad(level, () => work.Machine.BucketLoad.activeSelf, () => Shown(bed.Steps.transform), needed: 3);

        if (site is null)
            BuildOnePart(level, work, bed, spray);
        else
            BuildTwoParts(level, work, bed, spray, stage, site);
    }

    private static void BuildOnePart(LevelSite level, WorkExcavator work, SnowBedHandle bed, GameObject spray)
    {
        work.Root.SetActive(false);
        // Each variant's slot gets the same machine, so the level drives this one whichever slot
        // is used.
        for (int v = 0; v < TruckSlot.Variants; v++)
            level.Manager.LevelTrucks[TruckSlot.Driven(v)] = work.Root;
        Zone<TriggerScript2>(work.Machine.BucketTrigger, work, bed, spray);

        var holder = new GameObject(level.Scene, "LevelManager2", level.Root.transform);
        var controller = holder.AddComponent(new LevelManager2 { Loading = level.Hud.Hold, ExaSound = work.Sound });
        controller.LevelTrucks[0] = work.Root;
        LevelParts.BindStart(level.Hud, controller, controller.StartGame);
    }

    private static void BuildTwoParts(LevelSite level, WorkExcavator work, SnowBedHandle bed, GameObject spray, GameObject part2, ExcavatorStageGoal site)
    {
        var (scene, root, lm) = (level.Scene, level.Root, level.Manager);
        // Stays off until LevelManager7.Update finds partbool set and the game unfrozen.
        part2.SetActive(false);
        Zone<TriggerScript7>(work.Machine.BucketTrigger, work, bed, spray);

        var part1 = new GameObject(scene, "Part1", root.transform);
        // The driven machine hangs under root, not Part1, so hiding Part1 leaves it standing;
        // LevelManager7 hides it separately through leveltrucks[0].
        var driven = ExcavatorModel.Build(scene, root.transform, level.Place.Start, drivable: true);
        driven.Drive!.controls = level.Hud.Controls[ControlSlot.OtherVehicles];
        driven.Root.AddComponent(new EngineSound { drive = driven.Drive, idlePitch = 0.45f });
        level.Parts.PlayerMarker(driven.Root);
        level.Parts.CrashGuard(driven.Root);
        driven.Root.AddComponent(new MachineHint { machine = MachineHint.Excavator });
        driven.Root.SetActive(false);
        for (int v = 0; v < TruckSlot.Variants; v++)
            lm.LevelTrucks[TruckSlot.Driven(v)] = driven.Root;
        // the drive has its controller's set; the run's own would lie over it
        root.AddComponent(new ExclusiveControls
        {
            shown = level.Hud.Controls[ControlSlot.OtherVehicles],
            others = [level.Hud.Controls[ControlSlot.Driving]],
        });

        // the drive ends where the working machine stands: reaching it starts the work
        var arrival = Shapes.TriggerBox(part1.transform, "SiteZone", site.Spot.Local(0f, 1.5f, -1f), new Vector3(3.5f, 3f, 3f));
        // Same script as on the bucket, so arrival and snow work are handled by one type.
        Zone<TriggerScript7>(arrival, work, bed, spray);
        var siteMarker = Art.ParkingMarker.Build(scene, part1.transform, site.Spot, new Vector2(4.5f, 7f)).Root;
        // Starts disabled; LevelManager7.wait hands this marker to Mission.EnableMarker two
        // seconds after StartGame.
        siteMarker.GetComponent<MinimapMarker>()!.enabled = false;

        var start = new GameObject(scene, "LevelTrucks1", root.transform);
        level.Place.Start.ApplyTo(start.transform);
        var holder = new GameObject(scene, "LevelManager7", root.transform);
        // StartCameras and Storm stay null, as this level has no intro; the controller's null
        // checks pass over them.
        var controller = holder.AddComponent(new LevelManager7
        {
            Part1 = part1,
            Part2 = part2,
            ExaSound = work.Sound,
            Cones = level.Parts.Cones(root.transform, site.Spot with { position = site.Spot.Local(0f, 0f, -9f) }),
        });
        // Order matters: LevelManager7.Start moves entry 0 onto the pose of entry 1.
        controller.leveltrucks[0] = driven.Root;
        controller.leveltrucks[1] = start;
        controller.Reachpos[0] = siteMarker;
        LevelParts.BindStart(level.Hud, controller, controller.StartGame);
    }

    /// <summary>
    /// Snowtrans must be the steps pivot itself, since its children are the fill steps and nothing
    /// else.
    /// </summary>
    private static void Zone<T>(GameObject zone, WorkExcavator work, SnowBedHandle bed, GameObject spray) where T : SnowLoadZone, new() =>
        zone.AddComponent(new T { Snowmesh = work.Machine.BucketLoad, Snowtrans = bed.Steps, snowstorm = spray });

    /// <summary>Snow thrown up over the bed as a load lands, built hidden.</summary>
    private static GameObject Spray(Transform bed, Vector3 at)
    {
        var go = Shapes.Pivot(bed, "SnowSpray", at);
        var e = go.AddComponent<ParticleEmitter>();
        e.emissionRate = new FloatRange(70f, 90f);
        e.lifetime = new FloatRange(0.8f, 1.3f);
        e.startSize = new FloatRange(0.25f, 0.5f);
        e.sizeGrowth = 0.6f;
        e.startVelocity = new Vector3(0f, 2.4f, 0f);
        e.spreadAngle = 70f;
        e.emitRadius = 1f;
        e.gravityModifier = 0.4f;
        e.startColor = Color.white.WithAlpha(0.95f);
        e.endColor = Color.white.WithAlpha(0f);
        // At most about 90 x 1.3 = 117 particles live at once, so the cap does not cut the spray
        // short.
        e.maxParticles = 160;
        e.randomSeed = 7301;
        go.SetActive(false);
        return go;
    }

    // the bed's fill: how many of its steps show from the first
    private static int Shown(Transform steps)
    {
        // Stops at the first hidden step: steps 0 and 1 shown give 2, but 0 and 2 shown give 1.
        // Steps therefore have to be shown lowest first.
        int n = 0;
        while (n < steps.childCount && steps.GetChild(n).gameObject.activeSelf)
            n++;
        return n;
    }

    private static Transform? FirstShown(Transform pile)
    {
        // Goes by child order and passes over pieces that are hidden or destroyed, so the view
        // moves on as the pile is used up.
        for (int k = 0; k < pile.childCount; k++)
            if (pile.GetChild(k) is { gameObject: { activeInHierarchy: true, IsDestroyed: false } } piece)
                return piece;
        return null;
    }

    /// <summary>
    /// Drops the height, so a pile above or below the machine changes neither the facing nor the 1
    /// m shift.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
