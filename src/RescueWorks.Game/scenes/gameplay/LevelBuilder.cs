/*
 * Turns a LevelPlan into two inactive object trees, an intro fly-over and the level itself, and
 * stores them in the run controller's StartScene and Levels at the level's index. Build makes the
 * parts both kinds of level share, then FireRescue or ExcavatorGoal fills the remaining slots of
 * the same LevelManager1. That manager is attached only at the end, once its references are in
 * place. The small helpers each build one piece, such as a camera, the cones or the walkers, and
 * the constructor's handles supply the HUD, city and controller objects they link to.
 */
using System.Numerics;
using RescueWorks.Engine.Audio;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Render;
using RescueWorks.Game.Ambient;
using RescueWorks.Game.Art;
using RescueWorks.Game.Autoplay;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Missions;
using RescueWorks.Game.Vehicles;

namespace RescueWorks.Game.Scenes.Gameplay;

/// <summary>Builds one level's intro root and playable root from its plan, and hooks them to the run controller.</summary>
internal sealed class LevelBuilder
{
    private readonly Scene _scene;
    private readonly WorldHandle _world;
    private readonly GameController _gc;
    private readonly Hud _hud;
    private readonly Palette _palette;

    public LevelBuilder(Scene scene, WorldHandle world, GameController gc, Hud hud)
    {
        _scene = scene;
        _world = world;
        _gc = gc;
        _hud = hud;
        _palette = Palette.For(scene);
    }

    /// <summary>
    /// The plan must carry a fire site or an excavator goal; with neither, reading the marker's
    /// pose throws. LevelTrucks is a slot table: 0 holds the guide arrows, 2 the start pose, 3 to 5
    /// the parked fire trucks and 6 to 8 the driven vehicles.
    /// </summary>
    public void Build(LevelPlan plan)
    {
        int i = plan.Level.Index;
        _gc.StartScene[i] = Intro(plan);
        var root = new GameObject(_scene, $"Level{i}");
        // Switched off before anything is parented to it, so the whole level is assembled under an
        // inactive root.
        root.SetActive(false);
        _gc.Levels[i] = root;

        var lmObject = new GameObject(_scene, "LevelManager1", root.transform);
        var walkers = new GameObject(_scene, "Walkers", lmObject.transform);
        var objectiveView = ObjectiveCamera(lmObject.transform, plan.Start);
        objectiveView.SetActive(false);
        var lm = new LevelManager1 { Loading = _hud.Hold, WaterButton = _hud.WaterButton };

        var guides = new GameObject(_scene, "GuideArrows", root.transform);
        lm.LevelTrucks[0] = guides;
        var start = new GameObject(_scene, "StartPose", root.transform);
        plan.Start.ApplyTo(start.transform);
        lm.LevelTrucks[2] = start;

        // A fire site's parking pose wins if both goals are present, matching the branch below.
        var marker = ParkingMarker(root.transform, plan.Fire?.Parking ?? plan.ExcavatorGoal!.Value);
        lm.Reachpos[0] = marker;
        for (int k = 0; k < 2; k++)
            GuideArrow(guides.transform, marker.transform, k);

        // The branch follows the plan's data, not Level.Kind, so a plan and its LevelInfo have to
        // agree.
        if (plan.Fire is { } site)
            FireRescue(plan, site, root, lm, marker);
        else
            ExcavatorGoal(plan, root, lm, marker);

        if (plan.Level.District == District.City)
            Walkers(walkers.transform);
        if (plan.Level.Night)
            root.AddComponent(new LevelLook { look = _world.Look, night = true });
        // The autoplay route copies the plan's points; a level without a fire gets a zero aim
        // target.
        var route = root.AddComponent<AutoplayRoute>();
        route.waypoints.AddRange(plan.Route);
        route.fire = plan.Fire?.Fire ?? Vector3.Zero;

        // Attached after both branches have run, so the component never joins the object with half
        // its slots empty.
        lmObject.AddComponent(lm);
    }

