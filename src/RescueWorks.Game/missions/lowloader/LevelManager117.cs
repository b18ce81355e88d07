/*
 * Runs the two-stage delivery as a small state machine polled by Update. TriggerScript117 finds
 * this object through _inst and raises Truckreached or exereached; while a flag is up, Update
 * fills the Loading bar a little each frame. The first full bar calls SwapToExcavator, which
 * trades the loader for the excavator and its own goal zone; the second one sets
 * GameController.comptri. Start must have run before a zone is entered, because it registers _inst
 * and clears both flags.
 */
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Missions.LowLoader;

/// <summary>
/// The low-loader delivery: hold the loader at the site, then the excavator comes off the
/// deck and is driven to its own spot.
/// </summary>
public sealed class LevelManager117 : Behaviour
{
    public static LevelManager117? _inst;

    /// <summary>
    /// Raised by TriggerScript117 for a "Player" collider. It outranks exereached in Update, so the
    /// excavator stage can't fill the bar until this is cleared.
    /// </summary>
    public bool Truckreached;
    public bool exereached;
    public Image? Loading;
    public GameObject?[] LevelTrucks = new GameObject?[3];
    public GameObject?[] Reachpos = new GameObject?[2];

    // the excavator drawn on the loader's deck stands in for the real one until the swap
    private GameObject? hiddenChild;

    public override void Start()
    {
        Truckreached = false;
        exereached = false;
        _inst = this;
        var run = Mission.Run;
        Mission.ShowObjective(run);
        run.Controls[ControlSlot.Driving]?.SetActive(true);
        run.DrivingCamera?.SetActive(true);
        run.Presentvahicle = LevelTrucks[0];
        if (LevelTrucks[0] is { } first && LevelTrucks[1] is { } second)
        {
            // LowLoaderBuilder pads the excavator's children so that its own camera sits at the
            // loader's last child index: a loader with 9 children gives index 8. Changing either
            // child count moves the object that is picked here; an index out of range leaves
            // hiddenChild null.
            int index = first.transform.childCount - 1;
            if (index >= 0 && index < second.transform.childCount)
            {
                hiddenChild = second.transform.GetChild(index).gameObject;
                hiddenChild.SetActive(false);
            }
        }
    }

    public override void OnDestroy()
    {
        // A newer controller may already have registered itself, so only the current holder clears
        // the reference.
        if (_inst == this)
            _inst = null;
    }

    public void StartGame()
    {
        var run = Mission.Run;
        run.Controls[ControlSlot.Driving]?.SetActive(true);
        // Falls back to the vehicle already set, so a failed tag search doesn't leave the run
        // without one.
        run.Presentvahicle = FindWithTag("Player") ?? run.Presentvahicle;
        run.DrivingCamera?.SetActive(true);
        Invoke(mapinv, 3f);
    }

    public void mapinv() => Mission.EnableMarker(Find("Reach position truck"));

    public void Complete() => GameController.comptri = true;

    public override void Update()
    {
        if (Loading is null)
            return;
        if (Truckreached)
        {
            if (CompletionBar.Fill(Loading, Time.deltaTime))
                SwapToExcavator(Mission.Run);
        }
        else if (exereached && CompletionBar.Fill(Loading, Time.deltaTime))
        {
            GameController.comptri = true;
            Truckreached = false;
            var run = Mission.Run;
            run.Controls[ControlSlot.Driving]?.SetActive(false);
            Reachpos[0]?.SetActive(false);
            Loading.gameObject.SetActive(false);
        }
    }

    private void SwapToExcavator(GameController run)
    {
        // Cleared first, so the next Update leaves this branch and can test exereached.
        Truckreached = false;
        run.Controls[ControlSlot.Driving]?.SetActive(false);
        Reachpos[0]?.SetActive(false);
        Reachpos[1]?.SetActive(true);
        LevelTrucks[0]?.SetActive(false);
        LevelTrucks[1]?.SetActive(true);
        LevelTrucks[2]?.SetActive(false);
        // the player drives the excavator now: the minimap's arrow and every "present vehicle" follow it
        run.Presentvahicle = LevelTrucks[1] ?? run.Presentvahicle;
        // Only the position is copied; the excavator keeps the heading it was built with.
        if (LevelTrucks[1] is { } excavator && LevelTrucks[2] is { } pose)
            excavator.transform.position = pose.transform.position;
        run.DrivingCamera?.SetActive(false);
        hiddenChild?.SetActive(true);
        run.Controls[ControlSlot.OtherVehicles]?.SetActive(true);
        Loading!.gameObject.SetActive(false);
    }
}
