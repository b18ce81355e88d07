/*
 * Moves the tractor's rear equipment once per frame and keeps its linked piston parts joined.
 * Start reads the audio source and the starting angles of the four turning members; Update then
 * applies the two joysticks, read from preferences, and after them the key groups. Both routes end
 * in the same small up and down methods, which hand one frame's step to MachineSteps.Slide or
 * MachineSteps.Rotate. LateUpdate joins the piston pairs once those steps are done. The grab in
 * Ticks shares the working sound through SetPitch.
 */
using System.Numerics;
using RescueWorks.Engine.Audio;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Vehicles.Tractor;

/// <summary>
/// The tractor's rear equipment: two lifts and two slides that move between stored stops, and four
/// members that turn between limits. The members follow both joysticks; every part also answers its
/// held keys, and only the keys bend the working sound's pitch (the last one written in a frame wins).
/// </summary>
public sealed class RearArron : Behaviour
{
    /// <summary>
    /// Ticks uses this value as well, so changing it also changes the grab's sound. The resting
    /// pitch that Keys restores is 1.
    /// </summary>
    public const float WorkingPitch = 1.14f;

    /// <summary>
    /// In each group of fields KeyAB is the key to hold, KeyFOR moves the part towards its forward
    /// position or up, and KeyBAK moves it the other way.
    /// </summary>
    public Transform? targetA_L;
    public Vector3 forwardPos_L, rearPos_L;
    public KeyCode KeyAB_L, KeyFOR_L, KeyBAK_L;

    public Transform? targetB_R;
    public Vector3 forwardPos_R, rearPos_R;
    public KeyCode KeyAB_R, KeyFOR_R, KeyBAK_R;

    /// <summary>World units per second of both lifts.</summary>
    public float speed;

    public Transform? arrow0;
    public Vector3 forwardPos_Arrow, rearPos_Arrow;
    public float speedRear_Arron;
    public KeyCode KeyAB_Arrow, KeyFOR_Arrow, KeyBAK_Arrow;

    public Transform? Arrow1;
    public float speedRear_Arrow1, minValue_Arrow1, maxValue_Arrow1;
    public RotAxis myRotAxis_Arrow1;
    /// <summary>
    /// Running angles of this member: Start overwrites them from the part, and each Rotate call
    /// takes them by ref, so the next step continues from the last one.
    /// </summary>
    public Vector3 myRotation_Arrow1;
    public KeyCode KeyAB_Arrow1, KeyFOR_Arrow1, KeyBAK_Arrow1;

    public Transform? Arrow2;
    public float speedRear_Arrow2, minValue_Arrow2, maxValue_Arrow2;
    public RotAxis myRotAxis_Arrow2;
    public Vector3 myRotation_Arrow2;
    public KeyCode KeyAB_Arrow2, KeyFOR_Arrow2, KeyBAK_Arrow2;

    public Transform? Arrow3;
    public float speedRear_Arrow3, minValue_Arrow3, maxValue_Arrow3;
    public RotAxis myRotAxis_Arrow3;
    public Vector3 myRotation_Arrow3;
    public KeyCode KeyAB_Arrow3, KeyFOR_Arrow3, KeyBAK_Arrow3;

    public Transform? Arrow4;
    public float speedRear_Arrow4, minValue_Arrow4, maxValue_Arrow4;
    public RotAxis myRotAxis_Arrow4;
    public Vector3 myRotation_Arrow4;
    public KeyCode KeyAB_Arrow4, KeyFOR_Arrow4, KeyBAK_Arrow4;

    public Transform? arrow5;
    public Vector3 forwardPos_Arrow5, rearPos_Arrow5;
    public float speedRear_Arron5;
    public KeyCode KeyAB_Arrow5, KeyFOR_Arrow5, KeyBAK_Arrow5;

    /// <summary>
    /// The two pistons with the same letter form a pair, as do the two Det parts; LateUpdate passes
    /// them to Attach together.
    /// </summary>
    public Transform? Piston1F, Piston2F, Piston1G, Piston2G, Piston1B, Piston2B, Piston1C, Piston2C, Piston1D, Piston2D;
    public Transform? Det1D, Det2D, Det1C, Det2C;

