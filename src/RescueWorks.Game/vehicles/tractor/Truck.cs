/*
 * Turns the truck's tipping body and its cover from key input, and keeps the piston ends matched.
 * Start reads the present rotations as starting values, which Update then changes. The body moves
 * only while keys are held, whereas a cover key press sets a target that later frames ease
 * towards.
 */
using System.Numerics;
using RescueWorks.Engine.Audio;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;

namespace RescueWorks.Game.Vehicles.Tractor;

/// <summary>The tipper truck: the body (ladle) tips on held keys with its sound; a key swings the cover one way, then back.</summary>
public sealed class Truck : Behaviour
{
    public Transform? Ladle;
    public Vector3 myRotation_Ladle;
    public RotAxis myRotAxis_Ladle;
    public float speedRear_Ladle;
    public float minValue_Ladle, maxValue_Ladle;
    public KeyCode KeyAB_Ladle, KeyFOR_Ladle, KeyBAK_Ladle;
    public AudioSource? audioSourceLod;
    public Transform? cover;
    public KeyCode key_cover;
    public float angelFB_cover;
    public Quaternion tRotation_cover = Quaternion.Identity;
    public bool a = true;
    public float smooth = 0.3f;
    public Transform? Piston1, Piston2;

    public override void Start()
    {
        myRotation_Ladle = MachineSteps.SignedAngles(Ladle);
        // Without this the target would stay at identity and the cover would drift there from the
        // first frame.
        if (cover is not null)
            tRotation_cover = cover.localRotation;
    }

    public override void Update()
    {
        if (Input.GetKey(KeyAB_Ladle) && Input.GetKey(KeyFOR_Ladle))
        {
            Ladleup();
            Tipping(1.35f, 0.42f);
        }
        else if (Input.GetKeyUp(KeyAB_Ladle))
            Tipping(1f, 0.18f);

        // Not an else: with all three keys held, both steps run in the same frame.
        if (Input.GetKey(KeyAB_Ladle) && Input.GetKey(KeyBAK_Ladle))
        {
            Ladledowen();
            Tipping(1.35f, 0.42f);
        }

        if (Input.GetKeyDown(key_cover))
        {
            // about the left axis: a positive angle lifts the cover's free edge
            float angle = a ? angelFB_cover : -angelFB_cover;
            // Turns the target, not the current pose, so a press in mid-swing still adds a full
            // angle: with 90, the first press gives +90 and the second returns to the start.
            tRotation_cover *= Quaternion.CreateFromAxisAngle(-Vector3.UnitX, angle * MathF.PI / 180f);
            a = !a;
        }
        if (cover is not null)
            cover.localRotation = MachineSteps.Ease(cover.localRotation, tRotation_cover, smooth * 10f * Time.deltaTime);
    }

    /// <summary>
    /// Runs after Update, so the pistons follow the body's new angle.
    /// </summary>
    public override void LateUpdate() => MachineSteps.Attach(Piston1, Piston2);

    public void Ladleup() => MachineSteps.Rotate(Ladle, ref myRotation_Ladle, myRotAxis_Ladle, speedRear_Ladle * Time.deltaTime, minValue_Ladle, maxValue_Ladle);

    public void Ladledowen() => MachineSteps.Rotate(Ladle, ref myRotation_Ladle, myRotAxis_Ladle, -speedRear_Ladle * Time.deltaTime, minValue_Ladle, maxValue_Ladle);

    private void Tipping(float pitch, float volume)
    {
        if (audioSourceLod is null)
            return;
        audioSourceLod.pitch = pitch;
        audioSourceLod.volume = volume;
    }
}
