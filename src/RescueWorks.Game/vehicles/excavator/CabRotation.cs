/*
 * Reads the first joystick's two keys each frame and turns the cab by a fixed step left or right,
 * switching the machine's sound on with the turn and off once ArmKeys reports all keys zero.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Vehicles.Excavator;

/// <summary>The cab slews on the chassis, without limit, with the first joystick's left/right.</summary>
public sealed class CabRotation : Behaviour
{
    public const float Speed = 15f;

    public GameObject? ExcavatorSound;

    public override void Update()
    {
        float x = Prefs.GetFloat(PrefKeys.X, 0f);
        float y = Prefs.GetFloat(PrefKeys.Y, 0f);
        bool guard = y >= -0.5f && y <= 0.5f;
        // Only the sign of x matters: 0.1 and 1 both turn 15 degrees a second, or 0.3 degrees in a
        // 0.02 s frame.
        float step = Speed * Time.deltaTime;
        if (x < 0f && guard)
            Slew(-step);
        if (ArmKeys.AllZero(Prefs))
            ExcavatorSound?.SetActive(false);
        if (x > 0f && guard)
            Slew(step);
    }

    private void Slew(float degrees)
    {
        transform.Rotate(new Vector3(0f, degrees, 0f));
        ExcavatorSound?.SetActive(true);
    }
}
