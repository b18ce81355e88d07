/*
 * Runs a fire-rescue level through public calls and two flags polled each frame. startwait puts
 * the chosen truck at the start pose, StartGame starts the clock and the driving controls, and
 * Update fills one shared indicator while Truckreached or Exareached is set. A full parking hold
 * swaps the driven truck for the parked one and shows the water button; waterOn then connects the
 * cannon joystick, and f1 to f3 change the look of fire and jet. A full excavator hold switches
 * cameras and schedules complete. The truck variant is read from the preferences at each step that
 * needs it, and may be absent.
 */
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Ambient;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Levels;
using RescueWorks.Game.Vehicles.FireTruck;

namespace RescueWorks.Game.Missions;

/// <summary>
/// The fire rescue: drive the truck to the marked spot, hold it there until the indicator
/// fills, switch to the parked fire-fighting truck and keep its water on the fire until the
/// fire is out. Where the scene places one, an excavator reaching its zone ends the level instead.
/// </summary>
public sealed class LevelManager1 : Behaviour
{
    public static LevelManager1? _inst;

    /// <summary>Hold indicator fill per second of game time (a full hold takes 4.5 s to 0.9).</summary>
    public const float HoldRate = 0.2f;

    public GameObject? EndCamera;
    /// <summary>
    /// Indexed through TruckSlot: the start pose, the holder that BodyOf looks in, and a driven and
    /// a parked truck for each variant.
    /// </summary>
    public GameObject?[] LevelTrucks = new GameObject?[TruckSlot.Count];
    public GameObject? Cones;
    public Image? Loading;
    public GameObject?[] Reachpos = new GameObject?[1];
    public GameObject? fireCamera;
    public GameObject? WaterButton;
    public GameObject?[] Waterfall = new GameObject?[3];
    public GameObject? fire;
    public bool Truckreached;
    public bool Exareached;
    public GameObject? cameraNew;
    public GameObject? cameraOld;

    /// <summary>
    /// Set by the first startwait and not cleared again, so the one-time part of that method runs
    /// once per instance.
    /// </summary>
    private bool skipbool;

    /// <summary>
    /// Throws when no controller is live, so the null checks on its members cover only unfilled
    /// slots.
    /// </summary>
    private static GameController Run => GameController._instance ?? throw new InvalidOperationException("no live GameController");

    public override void Start()
    {
        Truckreached = false;
        Exareached = false;
        _inst = this;
        if (TruckVariant.Read(Prefs) is { } variant)
            BodyOf(variant)?.SetActive(true);
        Log.Info("truck open");
        // LevelNo is checked before it indexes the level table.
        if (PrefKeys.IsLevel(Run.LevelNo))
            Run.UseVehicles(LevelTable.All[Run.LevelNo].PlayVehicles);
    }

    public override void OnDestroy()
    {
        // Clears the shared reference only while it still points here, so a manager that has since
        // started keeps its place.
        if (_inst == this)
            _inst = null;
    }

    public void startwait()
    {
        Log.Info("start start");
        if (Run.LevelNo is >= 1 and <= 14)
            truckPosChange();
        else if (Run.LevelNo == 0 && TruckVariant.Read(Prefs) is { } chosen)
            // level 0 keeps the scene's pose, but the truck the garage chose must still show
            LevelTrucks[TruckSlot.Driven(chosen)]?.SetActive(true);
        // The truck placement above happens on every call; hiding the skip button, setting the
        // current vehicle and showing the objective happen only on the first.
        if (skipbool)
            return;
        skipbool = true;
        Run.Skipbtn?.SetActive(false);
        FindWithTag("Startcamera")?.SetActive(false);
        Log.Info("abc gorvinat");
        if (TruckVariant.Read(Prefs) is { } variant && LevelTrucks[TruckSlot.Driven(variant)] is { } driven)
            Run.Presentvahicle = driven;
        // the level's own controller may have shown it already, and the player may have started
        Run.ShowObjective();
    }

    /// <summary>
    /// Moves the chosen truck to the start pose and then shows it, so it does not appear at its old
    /// place. Does nothing without a variant; with one, both the start slot and that variant's
    /// driven slot must be filled.
    /// </summary>
    public void truckPosChange()
    {
        if (TruckVariant.Read(Prefs) is not { } variant)
            return;
        Log.Info(variant switch { 0 => "000", 1 => "111", _ => "222" });
        var start = LevelTrucks[TruckSlot.Start]!;
        var driven = LevelTrucks[TruckSlot.Driven(variant)]!;
        driven.transform.position = start.transform.position;
        driven.transform.rotation = start.transform.rotation;
        driven.SetActive(true);
        start.SetActive(false);
    }

