using System.Numerics;
using RescueWorks.Engine.Audio;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Vehicles.Tractor;

/// <summary>
/// The tractor's front loader on the first joystick: sideways tilts the plate, up and down swing the
/// arm while the plate and the linked part turn the other way, so the plate keeps its attitude.
/// </summary>
public sealed class FrontArrow : Behaviour
{
    public const float WorkingPitch = 1.14f;

    public KeyCode KeyFOR1, KeyBAK1, KeyFOR2, KeyBAK2;

    public Transform? arm;
    public Transform? plate;
    public Transform? Det;

    public Vector3 armRot, plateRot, DetRot;

    public float armSpeed;
    public float plateSpeed;
    public float minArmAngle, maxArmAngle;
    public float minPlateAngle, maxPlateAngle;

    public Transform? Pis1T, Pis2T, Pis1J, Pis2J, Pis1H, Pis2H, Pis1K, Pis2K, Pis1C, Pis2C;

    public AudioSource? audioF;

    public override void Start()
    {
        armRot = MachineSteps.SignedAngles(arm);
        plateRot = MachineSteps.SignedAngles(plate);
        DetRot = MachineSteps.SignedAngles(Det);
        audioF = GetComponent<AudioSource>();
    }

    public override void Update()
    {
        if (minArmAngle > maxArmAngle)
            (minArmAngle, maxArmAngle) = (maxArmAngle, minArmAngle);
        if (minPlateAngle > maxPlateAngle)
            (minPlateAngle, maxPlateAngle) = (maxPlateAngle, minPlateAngle);

        float x = Prefs.GetFloat(PrefKeys.X, 0f);
        float y = Prefs.GetFloat(PrefKeys.Y, 0f);
        float dt = Time.deltaTime;
        bool plateGuard = y >= -0.5f && y <= 0.5f;
        bool armGuard = x > -0.5f && x < 0.5f;

        if (x < 0f && plateGuard)
            StepPlate(plateSpeed * dt);
        else if (x > 0f && plateGuard)
            StepPlate(-plateSpeed * dt);

        if (y > 0f && armGuard)
            StepArm(-armSpeed * dt);
        else if (y < 0f && armGuard)
            StepArm(armSpeed * dt);

        if (Input.GetKeyUp(KeyFOR1) || Input.GetKeyUp(KeyBAK1) || Input.GetKeyUp(KeyFOR2) || Input.GetKeyUp(KeyBAK2))
            SetPitch(1f);

        if (arm is not null)
            arm.localEulerAngles = armRot;
        if (plate is not null)
            plate.localEulerAngles = plateRot;
        if (Det is not null)
            Det.localEulerAngles = DetRot;
    }

    public override void LateUpdate()
    {
        MachineSteps.Attach(Pis1T, Pis2T);
        MachineSteps.Attach(Pis1J, Pis2J);
        MachineSteps.Attach(Pis1H, Pis2H);
        MachineSteps.Attach(Pis1K, Pis2K);
        MachineSteps.Attach(Pis1C, Pis2C);
    }

    private void StepPlate(float delta)
    {
        float candidate = plateRot.X + delta;
        // a step that would leave the range is not taken: the plate stops short of its limit
        if (candidate < minPlateAngle || candidate > maxPlateAngle)
            return;
        plateRot.X = candidate;
        SetPitch(WorkingPitch);
    }

    private void StepArm(float delta)
    {
        float candidate = armRot.X + delta;
        if (candidate < minArmAngle || candidate > maxArmAngle)
            return;
        armRot.X = candidate;
        // the counter-turn ignores the plate's limits so the load stays level while the arm swings
        plateRot.X -= delta;
        DetRot.X -= delta;
        SetPitch(WorkingPitch);
    }

    private void SetPitch(float pitch)
    {
        if (audioF is not null)
            audioF.pitch = pitch;
    }
}
