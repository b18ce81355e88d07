using RescueWorks.Engine.Core;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Missions.SnowLoad;

/// <summary>
/// The two-part snow level: drive the excavator to the site, then the arm controls and the
/// snow work. The snow zone starts part two and decides the win.
/// </summary>
public sealed class LevelManager7 : Behaviour
{
    public static LevelManager7? _inst;

    public GameObject? Part1;
    public GameObject? Part2;
    public GameObject?[] leveltrucks = new GameObject?[2];
    public GameObject? ExaSound;
    public GameObject? StartCameras;
    public GameObject? Cones;
    public GameObject? Storm;
    public GameObject?[] Reachpos = new GameObject?[1];
    public bool partbool;

    public override void Start()
    {
        partbool = false;
        _inst = this;
        Log.Info("abc1");
        var run = Mission.Run;
        run.Skipbtn?.SetActive(false);
        StartCameras?.SetActive(false);
        Storm?.SetActive(false);
        Mission.ShowObjective(run);
        Part1?.SetActive(true);
        Cones?.SetActive(true);
        if (leveltrucks[0] is { } vehicle && leveltrucks[1] is { } pose)
        {
            vehicle.transform.position = pose.transform.position;
            vehicle.transform.rotation = pose.transform.rotation;
        }
        if (run.LevelNo == 9)
            run.LM7();
    }

    public override void OnDestroy()
    {
        if (_inst == this)
            _inst = null;
    }

    /// <summary>This level has no intro of its own: creation already ended it.</summary>
    public void startwait() => Log.Info("abc");

    public void StartGame()
    {
        var run = Mission.Run;
        Mission.StartCountdown(run);
        run.Controls[ControlSlot.OtherVehicles]?.SetActive(true);
        run.Presentvahicle = leveltrucks[0];
        Invoke(wait, 2f);
        run.Collissionbar?.SetActive(true);
    }

    public void wait() => Mission.EnableMarker(Reachpos[0]);

    public override void Update()
    {
        // held every frame so a control switch cannot bring part one back; a frozen game
        // (pause, help, result) keeps what its panel hid
        if (partbool && Time.timeScale > 0f)
        {
            var run = Mission.Run;
            run.Presentvahicle = FindWithTag("Exavator");
            run.Controls[ControlSlot.OtherVehicles]?.SetActive(false);
            run.Controls[ControlSlot.ArmJoysticks]?.SetActive(true);
            run.Progressbarpanel?.SetActive(true);
            Part1?.SetActive(false);
            leveltrucks[0]?.SetActive(false);
            Part2?.SetActive(true);
        }
        if (GameController.comptri)
            ExaSound?.SetActive(false);
    }
}
