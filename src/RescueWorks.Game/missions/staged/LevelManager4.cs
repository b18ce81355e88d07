using RescueWorks.Engine.Audio;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Render;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Ambient;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Missions.Staged;

/// <summary>
/// The highway crash: an intro of its own, then the truck held in the crash zone, then the
/// excavator placed beside it and driven to the wreck.
/// </summary>
public sealed class LevelManager4 : Behaviour
{
    public static LevelManager4? _inst;

    public GameObject? StartCameras;
    public GameObject? EndCamera;
    public GameObject?[] LevelTrucks = new GameObject?[3];
    public GameObject? Cones;
    public Image? Loading;
    public GameObject?[] Reachpos = new GameObject?[2];
    public GameObject? ExaCamera;
    public bool Truckreached;
    public bool Exareached;
    public GameObject?[] Cranes = new GameObject?[2];
    public AudioSource? audiosource;
    public AudioClip? Crash;

    private bool skipbool;

    public override void Start()
    {
        Truckreached = false;
        Exareached = false;
        _inst = this;
        StartCameras?.SetActive(true);
        Invoke(StartAnim, 3f);
        Invoke(startwait, 6f);
        Cranes[0]?.SetActive(false);
        Cranes[1]?.SetActive(true);
        if (audiosource is not null && Crash is not null)
            audiosource.PlayOneShot(Crash);
        Mission.Run.Skipbtn?.SetActive(true);
        Mission.Run.StageSkip = startwait;
    }

    public override void OnDestroy()
    {
        if (_inst == this)
            _inst = null;
    }

    /// <summary>The intro's people stop where they are.</summary>
    public void StartAnim()
    {
        if (transform.childCount == 0)
            return;
        foreach (var walker in transform.GetChild(0).Children)
            if (walker.gameObject.GetComponent<pedistriansmovementscript>() is { } w)
                w.speed = 0f;
    }

    /// <summary>End of the intro; the skip button may call it first, the later call does nothing.</summary>
    public void startwait()
    {
        if (skipbool)
            return;
        skipbool = true;
        var run = Mission.Run;
        run.Skipbtn?.SetActive(false);
        FindWithTag("Startcamera")?.SetActive(false);
        run.Presentvahicle = LevelTrucks[0];
        if (transform.childCount > 1)
            transform.GetChild(1).gameObject.SetActive(true);
        Mission.ShowObjective(run);
    }

    public void StartGame()
    {
        var run = Mission.Run;
        Mission.StartCountdown(run);
        run.Controls[ControlSlot.Driving]?.SetActive(true);
        run.DrivingCamera?.SetActive(true);
        Invoke(conesload, 4f);
        run.Collissionbar?.SetActive(true);
    }

    public void conesload()
    {
        if (Cones is null)
            return;
        Cones.SetActive(true);
        if (Cones.transform.childCount > 0)
            Mission.EnableMarker(Cones.transform.GetChild(Cones.transform.childCount - 1).gameObject);
    }

    /// <summary>Bound by scenes at the end of the level; the end camera is scene content.</summary>
    public void EndLevel() { }

    public override void Update()
    {
        if (Loading is null)
            return;
        TruckStage(Loading);
        ExcavatorStage(Loading);
    }

    private void TruckStage(Image bar)
    {
        var run = Mission.Run;
        if (!Truckreached)
        {
            // the truck's zone reports its exit once the truck is parked; the excavator's
            // hold owns the bar then, or the level could never be won
            if (!Exareached)
                bar.fillAmount = 0f;
            return;
        }
        // the pause hides the driving controls: the hold neither fills nor empties
        if (run.Controls[ControlSlot.Driving] is not { activeInHierarchy: true })
            return;
        if (!CompletionBar.Fill(bar, Time.deltaTime))
            return;

        bar.gameObject.SetActive(false);
        run.Controls[ControlSlot.Driving]?.SetActive(false);
        run.Controls[ControlSlot.OtherVehicles]?.SetActive(true);
        if (LevelTrucks[0]?.GetComponent<Rigidbody>() is { } body)
            body.isKinematic = true;
        if (LevelTrucks[1] is { } excavator)
        {
            if (excavator.transform.childCount > 0
                && excavator.transform.GetChild(excavator.transform.childCount - 1).gameObject.GetComponent<Camera>() is { } cam)
                cam.enabled = true;
            excavator.SetActive(true);
            if (LevelTrucks[2] is { } pose)
                excavator.transform.position = pose.transform.position;
        }
        ExaCamera?.SetActive(true);
        run.Presentvahicle = LevelTrucks[1];
        run.DrivingCamera?.SetActive(false);
        Reachpos[0]?.SetActive(false);
        Reachpos[1]?.SetActive(true);
        bar.fillAmount = 0f;
        Log.Info("Done");
    }

    private void ExcavatorStage(Image bar)
    {
        if (!Exareached || !CompletionBar.Fill(bar, Time.deltaTime))
            return;
        bar.gameObject.SetActive(false);
        GameController.comptri = true;
    }
}
