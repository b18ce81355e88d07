/*
 * Adds two further views that start switched off: an orbit component on the driving camera's
 * object, paired with the follow camera through a mode switch, and a separate fly rig with its own
 * camera.
 */
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Render;
using RescueWorks.Game.Ambient;
using RescueWorks.Game.Cameras;

namespace RescueWorks.Game.Scenes.Gameplay;

/// <summary>The player's other views: the orbit camera on the driving camera, and the free-fly rig.</summary>
internal static class CameraRigs
{
    public const KeyCode OrbitSwitchKey = KeyCode.P;

    public static void Build(Scene scene, GameObject driving, FollowCamera follow)
    {
        var orbit = driving.AddComponent(new CameraOrbitCar { distance = 12f, minDistance = 4f, maxDistance = 30f });
        orbit.enabled = false;
        driving.AddComponent(new CameraModeSwitch { follow = follow, orbit = orbit, switchKey = OrbitSwitchKey, padKey = KeyCode.None });

        var rig = new GameObject(scene, "FlyRig");
        rig.SetActive(false);
        var eye = new GameObject(scene, "FlyCamera", rig.transform);
        eye.AddComponent<Camera>().depth = 10f;
        var fly = rig.AddComponent<FlyController>();
        // Kept on its own active object: as part of the inactive rig, the toggle could not run to
        // switch it on.
        new GameObject(scene, "FlyToggle").AddComponent(new FlyCameraToggle { rig = fly });
    }
}
