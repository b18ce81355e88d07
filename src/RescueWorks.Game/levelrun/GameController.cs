using System.Collections;
using System.Globalization;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Ambient;
using RescueWorks.Game.Levels;
using RescueWorks.Game.Missions.Pickups;
using RescueWorks.Game.Missions;
using RescueWorks.Game.Vehicles;

namespace RescueWorks.Game.LevelRun;

/// <summary>
/// Runs one level of the gameplay scene: intro, objective, countdown, result, and the way out.
/// Missions and the crash guard talk to it through the run flags and <see cref="_instance"/>.
/// </summary>
public sealed partial class GameController : Behaviour
{
    // run flags: process-wide, reset when the gameplay scene starts
    public static bool comptri;
    /// <summary>
    /// Raised by Update when the clock runs out, and cleared by Start and by Fail.
    /// </summary>
    public static bool failtri;
    /// <summary>
    /// Set this only after timecounter holds the level's time: Update raises failtri in the first
    /// frame that finds the clock running with less than 1 second on it.
    /// </summary>
    public static bool timestart;
    /// <summary>
    /// Results shown since the last Start; the interstitial goes with the first one only.
    /// </summary>
    public static int count;
    /// <summary>
    /// The controller that ran Start last in this process, which may belong to another scene;
    /// LiveControllers.Run checks the scene before handing it out.
    /// </summary>
    public static GameController? _instance;

    /// <summary>How long the "all levels done" note shows before the menu's level selection returns.</summary>
    public const float AllDoneSeconds = 2.5f;

    public GameObject?[] Levels = new GameObject?[PrefKeys.LevelCount];
    public GameObject?[] StartScene = new GameObject?[PrefKeys.LevelCount];
    public GameObject?[] Controls = new GameObject?[ControlSlot.Count];
    public GameObject? Controlexaswitch;
    public GameObject?[] Panels = new GameObject?[PanelSlot.Count];
    /// <summary>
    /// Needs Controls.Length + 4 entries. A slot past the end is still hidden but not recorded, so
    /// resuming would not bring that panel back.
    /// </summary>
    public GameObject?[] Loadedpanels = new GameObject?[11];
    public GameObject? DrivingCamera;
    public GameObject? Map;
    public int[] Leveltime = new int[PrefKeys.LevelCount];
    public GameObject? Presentvahicle;
    public GameObject? Loading;
    public GameObject? Previouscontrols;
    public GameObject? Controlexaswitchbtn;
    public Sprite?[] Controlexaswitchimg = new Sprite?[2];
    public GameObject? Progressbarpanel;
    public GameObject? Skipbtn;
    public GameObject?[] Weather = new GameObject?[3];
    public Slider? Progressbar;
    /// <summary>
    /// Read once in Start and possibly out of range, which is why the methods that index by it ask
    /// IsLevel first.
    /// </summary>
    public int LevelNo;
    public string[] Objectivelevels = new string[PrefKeys.LevelCount];
    public Text? Objectivetxt;
    public Text? Helptxt;
    public Text? TimeTxt;
    public GameObject? Collissionbar;
    public Text? Collissiontxt;
    public float timecounter;
    public GameObject? policeSound;
    public GameObject? soundon;
    public GameObject? soundoff;
    public GameObject?[] PoliceLight = new GameObject?[3];
    public GameObject?[] PoliceLight1 = new GameObject?[3];
    public Text?[] Cashtext = new Text?[2];
    public GameObject?[] vehicle_on = new GameObject?[5];
    public GameObject? trafficSound;
    public GameObject?[] truckControl = new GameObject?[CannonPart.Count];
    public GameObject?[] truckControl2 = new GameObject?[CannonPart.Count];
    public GameObject?[] truckControl3 = new GameObject?[CannonPart.Count];

    /// <summary>Shown instead of a level when the selected index is past the last one.</summary>
    public GameObject? AllLevelsDone;

    /// <summary>Each level's view of its start, the backdrop of its objective panel.</summary>
    public GameObject?[] ObjectiveViews = new GameObject?[PrefKeys.LevelCount];

    /// <summary>Each level's start, where the minimap looks until there is a vehicle to follow.</summary>
    public Transform?[] LevelStarts = new Transform?[PrefKeys.LevelCount];

