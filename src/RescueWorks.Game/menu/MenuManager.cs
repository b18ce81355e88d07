using System.Collections;
using System.Globalization;
using RescueWorks.Engine.Audio;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Prefs;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Menu;

/// <summary>
/// Drives the menu scene: the screens and how the player moves between them, the garage, the
/// level map, settings and the way out. Every menu button calls one of its operations.
/// </summary>
public sealed partial class MenuManager : Behaviour
{
    /// <summary>Coins a finished rewarded video pays.</summary>
    public const int RewardedVideoCoins = 300;

    // screens by slot: 0 main menu, 1 garage, 2 level selection, 3 exit dialog, 4 loading,
    // 5 garage vehicle view, 6 garage upgrade view, 9 mode selection
    public GameObject?[] Panels = new GameObject?[MenuPanelSlot.Count];

    // 0 settings holder, 1 colour panel
    public GameObject?[] PanelsDown = new GameObject?[2];

    // 0 menu camera, 1 garage camera
    public GameObject?[] Cams = new GameObject?[2];

    public AudioSource? Btnclicksound;
    public GameObject? Title;
    public GameObject? Rightbtns;
    public GameObject? Leftbtns;
    public GameObject? Titleloc;
    public GameObject? Rightbtnsloc;
    public GameObject? Leftbtnsloc;
    public GameObject? Playobj;
    public GameObject? exit;
    public GameObject? exitloc;
    public GameObject? Settingtoppos;
    public Text? ScoreText;
    public Text?[] coins = new Text?[1];
    public GameObject? Soundobj;
    public GameObject? Musicobj;

    /// <summary>One per level; each has a button, an image, an open look (first child) and a lock icon (second child).</summary>
    public GameObject?[] LevelButton = new GameObject?[PrefKeys.LevelCount];

    /// <summary>Fills its bar before the gameplay scene is built; without one the load is asked for at once.</summary>
    public LoadingScreen? Loading;

    /// <summary>Says what happened after a share.</summary>
    public Toast? Sharetoast;

    private int Vehicleindex;

    // a close of the exit dialog that is still waiting hides it only if the dialog was not reopened since
    private int _exitOpened;

    /// <summary>The vehicle shown in the garage.</summary>
    internal int ShownVehicle => Vehicleindex;

    public override void Start()
    {
        Runtime.Ads.ShowBanner();

        Vehicleindex = 0;
        Prefs.SetInt(PrefKeys.Vehicleunlocked(0), 1);

        ShowScore();
        EntranceGroup();

        SoundSetting.Apply(Runtime);
        SetShown(Soundobj, SavedValues.Switch(Prefs, PrefKeys.Sound));
        SetShown(Musicobj, SavedValues.Switch(Prefs, PrefKeys.Music));

        KeepMapProgress();
        bool afterNext = Prefs.GetInt(PrefKeys.LvlSelectiion, 0) == 1;
        OpenLevelMap(afterNext);
        if (afterNext)
        {
            Panels[MenuPanelSlot.Main]?.SetActive(false);
            Panels[MenuPanelSlot.Levels]?.SetActive(true);
            Prefs.SetInt(PrefKeys.LvlSelectiion, 0);
        }

        if (coins.Length > 0 && coins[0] is { } coinLabel)
            coinLabel.text = "$ " + Decimal(SavedValues.Balance(Prefs, PrefKeys.Coins));

        // a damaged store must not leave the garage without a model to show
        Vehicleindex = SavedValues.Index(Prefs, PrefKeys.Vehicle, firetruck.Length);
        // the garage shows the model at Vehicleindex; the turntable is never empty, on the main menu either
        firetruck[Vehicleindex]?.SetActive(true);
        Log.Info(Decimal(Vehicleindex));
    }

    public override void Update()
    {
        MarkFocusedLevel();
        switch (Prefs.GetInt(PrefKeys.Rewardvdo, 0))
        {
            case 1:
                Prefs.SetInt(PrefKeys.Rewardvdo, 0);
                SavedValues.Credit(Prefs, PrefKeys.Coins, RewardedVideoCoins);
                break;
            case 2:
                Prefs.SetInt(PrefKeys.Rewardvdo, 0);
                break;
        }
    }

