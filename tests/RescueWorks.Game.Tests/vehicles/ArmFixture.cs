/*
 * Builds a small scene with a cab, boom, dipper and bucket, each the child of the one before, and
 * steps it without any device input. A test sets the joystick values with Keys, which writes them
 * to the preferences, and then calls Frames so that the joints act on them. Pitch and Signed set
 * up and read the resulting angles. The scene is built inside the constructor's Load call, which
 * also fills the joint properties.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Prefs;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Vehicles.Excavator;

namespace RescueWorks.Game.Tests.Vehicles;

/// <summary>An arm of four bare joints sharing one sound object, driven by writing the joystick keys.</summary>
internal sealed class ArmFixture
{
    public ArmFixture()
    {
        Prefs = new MemoryPreferenceStore();
        Runtime = new Runtime(Prefs);
        // Registering only stores this builder; Load runs it. The properties set inside are null
        // until then, so nothing may read them earlier.
        Runtime.Scenes.Register(0, s =>
        {
            Sound = new GameObject(s, "ExcavatorSound");
            // Starts silent, so an active sound later shows that a joint switched it on. All four
            // joints share this object.
            Sound.SetActive(false);
            var chassis = new GameObject(s, "Chassis");
            var cab = new GameObject(s, "Cab", chassis.transform);
            var boom = new GameObject(s, "Boom", cab.transform);
            var dipper = new GameObject(s, "Dipper", boom.transform);
            var bucket = new GameObject(s, "Bucket", dipper.transform);
            Cab = cab.AddComponent<CabRotation>();
            Boom = boom.AddComponent<BoomRotation>();
            Dipper = dipper.AddComponent<dipperRotation>();
            Bucket = bucket.AddComponent<BucketRotation>();
            Cab.ExcavatorSound = Boom.ExcavatorSound = Dipper.ExcavatorSound = Bucket.ExcavatorSound = Sound;
            Mud = bucket.AddComponent<MudCollider>();
            foreach (var name in new[] { "MudImage", "dust", "MudOnTruck", "Path", "EndPoint", "DrivingCanvas", "JoyStick", "JoysticCamera", "MainCamera", "MudDust", "SnowFountain", "PilePiece" })
                Objects[name] = new GameObject(s, name);
            Bucket.MudImage = Objects["MudImage"];
            Bucket.dustParticles = Objects["dust"];
            Bucket.MudOnTruck = Objects["MudOnTruck"];
            Bucket.Path = Objects["Path"];
            Bucket.EndPoint = Objects["EndPoint"];
            Bucket.DrivingCanvas = Objects["DrivingCanvas"];
            Bucket.JoyStick = Objects["JoyStick"];
            Bucket.JoysticCamera = Objects["JoysticCamera"];
            Bucket.MainCamera = Objects["MainCamera"];
            Mud.DustParticles = Objects["MudDust"];
            // The same image object as the bucket's, so a change made through either component
            // shows in both.
            Mud.MudImage = Objects["MudImage"];
            Mud.SnowFountain = Objects["SnowFountain"];
            Mud.Snow = Objects["PilePiece"];
            // These start hidden. JoyStick, JoysticCamera, SnowFountain and PilePiece stay active.
            foreach (var name in new[] { "MudImage", "dust", "MudOnTruck", "Path", "EndPoint", "DrivingCanvas", "MainCamera", "MudDust" })
                Objects[name].SetActive(false);
        });
        Runtime.Load(0);
        // Runs one frame before the test takes over, with no joystick value written yet.
        Frames(1);
    }

    public MemoryPreferenceStore Prefs { get; }
    public Runtime Runtime { get; }
    public GameObject Sound { get; private set; } = null!;
    public CabRotation Cab { get; private set; } = null!;
    public BoomRotation Boom { get; private set; } = null!;
    public dipperRotation Dipper { get; private set; } = null!;
    public BucketRotation Bucket { get; private set; } = null!;
    public MudCollider Mud { get; private set; } = null!;
    public Dictionary<string, GameObject> Objects { get; } = new();

    /// <summary>
    /// Writes all four values on each call, so an axis left out is set back to zero. Keys() with no
    /// arguments therefore releases both sticks.
    /// </summary>
    public void Keys(float x = 0, float y = 0, float x1 = 0, float y1 = 0)
    {
        Prefs.SetFloat(PrefKeys.X, x);
        Prefs.SetFloat(PrefKeys.Y, y);
        Prefs.SetFloat(PrefKeys.X1, x1);
        Prefs.SetFloat(PrefKeys.Y1, y1);
    }

    /// <summary>
    /// The input is empty, so the joints can only be moved by the stored values. The runtime's time
    /// scale multiplies dt: 0.1 at scale 4 acts as 0.4 s.
    /// </summary>
    public void Frames(int n, float dt = 0.02f)
    {
        for (int i = 0; i < n; i++)
            Runtime.Step(new InputState(), dt);
    }

    /// <summary>
    /// Also sets the other two angles to zero.
    /// </summary>
    public static void Pitch(Component joint, float degrees) =>
        joint.transform.localEulerAngles = new Vector3(degrees, 0f, 0f);

    /// <summary>
    /// Reads in the range from 0 to 360, so a joint lowered by 10 degrees gives 350.
    /// </summary>
    public static float Pitch(Component joint) => joint.transform.localEulerAngles.X;

    /// <summary>Signed degrees, so 350 reads as −10.</summary>
    public static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
