/*
 * Moves the two lift carriages towards their upper or lower stops while keys are held. Update runs
 * the same key handling once for each side, passing that side's keys and its pair of slide
 * methods, so the sides work alone or together depending on the keys assigned.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;

namespace RescueWorks.Game.Vehicles.Tractor;

/// <summary>The front lift's left and right slides, each between two stops on its held keys.</summary>
public sealed class FrontLift : Behaviour
{
    public Transform? targetA_L;
    public Vector3 forwardPos_L, rearPos_L;
    public KeyCode KeyAB_L, KeyFOR_L, KeyBAK_L;
    public Transform? targetB_R;
    public Vector3 forwardPos_R, rearPos_R;
    public KeyCode KeyAB_R, KeyFOR_R, KeyBAK_R;
    public float speed;
    public RearArron? soundG;

    public override void Update()
    {
        Keys(KeyAB_L, KeyFOR_L, KeyBAK_L, FrontliftupL, FrontliftdowenL);
        Keys(KeyAB_R, KeyFOR_R, KeyBAK_R, FrontliftupR, FrontliftdowenR);
    }

    /// <summary>
    /// The step is scaled by frame time to keep the speed steady: at speed 0.5, a 0.02 second frame
    /// moves the carriage up to 0.01.
    /// </summary>
    public void FrontliftupL() => MachineSteps.Slide(targetA_L, forwardPos_L, speed * Time.deltaTime);

    public void FrontliftdowenL() => MachineSteps.Slide(targetA_L, rearPos_L, speed * Time.deltaTime);

    public void FrontliftupR() => MachineSteps.Slide(targetB_R, forwardPos_R, speed * Time.deltaTime);

    public void FrontliftdowenR() => MachineSteps.Slide(targetB_R, rearPos_R, speed * Time.deltaTime);

    /// <summary>
    /// The hold key must be down with a direction key for movement, but releasing the direction key
    /// alone resets the pitch. With both directions held, up runs first and then down.
    /// </summary>
    private void Keys(KeyCode hold, KeyCode forward, KeyCode back, Action up, Action down)
    {
        if (Input.GetKey(hold) && Input.GetKey(forward))
        {
            up();
            soundG?.SetPitch(RearArron.WorkingPitch);
        }
        else if (Input.GetKeyUp(forward))
            soundG?.SetPitch(1f);

        if (Input.GetKey(hold) && Input.GetKey(back))
        {
            down();
            soundG?.SetPitch(RearArron.WorkingPitch);
        }
        else if (Input.GetKeyUp(back))
            soundG?.SetPitch(1f);
    }
}
