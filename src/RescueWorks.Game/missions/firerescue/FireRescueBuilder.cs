/*
 * Assembles the fire rescue from the site's data and wires it into the level manager and the run
 * controller. The fire comes first, because the parked trucks need its aim point and water zone.
 * Each truck variant then gets a driven and a parked version, both left inactive in the manager's
 * slots, and the fire camera, cones and end camera finish the scene.
 */
using System.Numerics;
using RescueWorks.Engine.Audio;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Render;
using RescueWorks.Game.Art;
using RescueWorks.Game.Cameras;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Levels;
using RescueWorks.Game.Vehicles.FireTruck;
using RescueWorks.Game.Vehicles;

namespace RescueWorks.Game.Missions.FireRescue;

/// <summary>A fire rescue: the fire and its water zone, the three driven and three parked fire trucks, the fire camera.</summary>
internal sealed class FireRescueBuilder(FireSiteGoal goal) : IMissionBuilder
{
    private FireSite Site => goal.Site;

    public Pose Goal => Site.Parking;

    public Vector3 AimTarget => Site.Fire;

    public void Build(LevelSite level)
    {
        var (scene, root, lm, gc, parts) = (level.Scene, level.Root, level.Manager, level.Run, level.Parts);
        // The level index picks which cannon slots the parked trucks' yaw and pitch parts go into
        // below.
        int i = level.Level.Index;
        var fire = FireModel.Build(scene, root.transform, Site.Fire, Site.FireSize);
        var fireMarker = fire.Root.AddComponent<MinimapMarker>();
        fireMarker.icon = MinimapIcon.Fire;
        fireMarker.color = new Color(1f, 0.45f, 0.1f);
        // The zone's script counts the water, and FireStrength reads that count to fade the fire.
        var zone = fire.WaterZone.AddComponent<TriggerScript1>();
        var roar = fire.Root.AddComponent<AudioSource>();
        roar.clip = ProceduralClips.Get(ProceduralSound.FireCrackle);
        roar.loop = true;
        roar.volume = 0.25f;
        // FireStrength takes its full-strength values from these parts in its Start, so the roar's
        // volume and the flicker's base must already be set.
        fire.Root.AddComponent(new FireStrength { zone = zone, flicker = fire.Glow.GetComponent<FireFlicker>(), core = fire.Core, roar = roar });
        lm.fire = fire.Root;

        for (int v = 0; v < TruckSlot.Variants; v++)
        {
            var driven = FireTruckModel.Build(scene, root.transform, v, level.Place.Start);
            driven.Drive.controls = level.Hud.Controls[ControlSlot.Driving];
            driven.Root.AddComponent(new EngineSound { drive = driven.Drive });
            parts.PlayerMarker(driven.Root);
            parts.CrashGuard(driven.Root);
            // Driven trucks start hidden, since all the variants are built on the same start pose.
            driven.Root.SetActive(false);
            parts.Lights(driven.Root, driven.PoliceLights, driven.PoliceLights1, v);
            lm.LevelTrucks[TruckSlot.Driven(v)] = driven.Root;

            var parked = ParkedFireTruckModel.Build(scene, root.transform, v, Site.Parking);
            // Aim first, turn afterwards: the 25 degree offset below is relative to the yaw that
            // points at the fire.
            parked.AimAt(fire.AimPoint);
            // The landing height is the middle of the flames, the same point the cannon was aimed
            // at.
            parked.Landing.targetHeight = fire.AimPoint.Y;
            parked.Landing.target = fire.WaterZone.GetComponent<Collider>();
            // the player aims from here: start a little off target
            parked.Yaw.localRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, 25f * MathF.PI / 180f);
            parked.Root.SetActive(false);
            parts.Lights(parked.Root, parked.PoliceLights, parked.PoliceLights1, v);
            lm.LevelTrucks[TruckSlot.Parked(v)] = parked.Root;
            lm.Waterfall[v] = parked.Jet;
            parts.Spray(parked.Jet);
            // Cannon parts are stored per variant as well as per level, so the same v must index
            // the truck, its jet and its cannon.
            var cannon = CannonPart.Of(gc, v);
            cannon[CannonPart.Yaw(i)] = parked.Yaw.gameObject;
            cannon[CannonPart.Pitch(i)] = parked.Pitch.gameObject;
        }

        var fireCamera = new GameObject(scene, "FireCamera", root.transform);
        fireCamera.transform.position = Site.CameraPosition;
        // The camera looks at a point 40% of the way from the fire to the parking spot, raised by
        // 1.5. With the fire at x = 0 and parking at x = 10 that is x = 4, which favours the fire.
        fireCamera.transform.LookAt(Vector3.Lerp(Site.Fire, Site.Parking.position, 0.4f) + new Vector3(0, 1.5f, 0), Vector3.UnitY);
        fireCamera.AddComponent<Camera>().depth = 3f;
        fireCamera.AddComponent(new ClearView { target = Site.Fire + new Vector3(0f, 1f, 0f) });
        fireCamera.SetActive(false);
        lm.fireCamera = fireCamera;

        lm.Cones = parts.Cones(root.transform, Site.Parking);
        lm.EndCamera = parts.EndCamera(root.transform, Site.Fire);
    }
}
