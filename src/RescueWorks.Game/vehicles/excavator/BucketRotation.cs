/*
 * Turns the bucket within limits handed to ArmJoint and keeps track of its load through Prefs.
 * Touching a collider with the detection tag sets Triggered and swaps the arm's view and joystick
 * for the driving ones. Reaching the minus band while MudActive is 1 tips the load out, and
 * Triggered then decides whether the truck is filled and the route shown. MudCollider writes the
 * same MudActive key, setting it to 1 on a scoop.
 */
using System.Collections;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Vehicles.Excavator;

/// <summary>
/// The bucket pitches on the dipper with the second joystick's left/right. Opening it fully
/// empties a loaded bucket: onto the truck when it has been over the truck's zone, else onto the
/// ground. Entering the truck's zone hands the player back the driving view and controls.
/// </summary>
public sealed class BucketRotation : ArmJoint
{
    public const string DetectionTag = "MudDetection";
    public const string DelaySequence = "Delay";
    public const float DustSeconds = 2f;

    /// <summary>
    /// The guard's ends count here: -0.5f passes, but 0.6f is a hair above the double 0.6 and
    /// fails.
    /// </summary>
    public static readonly JointLimits Table = new(
        DriveKey: PrefKeys.X1, PositiveDriveTurnsDown: false,
        GuardKey: PrefKeys.Y1, GuardLow: -0.5, GuardHigh: 0.6, GuardEndsIncluded: true,
        Speed: 25f, WindowBelow: 70f, WindowAbove: 300f,
        MinusBandLow: 297f, MinusBandHigh: 303f, MinusBandAngle: 301f,
        PlusBandLow: 70f, PlusBandHigh: 73f, PlusBandAngle: 69f);

    public GameObject? MudImage;
    public GameObject? dustParticles;
    public GameObject? MudOnTruck;
    public GameObject? Path;
    public GameObject? EndPoint;
    public GameObject? DrivingCanvas;
    public GameObject? JoyStick;
    public GameObject? JoysticCamera;
    public GameObject? MainCamera;

    protected override JointLimits Limits => Table;

    /// <summary>
    /// Without this reset, a 1 left from an earlier contact would send the next load to the truck
    /// before the bucket had reached it.
    /// </summary>
    public override void Start() => Prefs.SetInt(PrefKeys.Triggered, 0);

    public override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.tag != DetectionTag)
            return;
        Log.Info("Pre Detect");
        Log.Info("Pre Detect");
        Prefs.SetInt(PrefKeys.Triggered, 1);
        MudOnTruck?.SetActive(true);
        JoyStick?.SetActive(false);
        ArmKeys.Release(Prefs);
        MainCamera?.SetActive(true);
        JoysticCamera?.SetActive(false);
        DrivingCanvas?.SetActive(true);
    }

    protected override void OnMinusBandReached()
    {
        // Only 1 counts as loaded, so both 0 and 2 leave the bucket as it is.
        if (Prefs.GetInt(PrefKeys.MudActive, 0) != 1)
            return;
        if (Prefs.GetInt(PrefKeys.Triggered, 0) == 1)
        {
            Log.Info("IsMudPicked");
            MudOnTruck?.SetActive(true);
            Prefs.SetInt(PrefKeys.VehicleSwitch, 1);
            Path?.SetActive(true);
            EndPoint?.SetActive(true);
        }
        MudImage?.SetActive(false);
        Log.Info("full out");
        dustParticles?.SetActive(true);
        StartSequence(DelaySequence, Delay());
        // Closes the check at the top, so another call in the band cannot tip the same load twice.
        // Delay waits before it writes, so the key goes from 1 to 0 and two seconds later to 2.
        Prefs.SetInt(PrefKeys.MudActive, 0);
    }

    private IEnumerator Delay()
    {
        yield return new WaitForSeconds(DustSeconds);
        dustParticles?.SetActive(false);
        Prefs.SetInt(PrefKeys.MudActive, 2);
        StopSequence(DelaySequence);
    }
}
