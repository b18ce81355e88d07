using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;

namespace RescueWorks.Game.Vehicles.Cutter;

/// <summary>
/// The cutter's drum arm: pitches about its local X while a raise or lower key is held, between
/// its limits, and only while the cutter's control set shows (so a held key does nothing over
/// pause, help or the result).
/// </summary>
public sealed class CutterArm : Behaviour
{
    public KeyCode raiseKey = KeyCode.I;
    public KeyCode lowerKey = KeyCode.K;

    /// <summary>The set whose buttons work the arm; null listens always.</summary>
    public GameObject? controls;

    public float degreesPerSecond = 20f;

    /// <summary>Pitch limits in degrees; positive lowers the drum.</summary>
    public float raisedAngle = -40f;

    public float loweredAngle = 15f;

    /// <summary>The arm's sound while it moves.</summary>
    public GameObject? sound;

    /// <summary>The pitch now; the arm starts fully raised.</summary>
    public float angle { get; private set; }

    public bool IsLowered => angle >= loweredAngle;

    public override void Awake() => Apply(raisedAngle);

    public override void Update()
    {
        bool listening = controls is null || controls.activeInHierarchy;
        int drive = !listening ? 0 : (Input.GetKey(lowerKey) ? 1 : 0) - (Input.GetKey(raiseKey) ? 1 : 0);
        float next = Math.Clamp(angle + drive * degreesPerSecond * Time.deltaTime, raisedAngle, loweredAngle);
        bool moving = next != angle;
        sound?.SetActive(moving);
        if (moving)
            Apply(next);
    }

    private void Apply(float pitch)
    {
        angle = pitch;
        transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch * MathF.PI / 180f);
    }
}