    public void StartGame()
    {
        Run.Panels[PanelSlot.Hud]?.SetActive(true);
        GameController.timestart = true;
        // LevelNo is used unchecked here, so it must be a valid index into Leveltime.
        Run.timecounter = Run.Leveltime[Run.LevelNo];
        // Child 1 is the objective view that LevelBuilder creates after the walkers; its camera
        // must go before the driving camera takes over.
        if (transform.childCount > 1)
            transform.GetChild(1).gameObject.SetActive(false);
        Run.Controls[ControlSlot.Driving]?.SetActive(true);
        Run.DrivingCamera?.SetActive(true);
        Run.Collissionbar?.SetActive(true);
        Invoke(conesload, 0.2f);
    }

    public void conesload()
    {
        Cones?.SetActive(true);
        if (Reachpos[0]?.GetComponent<MinimapMarker>() is { } marker)
            marker.enabled = true;
    }

    public override void Update()
    {
        UpdateParking();
        UpdateExcavatorGoal();
    }

    private void UpdateParking()
    {
        if (Loading is null)
            return;
        // While the flag is down the bar is kept empty, so an interrupted hold starts again from
        // zero.
        if (!Truckreached)
        {
            // the excavator goal fills the same indicator; leave it to that goal while it holds
            if (!Exareached)
                Loading.fillAmount = 0f;
            return;
        }
        // Also keeps the swap below from running twice: it turns these controls off, so later
        // frames stop here although Truckreached is still set.
        if (Run.Controls[ControlSlot.Driving] is not { activeInHierarchy: true })
            return;
        Loading.gameObject.SetActive(true);
        // Scaled by frame time, so the hold lasts equally long at any frame rate: at 60 frames a
        // second each adds about 0.0033, and 0.9 takes about 270 frames.
        Loading.fillAmount += Time.deltaTime * HoldRate;
        if ((double)Loading.fillAmount < 0.9)
            return;

        Loading.gameObject.SetActive(false);
        Reachpos[0]?.SetActive(false);
        // Read once, so the body that is hidden and the parked truck that is shown belong to the
        // same variant.
        int? variant = TruckVariant.Read(Prefs);
        if (variant is { } v)
            BodyOf(v)?.SetActive(false);
        Log.Info("truck[0] doing false");
        Run.Controls[ControlSlot.Driving]?.SetActive(false);
        Run.DrivingCamera?.SetActive(false);
        Run.Presentvahicle?.SetActive(false);
        if (variant is { } w)
            LevelTrucks[TruckSlot.Parked(w)]?.SetActive(true);
        fireCamera?.SetActive(true);
        WaterButton?.SetActive(true);
        Loading.fillAmount = 0.2f;
        Log.Info("Done");
    }

    /// <summary>
    /// Fills the same bar at the same rate as parking, but needs no driving controls and ends the
    /// level by a delayed call instead of a truck swap.
    /// </summary>
    private void UpdateExcavatorGoal()
    {
        if (!Exareached || Loading is null)
            return;
        Loading.gameObject.SetActive(true);
        Loading.fillAmount += Time.deltaTime * HoldRate;
        if ((double)Loading.fillAmount < 0.9)
            return;
        Loading.gameObject.SetActive(false);
        // Without a new camera this part is skipped, but the old one is still disabled and the
        // level still completes.
        if (cameraNew is not null)
        {
            if (cameraNew.GetComponent<AnimationPlayer>() is { } anim)
                anim.enabled = true;
            if (cameraNew.GetComponent<Camera>() is { } cam)
                cam.enabled = true;
        }
        if (cameraOld?.GetComponent<Camera>() is { } old)
            old.enabled = false;
        Invoke(complete, 7f);
    }

