/*
 * Runs the goal from start button to finish: StartGame begins the drive, the zone's trigger sets
 * Truckreached, and Update then fills the bar, swaps the driven vehicle for the parked one and
 * schedules Complete.
 */
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Missions.Arrival;

/// <summary>Bring a vehicle home: hold it in the zone, then the parked one takes its place.</summary>
public sealed class LevelManager9 : Behaviour
{
    public static LevelManager9? _inst;

    public bool Truckreached;
    public Image? Loading;
    public GameObject?[] LevelTrucks = new GameObject?[2];

    public override void Start()
    {
        Truckreached = false;
        _inst = this;
        var run = Mission.Run;
        Mission.ShowObjective(run);
        // An empty first slot leaves the run's current vehicle in place.
        run.Presentvahicle = LevelTrucks[0] ?? run.Presentvahicle;
    }

    public override void OnDestroy()
    {
        // Clears the static only if it still points here, so a newer controller's registration
        // survives this one's destruction.
        if (_inst == this)
            _inst = null;
    }

    public void StartGame()
    {
        Mission.StartDriving(Mission.Run, this);
        Invoke(mapinv, 3f);
    }

    public void mapinv() => Mission.EnableMarker(Find("Reach position truck"));

    public void Complete() => GameController.comptri = true;

    public override void Update()
    {
        if (!Truckreached || Loading is null || !CompletionBar.Fill(Loading, Time.deltaTime))
            return;
        // Dropping the flag makes the swap happen once; otherwise later frames could schedule
        // Complete again.
        Truckreached = false;
        Invoke(Complete, 3f);
        Mission.Run.Controls[ControlSlot.Driving]?.SetActive(false);
        LevelTrucks[0]?.SetActive(false);
        LevelTrucks[1]?.SetActive(true);
    }
}