    /// <summary>
    /// Builds each of the three truck variants twice: a driven one at the start and a parked one
    /// with the water jet at the site. All six begin hidden, and the variant number v picks
    /// matching slots in every table.
    /// </summary>
    private void FireRescue(LevelPlan plan, FireSite site, GameObject root, LevelManager1 lm, GameObject marker)
    {
        int i = plan.Level.Index;
        var fire = FireModel.Build(_scene, root.transform, site.Fire, site.FireSize);
        var fireMarker = fire.Root.AddComponent<MinimapMarker>();
        fireMarker.icon = MinimapIcon.Fire;
        fireMarker.color = new Rgba(1f, 0.45f, 0.1f);
        fire.WaterZone.AddComponent<TriggerScript1>();
        lm.fire = fire.Root;

        // Each variant has its own control table, shared by all levels. Level i owns two
        // neighbouring entries, yaw at 2i and pitch at 2i + 1, so level 3 writes 6 and 7 and the
        // tables must reach that far.
        var parts = new[] { _gc.truckControl, _gc.truckControl2, _gc.truckControl3 };
        for (int v = 0; v < 3; v++)
        {
            var driven = FireTruckModel.Build(_scene, root.transform, v, plan.Start);
            driven.Drive.controls = _hud.Controls[3];
            driven.Root.AddComponent(new EngineSound { drive = driven.Drive });
            PlayerMarker(driven.Root);
            driven.Root.SetActive(false);
            Lights(driven.Root, driven.PoliceLights, driven.PoliceLights1, v);
            lm.LevelTrucks[6 + v] = driven.Root;

            var parked = ParkedFireTruckModel.Build(_scene, root.transform, v, site.Parking);
            // Must come before the 25 degree turn, which is multiplied onto the yaw this leaves,
            // so the offset is measured from the aimed direction.
            parked.AimAt(fire.AimPoint);
            parked.Landing.targetHeight = fire.AimPoint.Y;
            // the player aims from here: start a little off target
            parked.Yaw.localRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, 25f * MathF.PI / 180f);
            parked.Root.SetActive(false);
            Lights(parked.Root, parked.PoliceLights, parked.PoliceLights1, v);
            lm.LevelTrucks[3 + v] = parked.Root;
            lm.Waterfall[v] = parked.Jet;
            Spray(parked.Jet);
            parts[v][2 * i] = parked.Yaw.gameObject;
            parts[v][2 * i + 1] = parked.Pitch.gameObject;
        }

        var fireCamera = new GameObject(_scene, "FireCamera", root.transform);
        fireCamera.transform.position = site.CameraPosition;
        // Looks 40% of the way from the fire to the parking spot, raised 1.5. With the two 20
        // units apart, that is 8 units from the fire.
        fireCamera.transform.LookAt(Vector3.Lerp(site.Fire, site.Parking.position, 0.4f) + new Vector3(0, 1.5f, 0), Vector3.UnitY);
        // Camera depths in this class are 2 for the intro and objective views, 3 here, 4 for the
        // end camera and 5 for the excavator's goal camera. Keep that ranking when changing one.
        fireCamera.AddComponent<Camera>().depth = 3f;
        fireCamera.SetActive(false);
        lm.fireCamera = fireCamera;

