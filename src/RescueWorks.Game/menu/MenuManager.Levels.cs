using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Menu;

// from the main menu through the garage or the mode screen to the level map, and into a level
public sealed partial class MenuManager
{
    /// <summary>Map pages the arrows step through.</summary>
    public const int MapPages = Menu.MapPages.Count;

    public Sprite?[] levelbtnsprites = new Sprite?[PrefKeys.LevelCount];
    public Sprite? Lock;
    public Sprite?[] maps = new Sprite?[MapPages];

    /// <summary>Shows the current map page's picture.</summary>
    public Image? map;

    public int mapindex;

    /// <summary>Each page's own level buttons, shown only while that page is.</summary>
    public GameObject?[] MapPageButtons = new GameObject?[MapPages];

    /// <summary>Says the game is complete, once every level is.</summary>
    public GameObject? MapComplete;
    public int carindex;
    public GameObject? Bottompanellevel;
    public GameObject? Bottompanellevelloc;
    public GameObject? Selectlevel;

    /// <summary>Main menu to the garage.</summary>
    public void Play()
    {
        Click();
        Panels[MenuPanelSlot.Main]?.SetActive(false);
        Panels[MenuPanelSlot.Garage]?.SetActive(true);
        Cams[0]?.SetActive(false);
        Cams[1]?.SetActive(true);
        firetruck[Vehicleindex]?.SetActive(true);
        status();
    }

    /// <summary>Garage to the level map with the truck shown, which the fire levels then drive.</summary>
    public void Play1()
    {
        Log.Info("abc :" + Decimal(Vehicleindex));
        Click();
        Prefs.SetInt(PrefKeys.Vehicle, Vehicleindex);
        TruckVariant.Write(Prefs, Vehicleindex);
        Panels[MenuPanelSlot.Garage]?.SetActive(false);
        Panels[MenuPanelSlot.Levels]?.SetActive(true);
        OpenLevelMap();
        Cams[0]?.SetActive(true);
        Cams[1]?.SetActive(false);
    }

    public void select()
    {
        Click();
        Prefs.SetInt(PrefKeys.Selectedcar, carindex);
        Panels[MenuPanelSlot.Garage]?.SetActive(false);
        Panels[MenuPanelSlot.Levels]?.SetActive(true);
        OpenLevelMap();
        MenuTweens.Move(Bottompanellevel, Bottompanellevelloc, 1f, 0.6f);
        MenuTweens.Pulse(Selectlevel, 0.7f);
    }

    /// <summary>Garage back to the main menu.</summary>
    public void Levelsback()
    {
        Click();
        Panels[MenuPanelSlot.Main]?.SetActive(true);
        Panels[MenuPanelSlot.Garage]?.SetActive(false);
        ShowSelectedTruck();
        EntranceGroup();
        Cams[0]?.SetActive(true);
        Cams[1]?.SetActive(false);
    }

    /// <summary>Level map back to the garage.</summary>
    public void Levelsback1()
    {
        Click();
        Panels[MenuPanelSlot.Garage]?.SetActive(true);
        Panels[MenuPanelSlot.Levels]?.SetActive(false);
        Cams[1]?.SetActive(true);
        Cams[0]?.SetActive(false);
    }

    /// <summary>Plays level <paramref name="sel"/>.</summary>
    public void Levelselection(int sel)
    {
        Click();
        Panels[MenuPanelSlot.Levels]?.SetActive(false);
        Panels[MenuPanelSlot.Loading]?.SetActive(true);
        Prefs.SetInt(PrefKeys.LevelSelected, sel);
        Runtime.Ads.ShowInterstitial();
        LoadGameplay();
    }

    /// <summary>
    /// Plays the level marked on the map: the one focused last, else the one the map opened on.
    /// It is written first, so a stale or out-of-range "LevelSelected" is never what plays.
    /// </summary>
    public void GamePlay()
    {
        Click();
        Panels[MenuPanelSlot.Levels]?.SetActive(false);
        Panels[MenuPanelSlot.Loading]?.SetActive(true);
        Prefs.SetInt(PrefKeys.LevelSelected, MarkedLevel);
        LoadGameplay();
    }

    /// <summary>"Archade" plays the level selected last; "Levels" opens the level map. Exact spelling only.</summary>
    public void modeselect(string mode)
    {
        if (mode == "Archade")
        {
            Panels[MenuPanelSlot.Modes]?.SetActive(false);
            Panels[MenuPanelSlot.Loading]?.SetActive(true);
            LoadGameplay();
        }
        else if (mode == "Levels")
        {
            Panels[MenuPanelSlot.Modes]?.SetActive(false);
            Panels[MenuPanelSlot.Levels]?.SetActive(true);
            OpenLevelMap();
        }
    }

    public void Nextlevelmap()
    {
        Click();
        mapindex = mapindex > MapPages - 2 ? 0 : mapindex + 1;
        ShowMapPage();
    }

