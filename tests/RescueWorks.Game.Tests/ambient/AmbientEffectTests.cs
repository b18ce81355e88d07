/*
 * Plays the ambient effects (police lights, spinner, sprite animation, fly camera, bullet and
 * creatures) in small scenes and checks them against game time, real time, input and seed. Scene
 * builds and loads a one-scene runtime, RunFor steps it for a length of time, and BuildFly sets up
 * the camera rig for the fly tests. Objects are created inside the build callback and kept in
 * captured locals, which are filled by the time Scene returns. Setting timeScale to 0 stands for a
 * pause.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Prefs;
using RescueWorks.Engine.Render;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Ambient;
using RescueWorks.Game.Scenes;

namespace RescueWorks.Game.Tests.Ambient;

public sealed class AmbientEffectTests
{
    private const float Frame = 0.02f;

    /// <summary>
    /// Registers build as scene 0 and loads it before returning, so callers can use what the
    /// callback created. Preferences are kept in memory, and the seed matters only to effects that
    /// draw random numbers.
    /// </summary>
    private static Runtime Scene(Action<Scene> build, int seed = 0)
    {
        var rt = new Runtime(new MemoryPreferenceStore(), seed);
        rt.Scenes.Register(0, s => build(s));
        rt.Load(0);
        return rt;
    }

    /// <summary>
    /// Rounds the step count, since a float division such as 0.14 / 0.02 may land just under 7 and
    /// a plain cast would drop a step. An input that is passed in is used for every step, so its
    /// keys stay held throughout. Exceptions in the runtime's log fail the test here.
    /// </summary>
    private static void RunFor(Runtime rt, float seconds, float dt = Frame, InputState? input = null)
    {
        for (int i = 0, n = (int)MathF.Round(seconds / dt); i < n; i++)
            rt.Step(input ?? new InputState(), dt);
        Assert.Empty(rt.Log.Exceptions);
    }

    /// <summary>
    /// In the expected text a bar separates moments and a comma separates lights. One light blinks,
    /// two alternate, and three are left at the intensity they started with.
    /// </summary>
    [Theory]
    [InlineData(1, "0|1|0|1")]
    [InlineData(2, "0,1|1,0|0,1|1,0")]
    [InlineData(3, "0.5,0.5,0.5|0.5,0.5,0.5|0.5,0.5,0.5|0.5,0.5,0.5")]
    public void PoliceLights_TakeTurns_StartingWithTheFirstOff(int count, string expected)
    {
        var lights = new Light[count];
        PoliceLight? flasher = null;
        var rt = Scene(s =>
        {
            var objects = new GameObject?[count];
            for (int i = 0; i < count; i++)
            {
                objects[i] = new GameObject(s, $"light{i}");
                lights[i] = objects[i]!.AddComponent<Light>();
                // Neither off nor full, so a light that the flasher never touches can be told from
                // one it has set.
                lights[i].intensity = 0.5f;
            }
            flasher = new GameObject(s, "bar").AddComponent(new PoliceLight { Lights = objects });
        });
        var seen = new List<string>();
        // One step lets the flasher set its first state; after that each sample is taken before a
        // further switchSeconds passes.
        rt.Step(new InputState(), Frame);
        for (int k = 0; k < 4; k++)
        {
            // The invariant culture keeps 0.5 written with a point, as in the expected text,
            // whatever the machine's settings.
            seen.Add(string.Join(",", lights.Select(l => l.intensity.ToString(System.Globalization.CultureInfo.InvariantCulture))));
            RunFor(rt, flasher!.switchSeconds);
        }
        Assert.Equal(expected, string.Join("|", seen));
    }

    [Fact]
    public void PoliceLights_KeepFlashingAfterALongFrame_AndHoldWhileFrozen()
    {
        Light? first = null;
        var rt = Scene(s =>
        {
            var a = new GameObject(s, "a");
            var b = new GameObject(s, "b");
            first = a.AddComponent<Light>();
            b.AddComponent<Light>();
            new GameObject(s, "bar").AddComponent(new PoliceLight { Lights = [a, b] });
        });
        RunFor(rt, 0.5f);
        rt.Time.timeScale = 30f; // one frame of 3 s of game time: a load hitch
        rt.Step(new InputState(), 0.1f);
        rt.Time.timeScale = 1f;

        // Counts changes over 50 frames, 1 s of game time. Eight to eleven means a switch about
        // every 0.1 s: the long frame neither stopped the flasher nor left it a backlog to work
        // off by switching on every frame.
        int changes = 0;
        float last = first!.intensity;
        for (int i = 0; i < 50; i++)
        {
            rt.Step(new InputState(), Frame);
            if (first.intensity != last)
                changes++;
            last = first.intensity;
        }
        Assert.InRange(changes, 8, 11);

        // last holds the intensity from the final running frame, and 25 frozen frames must not
        // alter it.
        rt.Time.timeScale = 0f;
        RunFor(rt, 0.5f);
        Assert.Equal(last, first.intensity);
    }

    [Fact]
    public void TheSpinner_TurnsAtItsSpeedAboutTheChosenAxes_OnGameTime()
    {
        Transform? both = null, yOnly = null;
        var rt = Scene(s =>
        {
            yOnly = new GameObject(s, "sign").AddComponent(new ObjectRotation { speed = 90f, y = true }).transform;
            both = new GameObject(s, "windmill").AddComponent(new ObjectRotation { speed = 45f, x = true, z = true }).transform;
        });
        RunFor(rt, 1f);
        Assert.Equal(90f, yOnly!.localEulerAngles.Y, 1);
        Assert.Equal(0f, yOnly.localEulerAngles.X, 1);
        // Rebuilds the turn frame by frame, 0.9° about X and then 0.9° about Z, 50 times. Turns
        // about different axes depend on their order, so a single 45° turn about each axis would
        // give another result.
        var expected = Quaternion.Identity;
        for (int i = 0; i < 50; i++)
            expected *= EulerMath.FromEuler(new Vector3(45f * Frame, 0f, 0f)) * EulerMath.FromEuler(new Vector3(0f, 0f, 45f * Frame));
        // A quaternion and its negative describe the same rotation, hence the absolute value; a
        // result near 1 means the two agree.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, both!.localRotation)) > 0.9999f);

        rt.Time.timeScale = 0f;
        RunFor(rt, 1f);
        Assert.Equal(90f, yOnly.localEulerAngles.Y, 1);
    }

    [Fact]
    public void TheSpriteAnimation_ShowsFiveFramesASecond_Looping_AndStandsStillWhilePaused()
    {
        var frames = Enumerable.Range(0, 4).Select(i => new Sprite($"frame{i}")).ToArray();
        Image? image = null;
        var rt = Scene(s =>
        {
            var canvas = Scenes.UiKit.Canvas(s, "hud");
            image = Scenes.UiKit.Image(canvas, "sign", Scenes.UiKit.Centre, Vector2.Zero, new Vector2(80, 80), Color.white);
            image.gameObject.AddComponent(new gifplayer { frames = frames });
        });
        // Each picture lasts 0.2 s, so 0.25 s shows index 1 and 0.65 s index 3. The player must
        // have set overrideSprite by the first call, or this throws.
        string Shown() => image!.overrideSprite!.name;
        RunFor(rt, 0.25f, 0.05f);
        Assert.Equal("frame1", Shown());
        RunFor(rt, 0.4f, 0.05f);
        Assert.Equal("frame3", Shown());
        RunFor(rt, 0.2f, 0.05f);
        Assert.Equal("frame0", Shown()); // 0.85 s: past the last frame, round again

        rt.Time.timeScale = 0f;
        RunFor(rt, 1f, 0.05f);
        Assert.Equal("frame0", Shown());
        rt.Time.timeScale = 1f;
        // Game time is now 1.05 s, which is picture 5 and so index 1 after wrapping round the four
        // frames.
        RunFor(rt, 0.2f, 0.05f);
        Assert.Equal("frame1", Shown());
    }

    private sealed record FlyRig(Runtime Runtime, FlyController Fly, Transform Camera, Camera GameCamera, FlyCameraToggle Toggle);

    /// <summary>
    /// Builds a game camera and an inactive rig with its own camera. The toggle sits on a separate
    /// object, because it has to go on reading the key while the rig is switched off.
    /// </summary>
    private static FlyRig BuildFly()
    {
        FlyController? fly = null;
        Transform? eye = null;
        Camera? game = null;
        FlyCameraToggle? toggle = null;
        var rt = Scene(s =>
        {
            var gameCamera = new GameObject(s, "DrivingCamera");
            gameCamera.transform.SetPositionAndRotation(new Vector3(0f, 5f, -10f), EulerMath.FromEuler(new Vector3(20f, 90f, 0f)));
            game = gameCamera.AddComponent<Camera>();
            var rig = new GameObject(s, "FlyRig");
            rig.SetActive(false);
            eye = new GameObject(s, "FlyCamera", rig.transform).transform;
            // The higher depth lets this camera win over the game camera once the rig is active.
            eye.gameObject.AddComponent<Camera>().depth = 10f;
            fly = rig.AddComponent<FlyController>();
            toggle = new GameObject(s, "toggle").AddComponent(new FlyCameraToggle { rig = fly });
        });
        return new FlyRig(rt, fly!, eye!, game!, toggle!);
    }

    [Fact]
    public void TheFlyKey_LeavesTheGameCameraForTheRig_FromTheSamePose_AndComesBack()
    {
        var f = BuildFly();
        f.Runtime.Step(new InputState(), Frame);
        Assert.Same(f.GameCamera, CameraSelector.Active(f.Runtime.Scene));

        f.Runtime.Step(new InputState().Hold(KeyCode.F2), Frame);
        // Lets go of the key, so that the next hold counts as a new press. Flying must survive the
        // release.
        f.Runtime.Step(new InputState(), Frame);
        Assert.True(f.Toggle.Flying);
        Assert.Same(f.Camera.gameObject.GetComponent<Camera>(), CameraSelector.Active(f.Runtime.Scene));
        Assert.True(Vector3.Distance(f.GameCamera.transform.position, f.Camera.position) < 1e-3f);
        Assert.True(Vector3.Dot(f.GameCamera.transform.forward, f.Camera.forward) > 0.999f, "looks the same way");

        f.Runtime.Step(new InputState().Hold(KeyCode.F2), Frame);
        Assert.False(f.Toggle.Flying);
        Assert.Same(f.GameCamera, CameraSelector.Active(f.Runtime.Scene));
        Assert.False(f.Runtime.Input.lockCursor);
    }

    [Theory]
    [InlineData(new[] { KeyCode.Q, KeyCode.E }, -10f)] // Q wins
    [InlineData(new[] { KeyCode.E }, 10f)]
    [InlineData(new[] { KeyCode.E, KeyCode.LeftShift }, 20f)]
    [InlineData(new[] { KeyCode.Q, KeyCode.RightShift }, -20f)]
    [InlineData(new KeyCode[0], 0f)]
    public void TheFlyRig_SinksOnQ_RisesOnE_AndShiftDoubles(KeyCode[] keys, float risePerSecond)
    {
        var f = BuildFly();
        f.Toggle.Toggle();
        // Toggling copied the game camera's tilted pose to the rig. Both transforms are levelled
        // first and handed to Init afterwards, so that the mouse look starts from the level pose
        // and not from the old angles.
        f.Fly.transform.rotation = Quaternion.Identity;
        f.Camera.localRotation = Quaternion.Identity;
        f.Fly.m_MouseLook.Init(f.Fly.transform, f.Camera);
        // An idle step settles the rig before its starting height is read.
        f.Runtime.Step(new InputState(), Frame);
        float start = f.Fly.transform.position.Y;
        RunFor(f.Runtime, 1f, Frame, new InputState().Hold(keys));
        Assert.Equal(start + risePerSecond, f.Fly.transform.position.Y, 1);
    }

    [Fact]
    public void TheFlyRig_FliesWhereItsCameraLooks_AndLooksAroundWhileTheRightButtonIsHeld()
    {
        var f = BuildFly();
        f.Toggle.Toggle(); // from the game camera: turned 90° to +x, tilted 20° down
        f.Runtime.Step(new InputState(), Frame);
        var start = f.Fly.transform.position;
        RunFor(f.Runtime, 1f, Frame, new InputState().Hold(KeyCode.W));
        var moved = f.Fly.transform.position - start;
        Assert.Equal(10f, moved.Length(), 1);
        // 10 m along a view tilted 20° down is 10 × cos 20° = 9.4 m in X and 10 × sin 20° = 3.4 m
        // of descent.
        Assert.True(moved.X > 9f && moved.Y < -3f, $"moved {moved}");

        float yaw = f.Fly.transform.eulerAngles.Y;
        f.Runtime.Step(new InputState().WithPointerDelta(50f, 0f), Frame); // no button: no look
        Assert.Equal(yaw, f.Fly.transform.eulerAngles.Y, 2);
        // Button 1 is the right one. With it held, 50 units of pointer movement turn the rig by
        // 10°, and the cursor is locked until the rig is left.
        f.Runtime.Step(new InputState().WithMouseButton(1, true).WithPointerDelta(50f, 0f), Frame);
        Assert.Equal(yaw + 10f, f.Fly.transform.eulerAngles.Y, 1);
        Assert.True(f.Runtime.Input.lockCursor);
        f.Toggle.Toggle();
        Assert.False(f.Runtime.Input.lockCursor);
    }

    [Fact]
    public void ABullet_FliesOnGameTime_AndIsGoneAfterTwoSecondsOfRealTime_EvenWhilePaused()
    {
        Bullet? moving = null;
        var rt = Scene(s =>
        {
            var go = new GameObject(s, "bullet");
            go.transform.rotation = EulerMath.FromEuler(new Vector3(0f, 90f, 0f));
            moving = go.AddComponent<Bullet>();
        });
        RunFor(rt, 1f);
        // Turned 90° about Y, the bullet flies along +X and covers 0.8 m in 1 s.
        Assert.Equal(0.8f, moving!.transform.position.X, 2);
        rt.Time.timeScale = 0f;
        // 1.9 s of real time have passed after this, just short of the limit; the 0.14 s further
        // down bring it to 2.04 s.
        RunFor(rt, 0.9f);
        Assert.False(moving.gameObject.IsDestroyed);
        // Read while paused and compared again after the bullet has gone, to show that it did not
        // move while time stood still.
        float x = moving.transform.position.X;
        RunFor(rt, 0.14f);
        Assert.True(moving.gameObject.IsDestroyed);
        Assert.Equal(x, moving.transform.position.X);
    }

    [Fact]
    public void TheCreatures_ShowAtMostOneOfTheFirstFiveOfEachSet_AsTheSeedDecides()
    {
        var shownPerSeed = new List<int>();
        for (int seed = 1; seed <= 12; seed++)
        {
            var sets = new GameObject[5][];
            var rt = Scene(s =>
            {
                for (int k = 0; k < 5; k++)
                {
                    // Seven creatures to a set, though only the first five may appear, so a pick
                    // of index 5 or 6 would be caught below. All start inactive, so the ones found
                    // active were switched on by the handler.
                    sets[k] = Enumerable.Range(0, 7).Select(i => new GameObject(s, $"dino{k}.{i}")).ToArray();
                    foreach (var d in sets[k])
                        d.SetActive(false);
                }
                new GameObject(s, "dinos").AddComponent(new Dinohandlers { Set1 = sets[0], Set2 = sets[1], Set3 = sets[2], Set4 = sets[3], Set5 = sets[4] });
            }, seed);
            rt.Step(new InputState(), Frame);
            var logged = rt.Log.Entries.Select(e => e.Message).ToList();
            // One message per set, in set order: 1 if the set shows a creature, 0 if not. The loop
            // below relies on that order to match logged[k] with sets[k].
            Assert.Equal(5, logged.Count);
            Assert.All(logged, m => Assert.Contains(m, new[] { "0", "1" }));
            for (int k = 0; k < 5; k++)
            {
                var active = sets[k].Select((d, i) => (d, i)).Where(p => p.d.activeSelf).Select(p => p.i).ToList();
                Assert.Equal(logged[k] == "1" ? 1 : 0, active.Count);
                Assert.All(active, i => Assert.InRange(i, 0, 4));
            }
            shownPerSeed.Add(logged.Count(m => m == "1"));
        }
        Assert.Contains(shownPerSeed, n => n is > 0 and < 5); // a coin toss per set, not all or nothing
        // The number of sets shown must also differ between seeds.
        Assert.True(shownPerSeed.Distinct().Count() > 1);
    }
}
