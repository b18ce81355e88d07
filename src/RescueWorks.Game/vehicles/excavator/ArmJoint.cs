using System.Numerics;
using RescueWorks.Engine.Core;

namespace RescueWorks.Game.Vehicles.Excavator;

/// <summary>
/// A pitching joint of the excavator's arm, moved about its local x axis by the joystick keys.
/// Each frame: the − command (step, then the − stop band), the sound check, the + command.
/// </summary>
public abstract class ArmJoint : Behaviour
{
    /// <summary>
    /// Largest single rotation. The windows and bands only hold a joint when a step is narrower
    /// than the 3° + side bands, so a long frame is taken as several steps of at most this size
    /// instead of one that would carry the joint into the dead zone past its band.
    /// </summary>
    public const float MaxStep = 2.5f;

    /// <summary>The arm's working sound; active while any joint moves.</summary>
    public GameObject? ExcavatorSound;

    protected abstract JointLimits Limits { get; }

    /// <summary>Called each time the − command lands the joint in its − stop band.</summary>
    protected virtual void OnMinusBandReached()
    {
    }

    public override void Update()
    {
        var limits = Limits;
        float drive = Prefs.GetFloat(limits.DriveKey, 0f);
        bool guard = limits.GuardHolds(Prefs.GetFloat(limits.GuardKey, 0f));
        float step = limits.Speed * Time.deltaTime;
        bool minus = limits.PositiveDriveTurnsDown ? drive > 0f : drive < 0f;
        bool plus = limits.PositiveDriveTurnsDown ? drive < 0f : drive > 0f;

        if (minus && guard)
            Drive(-step, limits.MinusBandLow, limits.MinusBandHigh, limits.MinusBandAngle, true);
        if (ArmKeys.AllZero(Prefs))
            ExcavatorSound?.SetActive(false);
        if (plus && guard)
            Drive(step, limits.PlusBandLow, limits.PlusBandHigh, limits.PlusBandAngle, false);
    }

    private void Drive(float step, float bandLow, float bandHigh, float bandAngle, bool minusSide)
    {
        var limits = Limits;
        int parts = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(step) / MaxStep));
        float part = step / parts;
        for (int i = 0; i < parts; i++)
        {
            if (limits.InWindow(transform.localEulerAngles.X))
            {
                transform.Rotate(new Vector3(part, 0f, 0f));
                ExcavatorSound?.SetActive(true);
            }
            float angle = transform.localEulerAngles.X;
            if (angle >= bandLow && angle <= bandHigh)
            {
                transform.localEulerAngles = new Vector3(bandAngle, 0f, 0f);
                if (minusSide)
                    OnMinusBandReached();
            }
        }
    }
}
