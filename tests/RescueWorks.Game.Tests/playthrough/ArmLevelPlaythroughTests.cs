/*
 * Plays whole arm levels from start to finish with the automatic driver and checks how each was
 * won. Playthrough.Run returns the results, log and saved preferences, while the final scene is
 * read through the static instances of GameController and the level managers. The common checks
 * come first, then a switch looks at the traces that each level's own goal leaves behind.
 */
using RescueWorks.Engine.Core;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Levels;
using RescueWorks.Game.Missions.SnowLoad;
using RescueWorks.Game.Missions.Wood;
using RescueWorks.Game.Missions;
using RescueWorks.Game.Scenes;
using RescueWorks.Game.Vehicles.Excavator;

namespace RescueWorks.Game.Tests.Playthrough;

/// <summary>The built-in driver plays each arm level through the arm's joysticks and wins it through the level's own controller.</summary>
public sealed class ArmLevelPlaythroughTests
{
    [Theory]
    [InlineData(4)]
    [InlineData(7)]
    [InlineData(9)]
    [InlineData(10)]
    public void ArmLevel_IsWonThroughItsController(int level)
    {
        // The run is cut off after 6 minutes, so a driver that gets stuck fails the checks below
        // instead of running on.
        var run = new Playthrough(new GameOptions { StartLevel = level }).Run(maxMinutes: 6f);

        // Exactly one result: a failed attempt followed by a successful retry would not pass.
        var result = Assert.Single(run.Results);
        Assert.True(result.Completed, result.ToString());
        // At least a second, so a win given at the start fails too.
        Assert.InRange(result.Seconds, 1f, LevelTable.All[level].TimeLimit);
        Assert.Empty(run.Runtime.Log.Exceptions);
        var root = GameController._instance!.Levels[level]!;
        switch (level)
        {
            case 4:
                Assert.Equal(1, run.Prefs.GetInt(PrefKeys.VehicleSwitch));
                var bucket = root.GetComponentInChildren<BucketRotation>()!;
                Assert.True(bucket.MudOnTruck!.activeSelf);
                Assert.True(bucket.Path!.activeSelf);
                Assert.False(bucket.MudImage!.activeSelf);
                // the win was the excavator's goal: it stands inside the marked spot it drove to after the truck was loaded
                var spot = LevelManager1._inst!.Reachpos[0]!.transform.position;
                Assert.InRange(System.Numerics.Vector3.Distance(spot, GameController._instance.Presentvahicle!.transform.position), 0f, 8f);
                Assert.Contains(run.Runtime.Log.Entries, e => e.Message == "IsMudPicked");
                break;
            case 7:
            case 9:
                // Looked up beneath the cab, so this is the load zone that turns with the arm.
                var zone = root.GetComponentInChildren<CabRotation>()!.GetComponentInChildren<SnowLoadZone>()!;
                var steps = zone.Snowtrans!.transform;
                Assert.All(Enumerable.Range(0, 3), i => Assert.True(steps.GetChild(i).gameObject.activeSelf));
                Assert.Equal(1f, GameController._instance!.Progressbar!.value, 3);
                if (level == 9)
                    Assert.True(LevelManager7._inst!.partbool);
                break;
            case 10:
                // Pick zones carry the pickwood tag, which leaves the truck bed. Single fails if
                // there is more than one such zone or none.
                var loading = root.GetComponentsInChildren<TriggerScript5>().Single(z => z.gameObject.tag != "pickwood");
                Assert.Equal(3, loading.woodval);
                Assert.All(loading.Woodintruck, log => Assert.True(log!.activeSelf));
                // The bucket must be empty at the end, the last log having moved to the bed.
                Assert.False(loading.woodonroad!.activeSelf);
                break;
        }
    }
}
