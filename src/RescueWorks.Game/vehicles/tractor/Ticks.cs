using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;

namespace RescueWorks.Game.Vehicles.Tractor;

/// <summary>
/// The ticks (the rear grab): each press of the open or close button moves it one frame's step,
/// however many presses land in one frame.
/// </summary>
public sealed class Ticks : Behaviour
{
    /// <summary>An open press waiting for the next frame.</summary>
    public static bool open;

    /// <summary>A close press waiting for the next frame.</summary>
    public static bool close;

    public Transform? target_Ticks;
    public Vector3 myRotation;
    public RotAxis myRotAxis;
    public float speed;
    public float minValue, maxValue;
    public KeyCode KeyFOR, KeyAB, KeyBAK;
    public Transform? Piston1A, Piston2A;
    public RearArron? soundR;
    public GameObject? Exasound;
    public GameObject? Openbtn, Closebtn, Truck;

    public override void Start()
    {
        myRotation = MachineSteps.SignedAngles(target_Ticks);
        Exasound?.SetActive(false);
    }

    public override void Update()
    {
        if (open)
        {
            Ticksup();
            soundR?.SetPitch(RearArron.WorkingPitch);
            open = false;
        }
        else if (Input.GetKeyUp(KeyFOR))
            soundR?.SetPitch(1f);

        if (close)
        {
            Ticksdowen();
            soundR?.SetPitch(RearArron.WorkingPitch);
            close = false;
        }
        else if (Input.GetKeyUp(KeyBAK))
            soundR?.SetPitch(1f);
    }

    public override void LateUpdate() => MachineSteps.Attach(Piston1A, Piston2A);

    public void Ticksup() => MachineSteps.Rotate(target_Ticks, ref myRotation, myRotAxis, speed * Time.deltaTime, minValue, maxValue);

    public void Ticksdowen() => MachineSteps.Rotate(target_Ticks, ref myRotation, myRotAxis, -speed * Time.deltaTime, minValue, maxValue);

    public void opencrane()
    {
        open = true;
        Exasound?.SetActive(true);
    }

    public void closecrane()
    {
        close = true;
        Exasound?.SetActive(true);
    }

    public void ExaSoundlose() => Exasound?.SetActive(false);
}