    public void Previouslevelmap()
    {
        Click();
        mapindex = mapindex - 1 < 0 ? MapPages - 1 : mapindex - 1;
        ShowMapPage();
    }

    /// <summary>The level PLAY starts and the map shows ringed; always an open level.</summary>
    public int MarkedLevel { get; private set; }

    /// <summary>
    /// Every way onto the map lands on the page of the player's next level, with that level
    /// marked and focused: the highest open one, or after NEXT the level after the one played.
    /// </summary>
    private void OpenLevelMap(bool afterNext = false)
    {
        int unlocked = SavedValues.Levelunlocked(Prefs);
        int last = PrefKeys.LevelCount - 1;
        int selected = Prefs.GetInt(PrefKeys.LevelSelected, last);
        int next = Math.Min(unlocked, last);
        if (afterNext || unlocked > last)
            // past the last level "LevelSelected" reads 15: the last level played is the one to offer again
            next = Math.Clamp(selected, 0, last) <= unlocked ? Math.Clamp(selected, 0, last) : next;
        MarkLevel(next);
        mapindex = MapPageOf(next);
        ShowMapPage();
        if (Panels[MenuPanelSlot.Levels]?.GetComponent<FocusScope>() is { } scope && LevelButton[next]?.GetComponent<Button>() is { } button)
        {
            scope.firstSelected = button;
            Scene.Ui.Focus.Focus(button);
        }
    }

    /// <summary>Rings a level on the map and makes it the one PLAY starts.</summary>
    private void MarkLevel(int level)
    {
        MarkedLevel = level;
        for (int i = 0; i < LevelButton.Length; i++)
            if (LevelButton[i] is { } b && b.transform.childCount > 2)
                b.transform.GetChild(2).gameObject.SetActive(i == level);
    }

    /// <summary>Moving the focus onto an open level button marks that level.</summary>
    private void MarkFocusedLevel()
    {
        if (!Showing(Panels[MenuPanelSlot.Levels]) || Scene.Ui.Focus.Current is not Button focused)
            return;
        int i = Array.IndexOf(LevelButton, focused.gameObject);
        if (i >= 0 && i != MarkedLevel && focused.enabled)
            MarkLevel(i);
    }

    // each page holds its own levels; a button is open exactly when its level is
    private void ShowMapPage()
    {
        if (map is not null && mapindex >= 0 && mapindex < maps.Length)
            map.overrideSprite = maps[mapindex];
        for (int p = 0; p < MapPageButtons.Length; p++)
            MapPageButtons[p]?.SetActive(p == mapindex);
        int unlocked = SavedValues.Levelunlocked(Prefs);
        for (int i = 0; i < LevelButton.Length; i++)
            SetLock(i, open: i <= unlocked);
        MapComplete?.SetActive(unlocked >= PrefKeys.LevelCount);
    }

    /// <summary>Click, picture, open look and lock icon of a level button, all saying the same.</summary>
    private void SetLock(int i, bool open)
    {
        if (LevelButton[i] is not { } b)
            return;
        if (b.GetComponent<Button>() is { } click)
            click.enabled = open;
        if (b.GetComponent<Image>() is { } image && i < levelbtnsprites.Length)
            image.overrideSprite = open ? levelbtnsprites[i] : Lock;
        if (b.transform.childCount > 0)
            b.transform.GetChild(0).gameObject.SetActive(open);
        if (b.transform.childCount > 1)
            b.transform.GetChild(1).gameObject.SetActive(!open);
    }

    /// <summary>
    /// Keeps the stored paging keys in step with real progress: "levelsel" is the highest open
    /// level and "map" the page that holds it.
    /// </summary>
    private void KeepMapProgress()
    {
        int unlocked = SavedValues.Levelunlocked(Prefs);
        Prefs.SetInt(PrefKeys.Levelsel, unlocked);
        Prefs.SetInt(PrefKeys.Map, MapPageOf(unlocked));
    }

    /// <summary>The page holding a level; past the last level it is the last level's page.</summary>
    internal static int MapPageOf(int level) => Menu.MapPages.PageOf(level);

    /// <summary>
    /// Puts the truck the player last took from the garage back on the turntable: trucks only
    /// browsed stay in the garage.
    /// </summary>
    private void ShowSelectedTruck()
    {
        int selected = SavedValues.Index(Prefs, PrefKeys.Vehicle, firetruck.Length);
        for (int i = 0; i < firetruck.Length; i++)
            firetruck[i]?.SetActive(i == selected);
        Vehicleindex = selected;
    }

    private void LoadGameplay()
    {
        if (Loading is not null)
            Loading.Load(BuildIndex.Gameplay);
        else
            Runtime.Scenes.LoadScene(BuildIndex.Gameplay);
    }
}
