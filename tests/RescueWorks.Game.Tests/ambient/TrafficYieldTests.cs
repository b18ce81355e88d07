/*
 * Drives one traffic car along a straight lane towards the player's vehicle and checks whether it
 * stops or passes. TrafficYield is given only the car's mover; the player's vehicle is named
 * through Presentvahicle on the GameController. The first test moves a lone truck in and out of
 * the lane, the second has a truck with a bus in tow. Both let the car drive for 5 s before
 * judging it.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Prefs;
using RescueWorks.Game.Ambient;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Vehicles.Tow;

namespace RescueWorks.Game.Tests.Ambient;

/// <summary>Traffic brakes for the player's vehicle in its lane and drives on once the lane is clear.</summary>
public sealed class TrafficYieldTests
{
    private const float Frame = 0.02f;

    [Theory]
    [InlineData(0f, true)]    // standing in the lane ahead
    [InlineData(2.5f, true)]  // half in the lane
    [InlineData(6f, false)]   // in the next lane: the car passes
    public void ACar_StopsShortOfThePlayersVehicleInItsLane_AndDrivesOnWhenItMoves(float side, bool stops)
    {
        var rt = new Runtime(new MemoryPreferenceStore(), seed: 1);
        pedistriansmovementscript mover = null!;
        GameObject player = null!;
        rt.Scenes.Register(1, s =>
        {
            var path = new GameObject(s, "Loop").AddComponent<Gizmopathscript>();
            foreach (var z in new[] { 0f, 200f })
                new GameObject(s, "Corner", path.transform).transform.position = new Vector3(0f, 0f, z);
            // Called once both corners are in place as children of the loop.
            path.Capture();
            var car = new GameObject(s, "Car");
            // Waypoint 1 is the corner at Z 200, so the car sets off from the origin along +Z and
            // meets the truck's position at Z 40.
            mover = car.AddComponent(new pedistriansmovementscript { Pathtofollow = path, CurrentWayPointID = 1, speed = 14f });
            car.AddComponent(new TrafficYield { mover = mover });
            player = new GameObject(s, "Truck");
            player.transform.position = new Vector3(side, 0f, 40f);
            new GameObject(s, "GameController").AddComponent(new GameController { Presentvahicle = player });
        });
        rt.Load(1);
        // 250 steps of 0.02 s are 5 s. At 14 m/s an unhindered car covers about 70 m, well past
        // the 60 m mark checked below.
        for (int i = 0; i < 250; i++)
            rt.Step(new InputState { FrameDelta = Frame }, Frame);

        var car = mover.transform.position;
        if (stops)
        {
            Assert.Equal(0f, mover.speed);
            // The car must halt 8 to 22 m short of the truck: neither touching it nor braking far
            // too early.
            Assert.InRange(car.Z, 40f - 22f, 40f - 8f);
        }
        else
        {
            Assert.True(car.Z > 60f, $"drove past to {car.Z}");
        }

        // 30 m aside clears the lane in every case. A stopped car must return to exactly its old
        // speed, and one that passed must still have it.
        player.transform.position = new Vector3(30f, 0f, 40f);
        for (int i = 0; i < 250; i++)
            rt.Step(new InputState { FrameDelta = Frame }, Frame);
        Assert.Equal(14f, mover.speed);
        Assert.Empty(rt.Log.Exceptions);
    }

    [Theory]
    [InlineData(90f, true)]   // the rig crosses the lane: the truck is past it, the bus still in it
    [InlineData(0f, false)]   // the rig drives away beside the lane: neither is in it
    public void ACar_StopsForWhatThePlayerTows_NotOnlyForTheTowingTruck(float heading, bool stops)
    {
        var rt = new Runtime(new MemoryPreferenceStore(), seed: 1);
        pedistriansmovementscript mover = null!;
        rt.Scenes.Register(1, s =>
        {
            var path = new GameObject(s, "Loop").AddComponent<Gizmopathscript>();
            foreach (var z in new[] { 0f, 200f })
                new GameObject(s, "Corner", path.transform).transform.position = new Vector3(0f, 0f, z);
            path.Capture();
            var car = new GameObject(s, "Car");
            mover = car.AddComponent(new pedistriansmovementscript { Pathtofollow = path, CurrentWayPointID = 1, speed = 14f });
            car.AddComponent(new TrafficYield { mover = mover });
            // truck 10 m to the side of the lane; its bus trails 9 m behind it
            var truck = new GameObject(s, "TowTruck");
            // With heading 90 the truck points along +X, so the bus 9 m behind it stands at X = 10
            // - 9 = 1, inside the lane. With heading 0 both stand at X 8, beside it.
            truck.transform.SetPositionAndRotation(new Vector3(heading == 0f ? 8f : 10f, 0f, 40f), EulerMath.FromEuler(new Vector3(0f, heading, 0f)));
            var bus = new GameObject(s, "Bus", truck.transform);
            bus.transform.localPosition = new Vector3(0f, 0f, -9f);
            // The TowBar sits on the bus, which is also a child of the truck and so turns with it.
            bus.AddComponent(new Game.Vehicles.Tow.TowBar { eyeZ = 5.6f, axleZ = -3.4f });
            new GameObject(s, "GameController").AddComponent(new GameController { Presentvahicle = truck });
        });
        rt.Load(1);
        for (int i = 0; i < 250; i++)
            rt.Step(new InputState { FrameDelta = Frame }, Frame);

        // The truck itself stands 10 m aside, farther than the 6 m at which the other test lets
        // the car pass, so a stop here is owed to the bus.
        if (stops)
            Assert.Equal(0f, mover.speed);
        else
            Assert.True(mover.transform.position.Z > 60f, $"stopped at {mover.transform.position.Z}");
        Assert.Empty(rt.Log.Exceptions);
    }
}