    public AudioSource? audioF;

    public override void Start()
    {
        // Replaces any source assigned beforehand. It may be null, which is why SetPitch checks
        // before writing.
        audioF = GetComponent<AudioSource>();
        myRotation_Arrow1 = MachineSteps.SignedAngles(Arrow1);
        myRotation_Arrow2 = MachineSteps.SignedAngles(Arrow2);
        myRotation_Arrow3 = MachineSteps.SignedAngles(Arrow3);
        myRotation_Arrow4 = MachineSteps.SignedAngles(Arrow4);
    }

    public override void Update()
    {
        // A preference that was never written reads as 0, the stick's centre, which satisfies none
        // of the sign tests below, so nothing moves.
        float x = Prefs.GetFloat(PrefKeys.X, 0f);
        float y = Prefs.GetFloat(PrefKeys.Y, 0f);
        float x1 = Prefs.GetFloat(PrefKeys.X1, 0f);
        float y1 = Prefs.GetFloat(PrefKeys.Y1, 0f);

        // Only the sign of an axis counts, so a slight push turns a member as fast as a full one.
        // An axis acts only while the other is near the centre: x = 0.8, y = 0.3 turns member 3
        // alone, 0.3 and 0.3 turn members 3 and 2 together, and 0.8 and 0.8 turn neither.
        if (x < 0f && Closed(y)) Arrow3dowen();
        if (x > 0f && Closed(y)) Arrow3up();
        if (y > 0f && Open(x)) Arrow2up();
        if (y < 0f && Open(x)) Arrow2dowen();
        if (x1 < 0f && Closed(y1)) Arrow1dowen();
        if (x1 > 0f && Closed(y1)) Arrow1up();
        // the second joystick pushed up lowers member 4
        if (y1 > 0f && Open(x1)) Arrow4dowen();
        if (y1 < 0f && Open(x1)) Arrow4up();

        // The keys add to the sticks rather than replace them: a member driven the same way by
        // both gets two steps in that frame.
        Keys(KeyAB_L, KeyFOR_L, KeyBAK_L, RearliftupL, RearliftdowenL);
        Keys(KeyAB_R, KeyFOR_R, KeyBAK_R, RearliftupR, RearliftdowenR);
        Keys(KeyAB_Arrow, KeyFOR_Arrow, KeyBAK_Arrow, Arrow0up, Arrow0dowen);
        Keys(KeyAB_Arrow1, KeyFOR_Arrow1, KeyBAK_Arrow1, Arrow1up, Arrow1dowen);
        Keys(KeyAB_Arrow2, KeyFOR_Arrow2, KeyBAK_Arrow2, Arrow2up, Arrow2dowen);
        Keys(KeyAB_Arrow3, KeyFOR_Arrow3, KeyBAK_Arrow3, Arrow3up, Arrow3dowen);
        Keys(KeyAB_Arrow4, KeyFOR_Arrow4, KeyBAK_Arrow4, Arrow4up, Arrow4dowen);
        Keys(KeyAB_Arrow5, KeyFOR_Arrow5, KeyBAK_Arrow5, Arrow5up, Arrow5dowen);
    }

    public override void LateUpdate()
    {
        MachineSteps.Attach(Piston1F, Piston2F);
        MachineSteps.Attach(Piston1G, Piston2G);
        MachineSteps.Attach(Piston1B, Piston2B);
        MachineSteps.Attach(Piston1C, Piston2C);
        MachineSteps.Attach(Piston1D, Piston2D);
        MachineSteps.Attach(Det1D, Det2D);
        MachineSteps.Attach(Det1C, Det2C);
    }

