using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Physics;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Missions;

namespace RescueWorks.Game.Autoplay;

/// <summary>
/// The plough: get behind the snow block on the line to the spot, then push it there slowly with
/// the blade, steering the block back onto the line; if it slides off the blade, back off and line up again.
/// </summary>
internal sealed class PloughPilot(Runtime runtime, LevelManager8 lm, AutoplayRoute route) : IMissionPilot
{
    private const float PushKmh = 7f;
    private const float LineUpBehind = 10f;

    private float _backOff;
    private Vector3? _line;

    public string Status { get; private set; } = "driving";

    public void Play(GameController gc, InputState input)
    {
        if (lm.LevelTrucks[0] is not { activeInHierarchy: true } plough)
            return;
        var spot = route.gameObject.GetComponentInChildren<TriggerScript8>();
        var block = runtime.Scene.FindWithTag("Snowparticles");
        if (spot is null || block is null)
        {
            input.Hold(KeyCode.Space);
            return;
        }

        var p = RouteDriver.Flat(plough.transform.position);
        var b = RouteDriver.Flat(block.transform.position);
        var along = RouteDriver.Flat(spot.transform.position) - b;
        if (along.LengthSquared() < 0.01f)
        {
            input.Hold(KeyCode.Space);
            return;
        }
        // close to the spot the line to it swings with every slip of the block: keep the last one
        if (_line is not { } d || along.Length() > 8f)
            _line = d = Vector3.Normalize(along);
        var n = new Vector3(d.Z, 0f, -d.X);
        float behind = Vector3.Dot(b - p, d);
        float side = Vector3.Dot(p - b, n);
        float speed = plough.GetComponent<VehicleDrive>()?.speedKmh ?? 0f;
        var forward = RouteDriver.Flat(plough.transform.forward);

        if (_backOff > 0f)
        {
            Status = "backing off";
            _backOff -= runtime.Time.deltaTime;
            input.Hold(KeyCode.S);
            return;
        }

        bool lined = behind > 4f && MathF.Abs(side) < 1.2f && MathF.Abs(RouteDriver.SignedAngle(forward, d)) < 25f;
        if (lined)
        {
            Status = "pushing";
            // aim past the block along the line: a plough off the line turns back onto it
            Steer(input, forward, b + d * 5f - p);
            if (speed < PushKmh)
                input.Hold(KeyCode.W);
            else if (speed > PushKmh + 3f)
                input.Hold(KeyCode.Space);
            return;
        }

        // too close to turn onto the line: back away from the block first
        if (behind > -2f && behind < 7f && MathF.Abs(side) < 4f)
        {
            _backOff = 2f;
            return;
        }
        Status = "lining up";
        var target = b - d * LineUpBehind;
        new RouteDriver([target]).Drive(plough, input, hold: false, arrive: 1.5f);
        if (Vector3.Distance(p, target) < 1.5f)
            Steer(input, forward, d);
    }

    private static void Steer(InputState input, Vector3 forward, Vector3 want)
    {
        float angle = RouteDriver.SignedAngle(forward, want);
        if (angle > 3f) input.Hold(KeyCode.D);
        else if (angle < -3f) input.Hold(KeyCode.A);
    }
}
