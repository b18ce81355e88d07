/*
 * Checks two kinds of snow work: carrying loads from a pile to a bed, and grinding a mountain.
 * Build sets up a bucket zone with its pile, bed and spray, and Scoop and Drop on the resulting
 * Site feed that zone the contacts it would get in play; BuildMountain does the same for the
 * grinding zone. Tests call the trigger handlers directly and use the fixture's clock just for
 * what depends on time. Wins are read from the static GameController.comptri and progress from the
 * slider.
 */
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Missions.SnowLoad;
using RescueWorks.Game.Missions.SnowMountain;

namespace RescueWorks.Game.Tests.Missions;

public sealed class SnowTests
{
    private sealed record Site(MissionFixture F, SnowLoadZone Zone, GameObject Pile, GameObject Bed, Slider Slider)
    {
        /// <summary>
        /// The index follows the pile's present children, so after a scooped piece is removed at
        /// the end of the frame, 0 means the piece that was behind it.
        /// </summary>
        public GameObject Piece(int i) => Pile.transform.GetChild(i).gameObject;
        public bool[] Steps => Bed.transform.Children.Select(c => c.gameObject.activeSelf).ToArray();
        public void Scoop() => Zone.OnTriggerEnter(Piece(0).GetComponent<Engine.Physics.Collider>()!);
        public void Drop() => Zone.OnTriggerEnter(F.Other("snowthrow"));
    }

    // the bucket's zone, a pile of pieces with the front one shown, a bed of three hidden fill steps
    private static Site Build(string kind, int pieces = 3, int steps = 3, Action<MissionFixture, SnowLoadZone>? more = null)
    {
        SnowLoadZone zone = null!;
        GameObject pile = null!, bed = null!;
        var f = new MissionFixture(7, f =>
        {
            pile = f.Obj("Pile");
            // Pieces after the front one start hidden; scooping a piece is what shows the next.
            for (int i = 0; i < pieces; i++)
                f.Obj($"Piece{i}", active: i == 0, parent: pile, tag: "Snowparticles").AddComponent<Engine.Physics.BoxCollider>();
            bed = f.Obj("Bed");
            for (int i = 0; i < steps; i++)
                f.Obj($"Step{i}", active: false, parent: bed);
            var bucket = f.Obj("Bucket");
            zone = kind == "2" ? bucket.AddComponent<TriggerScript2>() : bucket.AddComponent<TriggerScript7>();
            // A drop looks for this tag as well as for the object being shown, so leaving it out
            // would make every Drop do nothing.
            zone.Snowmesh = f.Obj("SnowInBucket", active: false, tag: "Snowinexa");
            zone.Snowtrans = bed;
            zone.Snowfountain = f.Obj("Fountain");
            zone.snowstorm = f.Obj("Spray", active: false);
            // Runs while the scene is still being built, so what a test adds is there before the
            // first frame, like the rest of the level.
            more?.Invoke(f, zone);
        });
        return new Site(f, zone, pile, bed, f.Gc.Progressbar!);
    }

    [Theory]
    [InlineData("2")]
    [InlineData("7")]
    public void ThreeLoads_FillTheBedStepByStep_AndTheThirdCompletes(string kind)
    {
        var s = Build(kind);
        // One load is a third of the bed: the slider reads 1/3, 2/3 and then 1, and one more step
        // shows each time. The comparison is exact, so the values are written as the nearest
        // floats.
        var expected = new[] { (0.33333334f, new[] { true, false, false }), (0.6666667f, new[] { true, true, false }), (1f, new[] { true, true, true }) };
        for (int load = 0; load < 3; load++)
        {
            s.Scoop();
            Assert.True(s.Zone.Snowmesh!.activeSelf);
            s.F.Step();
            Assert.False(GameController.comptri);
            s.Drop();
            Assert.False(s.Zone.Snowmesh.activeSelf);
            Assert.True(s.Zone.snowstorm!.activeSelf);
            Assert.Equal(expected[load].Item1, s.Slider.value);
            Assert.Equal(expected[load].Item2, s.Steps);
            Assert.True(s.F.Logged((load + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)));
            Assert.Equal(load == 2, GameController.comptri);
            // A spray lasts 2 s, so waiting 2.1 s lets it finish and the next load's check sees a
            // spray started by that load.
            if (load < 2)
                s.F.RunFor(2.1f);
        }
    }

    [Fact]
    public void Scoop_ThePieceStaysTheFirstChildUntilTheFrameEnds_AndOnlyTheNextOneShows()
    {
        var s = Build("2");
        var first = s.Piece(0);
        s.Scoop();
        // Until the frame ends the scooped piece still counts as a child, so the zone has to show
        // child 1, not child 0, as the next piece.
        Assert.Same(first, s.Piece(0));
        Assert.Equal(3, s.Pile.transform.childCount);
        Assert.True(s.Piece(1).activeSelf);
        Assert.False(s.Piece(2).activeSelf);
        s.F.Step();
        Assert.True(first.IsDestroyed);
        Assert.Equal(2, s.Pile.transform.childCount);
    }

