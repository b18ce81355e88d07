using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Missions;
using RescueWorks.Game.Vehicles;

namespace RescueWorks.Game.Autoplay;

/// <summary>
/// Plays one level of the gameplay scene the way a player would: it looks at what the screen
/// shows and answers with keys, clicks and joystick drags, nothing else.
/// </summary>
internal sealed class LevelPilot
{
    private const float CruiseKmh = 26f;
    private const float ApproachKmh = 9f;
    private const float WaypointReach = 6f;

    private readonly Runtime _runtime;
    private readonly PointerScript _pointer;
    private int _waypoint;
    private double _startedAt = -1;

    /// <param name="pointer">The driver's one finger, shared so a drag is lifted before the next click.</param>
    public LevelPilot(Runtime runtime, PointerScript pointer)
    {
        _runtime = runtime;
        _pointer = pointer;
    }

    public string Status { get; private set; } = "intro";

    /// <summary>Seconds of level time the run took, from the start button to the result.</summary>
    public float Elapsed => LiveControllers.Run(_runtime.Scene) is { } gc && PrefKeys.IsLevel(gc.LevelNo)
        ? gc.Leveltime[gc.LevelNo] - gc.timecounter
        : 0f;

    public void Fill(InputState input)
    {
        var gc = LiveControllers.Run(_runtime.Scene);
        if (gc is null || _pointer.Busy)
        {
            _pointer.Apply(input);
            return;
        }

        if (gc.Skipbtn is { activeInHierarchy: true } skip && skip.GetComponent<Button>() is { } skipButton)
            Click(skipButton, "skip intro");
        else if (gc.Panels[PanelSlot.Objective] is { activeInHierarchy: true } objective && FindButton(objective, "StartButton") is { } start)
        {
            Click(start, "start");
            _startedAt = _runtime.Time.time;
        }
        else if (gc.Panels[PanelSlot.Hud] is { activeInHierarchy: true })
            Play(gc, input);
        _pointer.Apply(input);
    }

    private void Play(GameController gc, InputState input)
    {
        var lm = LiveControllers.Mission(_runtime.Scene);
        var route = gc.Levels[gc.LevelNo]?.GetComponent<AutoplayRoute>();
        if (lm is null || route is null)
            return;

        if (lm.WaterButton is { activeInHierarchy: true } waterObject && waterObject.GetComponent<Button>() is { } water)
        {
            Click(water, "water on");
            return;
        }
        if (Aiming(gc) is { } stick)
        {
            Aim(stick, route.fire);
            return;
        }
        if (gc.Presentvahicle is { activeInHierarchy: true } vehicle)
            Drive(vehicle, route, lm, input);
    }

    private void Drive(GameObject vehicle, AutoplayRoute route, LevelManager1 lm, InputState input)
    {
        Status = "driving";
        var pose = vehicle.transform;
        var flat = new Vector3(pose.position.X, 0, pose.position.Z);
        while (_waypoint < route.waypoints.Count - 1 && Vector3.Distance(flat, Flat(route.waypoints[_waypoint])) < WaypointReach)
            _waypoint++;
        if (route.waypoints.Count == 0)
            return;
        var target = Flat(route.waypoints[_waypoint]);
        bool last = _waypoint == route.waypoints.Count - 1;
        float distance = Vector3.Distance(flat, target);

        float speed = vehicle.GetComponent<VehicleDrive>()?.speedKmh ?? 0f;
        if (lm.Truckreached || lm.Exareached || (last && distance < 2.5f))
        {
            Status = "holding";
            input.Hold(KeyCode.Space);
            return;
        }

        var forward = pose.forward;
        forward.Y = 0;
        var toTarget = target - flat;
        float angle = SignedAngle(forward, toTarget);
        bool reversing = speed < -0.5f;
        if (angle > 6f) input.Hold(reversing ? KeyCode.A : KeyCode.D);
        else if (angle < -6f) input.Hold(reversing ? KeyCode.D : KeyCode.A);

        float wanted = last && distance < 25f ? ApproachKmh : CruiseKmh;
        // sharp turns want a slower truck
        if (MathF.Abs(angle) > 45f)
            wanted = MathF.Min(wanted, 10f);
        if (MathF.Abs(angle) > 120f && distance < 12f)
        {
            input.Hold(KeyCode.S);
            return;
        }
        if (speed < wanted - 2f)
            input.Hold(KeyCode.W);
        else if (speed > wanted + 4f)
            input.Hold(KeyCode.Space);
    }

    private CannonJoystick? Aiming(GameController gc)
    {
        for (int i = 4; i <= 6 && i < gc.Controls.Length; i++)
            if (gc.Controls[i] is { activeInHierarchy: true } set && set.GetComponent<CannonJoystick>() is { } stick)
                return stick;
        return null;
    }

    private void Aim(CannonJoystick stick, Vector3 fire)
    {
        Status = "spraying";
        var water = _runtime.Scene.FindWithTag("Water");
        var yaw = stick.horizontalAxisTarget;
        if (water is null || yaw is null)
        {
            _pointer.Lift();
            return;
        }
        var origin = Flat(yaw.position);
        var landing = Flat(water.transform.position) - origin;
        var wanted = Flat(fire) - origin;
        float yawError = SignedAngle(landing, wanted);
        float rangeError = wanted.Length() - landing.Length();

        var deflection = new Vector2(Math.Clamp(yawError / 20f, -1f, 1f), Math.Clamp(rangeError / 6f, -1f, 1f));
        if (MathF.Abs(yawError) < 1.5f) deflection.X = 0;
        if (MathF.Abs(rangeError) < 0.6f) deflection.Y = 0;
        var centre = _runtime.Scene.Ui.ScreenPointOf(stick);
        var rect = _runtime.Scene.Ui.ScreenRectOf(stick);
        float radius = stick.dragRadius * rect.width / MathF.Max(1f, stick.GetComponent<RectTransform>()!.GetCanvasRect().width);
        _pointer.Drag(centre + new Vector2(deflection.X, -deflection.Y) * radius);
    }

    private void Click(Selectable control, string what)
    {
        Status = what;
        _pointer.Click(_runtime.Scene.Ui.ScreenPointOf(control));
    }

    private static Button? FindButton(GameObject root, string name) =>
        root.GetComponentsInChildren<Button>().FirstOrDefault(b => b.gameObject.name == name);

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    /// <summary>Degrees to turn from <paramref name="from"/> to <paramref name="to"/> about up; positive is to the right.</summary>
    private static float SignedAngle(Vector3 from, Vector3 to)
    {
        if (from.LengthSquared() < 1e-6f || to.LengthSquared() < 1e-6f)
            return 0f;
        float a = MathF.Atan2(from.X, from.Z);
        float b = MathF.Atan2(to.X, to.Z);
        float d = (b - a) * 180f / MathF.PI;
        while (d > 180f) d -= 360f;
        while (d < -180f) d += 360f;
        return d;
    }
}
