using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Autoplay;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Vehicles.Tractor;

namespace RescueWorks.Game.Missions.Farm;

/// <summary>
/// The farm: starts the tractor on the dashboard, switches its lamps on, opens and shuts the cab door,
/// raises the loader with the first joystick's keys, lowers the rear bucket and tilts it with the rear joystick, tips the truck
/// and swings its cover, then drives the tractor into the barn's zone and holds there.
/// </summary>
internal sealed class FarmPilot : IMissionPilot
{
    private const float TipSeconds = 2.5f;
    private const float TiltSeconds = 1f;
    private const float CoverSeconds = 1f;
    private const int ClickEvery = 15;

    private readonly Runtime _runtime;
    private readonly PointerScript _pointer;
    private readonly Appliances_control _dashboard;
    private readonly FarmChores _chores;
    private readonly RouteDriver _driver;
    private readonly List<(string What, Func<InputState, bool> Done)> _steps;
    private int _step;
    private int _stepFrames;
    private double _stepStart;

    public FarmPilot(Runtime runtime, PointerScript pointer, AutoplayRoute route, Appliances_control dashboard, FarmChores chores)
    {
        _runtime = runtime;
        _pointer = pointer;
        _dashboard = dashboard;
        _chores = chores;
        _driver = new RouteDriver(route.waypoints);
        _steps =
        [
            ("starting the tractor", _ => EngineTo("TractorEngine", tractorRunning: true)),
            ("headlights", i => Tap(i, KeyCode.H)),
            ("indicators", i => Tap(i, KeyCode.F)),
            ("opening the cab door", i => Tap(i, KeyCode.Z)),
            ("raising the loader", i => HoldUntil(i, _chores.LoaderRaised, KeyCode.I)),
            ("shutting the cab door", i => Tap(i, KeyCode.Z)),
            ("lowering the rear bucket", i => HoldUntil(i, _chores.RearLowered, KeyCode.R, KeyCode.O)),
            ("switching to the rear joystick", i => Tap(i, TractorDashboard.FrontRearKey)),
            ("tilting the rear bucket", i => HoldFor(i, TiltSeconds, KeyCode.Keypad5)),
            ("switching back to the loader", i => Tap(i, TractorDashboard.FrontRearKey)),
            ("stopping the tractor", _ => EngineTo("TractorEngine", tractorRunning: false)),
            ("starting the truck", _ => TruckTo(running: true)),
            ("tipping the truck", i => HoldFor(i, TipSeconds, KeyCode.G, KeyCode.U)),
            ("swinging the cover", i => Tap(i, KeyCode.Q)),
            // the cover eases open only while the truck's engine runs
            ("watching the cover", i => HoldFor(i, CoverSeconds)),
            ("stopping the truck", _ => TruckTo(running: false)),
            ("starting the tractor again", _ => EngineTo("TractorEngine", tractorRunning: true)),
            ("closing the drawer", _ => DrawerShut()),
        ];
    }

    public string Status { get; private set; } = "starting the tractor";

    public void Play(GameController gc, InputState input)
    {
        if (_step < _steps.Count)
        {
            var (what, done) = _steps[_step];
            Status = what;
            if (done(input))
            {
                _step++;
                _stepFrames = 0;
                _stepStart = _runtime.Time.time;
            }
            else
            {
                _stepFrames++;
            }
            return;
        }
        var lm = Mission.Live(LevelManager6._inst, _dashboard);
        if (gc.Presentvahicle is not { activeInHierarchy: true } tractor)
            return;
        bool hold = lm is { Truckreached: true };
        Status = hold ? "holding at the barn" : _chores.Done ? "driving to the barn" : "waiting for the barn";
        _driver.Drive(tractor, input, hold);
    }

    private bool EngineTo(string button, bool tractorRunning)
    {
        if (_dashboard.Tractor_C_Bool != tractorRunning)
            return true;
        Click(button);
        return false;
    }

    // the drawer opened for the truck's button would stand over the view on the way to the barn
    private bool DrawerShut()
    {
        if (_runtime.Scene.FindObjectOfType<DashboardDrawer>() is not { IsOpen: true })
            return true;
        Click("DrawerTab");
        return false;
    }

    private bool TruckTo(bool running)
    {
        if (_dashboard.Truck_C_Bool != running)
            return true;
        Click("TruckEngine");
        return false;
    }

    // a click takes effect a frame or two later: give it time before pressing again
    private void Click(string name)
    {
        if (_stepFrames % ClickEvery != 0 || _runtime.Scene.Find(name)?.GetComponent<Button>() is not { } button)
            return;
        // a control in the closed drawer is off the screen: open the drawer first, as a player would
        if (!_runtime.Scene.Ui.Reaches(button) && _runtime.Scene.Find("DrawerTab")?.GetComponent<Button>() is { } tab && _runtime.Scene.Ui.Reaches(tab))
            button = tab;
        _pointer.Click(_runtime.Scene.Ui.ScreenPointOf(button));
    }

    // held one frame, let go the next: one key press
    private bool Tap(InputState input, KeyCode key)
    {
        if (_stepFrames == 0)
            input.Hold(key);
        return _stepFrames >= 1;
    }

    private static bool HoldUntil(InputState input, bool done, params KeyCode[] keys)
    {
        if (done)
            return true;
        input.Hold(keys);
        return false;
    }

    private bool HoldFor(InputState input, float seconds, params KeyCode[] keys)
    {
        if (_stepFrames > 0 && _runtime.Time.time - _stepStart >= seconds)
            return true;
        input.Hold(keys);
        return false;
    }
}
