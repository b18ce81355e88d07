/*
 * Plays levels run by LevelManager1 from the choice of fire truck to completion. The stored
 * vehicle keys pick a variant, the objective panel appears, and StartPlaying takes the run to the
 * point where driving begins. From there the tests call the parking and fire zones directly and
 * let time pass with RunFor. Parking fills a bar that hands over from driving to the water cannon,
 * water steps then put out the fire, and on level 4 an excavator's arrival completes the run
 * instead.
 */
using System.Numerics;
using RescueWorks.Engine.Render;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Tests.LevelRun;
using RescueWorks.Game.Vehicles.FireTruck;

namespace RescueWorks.Game.Tests.Missions;

public sealed class LevelManager1Tests
{
    private static void Variant(Engine.Prefs.IPreferenceStore p, int v0, int v1, int v2)
    {
        p.SetInt(PrefKeys.Vehicle0, v0);
        p.SetInt(PrefKeys.Vehicle1, v1);
        p.SetInt(PrefKeys.Vehicle2, v2);
    }

    /// <summary>
    /// Variant n is taken when key n holds the number n, and the lowest match wins. In the first
    /// row all three keys match and 0 is taken; in the second, key 0 holds 1, so variant 1 wins
    /// over 2; in the third, key 2 alone matches.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 2, 0)]
    [InlineData(1, 1, 2, 1)]
    [InlineData(1, 0, 2, 2)]
    public void Variant_PicksBodyDrivenTruckAndStartPose(int v0, int v1, int v2, int variant)
    {
        var f = new LevelFixture(level: 3, prefs: p => Variant(p, v0, v1, v2));
        f.RunUntil(() => f.Gc.Panels[PanelSlot.Objective]!.activeSelf, 20f);
        var lm = f.Lm;
        // Variants 0 and 2 share the first body; variant 1 has the second.
        int bodyChild = variant == 1 ? 1 : 0;
        Assert.True(lm.LevelTrucks[TruckSlot.Bodies]!.transform.GetChild(bodyChild).gameObject.activeSelf);
        var driven = lm.LevelTrucks[TruckSlot.Driven(variant)]!;
        Assert.Same(driven, f.Gc.Presentvahicle);
        Assert.True(driven.activeSelf);
        Assert.Equal(new Vector3(5, 0, 7), driven.transform.position);
        Assert.False(lm.LevelTrucks[TruckSlot.Start]!.activeSelf);
        Assert.True(f.Runtime.Log.Contains(new[] { "000", "111", "222" }[variant]));
    }

    /// <summary>
    /// With 5, 0 and 0 no key holds its own number, so no variant is chosen. Starting the water
    /// must then leave all jets and cannon controls off, though the progress panel still appears.
    /// </summary>
    [Fact]
    public void NoVariant_ShowsNoBody_MovesNoTruck_StartsNoJet()
    {
        var f = new LevelFixture(level: 3, prefs: p => Variant(p, 5, 0, 0));
        f.StartPlaying();
        var lm = f.Lm;
        Assert.False(lm.LevelTrucks[TruckSlot.Bodies]!.transform.GetChild(0).gameObject.activeSelf);
        Assert.False(lm.LevelTrucks[TruckSlot.Bodies]!.transform.GetChild(1).gameObject.activeSelf);
        Assert.True(lm.LevelTrucks[TruckSlot.Start]!.activeSelf);
        lm.waterOn();
        Assert.All(lm.Waterfall, j => Assert.False(j!.activeSelf));
        Assert.All(Enumerable.Range(0, TruckSlot.Variants).Select(ControlSlot.Cannon), i => Assert.False(f.Gc.Controls[i]!.activeSelf));
        Assert.True(f.Gc.Progressbarpanel!.activeSelf);
    }

    /// <summary>
    /// The position (5, 0, 7) is the start pose that the variant test finds on level 3. Level 0
    /// must not apply it.
    /// </summary>
    [Fact]
    public void Level0_KeepsTheTruckWhereTheSceneStandsIt()
    {
        var f = new LevelFixture(level: 0);
        f.RunUntil(() => f.Gc.Panels[PanelSlot.Objective]!.activeSelf, 20f);
        Assert.True(f.Lm.LevelTrucks[TruckSlot.Start]!.activeSelf);
        Assert.NotEqual(new Vector3(5, 0, 7), f.Lm.LevelTrucks[TruckSlot.Driven(0)]!.transform.position);
    }

    [Fact]
    public void StartGame_StartsCountdownAndDriving_ConesAndMarkerFollow()
    {
        var f = new LevelFixture(level: 2);
        f.StartPlaying();
        Assert.True(GameController.timestart);
        Assert.True(f.Gc.Controls[ControlSlot.Driving]!.activeSelf);
        Assert.True(f.Gc.DrivingCamera!.activeSelf);
        Assert.False(f.Lm.Cones!.activeSelf);
        // The cones are still hidden when play begins and come on within this quarter second, so
        // the two checks cannot be merged.
        f.RunFor(0.25f);
        Assert.True(f.Lm.Cones.activeSelf);
        Assert.True(f.Lm.Reachpos[0]!.GetComponent<MinimapMarker>()!.enabled);
    }

