/*
 * Compares the rows of the level table with the gameplay scene that the shared BuiltLevels fixture
 * builds once. A row is placed into the fixture's separate world to get its mission pieces, these
 * are counted by kind, and the counts decide which controllers, zones, pickups and cameras the
 * level's root must hold. The tests only read the built scene, which lets them share it. Smaller
 * tests cover the spacing of coin trails, the run controller's arrays and the error for a mission
 * that no builder takes.
 */
using RescueWorks.Game.Ambient;
using RescueWorks.Game.Art;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Levels;
using RescueWorks.Game.Missions.Farm;
using RescueWorks.Game.Missions.FireRescue;
using RescueWorks.Game.Missions.Pickups;
using RescueWorks.Game.Missions.Plough;
using RescueWorks.Game.Missions.SnowMountain;
using RescueWorks.Game.Missions.Staged;
using RescueWorks.Game.Missions;
using RescueWorks.Game.Vehicles.Tractor;
using RescueWorks.Game.Vehicles;

namespace RescueWorks.Game.Tests.Levels;

/// <summary>Each level's built playable root holds what its row names, no more and no less.</summary>
public sealed class LevelRowTests(BuiltLevels built) : IClassFixture<BuiltLevels>
{
    public static TheoryData<int> Rows() => new(LevelTable.All.Select(l => l.Index));

