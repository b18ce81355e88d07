using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Autoplay;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Missions;

/// <summary>
/// The built-in player's hands on the arm: the switch button, J/L to slew, the arrows for the
/// boom and the bucket, one direction per joystick at a time so the joints' guards hold.
/// </summary>
internal sealed class ArmHands(Runtime runtime, PointerScript pointer)
{
    private const float SlewTolerance = 1.2f;
    private const float HeightTolerance = 0.12f;
    private const int StuckFrames = 20;

    private float _lastBoom = float.NaN;
    private int _boomStill;

    public static bool ArmShowing(GameController gc) =>
        gc.Controls.Length > ControlSlot.ArmJoysticks && gc.Controls[ControlSlot.ArmJoysticks] is { activeInHierarchy: true };

    public static bool DrivingShowing(GameController gc) =>
        gc.Controls[ControlSlot.Driving] is { activeInHierarchy: true } || gc.Controls[ControlSlot.OtherVehicles] is { activeInHierarchy: true };

    /// <summary>Clicks the control switch, if it is on screen.</summary>
    public bool PressSwitch(GameController gc)
    {
        if (gc.Controlexaswitchbtn?.GetComponent<Button>() is not { isActiveAndEnabled: true } button)
            return false;
        pointer.Click(runtime.Scene.Ui.ScreenPointOf(button));
        return true;
    }

    /// <summary>Slews the cab until the bucket points at <paramref name="target"/>; true once it does.</summary>
    public static bool Slew(InputState input, Transform cab, Vector3 bucket, Vector3 target)
    {
        var axis = RouteDriver.Flat(cab.position);
        float angle = RouteDriver.SignedAngle(RouteDriver.Flat(bucket) - axis, RouteDriver.Flat(target) - axis);
        if (MathF.Abs(angle) <= SlewTolerance)
            return true;
        input.Hold(angle > 0f ? KeyCode.L : KeyCode.J);
        return false;
    }

    /// <summary>
    /// Raises or lowers the boom until <paramref name="height"/> (what the bucket carries) is at
    /// <paramref name="wanted"/>; true once there, or once the boom stands at the end of its travel.
    /// </summary>
    public bool Boom(InputState input, Transform boom, float height, float wanted)
    {
        if (MathF.Abs(height - wanted) <= HeightTolerance)
        {
            _boomStill = 0;
            return true;
        }
        float angle = boom.localEulerAngles.X;
        _boomStill = MathF.Abs(angle - _lastBoom) < 0.01f ? _boomStill + 1 : 0;
        _lastBoom = angle;
        if (_boomStill > StuckFrames)
            return true;
        input.Hold(height < wanted ? KeyCode.UpArrow : KeyCode.DownArrow);
        return false;
    }

    /// <summary>Lowers the boom one frame: into a pile, onto a log.</summary>
    public static void Lower(InputState input) => input.Hold(KeyCode.DownArrow);

    /// <summary>Opens the bucket one frame, which empties it at the end of its travel.</summary>
    public static void OpenBucket(InputState input) => input.Hold(KeyCode.LeftArrow);

    /// <summary>The active object of <paramref name="tag"/> under <paramref name="root"/> nearest to <paramref name="from"/>.</summary>
    public static GameObject? Nearest(GameObject root, string tag, Vector3 from, Func<GameObject, bool>? also = null)
    {
        GameObject? best = null;
        float bestDistance = float.MaxValue;
        foreach (var go in root.Scene.FindGameObjectsWithTag(tag))
        {
            if (!go.activeInHierarchy || !Under(go.transform, root.transform) || (also is not null && !also(go)))
                continue;
            float d = Vector3.DistanceSquared(go.transform.position, from);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = go;
            }
        }
        return best;
    }

    private static bool Under(Transform? t, Transform root)
    {
        for (; t is not null; t = t.parent)
            if (t == root)
                return true;
        return false;
    }
}
