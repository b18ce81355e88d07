/*
 * Checks that the ambient objects of the gameplay scene were built where they belong and with the
 * parts they need: police lights, rotors, creature herds, walkers and the menu's turntable. The
 * scene tests share one BuiltLevels, which is built once and not stepped, so they just read it.
 * The turntable test has to step frames and therefore builds a runtime of its own.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Prefs;
using RescueWorks.Game.Ambient;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Levels;
using RescueWorks.Game.Scenes;
using RescueWorks.Game.Vehicles;

namespace RescueWorks.Game.Tests.Levels;

/// <summary>The moving scenery stands where a player sees it: police at the crash and the market, windmills, creatures, walker stops.</summary>
public sealed class AmbientPlacementTests(BuiltLevels built) : IClassFixture<BuiltLevels>
{
    /// <summary>
    /// The objects come from this scene, while the spots they are measured against come from
    /// built.World, a separately built world. The distances hold as long as both are laid out
    /// alike.
    /// </summary>
    private Scene Scene => built.Runtime.Scene;

    [Fact]
    public void PoliceCars_FlashAtTheHighwayCrash_ByTheMarketFire_AndAtThePetrolStation()
    {
        var flashers = Scene.FindObjectsOfType<PoliceLight>().Where(l => l.gameObject.name == "LightBar").ToList();
        // Counts light bars strictly closer than the given distance on the ground plane, so a bar
        // on a car roof and a spot at ground level compare fairly.
        int Near(Vector3 spot, float within) => flashers.Count(l => Vector3.Distance(Flat(l.transform.position), Flat(spot)) < within);
        Assert.True(Near(built.World.Highway.Wreck, 30f) >= 2);
        Assert.True(Near(built.World.City.MarketFire.Fire, 25f) >= 1);
        Assert.True(Near(built.World.City.PetrolStation.position, 20f) >= 1);
        Assert.All(flashers, l => Assert.Equal(2, l.Lights.Length));
        // a parked police car is solid, and stands clear of every level's route
        foreach (var flasher in flashers)
        {
            // The light bar hangs directly under its car, so the parent carries the collider and
            // the position to test.
            var car = flasher.transform.parent!.gameObject;
            Assert.NotNull(car.GetComponent<BoxCollider>());
            foreach (var row in LevelTable.All)
                foreach (var point in row.Place(built.World).Route)
                    Assert.True(Vector3.Distance(Flat(car.transform.position), Flat(point)) > 6f, $"police car on level {row.Index}'s route at {point}");
        }
    }

    [Fact]
    public void Windmills_Turn_AndCreatures_WaitInFiveSetsOfFive_OnTheFarmAndInTheValley()
    {
        Assert.True(Scene.FindObjectsOfType<ObjectRotation>().Count(r => r.z && r.gameObject.name == "Rotor") >= 2);
        Assert.Contains(Scene.FindObjectsOfType<ObjectRotation>(), r => r.y && r.transform.parent?.gameObject.name == "Market");
        var herds = Scene.FindObjectsOfType<Dinohandlers>().ToList();
        Assert.Equal(2, herds.Count);
        // Five sets of five make 25 creatures in each herd. The first creature of Set1 then stands
        // for its herd's position below.
        Assert.All(herds, h => Assert.All(new[] { h.Set1, h.Set2, h.Set3, h.Set4, h.Set5 }, set => Assert.Equal(5, set.Length)));
        Assert.Contains(herds, h => Vector3.Distance(Flat(h.Set1[0]!.transform.position), Flat(built.World.Farm.Field)) < 80f);
        Assert.Contains(herds, h => Vector3.Distance(Flat(h.Set1[0]!.transform.position), Flat(built.World.SnowValley.Centre)) < 200f);
    }

    [Fact]
    public void EveryCityLevel_HasAStopOnItsWalkersRoutes_AndWalkersItCanSee()
    {
        foreach (var row in LevelTable.All.Where(l => l.District == District.City))
        {
            var root = built.Run.Levels[row.Index]!;
            // Inactive objects are included because a level's parts count here even while they are
            // switched off.
            Assert.NotEmpty(root.GetComponentsInChildren<Vehiclestoper>(includeInactive: true));
            var walkers = root.GetComponentsInChildren<pedistriansmovementscript>(includeInactive: true).ToList();
            Assert.NotEmpty(walkers);
            // The pattern also fails when the collider is missing, so this demands both a capsule
            // and that it is a trigger.
            Assert.All(walkers, w => Assert.True(w.GetComponent<CapsuleCollider>() is { isTrigger: true }, "a walker is seen, never hit"));
        }
    }

    [Fact]
    public void TheMenusDisplayTruck_StandsOnATurntableTurningEveryFrame()
    {
        var rt = new Runtime(new MemoryPreferenceStore(), seed: 7);
        SceneCatalog.RegisterAll(rt, new GameOptions());
        rt.Load(BuildIndex.Menu);
        var spin = rt.Scene.FindObjectOfType<vehiclerotation>()!;
        Assert.Contains(spin.transform.Children, c => c.gameObject.activeSelf);
        rt.Step(new Engine.Input.InputState(), 0.02f);
        float before = spin.transform.localEulerAngles.Y;
        rt.Step(new Engine.Input.InputState(), 0.05f);
        // The turn is a fixed step per frame, not per second: a 0.05 s frame adds the same
        // StepDegrees as any other. The angle is first read after one frame has run, so the
        // difference covers a single step.
        Assert.Equal(before + vehiclerotation.StepDegrees, spin.transform.localEulerAngles.Y, 3);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