    /// <summary>
    /// Starts the jet, then points the variant's joystick at the yaw and pitch parts for this
    /// level. Without a variant or a valid level it stops after the button and the progress panel,
    /// leaving no stick connected.
    /// </summary>
    public void waterOn()
    {
        int? variant = TruckVariant.Read(Prefs);
        if (variant is { } v)
            Waterfall[v]?.SetActive(true);
        WaterButton?.SetActive(false);
        Run.Progressbarpanel?.SetActive(true);
        int k = Run.LevelNo;
        if (variant is not { } w || !PrefKeys.IsLevel(k))
            return;
        var stick = Run.Controls[ControlSlot.Cannon(w)];
        stick?.SetActive(true);
        var parts = CannonPart.Of(Run, w);
        // Inactive children are searched too, so a joystick that is still hidden is found.
        if (stick?.GetComponentInChildren<CannonJoystick>(includeInactive: true) is { } joystick)
        {
            joystick.horizontalAxisTarget = parts[CannonPart.Yaw(k)]?.transform;
            joystick.verticalAxisTarget = parts[CannonPart.Pitch(k)]?.transform;
        }
    }

    /// <summary>
    /// Changes only how densely the fire emits; the later stages leave that rate alone and work on
    /// particle size.
    /// </summary>
    public void f1()
    {
        if (FireEmitter is { } e)
            e.emissionRate = new FloatRange(80f, 150f);
    }

    public void f2() => FireStage(new FloatRange(1.4f, 1.5f), -0.3f, jetGrowth: 0.9f, new FloatRange(200f, 250f), new FloatRange(0.2f, 0.7f));

    /// <summary>
    /// Against f2, the fire's particles start smaller (1 instead of 1.4 to 1.5) and shrink faster
    /// (-0.64 against -0.3), while the jet thins from 200–250 to 150–200.
    /// </summary>
    public void f3() => FireStage(new FloatRange(1f, 1f), -0.64f, jetGrowth: 0.1f, new FloatRange(150f, 200f), new FloatRange(0.1f, 0.5f));

    // the fire shrinks first, whatever the truck; the jet's look follows only when a variant applies
    private void FireStage(FloatRange fireSize, float fireGrowth, float jetGrowth, FloatRange jetRate, FloatRange jetSize)
    {
        if (FireEmitter is { } e)
        {
            e.startSize = fireSize;
            e.sizeGrowth = fireGrowth;
        }
        if (JetEmitter is { } j)
        {
            j.sizeGrowth = jetGrowth;
            j.emissionRate = jetRate;
            j.startSize = jetSize;
        }
    }

    /// <summary>
    /// Only raises a static flag on GameController. It takes no arguments, so Invoke can call it
    /// after a delay.
    /// </summary>
    public void complete() => GameController.comptri = true;

    public void cutternButton()
    {
        FindObjectOfType<GameController>()?.joystickOn();
        Run.Progressbarpanel?.SetActive(true);
    }

    /// <summary>The level's walkers stop.</summary>
    public void StartAnim()
    {
        if (transform.childCount == 0)
            return;
        // Child 0 is the walkers' holder. Stop zones sit there as well, so children without the
        // walking script are passed over.
        foreach (var walkerObject in transform.GetChild(0).Children)
            if (walkerObject.gameObject.GetComponent<pedistriansmovementscript>() is { } walker)
                walker.speed = 0f;
    }

    public void fireFalse() => fire?.SetActive(false);

    public void EndLevel() => EndCamera?.SetActive(true);

    public void policeSoundOn() { }

    public void fire1False() { }

    public void duststorm() { }

    public void duststorm1() { }

    public void bladeRunFalse() { }

    public void bladeRunTrue() { }

    private GameObject? BodyOf(int variant)
    {
        var holder = LevelTrucks[TruckSlot.Bodies];
        // Variants 0 and 2 share child 0. A missing holder or too few children gives null, which
        // callers accept.
        int child = variant == 1 ? 1 : 0;
        return holder is not null && holder.transform.childCount > child ? holder.transform.GetChild(child).gameObject : null;
    }

    private ParticleEmitter? FireEmitter => fire?.GetComponent<ParticleEmitter>();

    private ParticleEmitter? JetEmitter
    {
        get
        {
            // The emitter sits on the jet's first child, not on the jet itself. No variant, an
            // empty slot or a childless jet gives null, and FireStage then changes only the fire.
            if (TruckVariant.Read(Prefs) is not { } v || Waterfall[v] is not { } jet || jet.transform.childCount == 0)
                return null;
            return jet.transform.GetChild(0).gameObject.GetComponent<ParticleEmitter>();
        }
    }
}
