using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Physics;

namespace RescueWorks.Game.Cameras;

/// <summary>
/// Swaps the driving camera between following the vehicle and orbiting it, on a key or a pad button.
/// Both components sit on the same camera object; the orbit takes the follow camera's target, starts
/// behind the vehicle and goes on tracking whatever the follow camera is told to follow.
/// </summary>
public sealed class CameraModeSwitch : Behaviour
{
    public FollowCamera? follow;
    public CameraOrbitCar? orbit;
    public KeyCode switchKey = KeyCode.C;
    public KeyCode padKey = KeyCode.JoystickButton3;

    /// <summary>Pitch the orbit starts at, degrees above the horizon.</summary>
    public float startPitch = 15f;

    public bool Orbiting => orbit is { enabled: true };

    public override void Start()
    {
        // the game opens on the follow camera
        if (orbit is not null)
            orbit.enabled = false;
        if (follow is not null)
            follow.enabled = true;
    }

    public override void Update()
    {
        // while a machine's work camera is on, P is its switch and not this one's
        if (Time.timeScale > 0f && (Input.GetKeyDown(switchKey) || Input.GetKeyDown(padKey)) && !WorkCamera.AnyLive(Scene))
            Toggle();
    }

    public override void LateUpdate()
    {
        if (Orbiting && follow?.target is { } target)
            orbit!.target_Cam = target;
    }

    public void Toggle()
    {
        if (follow is null || orbit is null)
            return;
        if (Orbiting)
        {
            orbit.enabled = false;
            follow.enabled = true;
            follow.Snap();
            return;
        }
        if (follow.target is { } target)
        {
            orbit.target_Cam = target;
            orbit.x = target.eulerAngles.Y;
            orbit.y = startPitch;
        }
        follow.enabled = false;
        orbit.enabled = true;
    }
}