    [Fact]
    public void Scoop_WithAFullBucketDoesNothing_TheLastPieceGoesAlone()
    {
        var s = Build("2", pieces: 1);
        // A bucket that already shows snow refuses the scoop, so the piece must survive the frame.
        s.Zone.Snowmesh!.SetActive(true);
        s.Scoop();
        s.F.Step();
        Assert.Equal(1, s.Pile.transform.childCount);

        s.Zone.Snowmesh.SetActive(false);
        // The pile's last piece has no successor to show, and this must not raise an exception.
        s.Scoop();
        s.F.Step();
        Assert.Equal(0, s.Pile.transform.childCount);
        Assert.True(s.Zone.Snowmesh.activeSelf);
        s.F.AssertNoExceptions();
    }

    [Fact]
    public void Drop_WithNoSnowInTheBucket_DoesNothing()
    {
        var s = Build("2");
        s.Drop();
        // shown, but not as the scene's snow-in-bucket object
        s.Zone.Snowmesh!.SetActive(true);
        s.Zone.Snowmesh.tag = "Untagged";
        s.Drop();
        Assert.True(s.Zone.Snowmesh.activeSelf);
        Assert.False(s.Zone.snowstorm!.activeSelf);
        Assert.Equal([false, false, false], s.Steps);
        Assert.Equal(0f, s.Slider.value);
    }

    [Fact]
    public void Drop_OnAFullBed_EmptiesTheBucket_AndTheSprayStays()
    {
        var s = Build("2", steps: 3);
        // Showing all steps by hand makes the bed full while the zone's own count is still zero,
        // which is why the slider stays at 0 and the level is not won.
        foreach (var step in s.Bed.transform.Children)
            step.gameObject.SetActive(true);
        s.Zone.Snowmesh!.SetActive(true);
        s.Drop();
        Assert.False(s.Zone.Snowmesh.activeSelf);
        // After a normal drop the spray would be over at 2 s; here no end is scheduled, so it is
        // still on after 3 s.
        s.F.RunFor(3f);
        Assert.True(s.Zone.snowstorm!.activeSelf);
        Assert.True(s.Zone.Snowfountain!.activeSelf);
        Assert.Equal(0f, s.Slider.value);
        Assert.False(GameController.comptri);
    }

    [Fact]
    public void TwoDropsWithin2s_TheFirstsSprayEndCutsTheSecondShort()
    {
        var s = Build("2");
        s.Zone.Snowmesh!.SetActive(true);
        s.Drop();
        s.F.RunFor(1f);
        s.Zone.Snowmesh.SetActive(true);
        s.Drop();
        // This is 2.1 s after the first drop and 1.1 s after the second. The first drop's timer
        // ends the spray at 2 s, though the second's own 2 s would run until 3.
        s.F.RunFor(1.1f);
        Assert.False(s.Zone.snowstorm!.activeSelf);
        Assert.False(s.Zone.Snowfountain!.activeSelf);
    }

    [Fact]
    public void TwoZonesOnOneBed_CompleteOnTheBedsThirdStep_NotOnEitherCount()
    {
        TriggerScript2 second = null!;
        var s = Build("2", more: (f, first) =>
        {
            second = f.Obj("Bucket2").AddComponent<TriggerScript2>();
            // Sharing the same bucket snow, bed and spray makes the two zones work on one load
            // state, while each keeps its own count of drops.
            second.Snowmesh = first.Snowmesh;
            second.Snowtrans = first.Snowtrans;
            second.snowstorm = first.snowstorm;
        });
        for (int i = 0; i < 2; i++)
        {
            s.Zone.Snowmesh!.SetActive(true);
            s.Drop();
        }
        Assert.False(GameController.comptri);
        s.Zone.Snowmesh!.SetActive(true);
        // The first zone has dropped twice and this one never, so neither count reaches three, but
        // the bed's third step now shows and that completes the level.
        second.OnTriggerEnter(s.F.Other("snowthrow"));
        Assert.True(GameController.comptri);
        // the slider follows the zone that dropped: its first load
        Assert.Equal(0.33333334f, s.Slider.value);
    }

