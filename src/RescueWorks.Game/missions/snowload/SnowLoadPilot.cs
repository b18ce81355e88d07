using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Physics;
using RescueWorks.Game.Autoplay;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Vehicles.Excavator;

namespace RescueWorks.Game.Missions.SnowLoad;

/// <summary>
/// Snow into the truck: drive to the site first where the level starts with a drive, then with
/// the arm's joysticks scoop a piece of the pile and drop it into the bed, until the level is won.
/// </summary>
internal sealed class SnowLoadPilot(Runtime runtime, PointerScript pointer, AutoplayRoute route, GameObject root) : IMissionPilot
{
    private readonly RouteDriver _driver = new(route.waypoints);
    private readonly ArmHands _hands = new(runtime, pointer);
    private ArmLoadCycle? _cycle;

    public string Status { get; private set; } = "starting";

    public void Play(GameController gc, InputState input)
    {
        if (!ArmHands.ArmShowing(gc))
        {
            if (gc.Presentvahicle is { activeInHierarchy: true } vehicle && ArmHands.DrivingShowing(gc))
            {
                _driver.Drive(vehicle, input, hold: false);
                Status = _driver.Arrived ? "at the site" : "driving to the site";
            }
            return;
        }
        _cycle ??= ArmLoadCycle.For(_hands, root);
        var zone = root.GetComponentInChildren<CabRotation>()?.GetComponentInChildren<SnowLoadZone>();
        var bucket = zone?.GetComponent<Collider>();
        if (_cycle is null || zone?.Snowmesh is null || bucket is null)
            return;
        var pick = ArmHands.Nearest(root, "Snowparticles", bucket.bounds.center);
        var bed = ArmHands.Nearest(root, "snowthrow", bucket.bounds.center)?.GetComponent<Collider>();
        if (bed is null)
            return;
        _cycle.Step(input, pick, zone.Snowmesh.activeSelf, bucket, bed);
        Status = _cycle.Status;
    }
}
