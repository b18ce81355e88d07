using System.Numerics;
using RescueWorks.Engine.Audio;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Render;
using RescueWorks.Game.Art;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Levels;
using RescueWorks.Game.Vehicles;

namespace RescueWorks.Game.Missions.Wood;

/// <summary>
/// Three logs onto the log truck: the working excavator with a pick-up zone at its bucket's
/// teeth and the log it carries, the logs on the ground, the truck's loading zone and its deck.
/// </summary>
internal sealed class LogLoadBuilder(LogPileGoal logs, LogTruckGoal truck) : IMissionBuilder
{
    public const string PickTag = "pickwood";

    // between the logs' middles, along the row
    private const float LogGap = 2.2f;

    // the run's parking marker has no part in the loading; it waits under the truck, hidden
    public Pose Goal => truck.Spot;

    public Vector3 AimTarget => Vector3.Zero;

    public bool HasSiren => false;

    public void Build(LevelSite level)
    {
        var (scene, root, lm, hud) = (level.Scene, level.Root, level.Manager, level.Hud);
        var start = level.Place.Start;
        var work = WorkExcavator.Build(level, root.transform, start, hud.Controls[ControlSlot.Driving]);
        work.Root.SetActive(false);
        for (int v = 0; v < TruckSlot.Variants; v++)
            lm.LevelTrucks[TruckSlot.Driven(v)] = work.Root;

        var bucket = work.Machine.Bucket;
        var seat = Shapes.Pivot(bucket, "LogSeat", new Vector3(0f, -0.45f, 0.4f)).transform;
        // the logs lie in a row along the bucket's arc, each at the bucket's reach, turned a little off
        // the line to the cab so the view from behind the cab sees them lying, not end on
        var radial = Vector3.Normalize(new Vector3(logs.Centre.X - start.position.X, 0f, logs.Centre.Z - start.position.Z));
        var along = new Vector3(radial.Z, 0f, -radial.X);
        float heading = MathF.Atan2(along.X, along.Z) * 180f / MathF.PI;
        var pile = LogPileModel.Build(root.transform, "Logs", new Pose(logs.Centre - along * LogGap, heading), seat, logs: 3, spacing: LogGap, logHeading: 40f);
        // inside the mouth, just above the floor, never below or ahead of the teeth: a log is taken
        // once the bucket is set down over it, and a bucket swung past with its floor clear of the
        // logs takes none
        var pick = Shapes.TriggerBox(bucket, "PickZone", new Vector3(0f, -0.55f, 0.4f), new Vector3(0.9f, 0.2f, 0.6f));
        pick.tag = PickTag;
        pick.AddComponent(new TriggerScript5 { woodonroad = pile.Carried });

        var logTruck = LogTruckModel.Build(scene, root.transform, truck.Spot);
        var loading = logTruck.BedZone.AddComponent(new TriggerScript5 { Woodintruck = [.. logTruck.Loads], woodonroad = pile.Carried });
        var truckMarker = logTruck.Root.AddComponent<MinimapMarker>();
        truckMarker.icon = MinimapIcon.Square;
        truckMarker.color = new Color(0.9f, 0.7f, 0.3f);

        var marker = lm.Reachpos[0]!;
        marker.SetActive(false);
        root.AddComponent(new MirrorActive { source = marker, part = lm.LevelTrucks[TruckSlot.Bodies] });
        WorkExcavator.ArmOrDriving(level);
        var bed = logTruck.BedZone.GetComponent<Collider>()!;
        work.Frames(() => pile.Carried.activeSelf, () => NearestLog(pile, bucket.position), () => bed.bounds.center);
        work.ShowsLoad(level, () => pile.Carried.activeSelf, () => loading.woodval, needed: 3, unit: "LOGS");

        var holder = new GameObject(scene, "LevelManager5", root.transform);
        holder.AddComponent<AudioSource>().volume = 0.8f;
        var controller = holder.AddComponent(new LevelManager5
        {
            Loading = hud.Hold,
            Exasound = work.Sound,
            Dropwoodsound = ProceduralClips.Get(ProceduralSound.Door),
        });
        controller.LevelTrucks[0] = work.Root;
        LevelParts.BindStart(hud, controller, controller.StartGame);
    }

    private static Vector3? NearestLog(LogPileHandle pile, Vector3 from)
    {
        Vector3? best = null;
        foreach (var log in pile.Logs)
            if (!log.IsDestroyed && log.activeInHierarchy && (best is null || Vector3.DistanceSquared(log.transform.position, from) < Vector3.DistanceSquared(best.Value, from)))
                best = log.transform.position;
        return best;
    }
}
