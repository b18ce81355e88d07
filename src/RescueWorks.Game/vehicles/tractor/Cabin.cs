/*
 * Turns key presses into target rotations and moves the four parts towards them a little each
 * frame. Swing changes only the target and Ease only the part, so a press halfway through a swing
 * simply redirects it. Start must read the parts' resting rotations first, since targets are built
 * up from them. Appliances_control enables this component when the tractor starts and disables it
 * when the tractor stops.
 */
using System.Numerics;
using RescueWorks.Engine.Audio;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;

namespace RescueWorks.Game.Vehicles.Tractor;

/// <summary>The tractor cab's two doors and two windows: each key swings its part open, the next press swings it back, easing in.</summary>
public sealed class Cabin : Behaviour
{
    public Transform? Door_Left, Door_Right, Window_Left, Window_Right;
    public KeyCode keyLeftDoor, keyRightDoor, keyLeftWindow, keyRightWindow;
    public float angelFB_LeftDoor, angelFB_RightDoor, angelFB_LeftWindow, angelFB_RightWindow;
    public Quaternion tRotationLeft_Door = Quaternion.Identity;
    public Quaternion tRotationRight_Door = Quaternion.Identity;
    public Quaternion tRotationLeft_Window = Quaternion.Identity;
    public Quaternion tRotationRight_Window = Quaternion.Identity;
    /// <summary>
    /// One per part, in the order of the key fields: true means the next press turns by plus the
    /// angle, false by minus it.
    /// </summary>
    public bool a = true, b = true, c = true, d = true;
    public float smooth = 0.3f;
    public AudioSource? sound_Door;
    public AudioClip? doorS;

    public override void Start()
    {
        // A missing part gets the identity rotation as a harmless filler, because Ease skips it.
        tRotationLeft_Door = Door_Left?.localRotation ?? Quaternion.Identity;
        tRotationRight_Door = Door_Right?.localRotation ?? Quaternion.Identity;
        tRotationLeft_Window = Window_Left?.localRotation ?? Quaternion.Identity;
        tRotationRight_Window = Window_Right?.localRotation ?? Quaternion.Identity;
        sound_Door = GetComponent<AudioSource>();
    }

    public override void Update()
    {
        Swing(keyLeftDoor, angelFB_LeftDoor, ref tRotationLeft_Door, ref a);
        Swing(keyRightDoor, angelFB_RightDoor, ref tRotationRight_Door, ref b);
        Swing(keyLeftWindow, angelFB_LeftWindow, ref tRotationLeft_Window, ref c);
        Swing(keyRightWindow, angelFB_RightWindow, ref tRotationRight_Window, ref d);

        // Scaled by frame time: with smooth at 0.3 and a 0.02 s frame the share is 0.3 * 10 * 0.02
        // = 0.06.
        float share = smooth * 10f * Time.deltaTime;
        Ease(Door_Left, tRotationLeft_Door, share);
        Ease(Door_Right, tRotationRight_Door, share);
        Ease(Window_Left, tRotationLeft_Window, share);
        Ease(Window_Right, tRotationRight_Window, share);
    }

    private void Swing(KeyCode key, float angle, ref Quaternion target, ref bool toggle)
    {
        if (!Input.GetKeyDown(key))
            return;
        float turn = toggle ? angle : -angle;
        // Multiplied on the right, so the turn is about the part's own Y axis. An angle of 90
        // gives +90 and then -90 degrees, which brings the target back to rest.
        target *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathF.PI / 180f);
        toggle = !toggle;
        if (sound_Door is not null && doorS is not null)
            sound_Door.PlayOneShot(doorS, 0.7f);
    }

    private static void Ease(Transform? part, Quaternion target, float share)
    {
        if (part is not null)
            part.localRotation = MachineSteps.Ease(part.localRotation, target, share);
    }
}
