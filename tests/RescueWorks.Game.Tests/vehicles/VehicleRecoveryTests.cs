/*
 * Checks that a stranded truck can be put back on the nearest road, by key or by HUD button, and
 * that this is refused once the level is over. Level loads the gameplay scene, waits for the
 * objective panel, starts the game and keeps the controller and its vehicle. The tests then move
 * the truck off the road, trigger the recovery and compare its place, heading and the remaining
 * time with what they expect.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Prefs;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Art;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Scenes;
using RescueWorks.Game.Vehicles.Tractor;
using RescueWorks.Game.Vehicles;
using RescueWorks.Tests;

namespace RescueWorks.Game.Tests.Vehicles;

public sealed class VehicleRecoveryTests
{
    /// <summary>The real gameplay scene with level 0 playing.</summary>
    private sealed class Level : SceneFixture
    {
        public Level()
            : base(new Runtime(new MemoryPreferenceStore(), seed: 7))
        {
            SceneCatalog.RegisterAll(Runtime, new GameOptions());
            Runtime.Load(BuildIndex.Gameplay);
            Gc = Scene.FindObjectOfType<GameController>()!;
            RunUntil(() => Gc.Panels[PanelSlot.Objective]!.activeSelf, 30f);
            Gc.StartGame();
            RunFor(1f);
            Truck = Gc.Presentvahicle!;
        }

        public GameController Gc { get; }

        public GameObject Truck { get; }

        /// <summary>
        /// What the following steps read until it is replaced. The initializer runs before the base
        /// constructor, so the steps taken while Level is being built already find a state here.
        /// </summary>
        public InputState Input { get; set; } = new();

        protected override InputState FrameInput() => Input;
    }

    /// <summary>
    /// The x of the first avenue's centre line; the rows place the truck relative to it.
    /// </summary>
    private const float Avenue1 = -CityBuilder.Half + CityBuilder.Spacing;

    [Theory]
    // in a house block east of avenue 1, facing north-east: back on the avenue, heading north
    [InlineData(Avenue1 + 16f, -110f, 30f, "AvenueNS1", 0f)]
    // the same spot facing south-west: the avenue's other lane, heading south
    [InlineData(Avenue1 + 16f, -110f, 210f, "AvenueNS1", 180f)]
    // nearer a street than an avenue, facing west
    [InlineData(Avenue1 + 30f, -CityBuilder.Half + CityBuilder.Spacing * 2f + 9f, 260f, "StreetEW2", 270f)]
    public void TheRecoverKey_PutsTheTruckOnTheNearestRoad_FacingAlongIt_ForAFewSeconds(float x, float z, float heading, string road, float expected)
    {
        var f = new Level();
        var t = f.Truck.transform;
        new Pose(new Vector3(x, 0f, z), heading).ApplyTo(t);
        f.RunFor(0.5f);
        float before = f.Gc.timecounter;

        // The key is held for a single step and then released, so that one press gives one
        // recovery and one time penalty.
        f.Input = new InputState().Hold(KeyCode.Delete);
        f.Step();
        f.Input = new InputState();
        f.RunFor(1f);

        var segment = f.Scene.FindObjectsOfType<RoadSegment>().Single(r => r.gameObject.name == road);
        var centre = segment.Nearest(t.position);
        float off = Vector2.Distance(new Vector2(centre.X, centre.Z), new Vector2(t.position.X, t.position.Z));
        // The 1.25 m margin asks for the truck's middle to be well inside the road's edge, not
        // merely on the surface.
        Assert.True(off < segment.width / 2f - 1.25f, $"{off:F1} m from {road}'s centre line, at {t.position}");
        Assert.True(MathF.Abs(Angle(t.eulerAngles.Y, expected)) < 3f, $"heading {t.eulerAngles.Y:F0}, wanted {expected}");
        Assert.True(f.Truck.GetComponent<Engine.Physics.VehicleDrive>()!.speedKmh < 1f, "stands still");
        // The counter runs down. 51 steps of 0.02 s use up 1.02 s, which leaves about 5 s as the
        // price of the recovery.
        Assert.InRange(before - f.Gc.timecounter, 5.9f, 6.1f); // the cost and the second waited
    }

    [Fact]
    public void TheHudButton_RecoversToo_ButNotOnceTheLevelIsOver()
    {
        var f = new Level();
        var t = f.Truck.transform;
        new Pose(new Vector3(Avenue1 + 16f, 0f, -110f), 30f).ApplyTo(t);
        f.RunFor(0.5f);
        var button = f.Scene.Find("HUD Canvas/HUD/RecoverButton")!.GetComponent<Button>()!;
        f.Scene.Ui.Click(button);
        f.Step();
        Assert.InRange(t.position.X, Avenue1 - 6f, Avenue1 + 6f);

        GameController.comptri = true;
        try
        {
            var away = new Vector3(Avenue1 + 16f, 0f, -110f);
            new Pose(away, 30f).ApplyTo(t);
            f.Step();
            // Recover is called directly because its return value tells a refusal from a press
            // that went unnoticed.
            Assert.False(f.Scene.FindObjectOfType<VehicleRecovery>()!.Recover());
        }
        finally
        {
            // The flag is static, so it must be cleared even when the assertion fails, or later
            // tests would start with a finished level.
            GameController.comptri = false;
        }
    }

    private static float Angle(float a, float b)
    {
        // The remainder keeps the sign of the difference and lies within ±360°, so one correction
        // brings it to the shorter way round: 359° against 0° gives -1°.
        float d = (a - b) % 360f;
        return d > 180f ? d - 360f : d < -180f ? d + 360f : d;
    }
}