    /// <summary>What SKIP ends once the flight is over: a level's own second intro, if it has one.</summary>
    public Action? StageSkip;

    /// <summary>The camera under every other; it looks at the level's start, never at another part of the world.</summary>
    public GameObject? OverviewCamera;

    /// <summary>The objective panel has been up this run: it shows once.</summary>
    public bool ObjectiveShown { get; private set; }

    /// <summary>The player pressed START: from here on the level only plays.</summary>
    public bool Started { get; private set; }

    /// <summary>
    /// Latched by the first Skipanim, so an early skip and the timed call from Start cannot both
    /// start the level.
    /// </summary>
    private bool skip;

    // one run shows one result: later calls, however many fell due, pay and count nothing
    private bool resultShown;

    public override void Start()
    {
        count = 0;
        Skipbtn?.SetActive(true);
        Panels[PanelSlot.Hud]?.SetActive(false);
        _instance = this;
        Prefs.SetFloat(PrefKeys.X, 0f);
        Prefs.SetFloat(PrefKeys.Y, 0f);
        Prefs.SetFloat(PrefKeys.X1, 0f);
        Prefs.SetFloat(PrefKeys.Y1, 0f);
        LevelNo = Prefs.GetInt(PrefKeys.LevelSelected, 0);
        comptri = false;
        failtri = false;
        timestart = false;
        Map?.SetActive(false);

        if (!PrefKeys.IsLevel(LevelNo))
        {
            // past the last level (Next after level 14) or a damaged store: say so and go back
            // to the level map instead of leaving the player in an empty world
            Skipbtn?.SetActive(false);
            AllLevelsDone?.SetActive(true);
            Invoke(BackToLevelSelection, AllDoneSeconds);
            return;
        }

        StartScene[LevelNo]?.SetActive(true);
        if (OverviewCamera is not null && LevelStarts[LevelNo] is { } start)
        {
            // whatever shows between the intro's cameras and the level's is the level's own ground
            OverviewCamera.transform.position = start.position + new System.Numerics.Vector3(0f, 60f, -70f);
            OverviewCamera.transform.LookAt(start.position, System.Numerics.Vector3.UnitY);
        }
        // the intro flies in the level's own weather
        foreach (var w in Weather)
            w?.SetActive(true);
        var row = LevelTable.All[LevelNo];
        UseVehicles(row.IntroVehicles);
        Invoke(Skipanim, row.IntroSeconds);
    }

    public override void Update()
    {
        if (comptri)
        {
            Panels[PanelSlot.Hud]?.SetActive(false);
            // comptri stays true until Complete runs, so without the IsInvoking test each frame of
            // the 0.1 s wait would queue another call.
            if (!resultShown && !IsInvoking(nameof(Complete)))
                Invoke(Complete, 0.1f);
        }
        if (timestart && !(comptri && failtri))
        {
            timecounter -= Time.deltaTime;
            if (TimeTxt is not null)
                TimeTxt.text = ((int)timecounter).ToString(CultureInfo.InvariantCulture);
            // The label drops the fraction, so the limit is 1 and not 0: at 0.98 the player reads
            // "0" and the run fails in that same frame.
            if (timecounter < 1.0f)
                failtri = true;
        }
        // A completion that falls due within these 2 seconds wins, because it sets resultShown and
        // the waiting Fail then returns at once.
        if (failtri && !resultShown && !IsInvoking(nameof(Fail)))
            Invoke(Fail, 2f);
    }

    public override void OnDestroy()
    {
        // A newer controller may already have taken the static, and clearing it then would cut the
        // missions off from the live run.
        if (_instance == this)
            _instance = null;
    }

    /// <summary>Ends the intro flight and nothing more: the objective still comes, and only START starts.</summary>
    public void Skipanim()
    {
        if (skip)
        {
            // the same button ends a level's own staged intro after the flight
            StageSkip?.Invoke();
            return;
        }
        skip = true;
        if (PrefKeys.IsLevel(LevelNo))
        {
            StartScene[LevelNo]?.SetActive(false);
            Levels[LevelNo]?.SetActive(true);
        }
        // real time: a level whose own controller froze the clock for its objective still gets here
        StartSequence(nameof(waitstart), WaitStart());
    }

    private IEnumerator WaitStart()
    {
        yield return new WaitForSecondsRealtime(0.1f);
        waitstart();
    }