    [Theory]
    [MemberData(nameof(Rows))]
    public void BuiltRoot_HoldsTheControllersAndZonesItsRowNames(int index)
    {
        var row = LevelTable.All[index];
        Assert.Equal(index, row.Index);
        var root = built.Run.Levels[index]!;
        // Placing the row again gives the expected pieces without asking the built root, so the
        // two sides are compared independently.
        var mission = row.Place(built.World).Mission;

        // the parking marker's zone, plus a water zone under each fire
        int fires = mission.OfType<FireSiteGoal>().Count();
        int arrivals = mission.OfType<ArrivalZoneGoal>().Count();
        int farms = mission.OfType<TractorWorkGoal>().Count();
        int ploughs = mission.OfType<PloughBlockGoal>().Count();
        int mountains = mission.OfType<SnowMountainGoal>().Count();
        bool loading = mission.Any(p => p is TruckBedGoal or LogTruckGoal);
        bool staged = mission.OfType<TruckStageGoal>().Any();
        // the drive to a spot, the truck brought home, the tow and the delivery keep the run's controller but not its bar
        int arrivalFamilies = mission.Count(p => p is ReachSpotGoal or ReturnTruckGoal or TowGoal or LowLoaderGoal);
        // a loading level may end with an arrival; the other families are only their one piece
        Assert.Equal(1, fires + farms + ploughs + mountains + arrivalFamilies + (staged ? 1 : 0) + (arrivals == 1 || loading ? 1 : 0));
        // Needed beside the sum above, which counts arrivals and loading as one piece: a loading
        // level with two arrival zones would still add up to 1 there.
        Assert.True(arrivals <= 1);
        Assert.Equal(1 + fires, root.GetComponentsInChildren<TriggerScript1>(includeInactive: true).Count());
        Assert.NotNull(built.Run.StartScene[index]);

        var pickups = root.GetComponentsInChildren<coinstrigger>(includeInactive: true).ToList();
        var trails = mission.OfType<CoinTrailGoal>().ToList();
        // Coins and diamonds share one component and differ by tag. A level without a trail sums
        // to 0, so it must hold neither.
        Assert.Equal(trails.Sum(t => t.Coins.Count), pickups.Count(p => p.tag == coinstrigger.CoinTag));
        Assert.Equal(trails.Sum(t => t.Gems.Count), pickups.Count(p => p.tag == coinstrigger.DiamondTag));

        // the plough and the crash run on their own controllers, with no LevelManager1 to freeze their intros
        bool ownIntro = ploughs == 1 || staged;
        Assert.Equal(ownIntro ? 0 : 1, root.GetComponentsInChildren<LevelManager1>(includeInactive: true).Count());
        Assert.Equal(ploughs, root.GetComponentsInChildren<LevelManager8>(includeInactive: true).Count());
        var spots = root.GetComponentsInChildren<TriggerScript8>(includeInactive: true).ToList();
        Assert.Equal(ploughs, spots.Count);
        Assert.All(spots, s => Assert.Equal("Gamecomplete", s.gameObject.tag));
        var grinding = root.GetComponentsInChildren<snoww>(includeInactive: true).ToList();
        Assert.Equal(mountains, grinding.Count);
        // Counts just the wear parts whose grinding reference is one of the parts found under this
        // same root, so a part wired to another level's object would leave the count short.
        Assert.Equal(mountains, root.GetComponentsInChildren<MountainWear>(includeInactive: true).Count(w => grinding.Contains(w.grinding!)));
        if (ploughs == 1)
        {
            var plough = root.GetComponentInChildren<LevelManager8>(includeInactive: true)!;
            Assert.Equal("Player", plough.LevelTrucks[0]!.tag);
            Assert.NotNull(plough.LevelTrucks[0]!.GetComponent<Game.Vehicles.VehicleCollision>());
            Assert.NotNull(plough.LevelTrucks[1]);
            Assert.NotNull(plough.Reachpos[0]!.GetComponent<Engine.Render.MinimapMarker>());
            Assert.NotNull(plough.StartCamera);
            Assert.NotNull(plough.Storm);
            Assert.Single(root.GetComponentsInChildren<Engine.Physics.Rigidbody>(includeInactive: true), b => b.gameObject.tag == "Snowparticles");
        }
        else if (staged)
        {
            var crash = root.GetComponentInChildren<LevelManager4>(includeInactive: true)!;
            Assert.NotNull(crash.LevelTrucks[0]!.GetComponent<Game.Vehicles.VehicleCollision>());
            Assert.NotNull(crash.LevelTrucks[1]!.GetComponent<Game.Vehicles.VehicleCollision>());
        }
        else
        {
            var lm = root.GetComponentInChildren<LevelManager1>(includeInactive: true)!;
            // Comparing two truth values checks both directions: a fire level must have the
            // reference set, and a level without a fire must leave it null. The similar lines
            // below work the same way.
            Assert.Equal(fires == 1, lm.fire is not null);
            Assert.Equal(fires == 1, lm.fireCamera is not null);
            Assert.Equal(arrivals == 1, lm.cameraNew is not null);
            // Every truck variant needs its own driven machine, as the player may arrive with any
            // of them; the parked twin and the cannon's yaw part belong to fire levels alone.
            for (int v = 0; v < TruckSlot.Variants; v++)
            {
                Assert.NotNull(lm.LevelTrucks[TruckSlot.Driven(v)]);
                Assert.NotNull(lm.LevelTrucks[TruckSlot.Driven(v)]!.GetComponent<Game.Vehicles.VehicleCollision>());
                Assert.Equal(fires == 1, lm.LevelTrucks[TruckSlot.Parked(v)] is not null);
                Assert.Equal(fires == 1, CannonPart.Of(built.Run, v)[CannonPart.Yaw(index)] is not null);
            }
            // Ploughs and staged crashes are already excluded in this branch, so this leaves
            // fires, snow mountains, arrivals and loading levels as the ones that must have the
            // loading reference.
            Assert.Equal(farms + arrivalFamilies == 0, lm.Loading is not null);
        }
        // the intro flight passes over the goal the player drives to and ends behind the machine,
        // on the view the level opens with
        var flight = built.Run.StartScene[index]!.GetComponentInChildren<RescueWorks.Game.Art.IntroFlight>(includeInactive: true)!;
        var goal = Game.Missions.MissionBuilders.For(row, row.Place(built.World)).Goal.position;
        // The last shot but one is the look at the goal, so a flight needs at least two shots. The
        // goal comes from the row's own builder, not from the flight.
        Assert.True(System.Numerics.Vector3.Distance(flight.shots[^2].lookAt, goal) < 0.5f,
            $"the flight looks at {flight.shots[^2].lookAt}, the goal is at {goal}");
        var opening = built.Run.ObjectiveViews[index]!.GetComponentInChildren<Engine.Render.Camera>(includeInactive: true)!.transform;
        // The last shot must end within a centimetre of the opening view, or the picture would
        // jump when the flight hands over.
        Assert.True(System.Numerics.Vector3.Distance(flight.shots[^1].position, opening.position) < 0.01f);
        Assert.True(System.Numerics.Vector3.Distance(opening.position, built.Run.LevelStarts[index]!.position) < 20f, "the view is of the machine's start");
        // a night level flies its intro at night
        Assert.Equal(row.Night, built.Run.StartScene[index]!.GetComponent<LevelLook>() is { night: true });

        // the farm runs on its own controller, with the barn's zone and the machines' dashboard
        Assert.Equal(farms, root.GetComponentsInChildren<LevelManager6>(includeInactive: true).Count());
        Assert.Equal(farms, root.GetComponentsInChildren<TriggerScript6>(includeInactive: true).Count());
        var dashboards = root.GetComponentsInChildren<Appliances_control>(includeInactive: true).ToList();
        Assert.Equal(farms, dashboards.Count);
        // On a level without a farm the list is empty and this passes; the count above is what
        // rules out a stray dashboard. A missing tractor gives a null tag and fails.
        Assert.All(dashboards, d => Assert.Equal("Player", d.TractorON_OFF?.tag));
    }

