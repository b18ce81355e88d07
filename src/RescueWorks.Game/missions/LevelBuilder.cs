/*
 * Assembles one level from its table row: an intro flight, a playable root, a goal marker, guide
 * arrows, pedestrians and the autoplay route. Build is the entry point; it gets the family's
 * builder from MissionBuilders, places the shared pieces around that builder's Goal, then passes
 * them on in a LevelSite so the family can add its own. Results go into the GameController arrays
 * under the level's index. StartView serves both the intro's last shot and the objective camera,
 * so the two frame the same view.
 */
using System.Numerics;
using RescueWorks.Engine.Audio;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Render;
using RescueWorks.Game.Ambient;
using RescueWorks.Game.Art;
using RescueWorks.Game.Autoplay;
using RescueWorks.Game.Hud;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Levels;
using RescueWorks.Game.Missions.FireRescue;
using RescueWorks.Game.Vehicles;

namespace RescueWorks.Game.Missions;

/// <summary>
/// Builds what every level shares (intro, start pose, marker, walkers, route) from its row and
/// leaves the mission to the builder of its family.
/// </summary>
internal sealed class LevelBuilder
{
    private readonly Scene _scene;
    private readonly WorldHandle _world;
    private readonly GameController _gc;
    private readonly HudParts _hud;
    private readonly Palette _palette;
    private readonly LevelParts _parts;

    public LevelBuilder(Scene scene, WorldHandle world, GameController gc, HudParts hud)
    {
        _scene = scene;
        _world = world;
        _gc = gc;
        _hud = hud;
        _palette = Palette.For(scene);
        _parts = new LevelParts(scene, gc);
    }

    public void Build(LevelInfo level)
    {
        int i = level.Index;
        var place = level.Place(_world);
        var mission = MissionBuilders.For(level, place);
        _gc.StartScene[i] = Intro(level, place, mission.Goal);
        var root = new GameObject(_scene, $"Level{i}");
        // Switched off before anything is put under it, so the level's objects stay inactive in
        // the hierarchy while they are built.
        root.SetActive(false);
        _gc.Levels[i] = root;

        var lmObject = new GameObject(_scene, "LevelManager1", root.transform);
        // Child order matters under this object: LevelManager1 takes the walkers as child 0 and
        // hides child 1, the objective view, when play starts. Anything else added here must come
        // after these two.
        var walkers = new GameObject(_scene, "Walkers", lmObject.transform);
        var objectiveView = ObjectiveCamera(lmObject.transform, place.Start, mission.Goal);
        objectiveView.SetActive(false);
        _gc.ObjectiveViews[i] = objectiveView;
        // Filled in from here on but attached to an object only at the end, and only for families
        // that run on it. The others still receive it through LevelSite, so the slots set below
        // can be read either way.
        var lm = new LevelManager1 { Loading = _hud.Hold, WaterButton = _hud.WaterButton };

        var guides = new GameObject(_scene, "GuideArrows", root.transform);
        lm.LevelTrucks[TruckSlot.Bodies] = guides;
        // Carries only a pose: truckPosChange copies its position and rotation to the chosen
        // truck.
        var start = new GameObject(_scene, "StartPose", root.transform);
        place.Start.ApplyTo(start.transform);
        lm.LevelTrucks[TruckSlot.Start] = start;
        _gc.LevelStarts[i] = start.transform;

        var marker = ParkingMarker(root.transform, mission.Goal);
        lm.Reachpos[0] = marker;
        // LevelManager1.BodyOf shows child 1 for truck variant 1 and child 0 for the others, so
        // there must be two arrows and their order counts.
        for (int k = 0; k < 2; k++)
            GuideArrow(guides.transform, marker.transform, k);

        // Goal was read before this call and AimTarget is read after it, so a builder must know
        // its goal before Build runs.
        mission.Build(new LevelSite(_scene, level, place, root, lm, _gc, _hud, _parts));
        foreach (var trail in place.Mission.OfType<CoinTrailGoal>())
            _parts.Pickups(root.transform, trail);

        if (level.District == District.City)
            Walkers(walkers.transform);
        // The intro and the playable root are separate objects, so each needs the night look for
        // itself.
        if (level.Night)
        {
            root.AddComponent(new LevelLook { look = _world.Look, night = true });
            _gc.StartScene[i]!.AddComponent(new LevelLook { look = _world.Look, night = true });
        }
        var route = root.AddComponent<AutoplayRoute>();
        route.waypoints.AddRange(place.Route);
        route.fire = mission.AimTarget;

        // Attached last, once the shared slots and the family's own fields are filled.
        if (mission.UsesLevelManager1)
            lmObject.AddComponent(lm);
        if (!mission.HasSiren)
            root.AddComponent<NoSiren>();
    }

    private GameObject Intro(LevelInfo level, LevelPlace place, Pose goal)
    {
        var intro = new GameObject(_scene, $"Intro{level.Index}");
        intro.SetActive(false);
        // over where the player has to go, then down behind the machine's start looking that way:
        // the view the level opens on, so the end of the flight cuts to the machine in place
        var shots = CameraShot.Orbit(place.IntroCentre, 70f, 45f, level.Index * 47f, 120f, 4)
            .Append(CameraShot.Over(goal.position, goal.forward))
            .Append(StartView(place.Start, goal)).ToList();
        var flight = IntroCameraPath.Build(_scene, intro.transform, shots, level.IntroSeconds);
        flight.GetComponent<Camera>()!.depth = 2f;
        return intro;
    }

