/*
 * Exercises the two on-screen joysticks, TouchJoystick and TouchJoystick1, with fingers, keys and
 * pad sticks. Both write their deflection to the preference store, the first under X and Y and the
 * second under X1 and Y1. A step updates currentAxisValue at once but stores the value from the
 * step before, so tests that read Keys or Keys1 repeat the same input for a second step. Rig
 * builds both joysticks under one canvas and turns joystick units into touch pixels.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Prefs;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Vehicles.Excavator;

namespace RescueWorks.Game.Tests.Vehicles;

public sealed class TouchJoystickTests
{
    // Without a camera the joystick works in screen units: 720 px high is 10 units, 72 px each,
    // origin bottom-left. The first joystick's zone is the 6 by 6 units at the bottom-left corner.
    private const float Unit = 72f;

    private sealed class Rig
    {
        public Rig(bool hidden = false)
        {
            // Prefs is filled by its initializer before this constructor body runs, so the runtime
            // writes to the same store that Keys and Keys1 read.
            Runtime = new Runtime(Prefs);
            Runtime.Scenes.Register(0, s =>
            {
                var canvas = new GameObject(s, "JoystickCanvas");
                var left = new GameObject(s, "Left", canvas.transform);
                // The base and stick are never assigned to the joystick. They carry the names from
                // ArmJoystick and are made before the component is added, so they are there for it
                // to find.
                new GameObject(s, ArmJoystick.BaseName, left.transform);
                new GameObject(s, ArmJoystick.StickName, left.transform);
                First = left.AddComponent<TouchJoystick>();
                // Must be set while the scene is being built, since the hidden test expects both
                // parts to be inactive right after Load, before any step.
                First.IsHiddenIfNotTweaking = hidden;
                var right = new GameObject(s, "Right", canvas.transform);
                new GameObject(s, ArmJoystick.BaseName, right.transform);
                new GameObject(s, ArmJoystick.StickName, right.transform);
                Second = right.AddComponent<TouchJoystick1>();
                Second.anchor = JoystickAnchor.BottomRight;
            });
            Runtime.Load(0);
        }

        public MemoryPreferenceStore Prefs { get; } = new();
        public Runtime Runtime { get; }
        public TouchJoystick First { get; private set; } = null!;
        public TouchJoystick1 Second { get; private set; } = null!;

        /// <summary>
        /// A key that was never written reads as 0, the same as a joystick at rest.
        /// </summary>
        public Vector2 Keys => new(Prefs.GetFloat(PrefKeys.X, 0f), Prefs.GetFloat(PrefKeys.Y, 0f));
        public Vector2 Keys1 => new(Prefs.GetFloat(PrefKeys.X1, 0f), Prefs.GetFloat(PrefKeys.Y1, 0f));

        public void Step(InputState input) => Runtime.Step(input, 0.02f);

        /// <summary>A finger at a point given in joystick units.</summary>
        public void Finger(float x, float y, int id = 1, InputState? also = null) =>
            Step((also ?? new InputState()).WithTouch(id, x * Unit, 720f - y * Unit));
    }

    [Fact]
    public void Drag_FollowsTheFingerRawInsideTheRadius_UnitBeyond_KeysOneFrameBehind()
    {
        var rig = new Rig();
        // Touch pixels count y from the top, so (2, 2) is sent as (144, 576). The base jumps under
        // the finger, which is why the touch starts with no deflection.
        rig.Finger(2f, 2f);
        Assert.Equal(new Vector3(2f, 2f, 0f), rig.First.BaseTransform!.position);
        rig.Finger(3f, 2f);
        Assert.Equal(Vector2.Zero, rig.Keys);
        Assert.Equal(new Vector2(1f, 0f), rig.First.currentAxisValue);
        rig.Finger(3.5f, 2f);
        Assert.Equal(new Vector2(1f, 0f), rig.Keys);
        Assert.Equal(new Vector2(1.5f, 0f), rig.First.currentAxisValue);
        Assert.Equal(new Vector3(3.5f, 2f, 0f), rig.First.StickTransform!.position);
        // The finger is now 3 units above the base, past the 1.5 the stick can travel. The axis
        // becomes the bare direction (0, 1) and the stick stops at 2 + 1.5 = 3.5. Inside the
        // radius the raw offset is kept, so 1.5 there is larger than the 1 outside it.
        rig.Finger(2f, 5f);
        Assert.Equal(1.5f, rig.Keys.X);
        Assert.Equal(new Vector2(0f, 1f), rig.First.currentAxisValue);
        Assert.Equal(new Vector3(2f, 3.5f, 0f), rig.First.StickTransform!.position);
        Assert.Equal(Vector2.Zero, rig.Keys1);
    }

    [Fact]
    public void Release_ZeroesTheAxis_PutsBaseAndStickBack_AndTheKeysFollowAFrameLater()
    {
        var rig = new Rig();
        rig.Finger(2f, 2f);
        rig.Finger(2f, 3f);
        // The point is unchanged; this step only lets the store catch up with the (0, 1) worked
        // out in the step before.
        rig.Finger(2f, 3f);
        Assert.Equal(new Vector2(0f, 1f), rig.Keys);
        rig.Step(new InputState());
        Assert.Equal(Vector2.Zero, rig.First.currentAxisValue);
        Assert.Equal(Vector3.Zero, rig.First.BaseTransform!.localPosition);
        Assert.Equal(Vector3.Zero, rig.First.StickTransform!.localPosition);
        Assert.Equal(new Vector2(0f, 1f), rig.Keys);
        rig.Step(new InputState());
        Assert.Equal(Vector2.Zero, rig.Keys);
        Assert.False(rig.First.isDragging);
    }

    [Fact]
    public void ASecondTouch_IsNotCaptured_NorATouchOutsideTheZone()
    {
        var rig = new Rig();
        // The zone ends at 6 units, so a touch at (7, 7) lies outside it.
        rig.Finger(7f, 7f, id: 9);
        Assert.False(rig.First.isDragging);
        // An empty frame lifts finger 9, so the next touch starts from an idle joystick.
        rig.Step(new InputState());
        rig.Finger(2f, 2f, id: 1);
        // Finger 2 lands inside the zone, so only the capture by finger 1 keeps it out.
        rig.Step(new InputState().WithTouch(1, 2f * Unit, 720f - 2f * Unit).WithTouch(2, 1f * Unit, 720f - 1f * Unit));
        rig.Step(new InputState().WithTouch(1, 2f * Unit, 720f - 3f * Unit).WithTouch(2, 1f * Unit, 720f - 1f * Unit));
        Assert.Equal(1, rig.First.capturedFingerId);
        Assert.Equal(new Vector2(0f, 1f), rig.First.currentAxisValue);
        // the first finger lifts; the second, already down, is not picked up
        rig.Step(new InputState().WithTouch(2, 1f * Unit, 720f - 1f * Unit));
        // Finger 2 moves half a unit here, which would show up as a deflection if it had been
        // captured after finger 1 lifted.
        rig.Step(new InputState().WithTouch(2, 1.5f * Unit, 720f - 1f * Unit));
        Assert.Null(rig.First.capturedFingerId);
        Assert.Equal(Vector2.Zero, rig.First.currentAxisValue);
    }

    [Theory]
    [InlineData("Horizontal", true)]
    [InlineData("Vertical", true)]
    [InlineData("Mouse X", false)]
    [InlineData("horizontal", false)]
    public void AxisQuery_KnowsOnlyItsTwoAxes(string name, bool known)
    {
        var rig = new Rig();
        if (known)
        {
            Assert.Equal(0f, rig.First.GetAxis(name));
            return;
        }
        var e = Assert.Throws<ArgumentException>(() => rig.First.GetAxis(name));
        // Only the start is compared, because ArgumentException can add the parameter name to its
        // message.
        Assert.StartsWith("Input Axis " + name + " is not setup", e.Message);
    }

    [Fact]
    public void HiddenWhenIdle_ShowsOnlyWhileAFingerHoldsIt()
    {
        var rig = new Rig(hidden: true);
        var parts = new[] { rig.First.BaseTransform!.gameObject, rig.First.StickTransform!.gameObject };
        Assert.All(parts, p => Assert.False(p.activeSelf));
        rig.Finger(2f, 2f);
        Assert.All(parts, p => Assert.True(p.activeSelf));
        rig.Step(new InputState());
        Assert.All(parts, p => Assert.False(p.activeSelf));
    }

    [Fact]
    public void NoSnap_LeavesTheBaseAtItsCorner()
    {
        var rig = new Rig();
        // Without snapping, the base stays at (3, 3), the middle of the zone, and deflection is
        // measured from there. A finger at (3, 3.5) therefore gives (0, 0.5), although the touch
        // began at (2, 2).
        rig.First.SnapsToFinger = false;
        rig.Finger(2f, 2f);
        Assert.Equal(new Vector3(3f, 3f, 0f), rig.First.BaseTransform!.position);
        rig.Finger(3f, 3.5f);
        Assert.Equal(new Vector2(0f, 0.5f), rig.First.currentAxisValue);
    }

    [Fact]
    public void TheSecondJoystick_SitsByTheBottomRightCorner_AndFollowsAResizedWindow()
    {
        var rig = new Rig();
        // An InputState with no screen size set gives 1280 px, or about 17.8 units, so the
        // joystick sits at about 14.8.
        rig.Step(new InputState());
        Assert.Equal(new Vector3(1280f / Unit - 3f, 3f, 0f), rig.Second.transform.position);
        // 1440 px is 20 units, which moves the joystick to 17. The size belongs to each
        // InputState, so the next step has to give it again.
        rig.Step(new InputState().WithScreen(1440, 720));
        Assert.Equal(new Vector3(1440f / Unit - 3f, 3f, 0f), rig.Second.transform.position);
        // The touch is at about (19.4, 0.3) in units, inside the second joystick's zone and far
        // from the first one's.
        rig.Step(new InputState().WithScreen(1440, 720).WithTouch(4, 1400f, 700f));
        Assert.True(rig.Second.isDragging);
        Assert.False(rig.First.isDragging);
    }

    [Theory]
    [InlineData(KeyCode.L, 1f, 0f)]
    [InlineData(KeyCode.J, -1f, 0f)]
    [InlineData(KeyCode.I, 0f, 1f)]
    [InlineData(KeyCode.K, 0f, -1f)]
    public void FirstJoystickKeys_DeflectIt_OneFrameBehind(KeyCode key, float x, float y)
    {
        var rig = new Rig();
        rig.Step(new InputState().Hold(key));
        Assert.Equal(Vector2.Zero, rig.Keys);
        rig.Step(new InputState().Hold(key));
        Assert.Equal(new Vector2(x, y), rig.Keys);
        Assert.Equal(Vector2.Zero, rig.Keys1);
        // Two idle steps are needed: the first clears the axis and the second writes that zero to
        // the store.
        rig.Step(new InputState());
        rig.Step(new InputState());
        Assert.Equal(Vector2.Zero, rig.Keys);
    }

    [Theory]
    [InlineData(KeyCode.RightArrow, 1f, 0f)]
    [InlineData(KeyCode.Keypad6, 1f, 0f)]
    [InlineData(KeyCode.Keypad4, -1f, 0f)]
    [InlineData(KeyCode.Keypad8, 0f, 1f)]
    [InlineData(KeyCode.Keypad5, 0f, -1f)]
    [InlineData(KeyCode.DownArrow, 0f, -1f)]
    public void SecondJoystickKeys_DeflectIt(KeyCode key, float x, float y)
    {
        var rig = new Rig();
        rig.Step(new InputState().Hold(key));
        rig.Step(new InputState().Hold(key));
        Assert.Equal(new Vector2(x, y), rig.Keys1);
        // The first pair must stay at zero, which shows that these keys do not reach the other
        // joystick.
        Assert.Equal(Vector2.Zero, rig.Keys);
    }

    [Fact]
    public void KeysAndPad_DeflectTheSameJoystick_AndAFingerWinsOverBoth()
    {
        var rig = new Rig();
        // The left pad stick drives the first joystick and the right one the second.
        rig.Step(new InputState().WithLeftStick(0f, -1f).WithRightStick(1f, 0f));
        rig.Step(new InputState().WithLeftStick(0f, -1f).WithRightStick(1f, 0f));
        Assert.Equal(new Vector2(0f, -1f), rig.Keys);
        Assert.Equal(new Vector2(1f, 0f), rig.Keys1);

        // key and stick pushing opposite ways cancel: one value, not two
        rig.Step(new InputState().WithLeftStick(0f, -1f).Hold(KeyCode.I));
        rig.Step(new InputState().WithLeftStick(0f, -1f).Hold(KeyCode.I));
        Assert.Equal(Vector2.Zero, rig.Keys);

        // L alone would give x = 1. The stored (0, -0.5) is just the finger's move from 2 down to
        // 1.5, so the key adds nothing while a finger holds the joystick.
        rig.Finger(2f, 2f, also: new InputState().Hold(KeyCode.L));
        rig.Finger(2f, 1.5f, also: new InputState().Hold(KeyCode.L));
        rig.Finger(2f, 1.5f, also: new InputState().Hold(KeyCode.L));
        Assert.Equal(new Vector2(0f, -0.5f), rig.Keys);
    }

    [Fact]
    public void DeactivatedWhileHeld_StopsWriting_KeysKeepTheirLastValues()
    {
        var rig = new Rig();
        rig.Finger(2f, 2f);
        rig.Finger(3f, 2f);
        rig.Finger(3f, 2f);
        rig.First.gameObject.SetActive(false);
        // The finger moves on while the joystick is inactive, so the store would change here if it
        // were still being written.
        rig.Finger(3f, 3f);
        rig.Step(new InputState());
        Assert.Equal(new Vector2(1f, 0f), rig.Keys);
        rig.First.gameObject.SetActive(true);
        // One step is enough to store zero in spite of the usual frame of delay, so the deflection
        // held at deactivation must not survive until the joystick is active again.
        rig.Step(new InputState());
        Assert.Equal(Vector2.Zero, rig.Keys);
    }
}