    [Theory]
    [InlineData("2", "Exavator", true, false)]
    [InlineData("2", "Truck", false, false)]
    [InlineData("2", "exavator", false, false)]
    [InlineData("7", "Exavator", false, true)]
    [InlineData("7", "Truck", false, false)]
    public void GoalContact_CompletesTheOnePartLevel_StartsPartTwoOfTheOther(string kind, string tag, bool won, bool partTwo)
    {
        LevelManager7 lm = null!;
        // The controller is present for kind 2 as well, so its partbool staying false shows that
        // this zone does not start a second part. The lower-case "exavator" row shows that tags
        // are matched by case.
        var s = Build(kind, more: (f, _) => lm = f.Obj("LevelManager7").AddComponent<LevelManager7>());
        s.Zone.OnTriggerEnter(s.F.Other(tag));
        Assert.Equal(won, GameController.comptri);
        Assert.Equal(partTwo, lm.partbool);
    }

    private sealed record Mountain(MissionFixture F, snoww Zone, Slider Slider);

    private static Mountain BuildMountain()
    {
        snoww zone = null!;
        var f = new MissionFixture(13, f =>
        {
            zone = f.Obj("Mountain").AddComponent<snoww>();
            zone.MountainCollideSound = f.Obj("Grinding", active: false);
            zone.spark = f.Obj("Sparks", active: false);
        });
        return new Mountain(f, zone, f.Gc.Progressbar!);
    }

    [Theory]
    [InlineData(1, 0.002f)]
    [InlineData(9, 0.01f)]
    [InlineData(999, 1f)]
    public void Grinding_EachPhysicsStepMovesTheSlider(int steps, float expected)
    {
        var m = BuildMountain();
        var cutter = m.F.Other("Snowparticle1");
        for (int i = 0; i < steps; i++)
            m.Zone.OnTriggerStay(cutter);
        // The three cases fit (steps + 1) / 1000: one call gives 0.002, nine give 0.01 and 999
        // fill the slider. No frame runs in between, so progress comes from the calls and not from
        // elapsed time.
        Assert.Equal(expected, m.Slider.value, 3);
        Assert.True(m.Zone.MountainCollideSound!.activeSelf);
        Assert.True(m.Zone.spark!.activeSelf);
        Assert.True(m.F.Logged("abc"));
    }

    [Fact]
    public void Grinding_OtherToolsAreIgnored()
    {
        var m = BuildMountain();
        foreach (var tag in new[] { "snowparticle1", "Exavator", "Snowparticles" })
            m.Zone.OnTriggerStay(m.F.Other(tag));
        // Longer than the 18 s a real touch needs to complete, so a timer wrongly started by one
        // of these tags would show up as a win. The first tag differs from the right one only in
        // its capital letter.
        m.F.RunFor(20f);
        Assert.False(m.Zone.spark!.activeSelf);
        Assert.False(GameController.comptri);
        Assert.Equal(0f, m.Slider.value);
    }

    [Fact]
    public void Grinding_OneTouchCompletes18sLater_LeavingAndReturningDoesNotDelayIt()
    {
        var m = BuildMountain();
        var cutter = m.F.Other("Snowparticle1");
        m.Zone.OnTriggerStay(cutter);
        m.Zone.OnTriggerExit(cutter);
        Assert.True(m.F.Logged("xyz"));
        Assert.False(m.Zone.spark!.activeSelf);
        Assert.False(m.Zone.MountainCollideSound!.activeSelf);
        m.F.RunFor(10f);
        // If this second touch restarted the 18 s, the win would move to 28 s. It comes between
        // 17.9 and 18.1 s after the first touch instead.
        m.Zone.OnTriggerStay(cutter);
        m.F.RunFor(7.9f);
        Assert.False(GameController.comptri);
        m.F.RunFor(0.2f);
        Assert.True(GameController.comptri);
        // The second touch turned the sound on again and no exit followed, so it is the completion
        // that silences it.
        Assert.False(m.Zone.MountainCollideSound.activeSelf);
    }

    [Fact]
    public void Grinding_SparksEndAt17AndAHalf_APauseHoldsTheCompletionBack()
    {
        var m = BuildMountain();
        m.Zone.OnTriggerStay(m.F.Other("Snowparticle1"));
        m.F.RunFor(10f);
        m.F.Gc.Pause();
        // The 30 s of pause must not count towards either the sparks' 17.5 s or the completion's
        // 18 s.
        m.F.RunFor(30f);
        Assert.True(m.Zone.spark!.activeSelf);
        Assert.False(GameController.comptri);
        m.F.Gc.Resume();
        // Game time is now 17.4 s; the next two waits bring it to 17.6 s, past the end of the
        // sparks, and to 18.1 s, past the completion.
        m.F.RunFor(7.4f);
        Assert.True(m.Zone.spark.activeSelf);
        m.F.RunFor(0.2f);
        Assert.False(m.Zone.spark.activeSelf);
        Assert.False(GameController.comptri);
        m.F.RunFor(0.5f);
        Assert.True(GameController.comptri);
    }
}