    /// <summary>
    /// Shows the objective over the level's own view and holds the level still until START.
    /// Once a run, and never after START: a late second call must not undo the player's press.
    /// </summary>
    public void ShowObjective()
    {
        if (ObjectiveShown || Started || !PrefKeys.IsLevel(LevelNo))
            return;
        ObjectiveShown = true;
        Skipbtn?.SetActive(false);
        ObjectiveViews[LevelNo]?.SetActive(true);
        if (Objectivetxt is not null)
            Objectivetxt.text = Objectivelevels[LevelNo];
        Panels[PanelSlot.Objective]?.SetActive(true);
        Time.timeScale = 0f;
    }

    public void waitstart()
    {
        if (PrefKeys.IsLevel(LevelNo))
            Mission.Live(LevelManager1._inst, this)?.startwait();
    }

    public void StartGame()
    {
        if (Started)
            return;
        Started = true;
        if (PrefKeys.IsLevel(LevelNo))
            ObjectiveViews[LevelNo]?.SetActive(false);
        Map?.SetActive(true);
        Time.timeScale = 1f;
        Panels[PanelSlot.Hud]?.SetActive(true);
        Panels[PanelSlot.Objective]?.SetActive(false);
        Invoke(Loaddelay, 0f);
        trafficSound?.SetActive(true);
        if (!Prefs.HasKey(PrefKeys.Soundd))
            policeSound?.SetActive(true);
        int p = Prefs.GetInt(PrefKeys.Siren);
        if (p == 1)
        {
            soundOn();
            Log.Info("p1");
        }
        else if (p == 2)
        {
            soundOff();
            Log.Info("p2");
        }
    }

    public void Loaddelay()
    {
        if (!PrefKeys.IsLevel(LevelNo))
            return;
        if (LevelTable.All[LevelNo].LogLine is { } line)
            Log.Info(line);
        Mission.Live(LevelManager1._inst, this)?.StartGame();
        foreach (var w in Weather)
            w?.SetActive(true);
    }

    public void Complete()
    {
        if (resultShown)
            return;
        resultShown = true;
        count += 1;
        trafficSound?.SetActive(false);
        comptri = false;
        Loading?.SetActive(false);
        Progressbarpanel?.SetActive(false);
        for (int i = 0; i < ControlSlot.FirstCannon && i < Controls.Length; i++)
            Controls[i]?.SetActive(false);
        Map?.SetActive(false);
        Time.timeScale = 0f;
        Panels[PanelSlot.Complete]?.SetActive(true);
        Panels[PanelSlot.Hud]?.SetActive(false);

        int reward = Random.Range(100, 300) * (Prefs.GetInt(PrefKeys.LevelSelected, 0) + 1);
        // what the player picked up in this level is paid with the reward: another scene's counter, even one
        // still running in the same process, counts another store's pickups
        reward += Mission.Live(Coinsanimation._inst, this)?.LevelWorth ?? 0;
        SavedValues.Credit(Prefs, PrefKeys.Coins, reward);
        int balance = Prefs.GetInt(PrefKeys.Coins);
        // the garage spends "Score", so the player earns it here as well
        SavedValues.Credit(Prefs, PrefKeys.Score, reward);
        LastReward = reward;
        if (Cashtext[0] is { } rewardText)
            rewardText.text = reward.ToString(CultureInfo.InvariantCulture);
        if (Cashtext[1] is { } balanceText)
            balanceText.text = balance.ToString(CultureInfo.InvariantCulture);

        LastRun = RecordRun();

        int unlocked = SavedValues.Levelunlocked(Prefs);
        if (unlocked == Prefs.GetInt(PrefKeys.LevelSelected, 0))
            Prefs.SetInt(PrefKeys.Levelunlocked, unlocked + 1);
        Map?.SetActive(false);
        if (count == 1)
            Runtime.Ads.ShowInterstitial();
        Log.Info("Complete hogyaa");
    }