    /// <summary>Steps back one screen.</summary>
    public void Back()
    {
        Click();
        if (Showing(Panels[MenuPanelSlot.ExitDialog]))
        {
            Panels[MenuPanelSlot.ExitDialog]!.SetActive(false);
        }
        else if (Showing(Panels[MenuPanelSlot.Main]))
        {
            Panels[MenuPanelSlot.ExitDialog]?.SetActive(true);
        }
        else if (Showing(Panels[MenuPanelSlot.Modes]))
        {
            Panels[MenuPanelSlot.Main]?.SetActive(true);
            Panels[MenuPanelSlot.Modes]!.SetActive(false);
        }
        else if (Showing(Panels[MenuPanelSlot.Garage]))
        {
            Panels[MenuPanelSlot.Garage]!.SetActive(false);
            Panels[MenuPanelSlot.Main]?.SetActive(true);
            ShowSelectedTruck();
            EntranceGroup();
        }
        else if (Showing(Panels[MenuPanelSlot.Levels]))
        {
            Panels[MenuPanelSlot.Levels]!.SetActive(false);
            Panels[MenuPanelSlot.Main]?.SetActive(true);
        }
    }

    public void Exit()
    {
        Click();
        // written out now, so what the dialog says about the save is true when it shows
        Prefs.Save();
        _exitOpened++;
        Panels[MenuPanelSlot.ExitDialog]?.SetActive(true);
        MenuTweens.Move(exit, exitloc, 1f, 0.6f);
    }

    public void No()
    {
        Click();
        MenuTweens.Move(exit, Settingtoppos, 1f, 0.2f);
        StartSequence(nameof(Paneldelay), Paneldelay(closesExitDialog: true));
    }

    /// <summary>Quits with everything saved; a save that fails just now keeps the dialog up once, to say so.</summary>
    public void Yes()
    {
        Click();
        bool wasSaving = Prefs.Status.State == SaveState.Saving;
        Prefs.Save();
        if (wasSaving && Prefs.Status.State != SaveState.Saving)
            return;
        Runtime.Scenes.Quit();
    }

    /// <summary>
    /// Closes a box once it has slid away. Each close hides its own box: the exit dialog always
    /// goes, even while the settings holder shows, so the back key can open it again.
    /// </summary>
    private IEnumerator Paneldelay(bool closesExitDialog)
    {
        int opened = _exitOpened;
        yield return new WaitForSeconds(1.3f);
        if (closesExitDialog)
        {
            if (opened == _exitOpened)
                Panels[MenuPanelSlot.ExitDialog]?.SetActive(false);
            yield break;
        }
        if (Showing(PanelsDown[0]))
            PanelsDown[0]!.SetActive(false);
        PanelsDown[0]?.SetActive(true);
    }

    /// <summary>Title, side buttons and the pulsing play button come in.</summary>
    private void EntranceGroup()
    {
        MenuTweens.Move(Title, Titleloc, 2f, 1.5f);
        MenuTweens.Move(Rightbtns, Rightbtnsloc, 2f, 0.6f);
        MenuTweens.Move(Leftbtns, Leftbtnsloc, 2f, 0.6f);
        MenuTweens.Pulse(Playobj, 0.7f);
    }

    private void Click()
    {
        if (Btnclicksound is { clip: { } clip } source)
            source.PlayOneShot(clip);
    }

    private void ShowScore()
    {
        if (ScoreText is not null)
            ScoreText.text = Decimal(SavedValues.Balance(Prefs, PrefKeys.Score));
    }

    /// <summary>1 shows, 0 hides, anything else leaves the object as the scene has it.</summary>
    private static void SetShown(GameObject? target, int setting)
    {
        if (setting == 1)
            target?.SetActive(true);
        else if (setting == 0)
            target?.SetActive(false);
    }

    private static bool Showing(GameObject? panel) => panel is { activeInHierarchy: true };

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
