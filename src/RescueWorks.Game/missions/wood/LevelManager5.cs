using RescueWorks.Engine.Audio;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Missions.Wood;

/// <summary>
/// The log loading level: arm and drive controls, the countdown, and the drop sound the
/// loading zones play through it. The zones raise the goal.
/// </summary>
public sealed class LevelManager5 : Behaviour
{
    public static LevelManager5? _inst;

    public bool Truckreached;
    public Image? Loading;
    public GameObject?[] LevelTrucks = new GameObject?[2];
    public GameObject? Exasound;
    public AudioSource? audiosource;
    public AudioClip? Dropwoodsound;

    public override void Start()
    {
        Truckreached = false;
        _inst = this;
        var run = Mission.Run;
        Mission.ShowObjective(run);
        run.Presentvahicle = FindWithTag("Exavator");
        run.Progressbarpanel?.SetActive(true);
        audiosource = GetComponent<AudioSource>();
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
        run.Controls[ControlSlot.SpareJoysticks]?.SetActive(true);
    }

    /// <summary>The loading zones' drop sound; silent when the scene gave no source or clip.</summary>
    public void PlayDrop()
    {
        if (audiosource is not null && Dropwoodsound is not null)
            audiosource.PlayOneShot(Dropwoodsound);
    }

    public override void Update()
    {
        if (Truckreached && Loading is not null)
            CompletionBar.Fill(Loading, Time.deltaTime);
        if (GameController.comptri)
            Exasound?.SetActive(false);
    }
}