        lm.Cones = Cones(root.transform, site.Parking);
        lm.EndCamera = EndCamera(root.transform, site.Fire);
    }

    private void ExcavatorGoal(LevelPlan plan, GameObject root, LevelManager1 lm, GameObject marker)
    {
        var excavator = ExcavatorModel.Build(_scene, root.transform, plan.Start, drivable: true);
        excavator.Drive!.controls = _hud.Controls[3];
        excavator.Root.AddComponent(new EngineSound { drive = excavator.Drive, idlePitch = 0.45f });
        PlayerMarker(excavator.Root);
        excavator.Root.SetActive(false);
        // There is a single excavator, so it fills all three variant slots and any of them leads
        // to the same vehicle.
        for (int v = 0; v < 3; v++)
            lm.LevelTrucks[6 + v] = excavator.Root;

        // the marker's zone is the goal: the excavator's first stay in it hides it
        lm.cameraOld = _gc.DrivingCamera;
        var orbit = new GameObject(_scene, "GoalCamera", root.transform);
        var goal = plan.ExcavatorGoal!.Value.position;
        orbit.transform.position = goal + new Vector3(12f, 8f, -12f);
        orbit.transform.LookAt(goal, Vector3.UnitY);
        var camera = orbit.AddComponent<Camera>();
        camera.depth = 5f;
        // Only the Camera component is off here, while the fire and end cameras have their whole
        // object deactivated. Showing this one means setting enabled, not calling SetActive.
        camera.enabled = false;
        lm.cameraNew = orbit;
        lm.Cones = Cones(root.transform, plan.ExcavatorGoal!.Value);
        lm.EndCamera = EndCamera(root.transform, goal);
    }

    /// <summary>The player's vehicle on the minimap: an arrow that turns with it.</summary>
    private static void PlayerMarker(GameObject vehicle)
    {
        var marker = vehicle.AddComponent<MinimapMarker>();
        marker.icon = MinimapIcon.Arrow;
        marker.color = Rgba.white;
        marker.rotateWithObject = true;
        marker.size = 1.6f;
    }

    private static void Spray(GameObject jet)
    {
        var source = jet.AddComponent<AudioSource>();
        source.clip = ProceduralClips.Get(ProceduralSound.WaterSpray);
        source.loop = true;
        source.volume = 0.4f;
    }

    /// <summary>
    /// The variant indexes both of the controller's light tables, so each truck's two bars are tied
    /// to the controller objects of its own variant.
    /// </summary>
    private void Lights(GameObject vehicle, GameObject bar, GameObject bar1, int variant)
    {
        vehicle.AddComponent(new MirrorActive { source = _gc.PoliceLight[variant], part = bar });
        vehicle.AddComponent(new MirrorActive { source = _gc.PoliceLight1[variant], part = bar1 });
    }

    private GameObject Intro(LevelPlan plan)
    {
        var intro = new GameObject(_scene, $"Intro{plan.Level.Index}");
        intro.SetActive(false);
        float introTime = GameController.IntroOf(plan.Level.Index).IntroSeconds;
        // The fourth argument grows by 47 per level (level 2 passes 94), so neighbouring levels do
        // not share the same orbit.
        var shots = CameraShot.Orbit(plan.IntroCentre, 70f, 45f, plan.Level.Index * 47f, 120f, 4);
        var flight = IntroCameraPath.Build(_scene, intro.transform, shots, introTime);
        flight.GetComponent<Camera>()!.depth = 2f;
        return intro;
    }

    /// <summary>
    /// Returns the parent view, not the camera object under it, so the caller's SetActive hides
    /// both.
    /// </summary>
    private GameObject ObjectiveCamera(Transform parent, Pose start)
    {
        var view = new GameObject(_scene, "ObjectiveView", parent);
        var cam = new GameObject(_scene, "ObjectiveCamera", view.transform);
        cam.transform.position = start.Local(7f, 5f, 12f);
        cam.transform.LookAt(start.position + new Vector3(0, 1.5f, 0), Vector3.UnitY);
        cam.AddComponent<Camera>().depth = 2f;
        return view;
    }

    private GameObject ParkingMarker(Transform parent, Pose spot)
    {
        var marker = Art.ParkingMarker.Build(_scene, parent, spot, new Vector2(4.5f, 10.5f));
        marker.Root.AddComponent<TriggerScript1>();
        return marker.Root;
    }

    /// <summary>
    /// Shaft and head are laid along local Z: the shaft runs from -1.2 to 0.4, and the head is
    /// tipped 90 degrees about X to continue it. GoalArrow gets the marker's transform as its goal.
    /// </summary>
    private void GuideArrow(Transform parent, Transform goal, int index)
    {
        var arrow = new GameObject(_scene, $"GuideArrow{index}", parent);
        arrow.SetActive(false);
        var mat = _palette.Glowing(new Rgba(0.2f, 1f, 0.35f), new Rgba(0.1f, 0.7f, 0.2f), "guide arrow");
        Shapes.Box(arrow.transform, "Shaft", new Vector3(0f, 0f, -0.4f), new Vector3(0.35f, 0.2f, 1.6f), mat);
        Shapes.Cone(arrow.transform, "Head", new Vector3(0f, 0f, 0.7f), new Vector3(1f, 0.9f, 1f), mat, new Vector3(90f, 0f, 0f));
        arrow.AddComponent(new GoalArrow { goal = goal });
    }

    /// <summary>
    /// Two rows of four, 2.8 to each side of the pose and turned with it. The marker is 4.5 wide,
    /// which leaves about 0.55 between its edge and each row.
    /// </summary>
    private GameObject Cones(Transform parent, Pose around)
    {
        var cones = new GameObject(_scene, "Cones", parent);
        TrafficCone.Line(cones.transform, around.Local(-2.8f, 0f, -6f), around.Local(-2.8f, 0f, 6f), 4);
        TrafficCone.Line(cones.transform, around.Local(2.8f, 0f, -6f), around.Local(2.8f, 0f, 6f), 4);
        cones.SetActive(false);
        return cones;
    }

    private GameObject EndCamera(Transform parent, Vector3 focus)
    {
        var end = new GameObject(_scene, "EndCamera", parent);
        // The offset is in world axes, so the view comes from the same side however the goal is
        // turned.
        end.transform.position = focus + new Vector3(-14f, 10f, -14f);
        end.transform.LookAt(focus, Vector3.UnitY);
        end.AddComponent<Camera>().depth = 4f;
        end.SetActive(false);
        return end;
    }

    private void Walkers(Transform parent)
    {
        var paths = _world.City.PedestrianPaths;
        for (int p = 0; p < paths.Count; p++)
        {
            var gizmo = paths[p].GetComponent<Gizmopathscript>() ?? paths[p].AddComponent<Gizmopathscript>();
            // Points are captured only when the path has none, so a path that is already filled
            // keeps its list.
            if (gizmo.path_objs.Count == 0)
                gizmo.Capture();
            // Up to three walkers per path; one that is still empty after capture gets none, which
            // also keeps the modulo below from dividing by zero.
            for (int w = 0; w < 3 && gizmo.path_objs.Count > 0; w++)
            {
                // Starts are two points apart and wrap: 0, 2, 4 on a long path, but 0, 2, 1 on one
                // with three points.
                int from = (w * 2) % gizmo.path_objs.Count;
                var pose = new Pose(gizmo.path_objs[from].position, 0f);
                var walker = PedestrianModel.Build(_scene, parent, pose, WalkerShirts[(p + w) % WalkerShirts.Length]);
                // Each walker heads for the point after its start, at 1.3, 1.5 or 1.7, so walkers
                // on one path drift apart.
                walker.AddComponent(new pedistriansmovementscript
                {
                    Pathtofollow = gizmo,
                    CurrentWayPointID = (from + 1) % gizmo.path_objs.Count,
                    speed = 1.3f + 0.2f * w,
                });
            }
        }
    }

    private static readonly Rgba[] WalkerShirts =
    {
        new(0.9f, 0.3f, 0.3f), new(0.3f, 0.5f, 0.9f), new(0.95f, 0.8f, 0.2f), new(0.4f, 0.8f, 0.4f), new(0.8f, 0.4f, 0.8f),
    };
}
