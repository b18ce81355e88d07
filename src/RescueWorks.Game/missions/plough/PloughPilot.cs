using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Physics;
using RescueWorks.Game.Autoplay;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Missions.Plough;

/// <summary>
/// The plough: get behind the snow block on the line to the spot, then push it there slowly with
/// the blade, steering the block back onto the line; if it slides off the blade, back off and line up again.
/// </summary>
internal sealed class PloughPilot(Runtime runtime, LevelManager8 lm, AutoplayRoute route) : IMissionPilot
{
    private const float PushKmh = 7f;
    private const float LineUpKmh = 9f;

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

        // start a push only lined up; go on with it while the block still rides on the blade
        float onBlade = Vector3.Dot(b - p, RouteDriver.Flat(plough.transform.right));
        bool lined = Status == "pushing"
            ? behind > 3f && MathF.Abs(behind < 8f ? onBlade : side) < 1.5f && MathF.Abs(RouteDriver.SignedAngle(forward, d)) < 35f
            : behind > 4f && MathF.Abs(side) < 1.2f && MathF.Abs(RouteDriver.SignedAngle(forward, d)) < 25f;
        if (lined)
        {
            Status = "pushing";
            // head where the block is to go; the block goes the way the blade faces. Only a
            // little of the block's slip along the blade is followed, or the plough would chase it off the line
            Steer(input, forward, d * 10f + RouteDriver.Flat(plough.transform.right) * onBlade * 0.4f);
            if (speed < PushKmh)
                input.Hold(KeyCode.W);
            else if (speed > PushKmh + 3f)
                input.Hold(KeyCode.Space);
            return;
        }

        // too little run-up to close the side gap before the block: reverse until there is
        float runUp = 7f + 3f * MathF.Min(MathF.Abs(side), 3f);
        if (behind > -6f && (behind < runUp || (Status == "backing off" && behind < runUp + 10f)))
        {
            Status = "backing off";
            input.Hold(KeyCode.S);
            // the opposite lock in reverse swings the nose round towards the line
            float turn = RouteDriver.SignedAngle(forward, d);
            if (turn > 5f) input.Hold(KeyCode.A);
            else if (turn < -5f) input.Hold(KeyCode.D);
            return;
        }

        Status = "lining up";
        // follow the line to the block from behind, aiming a little ahead along it but never
        // past the point where the push starts
        var carrot = b + d * MathF.Min(-behind + 8f, -7f);
        float angle = RouteDriver.SignedAngle(forward, carrot - p);
        if (MathF.Abs(angle) > 100f)
        {
            // the line is behind: reverse, the opposite lock swinging the nose towards it
            input.Hold(KeyCode.S);
            if (angle > 0f) input.Hold(KeyCode.A);
            else input.Hold(KeyCode.D);
            return;
        }
        Steer(input, forward, carrot - p);
        if (speed < LineUpKmh)
            input.Hold(KeyCode.W);
        else if (speed > LineUpKmh + 3f)
            input.Hold(KeyCode.Space);
    }

    private static void Steer(InputState input, Vector3 forward, Vector3 want)
    {
        float angle = RouteDriver.SignedAngle(forward, want);
        if (angle > 3f) input.Hold(KeyCode.D);
        else if (angle < -3f) input.Hold(KeyCode.A);
    }
}
