/*
 * Exercises the wood mission: logs are picked up in a pick zone, carried in the bucket and
 * delivered to a truck bed. Both zones run TriggerScript5 and share one carried-log object, whose
 * active state says whether the bucket is full. Build creates the zones, optionally with
 * LevelManager5, and returns them in a Yard. Tests then call OnTriggerEnter with a made-up
 * collider whose tag and name decide what happens. A third delivery to the same bed sets the
 * static win flag GameController.comptri.
 */
using RescueWorks.Engine.Audio;
using RescueWorks.Engine.Core;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Missions.Wood;

namespace RescueWorks.Game.Tests.Missions;

public sealed class WoodTests
{
    /// <summary>
    /// Lm is null when the yard was built without the controller.
    /// </summary>
    private sealed record Yard(MissionFixture F, TriggerScript5 Loading, TriggerScript5 Pickup, GameObject Carried, LevelManager5? Lm)
    {
        public GameObject[] Bed => Loading.Woodintruck.Select(l => l!).ToArray();
        /// <summary>
        /// Counts one-shot sounds still waiting to play, so tests compare it before and after a
        /// call instead of expecting a fixed number.
        /// </summary>
        public int Sounds => F.Runtime.Audio.PendingOneShots;
        /// <summary>
        /// The tag woodpieces together with the name Mylog marks the log carried in the bucket;
        /// other names are treated as logs lying on the ground.
        /// </summary>
        public void Deliver(TriggerScript5? zone = null) =>
            (zone ?? Loading).OnTriggerEnter(F.Other("woodpieces", name: "Mylog"));
    }

    private static Yard Build(bool withController = true, Action<MissionFixture>? more = null)
    {
        TriggerScript5 loading = null!, pickup = null!;
        GameObject carried = null!;
        LevelManager5? lm = null;
        var f = new MissionFixture(10, f =>
        {
            if (withController)
            {
                var lmObject = f.Obj("LevelManager5");
                // Added before the controller, which is not handed it in the initializer yet must
                // end up with it in audiosource.
                lmObject.AddComponent<AudioSource>();
                lm = lmObject.AddComponent(new LevelManager5 { Dropwoodsound = new AudioClip("drop", 8000, new float[80]) });
            }
            carried = f.Obj("LogInBucket", active: false);
            loading = f.Obj("TruckBedZone").AddComponent<TriggerScript5>();
            // Three logs, so each delivery moves the progress bar by a third.
            loading.Woodintruck = [f.Obj("BedLog0", active: false), f.Obj("BedLog1", active: false), f.Obj("BedLog2", active: false)];
            loading.woodonroad = carried;
            pickup = f.Obj("PickZone", tag: "pickwood").AddComponent<TriggerScript5>();
            pickup.woodonroad = carried;
            more?.Invoke(f);
        });
        return new Yard(f, loading, pickup, carried, lm);
    }

    [Fact]
    public void ThreeDeliveries_FillTheBed_OnlyTheThirdCompletes_AFourthOnlySoundsAndHides()
    {
        var y = Build();
        var slider = y.F.Gc.Progressbar!;
        // Compared exactly, without a tolerance: 1/3, 2/3 and 1 as floats.
        float[] expected = [0.33333334f, 0.6666667f, 1f];
        for (int i = 0; i < 3; i++)
        {
            y.Carried.SetActive(true);
            int before = y.Sounds;
            y.Deliver();
            Assert.Equal(before + 1, y.Sounds);
            Assert.False(y.Carried.activeSelf);
            Assert.Equal(i + 1, y.Loading.woodval);
            Assert.True(y.Bed[i].activeSelf);
            Assert.Equal(expected[i], slider.value);
            Assert.Equal(i == 2, GameController.comptri);
        }

        // Cleared by hand, so a second win from the fourth delivery would show. That delivery must
        // also leave the count at 3, since the bed has no fourth log to switch on.
        GameController.comptri = false;
        y.Carried.SetActive(true);
        int sounds = y.Sounds;
        y.Deliver();
        Assert.Equal(sounds + 1, y.Sounds);
        Assert.False(y.Carried.activeSelf);
        Assert.Equal(3, y.Loading.woodval);
        Assert.Equal(1f, slider.value);
        Assert.False(GameController.comptri);
        y.F.AssertNoExceptions();
    }

