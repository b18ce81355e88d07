/*
 * Plays the grinding level through input alone, one step per call of Play. The route driver steers
 * until _parked latches; from then on each call holds the brake and either clicks the start button
 * or lowers the arm. Parking is not undone, so the cutter is not driven again after that.
 */
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Autoplay;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Missions.SnowMountain;

/// <summary>
/// The cutter: drive to the spot at the mountain and stop, press the cutter button, then hold the
/// arm-down key and the brake until the mountain is done.
/// </summary>
internal sealed class CutterPilot(Runtime runtime, PointerScript pointer, AutoplayRoute route, snoww mountain) : IMissionPilot
{
    private readonly RouteDriver _driver = new(route.waypoints);
    private bool _parked;

    public string Status { get; private set; } = "driving";

    public void Play(GameController gc, InputState input)
    {
        if (gc.Presentvahicle is not { activeInHierarchy: true } cutter)
            return;
        if (!_parked)
        {
            _driver.Drive(cutter, input, hold: false, arrive: 1.2f);
            float speed = cutter.GetComponent<VehicleDrive>()?.speedKmh ?? 0f;
            // Arriving is not enough: the cutter must also be slower than 0.5 km/h, forwards or
            // backwards. Without a VehicleDrive the speed counts as 0.
            _parked = _driver.Arrived && MathF.Abs(speed) < 0.5f;
            Status = _driver.Arrived ? "stopping" : "driving";
            return;
        }

        input.Hold(KeyCode.Space);
        if (StartButton() is { } start)
        {
            Status = "starting the drum";
            pointer.Click(runtime.Scene.Ui.ScreenPointOf(start));
            return;
        }
        Status = mountain.spark is { activeInHierarchy: true } ? "grinding" : "lowering the arm";
        input.Hold(KeyCode.K);
    }

    /// <summary>
    /// Null once no active, interactable button of that name is left, which lets Play go on to the
    /// arm.
    /// </summary>
    private Button? StartButton() =>
        runtime.Scene.FindObjectsOfType<Button>().FirstOrDefault(b => b.gameObject.name == "CutterButton" && b.isActiveAndEnabled && b.interactable);
}