    /// <summary>
    /// Pays nothing and unlocks nothing; otherwise it closes the run as Complete does, under the
    /// same resultShown guard.
    /// </summary>
    public void Fail()
    {
        if (resultShown)
            return;
        resultShown = true;
        count += 1;
        trafficSound?.SetActive(false);
        failtri = false;
        Progressbarpanel?.SetActive(false);
        Loading?.SetActive(false);
        Time.timeScale = 0f;
        Panels[PanelSlot.Hud]?.SetActive(false);
        for (int i = 0; i < ControlSlot.FirstCannon && i < Controls.Length; i++)
            Controls[i]?.SetActive(false);
        Map?.SetActive(false);
        Panels[PanelSlot.Failed]?.SetActive(true);
        Log.Info("Fail hogyaa");
        if (count == 1)
            Runtime.Ads.ShowInterstitial();
    }

    public void Restart()
    {
        // The result and pause panels leave the scale at 0 and Start does not reset it, so the new
        // scene would begin frozen.
        Time.timeScale = 1f;
        Runtime.Scenes.LoadScene(BuildIndex.Gameplay);
        Map?.SetActive(false);
    }

    public void MainMenu()
    {
        Time.timeScale = 1f;
        Runtime.Scenes.LoadScene(BuildIndex.Menu);
        Map?.SetActive(false);
    }

    /// <summary>
    /// Returns to the menu with the next index selected. The index is not capped: after level 14 it
    /// becomes 15, which Start answers with the AllLevelsDone note.
    /// </summary>
    public void Next()
    {
        Time.timeScale = 1f;
        Prefs.SetInt(PrefKeys.LvlSelectiion, 1);
        Runtime.Scenes.LoadScene(BuildIndex.Menu);
        Prefs.SetInt(PrefKeys.LevelSelected, Prefs.GetInt(PrefKeys.LevelSelected, 0) + 1);
    }

    /// <summary>Back to the menu's level selection after the last level.</summary>
    public void BackToLevelSelection()
    {
        Time.timeScale = 1f;
        Prefs.SetInt(PrefKeys.LvlSelectiion, 1);
        Runtime.Scenes.LoadScene(BuildIndex.Menu);
    }

    /// <summary>
    /// The arguments of these sets follow the order of vehicle_on. LM3, for example, shows entries
    /// 1 and 2, hides 0 and 4, and leaves 3 as it was.
    /// </summary>
    public void LM1() => SetVehicles(true, true, false, null, false);

    public void LM3() => SetVehicles(false, true, true, null, false);

    public void LM4() => SetVehicles(false, false, true, true, false);

    public void LM5() => SetVehicles(false, false, true, false, false);

    public void LM6() => SetVehicles(false, false, true, false, false);

    public void LM7() => SetVehicles(false, false, false, false, true);

    /// <summary>Calls the vehicle-set method a level's row names.</summary>
    public void UseVehicles(VehicleSet set)
    {
        // A set without a case here leaves the vehicles unchanged.
        switch (set)
        {
            case VehicleSet.LM1: LM1(); break;
            case VehicleSet.LM3: LM3(); break;
            case VehicleSet.LM4: LM4(); break;
            case VehicleSet.LM5: LM5(); break;
            case VehicleSet.LM6: LM6(); break;
            case VehicleSet.LM7: LM7(); break;
        }
    }

    /// <summary>The reward paid by the last <see cref="Complete"/> of this scene (the driver reports it).</summary>
    public int LastReward { get; private set; }

    /// <summary>The stars and time of this scene's completed run, with the level's record after it; null until then.</summary>
    public RunRecord? LastRun { get; private set; }

    // the countdown started at the level's limit, so what it has used is the run's time
    private RunRecord RecordRun()
    {
        int limit = PrefKeys.IsLevel(LevelNo) ? Leveltime[LevelNo] : 0;
        float left = Math.Clamp(timecounter, 0f, limit);
        int crashes = Scene.FindObjectsOfType<VehicleCollision>().Sum(c => c.colval);
        return LevelStats.Record(Prefs, LevelNo, RunStars.For(LevelNo, left, limit, crashes), limit - left);
    }

    /// <summary>
    /// True shows a vehicle, false hides it and null leaves it alone. The loop stops at the shorter
    /// of the two arrays, so a short vehicle_on is no error.
    /// </summary>
    private void SetVehicles(params bool?[] states)
    {
        for (int i = 0; i < states.Length && i < vehicle_on.Length; i++)
            if (states[i] is { } on)
                vehicle_on[i]?.SetActive(on);
    }
}
