/*
 * Turns the front bucket about one axis while its hold key and a direction key are down. Start
 * reads the joint's present angles into myRotation, Update steps that stored rotation within the
 * limits, and LateUpdate then lines up the ram with the new pose.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;

namespace RescueWorks.Game.Vehicles.Tractor;

/// <summary>The front bucket's pitch joint, worked by held keys; it shares the rear equipment's working sound.</summary>
public sealed class FrontBucket : Behaviour
{
    public Transform? target;
    public Vector3 myRotation;
    public RotAxis myRotAxis;
    public float speed;
    public float minValue, maxValue;
    public KeyCode KeyAB, KeyFOR, KeyBAK;
    public Transform? Pis1T, Pis2T;
    public RearArron? soundT;

    /// <summary>
    /// The stored angles are signed so that they can be compared with limits such as -35 to 35.
    /// </summary>
    public override void Start() => myRotation = MachineSteps.SignedAngles(target);

    public override void Update()
    {
        // The directions are tested separately, so holding both applies two opposite steps in one
        // frame. Releasing a direction key restores the normal pitch whether or not the hold key
        // is down.
        if (Input.GetKey(KeyAB) && Input.GetKey(KeyFOR))
        {
            Frontbucketfor();
            soundT?.SetPitch(RearArron.WorkingPitch);
        }
        else if (Input.GetKeyUp(KeyFOR))
            soundT?.SetPitch(1f);

        if (Input.GetKey(KeyAB) && Input.GetKey(KeyBAK))
        {
            Frontbucketrea();
            soundT?.SetPitch(RearArron.WorkingPitch);
        }
        else if (Input.GetKeyUp(KeyBAK))
            soundT?.SetPitch(1f);
    }

    public override void LateUpdate() => MachineSteps.Attach(Pis1T, Pis2T);

    public void Frontbucketfor() => MachineSteps.Rotate(target, ref myRotation, myRotAxis, speed * Time.deltaTime, minValue, maxValue);

    public void Frontbucketrea() => MachineSteps.Rotate(target, ref myRotation, myRotAxis, -speed * Time.deltaTime, minValue, maxValue);
}
