using RescueWorks.Engine.Input;
using RescueWorks.Game.Autoplay;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Missions;

/// <summary>
/// A single arrival (a drive to a spot, the truck brought home, the tow): drive the route and
/// stand on the brake once the zone has the vehicle, until the controller takes it away.
/// </summary>
internal sealed class ArrivalPilot(AutoplayRoute route, Func<bool> reached, HumanTouch? human = null) : IMissionPilot
{
    private readonly RouteDriver _driver = new(route.waypoints, human);

    public string Status { get; private set; } = "driving";

    public void Play(GameController gc, InputState input)
    {
        if (gc.Presentvahicle is not { activeInHierarchy: true } vehicle)
        {
            Status = "arrived";
            return;
        }
        bool hold = reached();
        _driver.Drive(vehicle, input, hold);
        Status = hold || _driver.Arrived ? "holding" : "driving";
    }
}
