using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Missions.Plough;

/// <summary>The plough level: an intro camera, then push a snow load onto the marked spot.</summary>
public sealed class LevelManager8 : Behaviour
{
    public static LevelManager8? _inst;

    public GameObject?[] LevelTrucks = new GameObject?[2];
    public Image? Loading;
    public GameObject?[] Reachpos = new GameObject?[1];
    public bool Truckreached;
    public bool exereached;
    public int Doneval;
    public GameObject? Storm;
    public GameObject? StartCamera;

    private bool skipbool;

    public override void Start()
    {
        Truckreached = false;
        exereached = false;
        Doneval = 0;
        _inst = this;
        StartCamera?.SetActive(true);
        Invoke(startwait, 5f);
        Mission.Run.Skipbtn?.SetActive(true);
        Mission.Run.StageSkip = startwait;
    }

    public override void OnDestroy()
    {
        if (_inst == this)
            _inst = null;
    }

    /// <summary>End of the intro; the first call wins. Time keeps running on the objective panel.</summary>
    public void startwait()
    {
        if (skipbool)
            return;
        skipbool = true;
        var run = Mission.Run;
        run.Skipbtn?.SetActive(false);
        StartCamera?.SetActive(false);
        Storm?.SetActive(false);
        Mission.ShowObjective(run);
    }

    /// <summary>Shows the objective again, whenever a scene binding asks.</summary>
    public void Delay()
    {
        var run = Mission.Run;
        Storm?.SetActive(false);
        if (run.Objectivetxt is not null && PrefKeys.IsLevel(run.LevelNo))
            run.Objectivetxt.text = run.Objectivelevels[run.LevelNo];
        run.Skipbtn?.SetActive(false);
        run.Panels[PanelSlot.Objective]?.SetActive(true);
        StartCamera?.SetActive(false);
    }

    public void StartGame()
    {
        var run = Mission.Run;
        Mission.StartCountdown(run);
        // the plough has no arm: an ARM / DRIVE switch here would only swap its pedals for joysticks that move nothing
        run.Controls[ControlSlot.OtherVehicles]?.SetActive(true);
        if (LevelTrucks[0] is { } vehicle && LevelTrucks[1] is { } start)
            vehicle.transform.position = start.transform.position;
        Invoke(mapinv, 2f);
        run.Collissionbar?.SetActive(true);
    }

    public void mapinv()
    {
        Mission.Run.Presentvahicle = FindWithTag("Player");
        Mission.EnableMarker(Reachpos[0]);
    }

    public void Complete() => GameController.comptri = true;
}
