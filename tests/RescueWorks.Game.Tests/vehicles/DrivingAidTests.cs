/*
 * Covers three small helpers: a turntable that spins a truck, a tractor's speed dial, and a zone
 * that stops a walker. Scene builds each test's objects inside a registered scene and returns the
 * loaded runtime, which the test steps by hand. The dial is reached through static members shared
 * by the whole process, so its test also checks that unloading the scene clears them.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Prefs;
using RescueWorks.Game.Ambient;
using RescueWorks.Game.Vehicles.Tractor;
using RescueWorks.Game.Vehicles;

namespace RescueWorks.Game.Tests.Vehicles;

public sealed class DrivingAidTests
{
    /// <summary>
    /// The build callback runs inside Load, so variables it captures are set by the time this
    /// returns.
    /// </summary>
    private static Runtime Scene(Action<Scene> build)
    {
        var rt = new Runtime(new MemoryPreferenceStore());
        rt.Scenes.Register(0, s => build(s));
        rt.Load(0);
        return rt;
    }

    [Fact]
    public void TheTurntable_TurnsAFixedStepPerFrame_WhateverTheFrameTimeOrTimeScale()
    {
        Transform? truck = null;
        var rt = Scene(s => truck = new GameObject(s, "truck").AddComponent<vehiclerotation>().transform);
        rt.Step(new InputState(), 0.01f);
        rt.Step(new InputState(), 0.1f);
        // Even with time stopped the table takes its step, so three frames of 0.01, 0.1 and 0.05 s
        // add up to exactly three steps.
        rt.Time.timeScale = 0f;
        rt.Step(new InputState(), 0.05f);
        Assert.Equal(3 * vehiclerotation.StepDegrees, truck!.localEulerAngles.Y, 3);
    }

    /// <summary>
    /// The needle sweeps 201 degrees, from 117.7 at rest to −83.3 at 29. Half speed gives 117.7 −
    /// 0.5 × 201 = 17.2. Speeds outside the range are held at the nearer end.
    /// </summary>
    [Theory]
    [InlineData(0f, 117.7f)]
    [InlineData(29f, -83.3f)]
    [InlineData(14.5f, 17.2f)]
    [InlineData(40f, -83.3f)]  // past the top: the needle rests on its stop
    [InlineData(-3f, 117.7f)]  // rolling back
    public void TheSpeedDial_MapsTheSpeedOntoItsAngles(float speed, float angle)
    {
        UISpeedTractor? dial = null;
        var rt = Scene(s => dial = new GameObject(s, "dial").AddComponent<UISpeedTractor>());
        rt.Step(new InputState(), 0.02f);
        Assert.Same(dial, UISpeedTractor.thisSpeed);

        UISpeedTractor.ShowSpeed(speed, 0f, 29f);
        Assert.Equal(angle, dial!.angle, 2);
        // The dial keeps a signed angle while the transform reads back between 0 and 360, so −83.3
        // is seen there as 276.7.
        Assert.Equal(EulerMath.Wrap(angle), dial.transform.localEulerAngles.Z, 1);
        Assert.Equal((0f, 29f), (UISpeedTractor.minSpeed, UISpeedTractor.maxSpeed));

        // Keeps hold of the old dial, because the static reference is about to be cleared and its
        // angle must still be read.
        var unloaded = dial;
        rt.Scenes.Register(0, _ => { });
        rt.Load(0);
        rt.Step(new InputState(), 0.02f);
        Assert.Null(UISpeedTractor.thisSpeed); // the unloaded dial is never called again
        UISpeedTractor.ShowSpeed(29f, 0f, 29f);
        Assert.Equal(angle, unloaded.angle, 2);
    }

    /// <summary>
    /// The walkers move at 2 units per second towards z = 40. The zone spans z 9.5 to 10.5, and a
    /// walker reaches 0.25 ahead of its centre, so the first one touches it near 9.25.
    /// </summary>
    [Fact]
    public void TheStopper_HaltsOnlyTheFirstWalkerToReachIt_AndIgnoresEverythingElse()
    {
        Vehiclestoper? stopper = null;
        GameObject? car = null;
        pedistriansmovementscript? first = null, second = null;
        var rt = Scene(s =>
        {
            var path = new GameObject(s, "path");
            path.CreateChild("wp").transform.position = new Vector3(0, 0, 40);
            var gizmo = path.AddComponent<Gizmopathscript>();
            gizmo.Capture();
            var zone = new GameObject(s, "stopper");
            zone.transform.position = new Vector3(0, 0, 10);
            var box = zone.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = new Vector3(4, 2, 1);
            stopper = zone.AddComponent<Vehiclestoper>();
            car = new GameObject(s, "car");
            car.transform.position = new Vector3(0, 0, 10);
            car.AddComponent<BoxCollider>();
            car.AddComponent<Rigidbody>().isKinematic = true;
            pedistriansmovementscript Walker(string name, float z)
            {
                var w = new GameObject(s, name);
                w.transform.position = new Vector3(0, 0, z);
                w.AddComponent<BoxCollider>().size = new Vector3(0.5f, 1.8f, 0.5f);
                return w.AddComponent(new pedistriansmovementscript { Pathtofollow = gizmo, speed = 2f });
            }
            first = Walker("first", 5);
            second = Walker("second", 0);
        });

        // In this one second the first walker gets from 5 to about 7, short of the zone, so the
        // car is the only thing that has touched it.
        for (int i = 0; i < 50; i++) // a car parked in the zone leaves it alone
            rt.Step(new InputState(), 0.02f);
        Assert.True(stopper!.gameObject.activeSelf);
        Assert.Equal(2f, first!.speed);

        // Twelve more seconds would carry an unhindered walker 24 units, enough for the second to
        // get well past the zone.
        for (int i = 0; i < 50 * 12; i++)
            rt.Step(new InputState(), 0.02f);
        Assert.Equal(0f, first.speed);
        Assert.InRange(first.transform.position.Z, 9f, 10f);
        // The stopper switches itself off after its one catch, which is why the second walker gets
        // through.
        Assert.False(stopper.gameObject.activeSelf);
        Assert.Equal(2f, second!.speed); // the second one walks on through
        Assert.True(second.transform.position.Z > 15f, $"second at {second.transform.position}");
        // Exceptions from components end up in the log, so they must be looked for here.
        Assert.Empty(rt.Log.Exceptions);
    }
}