    private GameObject ObjectiveCamera(Transform parent, Pose start, Pose goal)
    {
        var view = new GameObject(_scene, "ObjectiveView", parent);
        var cam = new GameObject(_scene, "ObjectiveCamera", view.transform);
        var shot = StartView(start, goal);
        cam.transform.position = shot.position;
        cam.transform.LookAt(shot.lookAt, Vector3.UnitY);
        cam.AddComponent<Camera>().depth = 2f;
        return view;
    }

    /// <summary>Behind the machine, looking the way it has to go: the player's vehicle with its goal's side of the world beyond.</summary>
    private static CameraShot StartView(Pose start, Pose goal)
    {
        var toGoal = new Vector3(goal.position.X - start.position.X, 0f, goal.position.Z - start.position.Z);
        float distance = toGoal.Length();
        // Within one unit of the goal the direction means little, and at zero the division would
        // give NaN, so the machine's own heading is used.
        var way = distance > 1f ? toGoal / distance : start.forward;
        // The camera sits 14 behind and 7 above the start and looks halfway to the goal, kept
        // between 4 and 30 ahead. A goal 40 away gives a look point 20 ahead; one 100 away gives
        // 30, not 50.
        return new CameraShot(start.position - way * 14f + new Vector3(0f, 7f, 0f), start.position + way * Math.Clamp(distance * 0.5f, 4f, 30f));
    }

    private GameObject ParkingMarker(Transform parent, Pose spot)
    {
        var marker = Art.ParkingMarker.Build(_scene, parent, spot, new Vector2(4.5f, 10.5f));
        marker.Root.AddComponent<TriggerScript1>();
        return marker.Root;
    }

    private void GuideArrow(Transform parent, Transform goal, int index)
    {
        var arrow = new GameObject(_scene, $"GuideArrow{index}", parent);
        arrow.SetActive(false);
        var mat = _palette.Glowing(new Color(0.2f, 1f, 0.35f), new Color(0.1f, 0.7f, 0.2f), "guide arrow");
        // a flat, broad-headed arrow that the guide tips towards the chase camera: its face shows whichever way it
        // points, where a round cone seen end-on was only a blob
        var tilt = Shapes.Pivot(arrow.transform, GoalArrow.TiltName, Vector3.Zero).transform;
        Shapes.Box(tilt, "Shaft", new Vector3(0f, 0f, -0.55f), new Vector3(0.5f, 0.18f, 1.4f), mat);
        Shapes.Cone(tilt, "Head", new Vector3(0f, 0f, 0.45f), new Vector3(1.6f, 1.2f, 0.22f), mat, new Vector3(90f, 0f, 0f));
        arrow.AddComponent(new GoalArrow { goal = goal });
    }

    private void Walkers(Transform parent)
    {
        var paths = _world.City.PedestrianPaths;
        for (int p = 0; p < paths.Count; p++)
        {
            // Reuses a path component that is already there and captures waypoints only when it
            // has none.
            var gizmo = paths[p].GetComponent<Gizmopathscript>() ?? paths[p].AddComponent<Gizmopathscript>();
            if (gizmo.path_objs.Count == 0)
                gizmo.Capture();
            // The count check also guards the modulo below: a path still empty after the capture
            // gets no walkers.
            for (int w = 0; w < 3 && gizmo.path_objs.Count > 0; w++)
            {
                // Starts are two waypoints apart, wrapping round: 0, 2, 4 on a path of five, but
                // 0, 2, 0 on a path of four. Walkers sharing a start separate because their speeds
                // differ: 1.3, 1.5 and 1.7.
                int from = (w * 2) % gizmo.path_objs.Count;
                var pose = new Pose(gizmo.path_objs[from].position, 0f);
                var walker = PedestrianModel.Build(_scene, parent, pose, WalkerShirts[(p + w) % WalkerShirts.Length]);
                // a walker is no obstacle, but the stoppers on the routes must see it
                var feel = walker.AddComponent<CapsuleCollider>();
                feel.isTrigger = true;
                (feel.center, feel.radius, feel.height) = (new Vector3(0f, 0.9f, 0f), 0.3f, 1.8f);
                walker.AddComponent(new pedistriansmovementscript
                {
                    Pathtofollow = gizmo,
                    CurrentWayPointID = (from + 1) % gizmo.path_objs.Count,
                    speed = 1.3f + 0.2f * w,
                });
            }
            // The stop is asked for at index 2, so the path needs at least three points.
            if (gizmo.path_objs.Count > 2)
                Stopper(parent, WalkerLegs.Midway(gizmo.path_objs.Select(t => t.position).ToList(), 2, pedistriansmovementscript.DefaultReach));
        }
    }

    // halfway along a leg a walker stops for good, as if to wait for someone
    private void Stopper(Transform parent, Vector3 at)
    {
        var stop = new GameObject(_scene, "WalkerStop", parent);
        stop.transform.position = at;
        var zone = stop.AddComponent<BoxCollider>();
        // A trigger does not block movement. The box is centred 1 above the point and 2 high, so
        // it reaches from the path up past a walker's collider.
        zone.isTrigger = true;
        (zone.center, zone.size) = (new Vector3(0f, 1f, 0f), new Vector3(1.5f, 2f, 1.5f));
        stop.AddComponent<Vehiclestoper>();
    }

    private static readonly Color[] WalkerShirts =
    {
        new(0.9f, 0.3f, 0.3f), new(0.3f, 0.5f, 0.9f), new(0.95f, 0.8f, 0.2f), new(0.4f, 0.8f, 0.4f), new(0.8f, 0.4f, 0.8f),
    };
}
