/*
 * Plays the level by choosing one action per call, in a fixed order of priority. A visible water
 * button is pressed first, otherwise an active cannon joystick is steered, otherwise the present
 * vehicle is driven along the route. Aiming is a feedback loop: each call measures where the jet
 * lands against where the fire is and deflects the stick in proportion.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Autoplay;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Vehicles.FireTruck;

namespace RescueWorks.Game.Missions.FireRescue;

/// <summary>
/// The fire rescue and the single arrival: drive the route, hold at the goal, then (when the
/// water button shows) switch the water on and drag the AIM joystick until the jet lands on the fire.
/// </summary>
internal sealed class FireRescuePilot(Runtime runtime, PointerScript pointer, AutoplayRoute route, HumanTouch? human = null) : IMissionPilot
{
    private readonly RouteDriver _driver = new(route.waypoints, human);

    public string Status { get; private set; } = "driving";

    public void Play(GameController gc, InputState input)
    {
        var lm = LiveControllers.Mission(runtime.Scene);
        if (lm is null)
            return;

        if (lm.WaterButton is { activeInHierarchy: true } waterObject && waterObject.GetComponent<Button>() is { } water)
        {
            Status = "water on";
            if (pointer.KeysOnly)
                pointer.Tap(KeyCode.E);
            else
                pointer.Click(runtime.Scene.Ui.ScreenPointOf(water));
            return;
        }
        if (Aiming(gc) is { } stick)
        {
            Aim(stick, route.fire, input);
            return;
        }
        if (gc.Presentvahicle is { activeInHierarchy: true } vehicle)
        {
            // Either arrival flag makes the driver hold.
            bool hold = lm.Truckreached || lm.Exareached;
            _driver.Drive(vehicle, input, hold);
            Status = hold || _driver.Arrived ? "holding" : "driving";
        }
    }

    private static CannonJoystick? Aiming(GameController gc)
    {
        // Cannon control sets fill the slots from FirstCannon on; the second bound guards against
        // a shorter Controls array. The first active set with a joystick wins.
        for (int i = ControlSlot.FirstCannon; i < ControlSlot.Count && i < gc.Controls.Length; i++)
            if (gc.Controls[i] is { activeInHierarchy: true } set && set.GetComponent<CannonJoystick>() is { } stick)
                return stick;
        return null;
    }

    private void Aim(CannonJoystick stick, Vector3 fire, InputState input)
    {
        Status = "spraying";
        var water = runtime.Scene.FindWithTag("Water");
        var yaw = stick.horizontalAxisTarget;
        // With no jet or no yaw pivot there is nothing to measure, so any drag in progress is let
        // go.
        if (water is null || yaw is null)
        {
            pointer.Lift();
            return;
        }
        // Both directions are taken from the cannon's pivot and flattened, so height differences
        // do not count as aiming error.
        var origin = RouteDriver.Flat(yaw.position);
        var landing = RouteDriver.Flat(water.transform.position) - origin;
        var wanted = RouteDriver.Flat(fire) - origin;
        float yawError = RouteDriver.SignedAngle(landing, wanted);
        float rangeError = wanted.Length() - landing.Length();

        // Full deflection comes at a yaw error of 20 or a range error of 6, and less in
        // proportion: a yaw error of 10 gives 0.5. A landing that falls short gives a positive Y.
        var deflection = new Vector2(Math.Clamp(yawError / 20f, -1f, 1f), Math.Clamp(rangeError / 6f, -1f, 1f));
        // Small errors count as on target, which keeps the stick from hunting back and forth.
        if (MathF.Abs(yawError) < 1.5f) deflection.X = 0;
        if (MathF.Abs(rangeError) < 0.6f) deflection.Y = 0;
        if (pointer.KeysOnly)
        {
            pointer.HoldStick(input, deflection, KeyCode.L, KeyCode.J, KeyCode.I, KeyCode.K);
            return;
        }
        var centre = runtime.Scene.Ui.ScreenPointOf(stick);
        var rect = runtime.Scene.Ui.ScreenRectOf(stick);
        // Scales the drag radius from canvas units to screen units: a radius of 100 on a stick 200
        // wide in the canvas and 300 on screen becomes 150. The floor of 1 avoids dividing by
        // zero.
        float radius = stick.dragRadius * rect.width / MathF.Max(1f, stick.GetComponent<RectTransform>()!.GetCanvasRect().width);
        pointer.Drag(centre + new Vector2(deflection.X, -deflection.Y) * radius);
    }
}
