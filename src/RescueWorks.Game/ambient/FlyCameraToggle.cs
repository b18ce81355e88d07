using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Render;

namespace RescueWorks.Game.Ambient;

/// <summary>
/// A key that lets the player leave the game camera for the free-fly rig and come back. The rig starts
/// where the game camera is, looking the same way; leaving hides the rig, so the game camera is the view again.
/// </summary>
public sealed class FlyCameraToggle : Behaviour
{
    public FlyController? rig;
    public KeyCode toggleKey = KeyCode.F2;

    private bool _keysOff;

    public bool Flying => rig is not null && rig.gameObject.activeSelf;

    public override void Update()
    {
        if (Input.GetKeyDown(toggleKey))
            Toggle();
        // the rig may be hidden by others (a scene change, a test), so follow it rather than the toggle
        if (Flying != _keysOff)
            VehicleKeys(off: Flying);
    }

    public override void OnDisable() => VehicleKeys(off: false);

    public override void OnDestroy() => VehicleKeys(off: false);

    /// <summary>While flying, W A S D, Q, E and the pad fly the camera and leave the vehicle alone.</summary>
    private void VehicleKeys(bool off)
    {
        if (off == _keysOff)
            return;
        _keysOff = off;
        if (off)
        {
            Input.ContextsOff |= InputContexts.OffWhileFlying;
            Input.LiveContexts |= InputContext.FreeFly;
        }
        else
        {
            Input.ContextsOff &= ~InputContexts.OffWhileFlying;
            Input.LiveContexts &= ~InputContext.FreeFly;
        }
    }

    public void Toggle()
    {
        if (rig is null)
            return;
        if (Flying)
        {
            rig.gameObject.SetActive(false);
            VehicleKeys(off: false);
            return;
        }
        if (CameraSelector.Active(Scene) is { } view)
        {
            var forward = view.transform.forward;
            float yaw = MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
            float pitch = -MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)) * 180f / MathF.PI;
            rig.transform.SetPositionAndRotation(view.transform.position, EulerMath.FromEuler(new Vector3(0f, yaw, 0f)));
            if (rig.transform.childCount > 0)
                rig.transform.GetChild(0).localRotation = EulerMath.FromEuler(new Vector3(pitch, 0f, 0f));
        }
        rig.gameObject.SetActive(true);
        VehicleKeys(off: true);
    }
}
