/*
 * Plays three jobs from start to finish: loading snow, grinding down a snow mountain and loading
 * logs. The models and their trigger components are wired inside the MissionFixture callback, and
 * the test then moves a bucket or drum zone by setting its position. Physics raises the trigger
 * events while frames run, and the results are read from the models, the progress bar and the
 * mission's panels. Between visits the bucket goes back to a parking place away from the triggers,
 * so that the next visit counts as a new entry.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Game.Art;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Missions.SnowLoad;
using RescueWorks.Game.Missions.SnowMountain;
using RescueWorks.Game.Missions.Wood;
using RescueWorks.Game.Tests.Missions;
using RescueWorks.Game.Vehicles.Cutter;

namespace RescueWorks.Game.Tests.Art;

/// <summary>The snow and wood components working the models through the physics' own trigger events.</summary>
public sealed class MissionModelTests
{
    private static GameObject Bucket(MissionFixture f, string name, Vector3 at)
    {
        var bucket = f.Obj(name);
        bucket.transform.position = at;
        return bucket;
    }

    /// <summary>
    /// Jumps the object to its place and runs three frames, so that the enter and exit events have
    /// been raised before the caller checks anything.
    /// </summary>
    private static void MoveTo(MissionFixture f, GameObject o, Vector3 at)
    {
        o.transform.position = at;
        f.Frames(3);
    }

    [Fact]
    public void Bucket_ScoopsThePilesPiecesInTurn_AndFillsTheTrucksBed()
    {
        // Filled in by the callback while the fixture is being built, before the first use below.
        SnowPileHandle pile = null!;
        SnowBedHandle bed = null!;
        GameObject bucket = null!;
        TriggerScript2 zone = null!;
        // High up and well back, out of reach of the pile and the truck.
        var park = new Vector3(0f, 20f, -40f);
        var f = new MissionFixture(7, f =>
        {
            pile = SnowPileModel.Build(f.Root.transform, "Pile", new Pose(Vector3.Zero, 0f));
            var truck = DumpTruckModel.Build(f.Root.Scene, f.Root.transform, new Pose(new Vector3(20f, 0f, 0f), 0f));
            bed = SnowBedModel.Build(truck.Bed);
            bucket = Bucket(f, "Bucket", park);
            Shapes.TriggerBox(bucket.transform, "BucketZone", Vector3.Zero, new Vector3(1.2f, 1f, 1.2f));
            // Child 0 is the zone made just above. The load is parented to the bucket afterwards;
            // added earlier, it would take that index.
            zone = bucket.transform.GetChild(0).gameObject.AddComponent<TriggerScript2>();
            zone.Snowmesh = f.Obj("Load", active: false, parent: bucket, tag: "Snowinexa");
            zone.Snowtrans = bed.Steps;
            zone.snowstorm = f.Obj("Spray", active: false);
        });
        var steps = bed.Steps.transform;
        for (int load = 0; load < 3; load++)
        {
            // A scooped piece leaves the pile, so child 0 is the next one in every round and the
            // count falls 2, 1, 0.
            MoveTo(f, bucket, pile.Pile.transform.GetChild(0).position);
            Assert.True(zone.Snowmesh!.activeSelf);
            Assert.Equal(2 - load, pile.Pile.transform.childCount);
            MoveTo(f, bucket, park);
            MoveTo(f, bucket, bed.DumpZone.transform.position);
            Assert.False(zone.Snowmesh.activeSelf);
            Assert.True(steps.GetChild(load).gameObject.activeSelf);
            MoveTo(f, bucket, park);
            // The completion flag is read only after this wait, and it must still be off after the
            // first two loads.
            f.RunFor(2.1f);
            if (load < 2)
                Assert.False(GameController.comptri);
        }
        // Three loads must fill the bar exactly, which opens the completion panel.
        Assert.Equal(1f, f.Gc.Progressbar!.value);
        Assert.True(f.Gc.Panels[PanelSlot.Complete]!.activeSelf);
        f.AssertNoExceptions();
    }

    [Fact]
    public void CuttersDrum_GrindsTheMountain_WhichFlattensAsTheBarMoves()
    {
        SnowMountainHandle mountain = null!;
        CutterHandle cutter = null!;
        var f = new MissionFixture(13, f =>
        {
            mountain = SnowMountainModel.Build(f.Root.transform, "Mountain", new Vector3(0f, 0f, 0f), radius: 6f, height: 8f);
            var grinding = mountain.GrindZone.AddComponent<snoww>();
            grinding.MountainCollideSound = mountain.GrindSound;
            grinding.spark = mountain.Sparks;
            var wear = mountain.Root.AddComponent<MountainWear>();
            wear.body = mountain.Body.transform;
            wear.grinding = grinding;
            cutter = CutterModel.Build(f.Root.Scene, f.Root.transform, new Pose(new Vector3(0f, 0f, -60f), 0f));
        });
        // Taken before the drum arrives, as the wear shrinks this scale.
        float fullHeight = mountain.Body.transform.localScale.Y;
        // the drum's zone moved onto the mountain's foot, as the arm lowers it there
        cutter.DrumZone.transform.position = new Vector3(0f, 1f, -6f);
        f.RunFor(4f);
        Assert.True(mountain.Sparks.activeSelf);
        Assert.True(mountain.GrindSound.activeSelf);
        Assert.True(f.Gc.Progressbar!.value > 0.1f);
        Assert.True(mountain.Body.transform.localScale.Y < fullHeight);

        // Moving the drum away ends the contact, and the sparks and the sound must stop with it.
        cutter.DrumZone.transform.position = new Vector3(0f, 1f, -60f);
        f.Frames(3);
        Assert.False(mountain.Sparks.activeSelf);
        Assert.False(mountain.GrindSound.activeSelf);
        f.AssertNoExceptions();
    }

    [Fact]
    public void Bucket_TakesALogFromThePile_AndTheLogTrucksBedShowsItDelivered()
    {
        LogPileHandle pile = null!;
        LogTruckHandle truck = null!;
        GameObject bucket = null!;
        TriggerScript5 loading = null!;
        var park = new Vector3(0f, 20f, -40f);
        var f = new MissionFixture(10, f =>
        {
            bucket = Bucket(f, "Bucket", park);
            // the pick-up edge sits under the carried log, so the carried log never counts in it
            var pick = Shapes.TriggerBox(bucket.transform, "PickEdge", new Vector3(0f, -1.5f, 0f), new Vector3(1f, 1f, 1f));
            pick.tag = "pickwood";
            pile = LogPileModel.Build(f.Root.transform, "Logs", new Pose(Vector3.Zero, 0f), bucket.transform);
            // This trigger and the one on the truck's bed hold the same carried log: it appears at
            // the pile and disappears over the bed, so the two stay in step.
            pick.AddComponent<TriggerScript5>().woodonroad = pile.Carried;
            truck = LogTruckModel.Build(f.Root.Scene, f.Root.transform, new Pose(new Vector3(25f, 0f, 0f), 0f));
            loading = truck.BedZone.AddComponent<TriggerScript5>();
            loading.Woodintruck = truck.Loads.ToArray();
            loading.woodonroad = pile.Carried;
        });
        for (int k = 0; k < 3; k++)
        {
            // The pick-up edge hangs 1.5 m below the bucket, so raising the bucket by that much
            // puts the edge on the log.
            MoveTo(f, bucket, pile.Logs[k].transform.position + new Vector3(0f, 1.5f, 0f));
            Assert.True(pile.Logs[k].IsDestroyed);
            Assert.True(pile.Carried.activeSelf);
            MoveTo(f, bucket, park);
            MoveTo(f, bucket, truck.BedZone.transform.position);
            Assert.False(pile.Carried.activeSelf);
            // The bed's logs appear in order, so round k must show load k.
            Assert.True(truck.Loads[k].activeSelf);
            MoveTo(f, bucket, park);
        }
        // Counted by the bed's trigger and not by the one on the bucket, so it stands for logs
        // delivered.
        Assert.Equal(3, loading.woodval);
        Assert.True(f.Gc.Panels[PanelSlot.Complete]!.activeSelf);
        f.AssertNoExceptions();
    }
}
