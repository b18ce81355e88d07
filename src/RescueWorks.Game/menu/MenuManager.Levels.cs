using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Menu;

// from the main menu through the garage or the mode screen to the level map, and into a level
public sealed partial class MenuManager
{
    /// <summary>Map pages the arrows step through.</summary>
    public const int MapPages = 5;

    public Sprite?[] levelbtnsprites = new Sprite?[PrefKeys.LevelCount];
    public Sprite? Lock;
    public Sprite?[] maps = new Sprite?[MapPages];

    /// <summary>Shows the current map page's picture.</summary>
    public Image? map;

    public int mapindex;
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

    /// <summary>Plays the level selected last.</summary>
    public void GamePlay()
    {
        Click();
        Panels[MenuPanelSlot.Levels]?.SetActive(false);
        Panels[MenuPanelSlot.Loading]?.SetActive(true);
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

    /// <summary>Every way onto the map lands on the page of the player's next level.</summary>
    private void OpenLevelMap()
    {
        mapindex = MapPageOf(SavedValues.Levelunlocked(Prefs));
        ShowMapPage();
    }

    // one set of buttons shows on every page, so every page shows the same locks: exactly the
    // levels the player has opened
    private void ShowMapPage()
    {
        if (map is not null && mapindex >= 0 && mapindex < maps.Length)
            map.overrideSprite = maps[mapindex];
        int unlocked = SavedValues.Levelunlocked(Prefs);
        for (int i = 0; i < LevelButton.Length; i++)
            SetLock(i, open: i <= unlocked);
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
    internal static int MapPageOf(int level) =>
        Math.Clamp(level, 0, PrefKeys.LevelCount - 1) / LevelsPerMap;

    private void LoadGameplay()
    {
        if (Loading is not null)
            Loading.Load(BuildIndex.Gameplay);
        else
            Runtime.Scenes.LoadScene(BuildIndex.Gameplay);
    }
}
