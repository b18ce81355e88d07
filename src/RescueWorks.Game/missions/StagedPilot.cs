using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Game.Autoplay;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Vehicles.Excavator;

namespace RescueWorks.Game.Missions;

/// <summary>
/// A level in two stages: drive the first vehicle to its zone and hold it there; once the
/// excavator's controls show, drive the excavator along the second route into its zone.
/// </summary>
internal sealed class StagedPilot(Runtime runtime, AutoplayRoute route, AutoplayStageRoute stage, Func<bool> firstHeld, Func<bool> secondHeld, HumanTouch? human = null)
    : IMissionPilot
{
    private readonly RouteDriver _first = new(route.waypoints, human);
    private readonly RouteDriver _second = new(stage.waypoints, human);

    public string Status { get; private set; } = "driving";

    public void Play(GameController gc, InputState input)
    {
        if (gc.Controls[ControlSlot.OtherVehicles] is { activeInHierarchy: true }
            && runtime.Scene.FindWithTag(ExcavatorModel.Tag) is { } excavator)
        {
            bool held = secondHeld();
            _second.Drive(excavator, input, held);
            Status = held || _second.Arrived ? "holding the excavator" : "driving the excavator";
            return;
        }
        if (gc.Presentvahicle is not { activeInHierarchy: true } vehicle)
            return;
        bool hold = firstHeld();
        _first.Drive(vehicle, input, hold);
        Status = hold || _first.Arrived ? "holding" : "driving";
    }
}
