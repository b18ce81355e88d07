/*
 * Checks the orbit camera's turning, zoom and pointer capture, and the switch between it and the
 * follow camera. Fixture builds a small scene with a truck and one camera object that carries both
 * cameras and the switch. Tests of the orbit alone call OrbitOnly first, so that neither the
 * follow camera nor the switch interferes. Input goes in one frame at a time through Step, and the
 * results are read from the orbit's angles, its distance, the camera's position and the pointer
 * state. An InputState holds for one frame only, so a held key or button must be passed again in
 * each step.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Prefs;
using RescueWorks.Game.Cameras;
using RescueWorks.Game.Vehicles.Tractor;

namespace RescueWorks.Game.Tests.Cameras;

public sealed class CameraOrbitCarTests
{
    private const float Frame = 0.02f;
    private static readonly Vector3 Target = new(10f, 1f, 5f);

    private sealed class Fixture
    {
        public Fixture(KeyCode orbitKey)
        {
            Runtime = new Runtime(new MemoryPreferenceStore());
            // The callback fills the properties below while the scene is built, which is why they
            // can start as null!.
            Runtime.Scenes.Register(0, s =>
            {
                Truck = new GameObject(s, "truck").transform;
                Truck.position = Target;
                var camera = new GameObject(s, "camera");
                Follow = camera.AddComponent<FollowCamera>();
                Follow.target = Truck;
                Orbit = camera.AddComponent(new CameraOrbitCar { target_Cam = Truck, orbitKey = orbitKey, key_Mouse = KeyCode.LeftAlt });
                Switch = camera.AddComponent(new CameraModeSwitch { follow = Follow, orbit = Orbit });
            });
            // An empty scene to leave for, used to see that the pointer is let go.
            Runtime.Scenes.Register(1, _ => { });
            Runtime.Load(0);
        }

        public Runtime Runtime { get; }
        public Transform Truck { get; private set; } = null!;
        public FollowCamera Follow { get; private set; } = null!;
        public CameraOrbitCar Orbit { get; private set; } = null!;
        public CameraModeSwitch Switch { get; private set; } = null!;
        public InputRig Input => Runtime.Input;
        /// <summary>
        /// Follow and Orbit sit on the same object, so this is the camera's place whichever of them
        /// is on.
        /// </summary>
        public Transform Camera => Orbit.transform;

        public void Step(InputState? input = null) => Runtime.Step(input ?? new InputState(), Frame);

        /// <summary>A bare orbit camera, as the scene's own editor values would start it.</summary>
        public void OrbitOnly()
        {
            Switch.enabled = false;
            Follow.enabled = false;
            Orbit.enabled = true;
        }
    }

    [Fact]
    public void AlwaysOrbiting_StartsCapturedBehindTheTarget_AndTurnsByTheGains()
    {
        var f = new Fixture(KeyCode.None);
        f.OrbitOnly();
        f.Step();
        Assert.True(f.Input.lockCursor);
        Assert.False(f.Input.cursorVisible);
        // With no input the camera stands 6 m behind along Z, at (10, 1, -1).
        Assert.Equal(Target - new Vector3(0f, 0f, 6f), f.Camera.position);
        Assert.True(Vector3.Dot(f.Camera.forward, Vector3.UnitZ) > 0.999f, "looks at the target");

        // 10 px right and 10 px up: Mouse X = 1, Mouse Y = 1
        f.Step(new InputState().WithPointerDelta(10f, -10f));
        // Ten pixels make one axis unit, worth 250 * 0.02 = 5 degrees of yaw and 120 * 0.02 = 2.4
        // of pitch. Moving the pointer up lowers the pitch angle.
        Assert.Equal(5f, f.Orbit.x, 3);
        Assert.Equal(-2.4f, f.Orbit.y, 3);
        Assert.Equal(6f, Vector3.Distance(f.Camera.position, Target), 3);

        for (int i = 0; i < 100; i++) // far down and far right: pitch stops, yaw goes on unwrapped
            f.Step(new InputState().WithPointerDelta(20f, 30f));
        // Each frame asks for 3 * 2.4 = 7.2 degrees of pitch, far more than the limit over 100
        // frames. Yaw has no limit and gains 10 degrees a frame, from 5 to 1005.
        Assert.Equal(f.Orbit.yMaxLi, f.Orbit.y);
        Assert.Equal(5f + 100 * 10f, f.Orbit.x, 1);
        for (int i = 0; i < 100; i++)
            f.Step(new InputState().WithPointerDelta(0f, -30f));
        Assert.Equal(f.Orbit.yMinLi, f.Orbit.y);
    }

    /// <summary>
    /// One full turn is taken off beyond 360 or added below -360, then the result is held between
    /// -30 and 85. So 365 becomes 5, while -725 becomes -365, which is still out of range and ends
    /// at -30.
    /// </summary>
    [Theory]
    [InlineData(95f, 85f)]
    [InlineData(-31f, -30f)]
    [InlineData(10f, 10f)]
    [InlineData(365f, 5f)]
    [InlineData(-365f, -5f)]
    [InlineData(-725f, -30f)] // folded back only once
    public void ClampAngle_FoldsOneTurn_ThenClamps(float angle, float expected) =>
        Assert.Equal(expected, CameraOrbitCar.ClampAngle(angle, -30f, 85f), 3);

    [Fact]
    public void HoldingKeyMouse_FreezesTheAnglesAndFreesThePointer_WhileFollowAndZoomGoOn()
    {
        var f = new Fixture(KeyCode.None);
        f.OrbitOnly();
        f.Step(new InputState().WithPointerDelta(10f, 0f));
        f.Step(new InputState().Hold(KeyCode.LeftAlt).WithPointerDelta(10f, 0f));
        // The freeze shows in the speeds themselves: they read zero while the key is held and must
        // get their old values back on release.
        Assert.Equal((0f, 0f), (f.Orbit.xSpeed, f.Orbit.ySpeed));
        Assert.False(f.Input.lockCursor);
        Assert.True(f.Input.cursorVisible);
        float yaw = f.Orbit.x;

        f.Truck.position += new Vector3(3f, 0f, 0f);
        // The pointer moves as well, to show that it no longer turns the camera, while one notch
        // back still takes the distance from 6 to 7.
        f.Step(new InputState().Hold(KeyCode.LeftAlt).WithPointerDelta(40f, 40f).WithScroll(-1f));
        Assert.Equal(yaw, f.Orbit.x);
        Assert.Equal(7f, f.Orbit.distance);
        // One more frame with the key still down, after which the camera must stand at the new
        // distance from the moved truck.
        f.Step(new InputState().Hold(KeyCode.LeftAlt));
        Assert.Equal(7f, Vector3.Distance(f.Camera.position, f.Truck.position), 3);

        f.Step(new InputState());
        Assert.Equal((250f, 120f), (f.Orbit.xSpeed, f.Orbit.ySpeed));
        Assert.True(f.Input.lockCursor);
    }

    [Theory]
    [InlineData(1f, 40, 3f)]   // zoomed all the way in: never on or beyond the target
    [InlineData(-1f, 40, 20f)] // and out only so far
    public void TheWheel_ZoomsInSteps_WithinItsLimits(float notch, int frames, float limit)
    {
        var f = new Fixture(KeyCode.None);
        f.OrbitOnly();
        f.Step(new InputState().WithScroll(notch));
        // A positive notch moves in by 1 m and a negative one moves out. From 6 m the limits are 3
        // and 14 notches away, so 40 more frames run well past either.
        Assert.Equal(6f - notch, f.Orbit.distance);
        for (int i = 0; i < frames; i++)
            f.Step(new InputState().WithScroll(notch));
        f.Step();
        Assert.Equal(limit, f.Orbit.distance);
        Assert.Equal(limit, Vector3.Distance(f.Camera.position, Target), 3);
        Assert.True(Vector3.Dot(f.Camera.forward, Target - f.Camera.position) > 0f, "still looks at the target");
    }

    [Fact]
    public void OnTheDesktop_ThePointerOrbitsAndIsCapturedOnlyWhileTheRightButtonIsHeld_AndNeverWhileFrozen()
    {
        var f = new Fixture(KeyCode.Mouse1);
        f.OrbitOnly();
        f.Step(new InputState().WithPointerDelta(30f, 0f));
        // With an orbit key set, pointer movement without that key leaves the angle alone.
        Assert.Equal(0f, f.Orbit.x);
        Assert.False(f.Input.lockCursor);

        f.Step(new InputState().WithMouseButton(1, true).WithPointerDelta(10f, 0f));
        Assert.Equal(5f, f.Orbit.x, 3);
        Assert.True(f.Input.lockCursor);
        f.Step(new InputState().WithMouseButton(1, true).WithPointerDelta(300f, 200f)); // the recentring jump
        // The frame after the capture is dropped, since its large jump is not the player's
        // movement. The frame after that counts again, taking the yaw from 5 to 10.
        Assert.Equal(5f, f.Orbit.x, 3);
        f.Step(new InputState().WithMouseButton(1, true).WithPointerDelta(10f, 0f));
        Assert.Equal(10f, f.Orbit.x, 3);

        // Frozen time must free the pointer and hold the yaw even though the button is still down.
        f.Runtime.Time.timeScale = 0f; // a panel froze the game
        f.Step(new InputState().WithMouseButton(1, true).WithPointerDelta(10f, 0f));
        Assert.False(f.Input.lockCursor);
        Assert.True(f.Input.cursorVisible);
        Assert.Equal(10f, f.Orbit.x, 3);
        f.Runtime.Time.timeScale = 1f;

        f.Step(new InputState().WithMouseButton(1, true));
        Assert.True(f.Input.lockCursor);
        f.Orbit.enabled = false;
        // Checked without a step: disabling the camera has to release the pointer at once.
        Assert.False(f.Input.lockCursor);
        f.Orbit.enabled = true;
        // Captured again first, so that the scene change is what releases it.
        f.Step(new InputState().WithMouseButton(1, true));
        f.Runtime.Scenes.LoadScene(1);
        f.Step();
        Assert.False(f.Input.lockCursor);
        Assert.True(f.Input.cursorVisible);
    }

    [Fact]
    public void TheRightStick_Orbits_AtARateThatIgnoresTheFrameTime()
    {
        var f = new Fixture(KeyCode.Mouse1);
        f.OrbitOnly();
        for (int i = 0; i < 50; i++)
            f.Step(new InputState().WithRightStick(1f, 0f));
        // Fifty frames of 0.02 s make one second, so the stick's rate per second is multiplied by
        // the yaw gain alone. The comparison is to the nearest whole degree.
        Assert.Equal(CameraOrbitCar.StickAxisPerSecond * 250f * 0.02f, f.Orbit.x, 0);
    }

    [Fact]
    public void TheSwitchKey_TogglesFollowAndOrbit_StartingBehindTheVehicle()
    {
        var f = new Fixture(KeyCode.Mouse1);
        // The truck faces +X, so an orbit that ignored its heading would start at yaw 0 and not at
        // 90.
        f.Truck.rotation = EulerMath.FromEuler(new Vector3(0f, 90f, 0f));
        f.Step();
        Assert.False(f.Switch.Orbiting);
        Assert.True(f.Follow.enabled);

        f.Step(new InputState().Hold(KeyCode.C));
        Assert.True(f.Switch.Orbiting);
        Assert.False(f.Follow.enabled);
        Assert.Equal(90f, f.Orbit.x, 2);
        // The key is still down from the frame before, which must not count as a new press. The
        // frame after it releases the key, so that it can be pressed again later.
        f.Step(new InputState().Hold(KeyCode.C));
        f.Step();
        var behind = f.Truck.position - f.Truck.forward * 6f;
        // Heights are set to zero, so only the place over the ground is compared.
        Assert.True(Vector3.Distance(new Vector3(behind.X, 0f, behind.Z), new Vector3(f.Camera.position.X, 0f, f.Camera.position.Z)) < 0.5f,
            $"camera at {f.Camera.position}, behind is {behind}");

        var other = new GameObject(f.Runtime.Scene, "excavator").transform;
        other.position = new Vector3(-20f, 0f, 0f);
        // Only the follow camera is told of the new vehicle, and it is switched off at this point.
        // The orbit must still take the target over from it.
        f.Follow.target = other; // the run hands over to another vehicle
        f.Step();
        f.Step();
        Assert.Same(other, f.Orbit.target_Cam);

        // The right button is held in the same frame, so leaving the orbit has to free the pointer
        // by itself and not because the button was let go.
        f.Step(new InputState().WithMouseButton(1, true).Hold(KeyCode.C));
        Assert.False(f.Switch.Orbiting);
        Assert.True(f.Follow.enabled);
        Assert.False(f.Input.lockCursor);
    }
}