    /// <summary>
    /// Three deliveries are made in total, two here and one there. A count shared between the zones
    /// would reach 3 and win the level.
    /// </summary>
    [Fact]
    public void TwoLoadingZones_KeepTheirOwnCounts()
    {
        TriggerScript5 other = null!;
        var y = Build(more: f =>
        {
            other = f.Obj("SecondBedZone").AddComponent<TriggerScript5>();
            other.Woodintruck = [f.Obj("OtherLog0", active: false), f.Obj("OtherLog1", active: false), f.Obj("OtherLog2", active: false)];
        });
        other.woodonroad = y.Carried;
        y.Deliver();
        y.Deliver();
        y.Deliver(other);
        Assert.Equal(2, y.Loading.woodval);
        Assert.Equal(1, other.woodval);
        Assert.True(other.Woodintruck[0]!.activeSelf);
        Assert.False(other.Woodintruck[1]!.activeSelf);
        Assert.False(GameController.comptri);
    }

    /// <summary>
    /// The rows cover an empty bucket on a pick zone, a full bucket on the same zone, and an empty
    /// bucket on a zone without the pickwood tag. Only the first takes the log.
    /// </summary>
    [Theory]
    [InlineData("pickwood", "Log1", false, true)]
    [InlineData("pickwood", "Log1", true, false)]
    [InlineData("Untagged", "Log1", false, false)]
    public void PickUp_TakesALogOnlyOnAPickZone_AndOnlyWhileTheBucketIsEmpty(string zoneTag, string logName, bool alreadyCarrying, bool taken)
    {
        var y = Build();
        y.Pickup.gameObject.tag = zoneTag;
        y.Carried.SetActive(alreadyCarrying);
        var log = y.F.Other("woodpieces", name: logName);
        int sounds = y.Sounds;
        y.Pickup.OnTriggerEnter(log);
        y.F.Step();
        Assert.Equal(taken, log.gameObject.IsDestroyed);
        // The carried log shows either because this one was taken or because the bucket was
        // already full; a refused pick-up must not empty it.
        Assert.Equal(taken || alreadyCarrying, y.Carried.activeSelf);
        Assert.Equal(taken ? sounds + 1 : sounds, y.Sounds);
        Assert.Equal(0, y.Pickup.woodval);
    }

    /// <summary>
    /// Both tag and name are matched with case, and the zone's own tag does not matter: a pick zone
    /// counts the carried log too.
    /// </summary>
    [Theory]
    [InlineData("woodpieces", "Mylog", 1)]
    [InlineData("Woodpieces", "Mylog", 0)]
    [InlineData("woodpieces", "mylog", 0)]
    public void AnyZone_CountsOnlyTheCarriedLog(string tag, string name, int counted)
    {
        var y = Build();
        // Build gives the pick zone no bed, so it borrows the loading zone's logs to have
        // something to fill.
        y.Pickup.Woodintruck = y.Loading.Woodintruck;
        y.Pickup.OnTriggerEnter(y.F.Other(tag, name: name));
        Assert.Equal(counted, y.Pickup.woodval);
    }

    [Fact]
    public void Delivery_WithoutTheWoodController_StillCounts()
    {
        // The drop sound belongs to the controller, so without one the delivery is silent but must
        // still count and throw nothing.
        var y = Build(withController: false);
        y.Deliver();
        Assert.Equal(1, y.Loading.woodval);
        Assert.Equal(0, y.Sounds);
        y.F.AssertNoExceptions();
    }

    [Fact]
    public void WoodController_SetsUpTheArmAndDriveControls_AndSilencesTheMachineOnTheWin()
    {
        GameObject excavator = null!, sound = null!;
        var y = Build(more: f =>
        {
            excavator = f.Obj("Excavator", tag: "Exavator");
            sound = f.Obj("ExcavatorSound");
        });
        var gc = y.F.Gc;
        y.Lm!.Exasound = sound;
        // No field refers to the excavator, and it is created after the controller was added, so
        // the controller has to look it up later than its own creation.
        Assert.Same(excavator, gc.Presentvahicle);
        Assert.True(gc.Progressbarpanel!.activeSelf);
        Assert.True(gc.Panels[PanelSlot.Objective]!.activeSelf);
        Assert.NotNull(y.Lm.audiosource);
        y.Lm.StartGame();
        Assert.True(GameController.timestart);
        Assert.True(gc.Panels[PanelSlot.Hud]!.activeSelf);
        Assert.True(gc.Controls[ControlSlot.ArmJoysticks]!.activeSelf);
        Assert.True(gc.Controls[ControlSlot.SpareJoysticks]!.activeSelf);
        GameController.comptri = true;
        y.F.Step();
        Assert.False(sound.activeSelf);
    }
}