    /// <summary>
    /// The target position gives the direction here, so both ways use the same positive step: a
    /// speed of 0.5 over a 0.02 s frame is 0.01.
    /// </summary>
    public void RearliftupL() => MachineSteps.Slide(targetA_L, forwardPos_L, speed * Time.deltaTime);
    public void RearliftdowenL() => MachineSteps.Slide(targetA_L, rearPos_L, speed * Time.deltaTime);
    public void RearliftupR() => MachineSteps.Slide(targetB_R, forwardPos_R, speed * Time.deltaTime);
    public void RearliftdowenR() => MachineSteps.Slide(targetB_R, rearPos_R, speed * Time.deltaTime);
    public void Arrow0up() => MachineSteps.Slide(arrow0, forwardPos_Arrow, speedRear_Arron * Time.deltaTime);
    public void Arrow0dowen() => MachineSteps.Slide(arrow0, rearPos_Arrow, speedRear_Arron * Time.deltaTime);
    public void Arrow5up() => MachineSteps.Slide(arrow5, forwardPos_Arrow5, speedRear_Arron5 * Time.deltaTime);
    public void Arrow5dowen() => MachineSteps.Slide(arrow5, rearPos_Arrow5, speedRear_Arron5 * Time.deltaTime);

    /// <summary>
    /// Turning has no target position, so the sign of the step gives the direction, and both ways
    /// pass the same limits. A speed of 20 over a 0.02 s frame gives +0.4 for up and -0.4 for down.
    /// </summary>
    public void Arrow1up() => MachineSteps.Rotate(Arrow1, ref myRotation_Arrow1, myRotAxis_Arrow1, speedRear_Arrow1 * Time.deltaTime, minValue_Arrow1, maxValue_Arrow1);
    public void Arrow1dowen() => MachineSteps.Rotate(Arrow1, ref myRotation_Arrow1, myRotAxis_Arrow1, -speedRear_Arrow1 * Time.deltaTime, minValue_Arrow1, maxValue_Arrow1);
    public void Arrow2up() => MachineSteps.Rotate(Arrow2, ref myRotation_Arrow2, myRotAxis_Arrow2, speedRear_Arrow2 * Time.deltaTime, minValue_Arrow2, maxValue_Arrow2);
    public void Arrow2dowen() => MachineSteps.Rotate(Arrow2, ref myRotation_Arrow2, myRotAxis_Arrow2, -speedRear_Arrow2 * Time.deltaTime, minValue_Arrow2, maxValue_Arrow2);
    public void Arrow3up() => MachineSteps.Rotate(Arrow3, ref myRotation_Arrow3, myRotAxis_Arrow3, speedRear_Arrow3 * Time.deltaTime, minValue_Arrow3, maxValue_Arrow3);
    public void Arrow3dowen() => MachineSteps.Rotate(Arrow3, ref myRotation_Arrow3, myRotAxis_Arrow3, -speedRear_Arrow3 * Time.deltaTime, minValue_Arrow3, maxValue_Arrow3);
    public void Arrow4up() => MachineSteps.Rotate(Arrow4, ref myRotation_Arrow4, myRotAxis_Arrow4, speedRear_Arrow4 * Time.deltaTime, minValue_Arrow4, maxValue_Arrow4);
    public void Arrow4dowen() => MachineSteps.Rotate(Arrow4, ref myRotation_Arrow4, myRotAxis_Arrow4, -speedRear_Arrow4 * Time.deltaTime, minValue_Arrow4, maxValue_Arrow4);

    /// <summary>Sets the working sound's pitch, for the implements that share this sound.</summary>
    internal void SetPitch(float pitch)
    {
        if (audioF is not null)
            audioF.pitch = pitch;
    }

    /// <summary>
    /// The hold key chooses the part and the other two the direction. The two halves are
    /// independent, so with all three keys down, up runs first and then down. The pitch reset looks
    /// only at the release of a direction key.
    /// </summary>
    private void Keys(KeyCode hold, KeyCode forward, KeyCode back, Action up, Action down)
    {
        if (Input.GetKey(hold) && Input.GetKey(forward))
        {
            up();
            SetPitch(WorkingPitch);
        }
        else if (Input.GetKeyUp(forward))
            SetPitch(1f);

        if (Input.GetKey(hold) && Input.GetKey(back))
        {
            down();
            SetPitch(WorkingPitch);
        }
        else if (Input.GetKeyUp(back))
            SetPitch(1f);
    }

    /// <summary>
    /// Includes both ends, while Open leaves them out. At exactly x = 0.5, y = 0.5 the sideways
    /// axis therefore acts and the vertical one does not.
    /// </summary>
    private static bool Closed(float v) => v >= -0.5f && v <= 0.5f;

    private static bool Open(float v) => v > -0.5f && v < 0.5f;
}
