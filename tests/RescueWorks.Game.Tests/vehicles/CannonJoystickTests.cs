/*
 * Plays the on-screen cannon stick in a real runtime and checks the two transforms it turns and
 * the knob it draws. Build registers a scene that creates the canvas, stick, knob and both
 * targets, then loads it. Frames steps that runtime with made-up pointer or key states, and the
 * tests compare the stick's own angles with the transforms' poses. Each test builds its own
 * runtime with preferences held in memory, so nothing carries over between them.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Prefs;
using RescueWorks.Game.Scenes;
using RescueWorks.Game.Vehicles.FireTruck;

namespace RescueWorks.Game.Tests.Vehicles;

public sealed class CannonJoystickTests
{
    private sealed record Rig(Runtime Runtime, CannonJoystick Stick, Transform Yaw, Transform Pitch);

    /// <summary>
    /// The locals are filled by the scene callback while Load runs, so they may be used only after
    /// that call.
    /// </summary>
    private static Rig Build()
    {
        var rt = new Runtime(new MemoryPreferenceStore());
        CannonJoystick? stick = null;
        Transform? yaw = null, pitch = null;
        rt.Scenes.Register(0, s =>
        {
            var canvas = UiKit.Canvas(s, "canvas");
            var image = UiKit.Image(canvas, "stick", UiKit.Centre, Vector2.Zero, new Vector2(200, 200), Color.white, UiKit.Circle);
            stick = image.gameObject.AddComponent<CannonJoystick>();
            stick.stick = UiKit.Image(image.gameObject, "knob", UiKit.Centre, Vector2.Zero, new Vector2(90, 90), Color.white, UiKit.Circle).rectTransform;
            // The knob lies over the middle of the stick; with its raycast off, a press there
            // reaches the image that carries the joystick.
            stick.stick.GetComponent<Engine.Ui.Image>()!.raycastTarget = false;
            yaw = new GameObject(s, "yaw").transform;
            // A rest yaw other than zero shows that the stick adds its angle to the starting pose:
            // at the limit the target must read 30 plus yawLimit, not yawLimit alone.
            yaw.localEulerAngles = new Vector3(0, 30, 0);
            pitch = new GameObject(s, "pitch", yaw).transform;
            stick.horizontalAxisTarget = yaw;
            stick.verticalAxisTarget = pitch;
        });
        rt.Load(0);
        return new Rig(rt, stick!, yaw!, pitch!);
    }

    /// <summary>
    /// The factory is called once per frame, so each 0.02 s step gets a fresh input state.
    /// </summary>
    private static void Frames(Rig rig, int n, Func<InputState> input)
    {
        for (int i = 0; i < n; i++)
            rig.Runtime.Step(input(), 0.02f);
    }

    [Fact]
    public void DraggingRight_TurnsTheYawTarget_UpToItsLimit()
    {
        var rig = Build();
        // the stick sits at the screen centre; hold the finger a full radius to its right
        Frames(rig, 1, () => new InputState().WithPointer(640, 360, down: true));
        // Half a second of full deflection. From the rest yaw of 30, a reading of 40 to 60 means a
        // turn of 10 to 30 degrees.
        Frames(rig, 25, () => new InputState().WithPointer(640 + 100, 360, down: true));
        Assert.True(rig.Stick.Yaw > 10f);
        Assert.InRange(rig.Yaw.localEulerAngles.Y, 40f, 60f);

        // Ten more seconds is far longer than the turn needs, so the angle must rest on its limit.
        Frames(rig, 500, () => new InputState().WithPointer(740, 360, down: true));
        Assert.Equal(rig.Stick.yawLimit, rig.Stick.Yaw, 3);
        Assert.Equal(30f + rig.Stick.yawLimit, rig.Yaw.localEulerAngles.Y, 1);

        // let go: the cannon stays where it was aimed
        Frames(rig, 10, () => new InputState().WithPointer(740, 360, down: false));
        Assert.Equal(Vector2.Zero, rig.Stick.Deflection);
        Assert.Equal(30f + rig.Stick.yawLimit, rig.Yaw.localEulerAngles.Y, 1);
    }

    [Fact]
    public void KeyI_RaisesTheNozzle_AndReassigningTargetsStartsFromTheirPose()
    {
        var rig = Build();
        Frames(rig, 100, () => new InputState().Hold(KeyCode.I));
        Assert.Equal(-rig.Stick.pitchUpLimit, rig.Stick.Pitch, 3);
        // Raising is a negative pitch, and euler angles read back between 0 and 360, so
        // −pitchUpLimit appears as 360 − pitchUpLimit.
        Assert.InRange(rig.Pitch.localEulerAngles.X, 360f - rig.Stick.pitchUpLimit - 0.5f, 360f - rig.Stick.pitchUpLimit + 0.5f);

        var other = new GameObject(rig.Runtime.Scene, "other").transform;
        rig.Stick.verticalAxisTarget = other;
        // Assigning the target takes over its pose at once, before a frame has run. The idle
        // frames below then show that the old pitch is not written onto the new target.
        Assert.Equal(0f, rig.Stick.Pitch);
        Frames(rig, 5, () => new InputState());
        Assert.Equal(Vector3.Zero, other.localEulerAngles);
    }

    [Fact]
    public void TheKnob_ShowsTheCannonsAim_WhetherKeysOrAFingerMovedIt()
    {
        var rig = Build();
        var knob = rig.Stick.stick!;
        // aimed with the keys: right and up, then let go
        Frames(rig, 40, () => new InputState().Hold(KeyCode.L, KeyCode.I));
        Frames(rig, 5, () => new InputState());
        var aim = rig.Stick.Aim;
        Assert.True(aim.X > 0.2f && aim.Y > 0.2f, $"aim {aim}");
        // A positive aim Y is up, while the knob's anchored Y is its negative, hence the flipped
        // sign.
        Assert.Equal(new Vector2(aim.X, -aim.Y) * rig.Stick.dragRadius, knob.anchoredPosition);

        // a finger holding left: the knob is under the finger
        Frames(rig, 1, () => new InputState().WithPointer(640, 360, down: true));
        Frames(rig, 3, () => new InputState().WithPointer(640 - 100, 360, down: true));
        Assert.Equal(-rig.Stick.dragRadius, knob.anchoredPosition.X, 1);
        // let go: back to showing the aim, which the finger turned left
        Frames(rig, 2, () => new InputState().WithPointer(540, 360, down: false));
        Assert.Equal(rig.Stick.Aim.X * rig.Stick.dragRadius, knob.anchoredPosition.X, 3);
        // Three frames to the left have lowered the aim that the keys left behind, so the knob
        // rests on a new aim instead of springing to the centre.
        Assert.True(rig.Stick.Aim.X < aim.X);
    }
}
