using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Missions.SnowLoad;

/// <summary>
/// The excavator work levels whose goal is raised by the work zones (snow into the truck):
/// it sets up the arm controls and the countdown and silences the machine when the level is won.
/// </summary>
public sealed class LevelManager2 : Behaviour
{
    public static LevelManager2? _inst;

    public bool Truckreached;
    public Image? Loading;
    public GameObject?[] LevelTrucks = new GameObject?[2];
    public GameObject? ExaSound;

    public override void Start()
    {
        Truckreached = false;
        _inst = this;
        var run = Mission.Run;
        Mission.ShowObjective(run);
        run.Presentvahicle = FindWithTag("Exavator");
        run.Progressbarpanel?.SetActive(true);
        switch (run.LevelNo)
        {
            case 1: run.LM1(); break;
            case 4: run.LM4(); break;
            case 7: run.LM6(); break;
        }
    }

    public override void OnDestroy()
    {
        if (_inst == this)
            _inst = null;
    }

    public void StartGame()
    {
        var run = Mission.Run;
        Mission.StartCountdown(run);
        run.Controls[ControlSlot.ArmJoysticks]?.SetActive(true);
    }

    public override void Update()
    {
        // no goal action of its own: a hold only shows on the bar
        if (Truckreached && Loading is not null)
            CompletionBar.Fill(Loading, Time.deltaTime);
        if (GameController.comptri)
            ExaSound?.SetActive(false);
    }
}
