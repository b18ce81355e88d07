/*
 * Checks that rebound keys and pad buttons reach the machines of a running level, by pressing them
 * and reading the machine's own state. The tractor tests use FarmLevel, the cutter and free camera
 * tests InLevelFixture, whose StartPlaying must come before any machine input. Where a key is
 * rebound, the old key is tried before the new one, so that a machine already running cannot hide
 * an old key that still works.
 */
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Prefs;
using RescueWorks.Game.Ambient;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Settings;
using RescueWorks.Game.Tests.InLevel;
using RescueWorks.Game.Tests.Levels;
using RescueWorks.Game.Vehicles.Cutter;
using RescueWorks.Game.Vehicles.Tractor;

namespace RescueWorks.Game.Tests.Controls;

public sealed class MachineBindingsTests
{
    [Fact]
    public void ATractorKeyRebound_IsStored_ReloadedOnTheNextStart_AndStartsTheTractor_TheOldKeyNoLonger()
    {
        // The store is the only link between this loose table and the level built below, so the
        // new key can reach the level only by being saved and read back.
        var prefs = new MemoryPreferenceStore();
        var table = InputBindings.CreateDefault();
        Assert.True(table.TryBindKey(MachineActions.TractorEngine, KeyCode.Keypad7).Done);
        BindingStore.Store(prefs, table, MachineActions.TractorEngine);

        var f = new FarmLevel(prefs);
        Assert.Equal(KeyCode.Keypad7, f.Runtime.Input.Bindings.Get(MachineActions.TractorEngine).PrimaryKey);
        f.Tap(KeyCode.Y);
        f.RunFor(0.6f);
        // The flag is true while the engine is off and turns false once it starts, so True here
        // means that the old key did nothing.
        Assert.True(f.Dashboard.Tractor_C_Bool, "the old key still starts the tractor");
        f.Tap(KeyCode.Keypad7);
        f.RunFor(0.6f);
        Assert.False(f.Dashboard.Tractor_C_Bool, "the new key does not start the tractor");
        Assert.True(f.Chores.Started);
    }

    [Fact]
    public void ThePad_PicksATractorPart_AndWorksIt()
    {
        var f = new FarmLevel();
        var selector = f.Part<PadPartSelector>();
        Assert.Contains("Pad on the tractor", Game.LevelRun.ControlsHelp.For(null, f.Runtime.Input.LiveContexts));
        f.Tap(KeyCode.JoystickButton0); // A starts the engine
        f.RunFor(0.6f);
        Assert.False(f.Dashboard.Tractor_C_Bool);

        // the rear hitch comes first; the right stick's click lowers it
        Assert.Equal(MachineActions.HoldRearLift, selector.SelectedAction);
        // The click is held for a full second because the hitch moves only while the button is
        // down.
        f.Hold(1f, KeyCode.JoystickButton9);
        Assert.True(f.Chores.RearLowered, "the pad did not lower the rear hitch");

        // the next part takes over from the hitch
        var rear = f.Part<RearArron>();
        var bucket = f.Part<FrontBucket>();
        f.Tap(KeyCode.JoystickButton8);
        Assert.Equal(MachineActions.HoldBucket, selector.SelectedAction);
        // Both parts are recorded, so the check covers the bucket moving and the hitch, no longer
        // selected, staying exactly where it was.
        var (bucketBefore, rearBefore) = (bucket.myRotation, rear.myRotation_Arrow4);
        f.Hold(0.5f, KeyCode.JoystickButton2);
        Assert.NotEqual(bucketBefore, bucket.myRotation);
        Assert.Equal(rearBefore, rear.myRotation_Arrow4);
        f.Step();
        // The pad works a part by holding that part's keyboard key on its behalf; one step after
        // the button is released, the key has to read as up.
        Assert.False(f.Runtime.Input.GetKey(KeyCode.B), "the part's key is held past the button");
    }

    [Fact]
    public void ACutterKeyRebound_StartsTheDrum_AndItsOldKeyIsNoLongerTheCutters()
    {
        var f = new InLevelFixture(level: 13);
        f.StartPlaying();
        // Changes the live table directly and without the store, so the new key must act in the
        // level already running.
        Assert.True(f.Input.Bindings.TryBindKey(MachineActions.CutterDrum, KeyCode.Keypad7).Done);
        var drum = f.Scene.FindObjectOfType<CutterDrum>()!;
        // E also belongs to the water action, so it stays a live key after the rebinding; the drum
        // must answer to its own action and not to E itself.
        f.Press(KeyCode.E);
        f.RunFor(0.2f);
        Assert.False(drum.Running, "E still starts the drum though the water shares it");
        f.Press(KeyCode.Keypad7);
        f.RunFor(0.2f);
        Assert.True(drum.Running);
    }

    [Fact]
    public void WhileTheFreeCameraFlies_TheDrivingAndWaterKeysLeaveTheTruckAlone()
    {
        var f = new InLevelFixture(level: 0);
        f.StartPlaying();
        var toggle = f.Scene.FindObjectOfType<FlyCameraToggle>()!;
        var truck = f.Vehicle.transform;
        // The key is read from the component, so the test follows a changed default.
        f.Press(toggle.toggleKey);
        Assert.True(toggle.Flying);
        var at = truck.position;
        f.Hold(KeyCode.W, KeyCode.E, KeyCode.Space);
        f.RunFor(1f);
        // The keys are physically held at this point, yet the game must read them as up, and the
        // driving axis as exactly zero.
        Assert.False(f.Input.GetKey(KeyCode.E), "E still holds the water button");
        Assert.False(f.Input.GetKey(KeyCode.Space), "Space still brakes");
        Assert.Equal(0f, f.Input.GetAxis(InputAxes.Vertical));
        // Half a metre leaves room for the truck to settle or roll a little without being driven.
        Assert.True((truck.position - at).Length() < 0.5f, $"the truck moved {(truck.position - at).Length()} m");
        // Released before the switch back, so the W pressed afterwards is a fresh press and not
        // one left over from flying.
        f.Release(KeyCode.W, KeyCode.E, KeyCode.Space);

        // back on the game camera the same keys drive again
        f.Press(toggle.toggleKey);
        Assert.False(toggle.Flying);
        f.Hold(KeyCode.W);
        f.RunFor(0.2f);
        Assert.True(f.Input.GetAxis(InputAxes.Vertical) > 0f);
        f.Release(KeyCode.W);
    }
}
