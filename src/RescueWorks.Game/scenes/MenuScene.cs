/*
 * Assembles the menu scene in one pass and wires it to a single MenuManager. The garage set, the
 * manager and the sound sources come first, because the screen builders take them as arguments.
 * The screens are then stacked on one canvas, and only afterwards are their roots, the cameras and
 * the sound holders stored in the manager's slots. Create returns handles to the controls so that
 * code in this assembly can reach them without searching the scene.
 */
using RescueWorks.Engine.Audio;
using RescueWorks.Engine.Core;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Menu;
using RescueWorks.Game.Scenes.Menu;
using static RescueWorks.Game.Scenes.UiKit;

namespace RescueWorks.Game.Scenes;

/// <summary>
/// The menu scene (build index 0): the garage hall in 3D behind the main menu, the garage, the
/// level map, the mode screen, settings, the exit dialog and the loading screen.
/// </summary>
public static class MenuScene
{
    /// <summary>
    /// Drops the handles: this form suits a caller that only needs the scene filled.
    /// </summary>
    public static void Build(Scene scene) => _ = Create(scene);

    internal static MenuSceneObjects Create(Scene scene)
    {
        var set = GarageSet.Build(scene);

        var managerObject = new GameObject(scene, "MenuManager");
        var click = managerObject.AddComponent<AudioSource>();
        // The click source is for button presses, so it must not sound by itself when the scene
        // opens.
        click.playOnAwake = false;
        click.clip = ProceduralClips.Get(ProceduralSound.Click);
        click.volume = 0.8f;
        var menu = managerObject.AddComponent<MenuManager>();
        var animations = new GameObject(scene, "Animations").AddComponent<Allanimations>();

        // Hum and music hang under separate holders, so hiding one silences its loop and leaves
        // the other playing.
        var soundHolder = new GameObject(scene, "Sound");
        Loop(soundHolder, "GarageIdle", ProceduralSound.EngineHum, 0.12f);
        var musicHolder = new GameObject(scene, "Music");
        // Only this loop is flagged as music; the garage hum keeps the flag's default.
        Loop(musicHolder, "MenuMusic", ProceduralSound.MusicLoop, 0.45f).music = true;

        // screens in drawing order: later ones lie over earlier ones
        var canvas = Canvas(scene, "MenuCanvas");
        var main = MainMenuScreen.Build(canvas, menu, animations);
        var garage = GarageScreen.Build(canvas, set, menu, animations);
        var map = LevelMapScreen.Build(canvas, menu, animations);
        // The modes screen takes the finished main menu and the click source, so both must exist
        // before this call.
        var modes = ModesScreen.Build(canvas, main, click, menu);
        // Its place in the order puts the balance bar over the main menu, garage, map and modes,
        // but under settings, the exit dialog, the loading screen and the toast.
        BalanceBar.Build(canvas, menu);
        var settings = SettingsScreen.Build(canvas, menu, animations);
        var exit = ExitDialogScreen.Build(canvas, menu, animations);
        var loading = LoadingPanel.Build(canvas, menu, animations);
        var toast = MenuOverlay.Build(canvas, menu, animations);

        // The manager was handed to the screen builders before these slots were set, so a builder
        // must not read them while it runs.
        menu.Panels[MenuPanelSlot.Main] = main.Screen;
        menu.Panels[MenuPanelSlot.Garage] = garage.Screen;
        menu.Panels[MenuPanelSlot.Levels] = map.Screen;
        menu.Panels[MenuPanelSlot.ExitDialog] = exit.Screen;
        menu.Panels[MenuPanelSlot.Loading] = loading.Screen;
        // The garage screen fills several slots: its own root, these two views, and the colour
        // panel below.
        menu.Panels[MenuPanelSlot.VehicleView] = garage.VehicleView;
        menu.Panels[MenuPanelSlot.UpgradeView] = garage.UpgradeView;
        menu.Panels[MenuPanelSlot.Modes] = modes.Screen;
        // These two arrays are indexed by bare numbers, so their order is a contract with
        // MenuManager: settings before colours, menu camera before garage camera.
        menu.PanelsDown[0] = settings.Holder;
        menu.PanelsDown[1] = garage.ColourPanel;
        menu.Cams[0] = set.MenuCamera;
        menu.Cams[1] = set.GarageCamera;
        menu.Btnclicksound = click;
        menu.Soundobj = soundHolder;
        menu.Musicobj = musicHolder;

        // Similar names come from different screens: Settings and Modes are the main menu's
        // entries, while LevelsMode is the modes screen's entry, named apart from the map's
        // Levels.
        return new MenuSceneObjects
        {
            Menu = menu,
            Animations = animations,
            Loading = loading.Loading,
            Toast = toast,
            MapPicture = map.MapPicture,
            Garage = set,
            Play = main.Play,
            Settings = main.Settings,
            Share = main.Share,
            Rate = main.Rate,
            MoreGames = main.MoreGames,
            Modes = main.Modes,
            FreeCoins = main.FreeCoins,
            Exit = main.Exit,
            GarageBack = garage.Back,
            NextTruck = garage.NextTruck,
            PreviousTruck = garage.PreviousTruck,
            Buy = garage.Buy,
            SelectTruck = garage.SelectTruck,
            Upgrade = garage.Upgrade,
            Paint = garage.Paint,
            ErrorClose = garage.ErrorClose,
            UpgradeItems = garage.UpgradeItems,
            UpgradeBack = garage.UpgradeBack,
            UpgradeBuy = garage.UpgradeBuy,
            UpgradeShop = garage.UpgradeShop,
            Paints = garage.Paints,
            PaintDone = garage.PaintDone,
            TruckName = garage.TruckName,
            Levels = map.Levels,
            LevelSlots = map.Slots,
            MapNext = map.MapNext,
            MapPrevious = map.MapPrevious,
            LevelsBack = map.Back,
            PlayLast = map.PlayLast,
            Arcade = modes.Arcade,
            LevelsMode = modes.Levels,
            ModesBack = modes.Back,
            SoundSwitch = settings.SoundSwitch,
            MusicSwitch = settings.MusicSwitch,
            SettingsClose = settings.Close,
            Yes = exit.Yes,
            No = exit.No,
        };
    }

    /// <summary>A looping sound under a holder, playing while the holder shows.</summary>
    private static AudioSource Loop(GameObject holder, string name, ProceduralSound sound, float volume)
    {
        // The source sits on a child object, so the holder's active state governs it and the
        // holder itself stays free of audio components.
        var source = new GameObject(holder.Scene, name, holder.transform).AddComponent<AudioSource>();
        source.clip = ProceduralClips.Get(sound);
        source.loop = true;
        source.volume = volume;
        return source;
    }
}