    [Fact]
    public void TheCoinRun_HasCoinsAndDiamondsOnItsTrail_AndAFewOtherLevelsHaveSome()
    {
        var trail = LevelTable.All[1].Place(built.World).Mission.OfType<CoinTrailGoal>().Single();
        Assert.True(trail.Coins.Count >= 6 && trail.Gems.Count >= 1, $"{trail.Coins.Count} coins, {trail.Gems.Count} diamonds");
        // The coin run is counted here too, so three means at least two other levels.
        Assert.True(LevelTable.All.Count(l => l.Place(built.World).Mission.OfType<CoinTrailGoal>().Any()) >= 3);
    }

    /// <summary>
    /// In the first case points start 8 in and step by 12: 8, 20 and 32 fit, while 44 would pass
    /// the limit of 48 - 8 = 40. In the last the line runs downward from 10, giving 8 and 4, and
    /// the next point, 0, would be inside the margin of 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 48f, 12f, 8f, new[] { 8f, 20f, 32f })]
    [InlineData(0f, 16f, 5f, 8f, new float[0])] // too short to leave both ends clear
    [InlineData(10f, 0f, 4f, 2f, new[] { 8f, 4f })] // either way along
    public void ATrailAlongAStraight_KeepsItsSpacing_AndClearOfTheCorners(float from, float to, float spacing, float margin, float[] zs)
    {
        var points = CoinTrailGoal.Along(new(0f, 0f, from), new(0f, 0f, to), spacing, margin).ToList();
        // Rounding to three decimals keeps small floating-point errors from failing the exact
        // comparison.
        Assert.Equal(zs, points.Select(p => MathF.Round(p.Z, 3)));
    }

    /// <summary>
    /// The run controller's arrays are read by row index, so a row out of its place would give a
    /// level another one's time limit or objective.
    /// </summary>
    [Fact]
    public void EveryRow_SitsAtItsOwnIndex_AndFillsTheRunControllersArrays()
    {
        Assert.Equal(PrefKeys.LevelCount, LevelTable.All.Count);
        foreach (var row in LevelTable.All)
        {
            Assert.Equal(row.TimeLimit, built.Run.Leveltime[row.Index]);
            Assert.Equal(row.Objective, built.Run.Objectivelevels[row.Index]);
        }
    }

    [Fact]
    public void AMissionWithNoBuilderYet_FailsTheSceneBuildWithItsLevelAndPieces()
    {
        var row = LevelTable.All[7];
        // The with expression makes a changed copy, so the table's own row keeps its mission. The
        // pair of pieces is one that no builder accepts.
        var place = row.Place(built.World) with { Mission = [new TruckBedGoal(default), new SnowPileGoal(default)] };
        var error = Assert.Throws<NotSupportedException>(() => Game.Missions.MissionBuilders.For(row, place));
        Assert.Contains("level 7", error.Message);
        // The message must name the pieces in mission order, so that whoever adds a level can see
        // which combination lacks a builder.
        Assert.Contains("TruckBedGoal, SnowPileGoal", error.Message);
    }
}
