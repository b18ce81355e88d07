/*
 * Checks how trigger zones find the level controller they report to, and how the excavator level
 * starts and ends. Fixtures have their own runtimes but share the controller classes' static
 * state, so a class can still name a controller from one fixture while a zone of another fires.
 * Fire picks the zone, AddController the controller that goes with it, and Touched reads the flag
 * or count a report would change. The same kind string has to select a matching pair in the first
 * two.
 */
using RescueWorks.Engine.Core;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Missions.LowLoader;
using RescueWorks.Game.Missions.Plough;
using RescueWorks.Game.Missions.SnowLoad;
using RescueWorks.Game.Missions.Staged;
using RescueWorks.Game.Missions;

namespace RescueWorks.Game.Tests.Missions;

/// <summary>Zones only ever talk to their own scene's live controller.</summary>
public sealed class LiveInstanceTests
{
    // a zone of each kind and what it reports, fired at whatever controller its class names
    private static void Fire(MissionFixture f, string kind)
    {
        // The collider's tag, and for kind 8 the zone's own tag too, has to be one the zone reacts
        // to. With a wrong tag the zone would stay quiet and the test would pass without proving
        // anything.
        switch (kind)
        {
            case "3": f.Obj("Zone").AddComponent<TriggerScript3>().OnTriggerEnter(f.Other("Player")); break;
            case "117": f.Obj("Zone").AddComponent<TriggerScript117>().OnTriggerEnter(f.Other("Exavator")); break;
            case "4": f.Obj("Zone").AddComponent<TriggerScript4>().OnTriggerStay(f.Other("Player")); break;
            case "7": f.Obj("Zone").AddComponent<TriggerScript7>().OnTriggerEnter(f.Other("Exavator")); break;
            case "8": f.Obj("Zone", tag: "Gamecomplete").AddComponent<TriggerScript8>().OnTriggerEnter(f.Other("Snowparticles")); break;
        }
    }

    private static Behaviour AddController(MissionFixture f, string kind)
    {
        var o = f.Obj("LevelManager");
        // Any kind not listed, not just "8", ends up with LevelManager8, so a new kind needs its
        // own arm here as well as a case in Fire.
        return kind switch
        {
            "3" => o.AddComponent<LevelManager3>(),
            "117" => o.AddComponent<LevelManager117>(),
            "4" => o.AddComponent<LevelManager4>(),
            "7" => o.AddComponent<LevelManager7>(),
            _ => o.AddComponent<LevelManager8>(),
        };
    }

    /// <summary>
    /// Doneval is a number, so anything but zero means a report got through. An unknown controller
    /// type throws instead of reading as untouched, which would let a test pass for the wrong
    /// reason.
    /// </summary>
    private static bool Touched(Behaviour controller) => controller switch
    {
        LevelManager3 lm => lm.Truckreached,
        LevelManager117 lm => lm.exereached,
        LevelManager4 lm => lm.Truckreached,
        LevelManager7 lm => lm.partbool,
        LevelManager8 lm => lm.Doneval != 0,
        _ => throw new ArgumentOutOfRangeException(nameof(controller)),
    };

    [Theory]
    [InlineData("3")]
    [InlineData("117")]
    [InlineData("4")]
    [InlineData("7")]
    [InlineData("8")]
    public void AZoneLeavesAnotherScenesController_AndAnEndedOne_Alone(string kind)
    {
        Behaviour earlier = null!;
        var first = new MissionFixture(2, f => earlier = AddController(f, kind));

        // the class still names the first scene's controller
        var second = new MissionFixture(2, _ => { });
        Fire(second, kind);
        second.Step();
        Assert.False(Touched(earlier));
        Assert.False(GameController.comptri);
        second.AssertNoExceptions();

        // the first scene ends: its controller lets go of the class's live slot
        first.Runtime.Load(0);
        // The second fixture covered a live controller that belongs to another scene; from here on
        // the controller is gone, so the third covers a zone with nobody to tell.
        Assert.True(earlier.IsDestroyed);
        var third = new MissionFixture(2, _ => { });
        Fire(third, kind);
        third.Step();
        Assert.False(GameController.comptri);
        third.AssertNoExceptions();
    }

    [Fact]
    public void AOneShotZoneWithNobodyToTell_StaysForTheNextEntry()
    {
        TriggerScript3 zone = null!;
        var f = new MissionFixture(2, f => zone = f.Obj("Zone").AddComponent<TriggerScript3>());
        zone.OnTriggerEnter(f.Other("Player"));
        // Destroyed objects go when the frame ends, so a frame has to pass before the check can
        // tell whether the zone used itself up.
        f.Step();
        Assert.False(zone.gameObject.IsDestroyed);

        var lm = f.Obj("LevelManager3").AddComponent<LevelManager3>();
        f.Step();
        zone.OnTriggerEnter(f.Other("Player"));
        Assert.True(lm.Truckreached);
    }

    [Fact]
    public void ExcavatorLevel_ArmControlsAndCountdown_TheWinSilencesTheMachine()
    {
        LevelManager2 lm = null!;
        GameObject excavator = null!;
        var f = new MissionFixture(7, f =>
        {
            excavator = f.Obj("Excavator", tag: "Exavator");
            lm = f.Obj("LevelManager2").AddComponent(new LevelManager2 { ExaSound = f.Obj("ExcavatorSound") });
        });
        var gc = f.Gc;
        Assert.Same(LevelManager2._inst, lm);
        Assert.Same(excavator, gc.Presentvahicle);
        Assert.True(gc.Progressbarpanel!.activeSelf);
        Assert.True(gc.Panels[PanelSlot.Objective]!.activeSelf);
        Assert.Equal("objective 7", gc.Objectivetxt!.text);
        // level 7's vehicle set
        Assert.True(gc.vehicle_on[2]!.activeSelf);
        lm.StartGame();
        Assert.True(GameController.timestart);
        // No frame has run since StartGame, so the countdown still holds the full 600 s the
        // fixture gives every level.
        Assert.Equal(600f, gc.timecounter);
        Assert.True(gc.Controls[ControlSlot.ArmJoysticks]!.activeSelf);
        // The win is only a static flag; the controller notices it during the next frame and
        // switches off the sound object, which Obj created active.
        GameController.comptri = true;
        f.Step();
        Assert.False(lm.ExaSound!.activeSelf);
    }
}
