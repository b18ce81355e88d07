/*
 * Runs small scene models (pickups, a police car, a windmill, creatures) for a set time and reads
 * back their transforms, lights, prefs and log entries. Each test builds its own ArtFixture
 * without the world, so objects are not shared between tests. The exception is the static flag
 * Coinsanimation.coinscollection, which outlives a fixture and which the pickup test therefore
 * clears before the drive and again at its end.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Render;
using RescueWorks.Game.Ambient;
using RescueWorks.Game.Art;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Missions.Pickups;
using RescueWorks.Game.Vehicles.FireTruck;

namespace RescueWorks.Game.Tests.Art;

public sealed class AmbientModelTests
{
    [Fact]
    public void PickupModels_Spin_AndAreTakenByADrivingVehicle()
    {
        var f = new ArtFixture(world: false);
        var coin = PickupModel.Coin(f.Scene, null, new Vector3(0f, 0f, 10f));
        var diamond = PickupModel.Diamond(f.Scene, null, new Vector3(0f, 0f, 20f));
        Assert.Equal(("coin", "diamond"), (coin.Root.tag, diamond.Root.tag));
        var truck = FireTruckModel.Build(f.Scene, null, 0, new Pose(Vector3.Zero, 0f));
        f.RunFor(0.1f);
        // The 0.1 s run is expected to hold five rotation steps, one for every 0.02 s.
        Assert.Equal(5 * coinrotation.StepDegrees, coin.Spinner.transform.localEulerAngles.Y, 2);

        // Cleared so that the true value read after the drive can come only from this run.
        Coinsanimation.coinscollection = false;
        f.Axis(Engine.Input.InputAxes.Vertical, 1f);
        f.RunFor(8f);
        // The diamond lies at z = 20, so passing 22 shows the truck went over both pickups.
        Assert.True(truck.Root.transform.position.Z > 22f, $"drove to {truck.Root.transform.position}");
        Assert.True(coin.Root.IsDestroyed && diamond.Root.IsDestroyed);
        Assert.True(Coinsanimation.coinscollection); // no counter in this scene to take it
        Assert.Equal(1, f.Runtime.Prefs.GetInt(PrefKeys.Lvldiamonds));
        Coinsanimation.coinscollection = false;
    }

    [Fact]
    public void ThePoliceCarsBar_FlashesRedAndBlueInTurn()
    {
        var f = new ArtFixture(world: false);
        var car = PoliceCarModel.Build(f.Scene, null, new Pose(Vector3.Zero, 0f));
        var seen = new HashSet<(float, float)>();
        for (int i = 0; i < 20; i++)
        {
            f.RunFor(0.04f);
            seen.Add((car.Red.intensity, car.Blue.intensity));
        }
        // The set folds repeats together, so equality demands both states within the 0.8 s sampled
        // and rejects a third one, such as both lamps lit.
        Assert.Equal(new HashSet<(float, float)> { (0f, 1f), (1f, 0f) }, seen);
    }

    [Fact]
    public void TheWindmillsSails_TurnAboutTheRotorsAxis()
    {
        var f = new ArtFixture(world: false);
        var mill = WindmillModel.Build(f.Scene, null, new Pose(Vector3.Zero, 0f), degreesPerSecond: 40f);
        // Picked by child index, so this depends on the order in which the model builds the
        // rotor's children.
        var sail = mill.Rotor.transform.GetChild(1).GetChild(0);
        var before = sail.position;
        f.RunFor(1f);
        Assert.Equal(40f, mill.Rotor.transform.localEulerAngles.Z, 1);
        // A 40 degree turn moves a point by about 0.68 of its distance from the axis, so the sail
        // must sit roughly 1.5 m out or more.
        Assert.True(Vector3.Distance(before, sail.position) > 1f, "the sail moved round");
        Assert.NotNull(mill.Root.GetComponentInChildren<BoxCollider>());
    }

    [Fact]
    public void TheCreaturePlacement_ShowsBuiltCreatures()
    {
        var f = new ArtFixture(world: false);
        GameObject[] Set(int k) => Enumerable.Range(0, 5)
            .Select(i => CreatureModel.Build(f.Scene, null, new Pose(new Vector3(k * 10f, 0f, i * 6f), 0f), Color.green)).ToArray();
        var sets = Enumerable.Range(0, 5).Select(Set).ToArray();
        Assert.All(sets.SelectMany(s => s), c => Assert.False(c.activeSelf));
        new GameObject(f.Scene, "dinos").AddComponent(new Dinohandlers { Set1 = sets[0], Set2 = sets[1], Set3 = sets[2], Set4 = sets[3], Set5 = sets[4] });
        f.RunFor(0.02f);
        // Which creatures appear is left open; the number of "1" entries in the log must match the
        // number active.
        int shown = f.Runtime.Log.Entries.Count(e => e.Message == "1");
        Assert.InRange(shown, 1, 5);
        Assert.Equal(shown, sets.SelectMany(s => s).Count(c => c.activeSelf));
    }
}
