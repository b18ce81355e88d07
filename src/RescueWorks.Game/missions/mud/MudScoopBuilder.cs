/*
 * Assembles the mud mission's scene and wires it to the level manager and the excavator's bucket.
 * Build creates the excavator, the mud pieces and the dump truck, then hands the bucket the
 * objects that stand for its progress: its own load, the load on the truck, the route guide and
 * the end point. Those objects' active states are the shared record of how far the job has come,
 * read here by the callbacks and by MudScoopPilot. Level slots such as Reachpos[0] must be filled
 * before Build runs.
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

namespace RescueWorks.Game.Missions.Mud;

/// <summary>
/// Mud into the dump truck: the working excavator, a pile of pieces the bucket takes, the truck
/// whose bed shows the load, then the route guide and the marked spot the excavator drives to.
/// </summary>
internal sealed class MudScoopBuilder(MudPileGoal pile, TruckBedGoal truck, ArrivalZoneGoal end) : IMissionBuilder
{
    /// <summary>
    /// The same string as MudCollider's tag, so the pieces tagged here are the ones that
    /// MudScoopPilot looks up by that constant.
    /// </summary>
    public const string PieceTag = MudCollider.PileTag;

    public Pose Goal => end.Spot;

    public Vector3 AimTarget => Vector3.Zero;

    public bool HasSiren => false;

    public void Build(LevelSite site)
    {
        var (scene, root, lm, gc, hud) = (site.Scene, site.Root, site.Manager, site.Run, site.Hud);
        var p = Palette.For(scene);
        var driving = hud.Controls[ControlSlot.Driving];
        var work = WorkExcavator.Build(site, root.transform, site.Place.Start, driving);
        // Built switched off, and the one object fills the driven slot of each truck variant, so
        // the variant number makes no difference to the machine used.
        work.Root.SetActive(false);
        for (int v = 0; v < TruckSlot.Variants; v++)
            lm.LevelTrucks[TruckSlot.Driven(v)] = work.Root;

        var heap = Shapes.Pivot(root.transform, "MudLarge", pile.Centre).transform;
        // Horizontal unit vector from the start towards the pile. The two must differ in X or Z,
        // or normalizing a zero vector gives NaN positions.
        var away = Vector3.Normalize(Flat(pile.Centre - site.Place.Start.position));
        // Horizontal and square to away: away (0, 0, 1) gives side (-1, 0, 0), so the second piece
        // lies at (-1.2, 0, 1.4) from the pile's centre.
        var side = new Vector3(-away.Z, 0f, away.X);
        (Vector3 At, Vector3 Size)[] pieces =
        [
            (Vector3.Zero, new Vector3(2.3f, 1.4f, 2.3f)),
            (away * 1.4f + side * 1.2f, new Vector3(2.4f, 1.8f, 2.4f)),
            (away * 1.4f - side * 1.3f, new Vector3(2.2f, 1.6f, 2.2f)),
            (away * 2.6f, new Vector3(3f, 2.4f, 3f)),
        ];
        // Pieces are listed from the near side to the far side, and FirstShown walks the heap in
        // child order.
        for (int k = 0; k < pieces.Length; k++)
            Props.Mound(heap, $"Mud{k}", pieces[k].At, pieces[k].Size, p.Mud).tag = PieceTag;

        var dump = DumpTruckModel.Build(scene, root.transform, truck.Spot);
        // MudScoopPilot finds the bed by this tag when it picks where to lift and swing the load.
        dump.BedZone.tag = BucketRotation.DetectionTag;
        var truckMarker = dump.Root.AddComponent<MinimapMarker>();
        truckMarker.icon = MinimapIcon.Square;
        truckMarker.color = new Color(1f, 0.8f, 0.2f);

        // The same object is later given to the bucket and to the mirror, so hiding it here also
        // sets what they start from.
        var endPoint = lm.Reachpos[0]!;
        endPoint.SetActive(false);
        var path = WorkExcavator.RouteGuide(site, site.Place.Route, site.Place.Start.position);
        // the arrow over the machine points at the spot only once there is one to drive to
        root.AddComponent(new MirrorActive { source = endPoint, part = lm.LevelTrucks[TruckSlot.Bodies] });
        root.AddComponent(new MirrorActive { source = root, part = hud.ControlSwitch });

        var bucket = work.Bucket;
        bucket.MudImage = work.Machine.BucketLoad;
        bucket.dustParticles = work.Machine.BucketDust;
        bucket.MudOnTruck = dump.Loads[2];
        bucket.Path = path;
        bucket.EndPoint = endPoint;
        bucket.DrivingCanvas = driving;
        bucket.JoyStick = hud.Controls[ControlSlot.ArmJoysticks];
        bucket.JoysticCamera = work.ArmCamera;
        bucket.MainCamera = gc.DrivingCamera;
        // Shares the load and dust objects with BucketRotation, so both components work on one
        // bucket state.
        work.Machine.Bucket.gameObject.AddComponent(new MudCollider
        {
            MudImage = work.Machine.BucketLoad,
            DustParticles = work.Machine.BucketDust,
        });
        WorkExcavator.ArmOrDriving(site);
        var bedZone = dump.BedZone.GetComponent<Collider>()!;
        // Passed as lambdas so each call reads the present state. The pile target turns null once
        // the truck's load shows or no piece is left.
        work.Frames(() => work.Machine.BucketLoad.activeSelf,
            () => FirstShown(heap) is { } piece && !dump.Loads[2].activeSelf ? piece.position : null,
            () => bedZone.bounds.center);
        // The truck's load counts as 0 or 1 against a need of 1, so a single bucketful meets it.
        work.ShowsLoad(site, () => work.Machine.BucketLoad.activeSelf, () => dump.Loads[2].activeSelf ? 1 : 0, needed: 1);

        lm.cameraOld = gc.DrivingCamera;
        var orbit = new GameObject(scene, "GoalCamera", root.transform);
        var spot = end.Spot.position;
        // For a spot at the origin the camera stands at (12, 8, -12), about 18.8 units away, and
        // looks back at it.
        orbit.transform.position = spot + new Vector3(12f, 8f, -12f);
        orbit.transform.LookAt(spot, Vector3.UnitY);
        var camera = orbit.AddComponent<Camera>();
        camera.depth = 5f;
        camera.enabled = false;
        lm.cameraNew = orbit;
        lm.Cones = site.Parts.Cones(root.transform, end.Spot);
        lm.EndCamera = site.Parts.EndCamera(root.transform, spot);
    }

    /// <summary>
    /// Returns null for an empty heap or when each piece is switched off.
    /// </summary>
    private static Transform? FirstShown(Transform heap)
    {
        for (int k = 0; k < heap.childCount; k++)
            if (heap.GetChild(k) is { gameObject.activeSelf: true } piece)
                return piece;
        return null;
    }

    /// <summary>
    /// Drops the height so a pile above or below the start doesn't tilt or shorten the direction.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
