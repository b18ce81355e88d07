using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Missions;

/// <summary>
/// A drive to a goal zone: hold the truck there until the bar fills. On the tow and station
/// levels the arriving vehicle is swapped for the one that stays (towed bus, parked truck).
/// </summary>
public sealed class LevelManager3 : Behaviour
{
    public static LevelManager3? _inst;

    public bool Truckreached;
    public Image? Loading;
    public GameObject?[] LevelTrucks = new GameObject?[2];
    public GameObject? V_Path;

    public override void Start()
    {
        Truckreached = false;
        _inst = this;
        var run = Mission.Run;
        Mission.ShowObjective(run);
        run.Presentvahicle = LevelTrucks[0] ?? run.Presentvahicle;
        run.Skipbtn?.SetActive(false);
        V_Path?.SetActive(false);
        switch (run.LevelNo)
        {
            case 2: run.LM3(); break;
            case 5: run.LM5(); break;
        }
    }

    public override void OnDestroy()
    {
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
        var run = Mission.Run;
        switch (run.LevelNo)
        {
            case 1:
                Truckreached = false;
                Invoke(Complete, 0f);
                run.Controls[ControlSlot.Driving]?.SetActive(false);
                LevelTrucks[1]?.SetActive(false);
                break;
            case 2 or 5 or 8:
                Truckreached = false;
                Invoke(Complete, 3f);
                run.Controls[ControlSlot.Driving]?.SetActive(false);
                LevelTrucks[0]?.SetActive(false);
                LevelTrucks[1]?.SetActive(true);
                break;
            // other levels have no goal here: the bar just stays full
        }
    }
}
