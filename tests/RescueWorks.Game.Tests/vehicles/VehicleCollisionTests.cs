/*
 * Checks how a vehicle's contacts turn into counted crashes and, at the third, into a failed
 * level. All tests but the last hand made-up Collision objects straight to the guard's
 * OnCollisionEnter, so that direction, speed and timing can be chosen exactly; the last drives a
 * fire truck into a wall through the physics. Fixture supplies the ground, the controller, its
 * crash text and its failure panel. Results are read from colval, from the shown text and from
 * GameController.failtri, a static flag that outlives a fixture and so is reset by hand.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Prefs;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Art;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Vehicles.FireTruck;
using RescueWorks.Game.Vehicles;

namespace RescueWorks.Game.Tests.Vehicles;

public sealed class VehicleCollisionTests
{
    private const float Frame = 0.02f;

    /// <summary>A run controller with the crash counter's text and the failure panel, on a flat ground.</summary>
    private sealed class Fixture
    {
        public Fixture()
        {
            Runtime = new Runtime(new MemoryPreferenceStore(), seed: 2);
            Runtime.Scenes.Register(1, s =>
            {
                var ground = new GameObject(s, "Ground");
                ground.transform.position = new Vector3(0f, -1f, 0f);
                ground.AddComponent<BoxCollider>().size = new Vector3(400f, 2f, 400f);
                var gc = new GameController();
                // The text and the panel are assigned before the controller is attached, so they
                // are already in place when it starts running. The panel begins inactive because
                // the truck test reads its active state as a sign of failure.
                gc.Collissiontxt = new GameObject(s, "Crashes").AddComponent<Text>();
                gc.Panels[PanelSlot.Failed] = new GameObject(s, "Failed");
                gc.Panels[PanelSlot.Failed]!.SetActive(false);
                Gc = new GameObject(s, "GameController").AddComponent(gc);
            });
            // Gc is filled in by the scene callback above, so it cannot be used before the scene
            // has been loaded.
            Runtime.Load(1);
            Step();
        }

        public Runtime Runtime { get; }
        public Scene Scene => Runtime.Scene;
        public GameController Gc { get; private set; } = null!;
        public string Shown => Gc.Collissiontxt!.text;

        public void Step() => Runtime.Step(new InputState { FrameDelta = Frame }, Frame);

        public void RunFor(float seconds)
        {
            // Rounding matters: a float quotient can land just under a whole number, and a plain
            // cast would then lose a frame.
            for (int i = 0, n = (int)MathF.Round(seconds / Frame); i < n; i++)
                Step();
            Assert.Empty(Runtime.Log.Exceptions);
        }

        /// <summary>
        /// Attaches a guard that already has colval crashes behind it, and steps once so that the
        /// starting count is on the text before the test reads it.
        /// </summary>
        public VehicleCollision Guard(int colval = 0)
        {
            var guard = new VehicleCollision { colval = colval };
            new GameObject(Scene, "Vehicle").AddComponent(guard);
            Step();
            return guard;
        }

        /// <summary>A contact with a new wall, the vehicle closing on it at <paramref name="closingKmh"/> along the normal.</summary>
        public Collision Contact(Vector3 normal, string name = "Wall", float closingKmh = 30f)
        {
            var wall = new GameObject(Scene, name).AddComponent<BoxCollider>();
            return Again(wall, normal, closingKmh);
        }

        /// <summary>
        /// The first term is the closing speed along the normal, in m/s; the second is a 3 m/s
        /// sideways slide at right angles to it, which must not affect the closing speed. With
        /// normal (0, 0, -1) and 30 km/h the velocity is (-3, 0, 8.33). The normal has to be of
        /// unit length, or the closing speed is scaled with it.
        /// </summary>
        public static Collision Again(Collider wall, Vector3 normal, float closingKmh = 30f) =>
            new(wall, -normal * closingKmh / 3.6f + new Vector3(normal.Z, 0f, -normal.X) * 3f, Vector3.Zero, normal, 1);
    }

    /// <summary>
    /// The text shows 3 minus colval and goes on below zero. A failingCrash of 0 means that no
    /// crash in the row fails the level: starting at 3 or 5, the third crash is already past.
    /// </summary>
    [Theory]
    [InlineData(0, "3", new[] { "2", "1", "0", "-1" }, 3)]
    [InlineData(1, "2", new[] { "1", "0", "-1" }, 2)]
    [InlineData(3, "0", new[] { "-1", "-2" }, 0)]
    [InlineData(5, "-2", new[] { "-3" }, 0)]
    public void EachCrash_ShowsWhatIsLeft_AndOnlyTheThirdFails(int colval, string first, string[] texts, int failingCrash)
    {
        var f = new Fixture();
        var guard = f.Guard(colval);
        Assert.Equal(first, f.Shown);
        for (int i = 0; i < texts.Length; i++)
        {
            // Cleared before each hit, so that the check below sees only what this crash did and
            // not a flag left by the one before.
            GameController.failtri = false;
            guard.OnCollisionEnter(f.Contact(-Vector3.UnitZ));
            Assert.Equal(texts[i], f.Shown);
            Assert.Equal(i + 1 == failingCrash, GameController.failtri);
            // Waits out the grace period; otherwise the next hit would be taken as part of this
            // crash.
            f.RunFor(VehicleCollision.GraceSeconds + 0.1f);
        }
        Assert.Equal(colval + texts.Length, guard.colval);
        Assert.Equal(failingCrash > 0 ? 1 : 0, f.Runtime.Log.Entries.Count(e => e.Message == "Collision puri"));
        GameController.failtri = false;
    }

    [Theory]
    [InlineData(0f, 1f, 0f, false)]         // resting on the ground
    [InlineData(0f, 0.9f, 0.44f, false)]    // the body on a ramp
    [InlineData(0f, -1f, 0f, false)]        // a load sitting on top
    [InlineData(0f, 0f, -1f, true)]         // head-on into a wall
    [InlineData(0.6f, 0.5f, -0.62f, true)]  // a glancing blow on a corner
    public void OnlySideOnContacts_AreCrashes(float x, float y, float z, bool counts)
    {
        var f = new Fixture();
        var guard = f.Guard();
        // The speed stays at the default 30 km/h, well above the slow touches tested below, so the
        // direction alone decides. The rows are rounded and need normalizing to keep that speed
        // exact.
        guard.OnCollisionEnter(f.Contact(Vector3.Normalize(new Vector3(x, y, z))));
        Assert.Equal(counts ? 1 : 0, guard.colval);
    }

    [Fact]
    public void TouchingWhatTheVehicleWorks_IsNoCrash_ButAnythingElseStillIs()
    {
        var f = new Fixture();
        var guard = f.Guard();
        var block = f.Contact(-Vector3.UnitZ, "SnowBlock");
        guard.harmless.Add(block.collider.gameObject);
        guard.OnCollisionEnter(block);
        guard.OnCollisionExit(new Collision(block.collider));
        f.RunFor(1f);
        // The block is touched again after an exit and a second's wait, so neither a lasting
        // contact nor a grace period can explain the zero. The wall hit that follows at once still
        // counts, which shows that a harmless touch opens no grace period.
        guard.OnCollisionEnter(block);
        Assert.Equal(0, guard.colval);

        guard.OnCollisionEnter(f.Contact(-Vector3.UnitZ));
        Assert.Equal(1, guard.colval);
    }

    [Theory]
    [InlineData(2.1f, false)]   // a 10 km/h scrape at 12 degrees
    [InlineData(4.8f, false)]   // reversing into a wall
    [InlineData(VehicleCollision.CrashKmh - 0.5f, false)]
    [InlineData(VehicleCollision.CrashKmh, true)]
    [InlineData(30f, true)]
    public void OnlyAHitAboveTheCrashSpeed_Counts_ASlowerTouchScrapes(float closingKmh, bool counts)
    {
        var f = new Fixture();
        var guard = f.Guard();
        guard.OnCollisionEnter(f.Contact(-Vector3.UnitZ, closingKmh: closingKmh));
        Assert.Equal(counts ? 1 : 0, guard.colval);
        // The closing speed is recorded for slow touches too, not just for those that count.
        Assert.Equal(closingKmh, guard.lastClosingKmh, 0.01f);
        // moving away from the wall is never a crash, however fast
        guard.OnCollisionEnter(f.Contact(Vector3.UnitZ, closingKmh: -40f));
        // The slow rows carry the proof here: nothing has counted yet, so no grace period could be
        // hiding a wrongly counted contact.
        Assert.Equal(counts ? 1 : 0, guard.colval);
    }

    [Fact]
    public void HitsInsideTheGrace_AreOneCrash_TheNextAfterItCounts()
    {
        var f = new Fixture();
        var guard = f.Guard();
        var wall = f.Contact(-Vector3.UnitZ);
        var pole = f.Contact(-Vector3.UnitX, "Pole");
        guard.OnCollisionEnter(wall);
        guard.OnCollisionEnter(Fixture.Again(wall.collider, -Vector3.UnitZ)); // the cab's box on the same wall
        guard.OnCollisionEnter(pole); // and a pole beside it in the same impact
        Assert.Equal(1, guard.colval);

        f.RunFor(0.9f);
        guard.OnCollisionExit(new Collision(wall.collider));
        guard.OnCollisionEnter(wall); // bounced off and straight back in, wedged between the two
        guard.OnCollisionEnter(pole);
        // This brings the clock to 0.1 s before the grace ends, and the 0.3 s below takes it 0.2 s
        // past. The last hit counts although others came shortly before it, so the grace runs from
        // the counted crash and ignored hits do not extend it.
        f.RunFor(VehicleCollision.GraceSeconds - 1f);
        guard.OnCollisionEnter(pole);
        Assert.Equal(1, guard.colval);

        f.RunFor(0.3f);
        guard.OnCollisionEnter(wall);
        Assert.Equal(2, guard.colval);
    }

    [Fact]
    public void ATruckDrivenOnTheGround_AndThreeTimesIntoAWall_FailsTheLevelWithTheFailurePanel()
    {
        var f = new Fixture();
        var truck = FireTruckModel.Build(f.Scene, null, 0, new Pose(Vector3.Zero, 0f));
        var guard = truck.Root.AddComponent<VehicleCollision>();
        var wall = new GameObject(f.Scene, "Wall");
        // The wall's near face is at z = 21.5, straight ahead of a truck that starts at the origin
        // facing +Z.
        wall.transform.position = new Vector3(0f, 1.5f, 22f);
        wall.AddComponent<BoxCollider>().size = new Vector3(12f, 3f, 1f);
        var input = f.Runtime.Input;

        f.RunFor(1f);
        Assert.Equal("3", f.Shown);
        // The axis is set on the runtime's own input because Step passes a state that holds only
        // the frame time.
        input.SetVirtualAxis(InputAxes.Vertical, 1f);
        f.RunFor(1.5f);
        Assert.True(truck.Root.transform.position.Z > 2f, "drove off");
        Assert.Equal(0, guard.colval); // the ground is no crash

        for (int crash = 1; crash <= 3; crash++)
        {
            input.SetVirtualAxis(InputAxes.Vertical, 1f);
            f.RunFor(6f); // into the wall and keep pushing
            Assert.Equal(crash, guard.colval);
            Assert.Equal((3 - crash).ToString(System.Globalization.CultureInfo.InvariantCulture), f.Shown);
            // Either sign of failure is accepted, since after 6 s the flag may already have led to
            // the panel. Before the third crash both must be off.
            Assert.Equal(crash == 3, GameController.failtri || f.Gc.Panels[PanelSlot.Failed]!.activeSelf);
            if (crash < 3)
            {
                // Backing off ends the contact and gives the truck room for another run at the
                // wall.
                input.SetVirtualAxis(InputAxes.Vertical, -1f);
                f.RunFor(3f);
                Assert.Equal(crash, guard.colval); // backing away counts nothing
            }
        }
        input.SetVirtualAxis(InputAxes.Vertical, 0f);
        f.RunFor(2.5f);
        Assert.True(f.Gc.Panels[PanelSlot.Failed]!.activeSelf, "the failure panel shows");
        Assert.True(f.Runtime.Log.Contains("Fail hogyaa"));
    }
}