    /// <summary>
    /// The bar gains about 0.2 a second, so 2.5 seconds give roughly 0.5 and the goal falls at 0.9
    /// / 0.2 = 4.5 seconds. The checks at 4.4 and 4.6 seconds bracket that moment.
    /// </summary>
    [Fact]
    public void ParkingHold_FillsIn4Point5s_AndEmptiesWhenTheTruckLeaves()
    {
        var f = new LevelFixture(level: 0);
        f.StartPlaying();
        var truck = f.Other("Player");
        var lm = f.Lm;

        // One stay call is enough to keep the bar filling on the frames that follow; the exit call
        // is what stops and empties it.
        f.Parking.OnTriggerStay(truck);
        f.RunFor(2.5f);
        Assert.InRange(lm.Loading!.fillAmount, 0.45f, 0.55f);
        f.Parking.OnTriggerExit(truck);
        f.Step();
        Assert.Equal(0f, lm.Loading.fillAmount);

        f.Parking.OnTriggerStay(truck);
        f.RunFor(4.4f);
        Assert.True(f.Gc.Controls[ControlSlot.Driving]!.activeSelf);
        f.RunFor(0.2f);
        Assert.False(f.Gc.Controls[ControlSlot.Driving]!.activeSelf);
        Assert.False(f.Gc.DrivingCamera!.activeSelf);
        Assert.True(lm.LevelTrucks[TruckSlot.Parked(0)]!.activeSelf);
        Assert.True(lm.fireCamera!.activeSelf);
        Assert.True(lm.WaterButton!.activeSelf);
        Assert.False(lm.Reachpos[0]!.activeSelf);
        // After the goal the bar is left at 0.2, unlike the drop to 0 when the truck drives away.
        Assert.Equal(0.2f, lm.Loading.fillAmount);
    }

    [Fact]
    public void WaterButton_AimsTheVariantsJoystickAtThisLevelsCannonParts()
    {
        var f = new LevelFixture(level: 14);
        // The joystick must be in place before the water starts, because that is when its two axis
        // targets are set to the cannon parts of this level.
        var stick = f.Gc.Controls[ControlSlot.Cannon(0)]!.AddComponent<CannonJoystick>();
        f.StartPlaying();
        f.Gc.WaterAbc();
        Assert.True(f.Lm.Waterfall[0]!.activeSelf);
        Assert.True(f.Gc.Controls[ControlSlot.Cannon(0)]!.activeSelf);
        Assert.Same(f.Gc.truckControl[CannonPart.Yaw(14)]!.transform, stick.horizontalAxisTarget);
        Assert.Same(f.Gc.truckControl[CannonPart.Pitch(14)]!.transform, stick.verticalAxisTarget);
    }

    [Fact]
    public void Water_GoesThroughTheFireStages_AndThe1001stStepCompletes()
    {
        var f = new LevelFixture(level: 0);
        f.StartPlaying();
        var water = f.Other("Water");
        var fire = f.Lm.fire!.GetComponent<ParticleEmitter>()!;
        int stepOfStage1 = 0, stepOfComplete = 0;
        // Each stay call counts as one water step and no frames run in between, so progress here
        // depends on the number of calls and not on time. The zero guards keep the first step at
        // which a change is seen.
        for (int step = 1; step <= 1001; step++)
        {
            f.FireZone.OnTriggerStay(water);
            if (stepOfStage1 == 0 && fire.emissionRate.Min == 80f) stepOfStage1 = step;
            if (stepOfComplete == 0 && GameController.comptri) stepOfComplete = step;
        }
        Assert.Equal(400, stepOfStage1);
        Assert.Equal(1001, stepOfComplete);
        Assert.Equal(new FloatRange(1f, 1f), fire.startSize);
        Assert.Equal(-0.64f, fire.sizeGrowth);
        var jet = f.Lm.Waterfall[0]!.transform.GetChild(0).gameObject.GetComponent<ParticleEmitter>()!;
        Assert.Equal(0.1f, jet.sizeGrowth);
        Assert.Equal(new FloatRange(150f, 200f), jet.emissionRate);
        Assert.Equal(new FloatRange(0.1f, 0.5f), jet.startSize);
        // v / 0.01 is just over 1 by then; the slider holds it at its end
        Assert.Equal(1f, f.Gc.Progressbar!.value);
    }

    [Fact]
    public void ExcavatorGoal_CompletesSevenSecondsAfterTheHoldFills()
    {
        var f = new LevelFixture(level: 4);
        f.StartPlaying();
        var cameraNew = new Engine.Core.GameObject(f.Scene, "camNew");
        var cam = cameraNew.AddComponent<Camera>();
        cam.enabled = false;
        f.Lm.cameraNew = cameraNew;
        var excavator = f.Other("Exavator");

        f.Parking.OnTriggerStay(excavator);
        // The zone switches itself off on this first contact, and the hold goes on filling without
        // it.
        Assert.False(f.Parking.gameObject.activeSelf);
        Assert.True(f.Lm.Exareached);
        f.RunFor(4.4f);
        Assert.False(cam.enabled);
        f.RunFor(0.2f);
        Assert.True(cam.enabled);
        // This brings the clock to 11.4 seconds, just short of the 4.5 second hold plus 7 seconds
        // of waiting. The half second after it passes 11.5, and the panel must be up.
        f.RunFor(6.8f);
        Assert.False(f.Gc.Panels[PanelSlot.Complete]!.activeSelf);
        f.RunFor(0.5f);
        Assert.True(f.Gc.Panels[PanelSlot.Complete]!.activeSelf);
    }
}
