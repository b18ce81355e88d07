/*
 * Takes the farm level from its start to its win. Start publishes this instance and gives the run
 * controller its vehicle, StartGame begins the driving, and Update fills the hold bar while
 * Truckreached is set, then raises GameController.comptri.
 */
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Missions.Farm;

/// <summary>A drive to a goal zone that wins the moment the hold bar fills.</summary>
public sealed class LevelManager6 : Behaviour
{
    public static LevelManager6? _inst;

    public bool Truckreached;
    public Image? Loading;
    public GameObject?[] LevelTrucks = new GameObject?[2];

    public override void Start()
    {
        Truckreached = false;
        _inst = this;
        var run = Mission.Run;
        Mission.ShowObjective(run);
        run.Controls[ControlSlot.Driving]?.SetActive(false);
        run.DrivingCamera?.SetActive(true);
        run.Presentvahicle = LevelTrucks[0];
    }

    public override void OnDestroy()
    {
        // Only the current instance clears the field, so destroying an older controller cannot
        // wipe out a newer one.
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
        // Dropped before the win is raised, so later frames return early unless the flag is set
        // again.
        Truckreached = false;
        GameController.comptri = true;
        Mission.Run.Controls[ControlSlot.Driving]?.SetActive(false);
    }
}
