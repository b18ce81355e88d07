using System.Globalization;
using System.Numerics;
using RescueWorks.Engine.Audio;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Menu;
using RescueWorks.Game.Scenes.Menu;
using static RescueWorks.Game.Scenes.Menu.MenuUi;

namespace RescueWorks.Game.Scenes;

/// <summary>
/// The menu scene (build index 0): the garage hall in 3D behind the main menu, the garage, the
/// level map, the mode screen, settings, the exit dialog and the loading screen.
/// </summary>
public static class MenuScene
{
    /// <summary>Where the settings box and the exit box wait, above the screen.</summary>
    private static readonly Vector2 AboveScreen = new(0f, 640f);

    private static readonly Sprite Padlock = new("lock", SpriteShape.Icon);
    private static readonly Sprite CoinIcon = new("coin", SpriteShape.Icon);
    private static readonly Sprite StarIcon = new("star", SpriteShape.Icon);

    public static void Build(Scene scene) => _ = Create(scene);

    internal static MenuSceneObjects Create(Scene scene)
    {
        var set = GarageSet.Build(scene);

        var managerObject = new GameObject(scene, "MenuManager");
        var click = managerObject.AddComponent<AudioSource>();
        click.playOnAwake = false;
        click.clip = ProceduralClips.Get(ProceduralSound.Click);
        click.volume = 0.8f;
        var menu = managerObject.AddComponent<MenuManager>();
        var animations = new GameObject(scene, "Animations").AddComponent<Allanimations>();

        var soundHolder = new GameObject(scene, "Sound");
        Loop(soundHolder, "GarageIdle", ProceduralSound.EngineHum, 0.12f);
        var musicHolder = new GameObject(scene, "Music");
        Loop(musicHolder, "MenuMusic", ProceduralSound.MusicLoop, 0.45f);

        var canvas = Canvas(scene, "MenuCanvas");

        // ---- main menu
        var main = Screen(canvas, "MainMenu");
        var title = Group(main, "Title", Top, new Vector2(0f, 260f), new Vector2(720f, 150f));
        Image(title.gameObject, "Plate", Centre, Vector2.Zero, new Vector2(720f, 150f), Red, Rounded);
        Label(title.gameObject, "Name", "RESCUE WORKS", Centre, new Vector2(0f, 18f), new Vector2(700f, 80f), 68, Color.white, bold: true);
        Label(title.gameObject, "Tagline", "FIRE & RESCUE MISSIONS", Centre, new Vector2(0f, -42f), new Vector2(700f, 36f), 24, Gold, bold: true);
        var titleLoc = Group(main, "Titleloc", Top, new Vector2(0f, -40f), new Vector2(720f, 150f));

        var left = Group(main, "Leftbtns", Left, new Vector2(-340f, -40f), new Vector2(240f, 340f));
        var leftLoc = Group(main, "Leftbtnsloc", Left, new Vector2(40f, -40f), new Vector2(240f, 340f));
        var settingsButton = Button(left.gameObject, "Settings", "SETTINGS", Top, new Vector2(0f, 0f), new Vector2(240f, 72f), Blue);
        var shareButton = Button(left.gameObject, "Share", "SHARE", Top, new Vector2(0f, -88f), new Vector2(240f, 72f), Blue);
        var rateButton = Button(left.gameObject, "Rate", "RATE US", Top, new Vector2(0f, -176f), new Vector2(240f, 72f), Blue);
        var moreButton = Button(left.gameObject, "More", "MORE GAMES", Top, new Vector2(0f, -264f), new Vector2(240f, 72f), Blue);

        var right = Group(main, "Rightbtns", Right, new Vector2(340f, -40f), new Vector2(240f, 340f));
        var rightLoc = Group(main, "Rightbtnsloc", Right, new Vector2(-40f, -40f), new Vector2(240f, 340f));
        var modesButton = Button(right.gameObject, "Modes", "MODES", Top, new Vector2(0f, 0f), new Vector2(240f, 72f), Orange);
        var freeCoinsButton = Button(right.gameObject, "FreeCoins", "FREE COINS", Top, new Vector2(0f, -88f), new Vector2(240f, 72f), Green);
        var exitButton = Button(right.gameObject, "Exit", "EXIT", Top, new Vector2(0f, -264f), new Vector2(240f, 72f), Red);

        var play = Button(main, "Play", "PLAY", Bottom, Vector2.Zero, new Vector2(300f, 116f), Green, 52);
        play.rectTransform.pivot = Centre;
        play.rectTransform.anchoredPosition = new Vector2(0f, 110f);

        // ---- garage
        var garage = Screen(canvas, "Garage", active: false);
        Label(garage, "Heading", "GARAGE", Top, new Vector2(0f, -20f), new Vector2(400f, 60f), 44, Color.white, bold: true);
        var garageBack = Button(garage, "Back", "< BACK", TopLeft, new Vector2(260f, -20f), new Vector2(150f, 60f), Grey, 24);

        var vehicleView = Screen(garage, "VehicleView");
        var namePlate = Image(vehicleView, "TruckNamePlate", Top, new Vector2(0f, -92f), new Vector2(420f, 56f), Sheet, Rounded).gameObject;
        var truckName = Label(namePlate, "TruckName", "", Centre, Vector2.Zero, new Vector2(400f, 50f), 32, Gold, bold: true);
        var nameLabel = truckName.gameObject.AddComponent<VehicleNameLabel>();
        nameLabel.Label = truckName;
        nameLabel.Models = set.Trucks;
        nameLabel.Names = GarageTruckModels.Names.ToArray();
        var previousTruck = Button(vehicleView, "PreviousTruck", "", Left, new Vector2(40f, 40f), new Vector2(90f, 130f), Orange, sprite: ArrowLeft);
        var nextTruck = Button(vehicleView, "NextTruck", "", Right, new Vector2(-40f, 40f), new Vector2(90f, 130f), Orange, sprite: ArrowRight);

        var bottom = Group(vehicleView, "Bottompanel", Bottom, new Vector2(0f, -220f), new Vector2(1000f, 120f));
        var bottomLoc = Group(vehicleView, "Bottompanelloc", Bottom, new Vector2(0f, 20f), new Vector2(1000f, 120f));
        Image(bottom.gameObject, "Plate", Centre, Vector2.Zero, new Vector2(1000f, 120f), Sheet, Rounded);
        var paint = Button(bottom.gameObject, "Paint", "PAINT", Left, new Vector2(24f, 0f), new Vector2(200f, 80f), Blue);
        var upgrade = Button(bottom.gameObject, "Upgrade", "UPGRADE", Left, new Vector2(244f, 0f), new Vector2(220f, 80f), Blue);
        var owned = Button(bottom.gameObject, "Owned", "SELECT", Right, new Vector2(-24f, 0f), new Vector2(320f, 88f), Green, 34);
        var buy = Button(bottom.gameObject, "Buy", "", Right, new Vector2(-24f, 0f), new Vector2(320f, 88f), Orange);
        Label(buy.gameObject, "Caption", "BUY", Left, new Vector2(24f, 0f), new Vector2(100f, 60f), 34, Color.white, TextAnchor.MiddleLeft, bold: true);
        Label(buy.gameObject, "ScoreMark", "SCORE", Right, new Vector2(-24f, 14f), new Vector2(160f, 26f), 18, Gold, TextAnchor.MiddleRight, bold: true);
        var price = Label(buy.gameObject, "Price", "", Right, new Vector2(-24f, -12f), new Vector2(170f, 40f), 32, Color.white, TextAnchor.MiddleRight, bold: true);
        buy.gameObject.SetActive(false);

        var upgradeView = Screen(garage, "UpgradeView", active: false);
        var upgradeBox = Image(upgradeView, "Box", Centre, new Vector2(0f, -10f), new Vector2(840f, 440f), Sheet, Rounded).gameObject;
        Label(upgradeBox, "Heading", "UPGRADES", Top, new Vector2(0f, -18f), new Vector2(500f, 56f), 40, Color.white, bold: true);
        var itemSprites = new Sprite?[MenuContent.UpgradeItems.Length];
        var items = new Button[MenuContent.UpgradeItems.Length];
        for (int i = 0; i < items.Length; i++)
        {
            itemSprites[i] = new Sprite("upgrade-" + MenuContent.UpgradeItems[i].ToLowerInvariant(), SpriteShape.Circle, MenuContent.UpgradeColours[i]);
            items[i] = Button(upgradeBox, "Item" + Number(i), MenuContent.UpgradeItems[i], Top, new Vector2(-300f + i * 200f, -100f), new Vector2(180f, 70f), Blue, 24);
        }
        var itemPicture = Image(upgradeBox, "Item", Centre, new Vector2(0f, -40f), new Vector2(130f, 130f), Color.white, itemSprites[0]);
        itemPicture.gameObject.SetActive(false);
        var upgradeBuy = Button(upgradeBox, "UpgradeBuy", "COMING SOON", Bottom, new Vector2(0f, 26f), new Vector2(300f, 70f), Grey, 26);
        upgradeBuy.interactable = false;
        upgradeBuy.gameObject.SetActive(false);
        var upgradeBack = Button(upgradeBox, "Close", "X", TopRight, new Vector2(-16f, -16f), new Vector2(60f, 60f), Red, 30);

        var colourPanel = Screen(garage, "ColourPanel", active: false);
        var colourBox = Image(colourPanel, "Box", Bottom, new Vector2(0f, 160f), new Vector2(760f, 140f), Sheet, Rounded).gameObject;
        var paints = new Button[MenuContent.Paints.Length];
        for (int i = 0; i < paints.Length; i++)
            paints[i] = Button(colourBox, "Paint" + Number(i), "", Left, new Vector2(24f + i * 96f, 0f), new Vector2(80f, 80f), MenuContent.Paints[i], sprite: Circle);
        var paintDone = Button(colourBox, "Done", "DONE", Right, new Vector2(-24f, 0f), new Vector2(140f, 70f), Green, 26);

        var error = Image(garage, "Errortext", Centre, new Vector2(0f, 30f), new Vector2(600f, 230f), new Color(0.55f, 0.08f, 0.06f, 0.96f), Rounded).gameObject;
        Label(error, "Heading", "NOT ENOUGH SCORE", Top, new Vector2(0f, -20f), new Vector2(560f, 56f), 38, Color.white, bold: true);
        Label(error, "Hint", "Finish levels to earn Score, then come back.", Centre, new Vector2(0f, 0f), new Vector2(560f, 40f), 24, Color.white);
        var errorClose = Button(error, "Close", "OK", Bottom, new Vector2(0f, 20f), new Vector2(160f, 60f), Orange, 28);
        error.SetActive(false);

        // ---- level map
        var levels = Screen(canvas, "LevelSelection", active: false);
        Backdrop(levels, "Backdrop", Night);
        var mapSprites = new Sprite?[MenuManager.MapPages];
        for (int p = 0; p < mapSprites.Length; p++)
            mapSprites[p] = new Sprite("map" + Number(p), SpriteShape.Rectangle, MenuContent.MapPages[p].Ground);
        var mapObject = Screen(levels, "Map");
        var mapRect = mapObject.GetComponent<RectTransform>()!;
        mapRect.offsetMin = new Vector2(120f, 130f);
        mapRect.offsetMax = new Vector2(-120f, -100f);
        var mapImage = mapObject.AddComponent<Image>();
        mapImage.sprite = mapSprites[0];
        var mapArt = Screen(mapObject, "MapArt");
        var levelLayer = Screen(mapObject, "LevelButtons");
        var levelSprites = new Sprite?[PrefKeys.LevelCount];
        var lockSprite = new Sprite("level-locked", SpriteShape.Circle, new Color(0.42f, 0.44f, 0.48f));
        var levelObjects = new GameObject?[PrefKeys.LevelCount];
        var levelButtons = new Button[PrefKeys.LevelCount];
        for (int i = 0; i < levelButtons.Length; i++)
        {
            levelSprites[i] = new Sprite("level" + Number(i + 1), SpriteShape.Circle, Orange);
            var (x, y) = MenuContent.LevelSpot(i);
            var b = Button(levelLayer, "Level" + Number(i + 1), "", new Vector2(x, y), Vector2.Zero, new Vector2(86f, 86f), Color.white, sprite: levelSprites[i]);
            b.rectTransform.pivot = Centre;
            Label(b.gameObject, "Open", Number(i + 1), Centre, Vector2.Zero, new Vector2(86f, 86f), 40, Color.white, bold: true);
            var locked = Image(b.gameObject, "Lock", Centre, Vector2.Zero, new Vector2(86f, 86f), Grey, Circle);
            locked.raycastTarget = false;
            var padlock = Image(locked.gameObject, "Icon", Centre, Vector2.Zero, new Vector2(46f, 46f), Ink, Padlock);
            padlock.raycastTarget = false;
            padlock.preserveAspect = true;
            locked.gameObject.SetActive(false);
            levelButtons[i] = b;
            levelObjects[i] = b.gameObject;
        }
        Label(levels, "Heading", "SELECT A LEVEL", Top, new Vector2(0f, -20f), new Vector2(440f, 60f), 40, Color.white, bold: true);
        var levelsBack = Button(levels, "Back", "< BACK", TopLeft, new Vector2(260f, -20f), new Vector2(150f, 60f), Grey, 24);
        var arrows = Group(levels, "arrows", Centre, new Vector2(0f, -520f), new Vector2(1280f, 140f));
        var arrowsLoc = Group(levels, "arrowsloc", Centre, new Vector2(0f, 15f), new Vector2(1280f, 140f));
        var mapPrevious = Button(arrows.gameObject, "PreviousMap", "", Left, new Vector2(16f, 0f), new Vector2(90f, 130f), Orange, sprite: ArrowLeft);
        var mapNext = Button(arrows.gameObject, "NextMap", "", Right, new Vector2(-16f, 0f), new Vector2(90f, 130f), Orange, sprite: ArrowRight);
        var levelBar = Group(levels, "Bottompanellevel", Bottom, new Vector2(0f, -220f), new Vector2(780f, 110f));
        var levelBarLoc = Group(levels, "Bottompanellevelloc", Bottom, new Vector2(0f, 12f), new Vector2(780f, 110f));
        Image(levelBar.gameObject, "Plate", Centre, Vector2.Zero, new Vector2(780f, 110f), Sheet, Rounded);
        var mapCaption = Label(levelBar.gameObject, "Page", "", Left, new Vector2(30f, 0f), new Vector2(420f, 60f), 30, Color.white, TextAnchor.MiddleLeft, bold: true);
        var playLast = Button(levelBar.gameObject, "PlayLast", "PLAY", Right, new Vector2(-150f, 0f), new Vector2(240f, 80f), Green, 38);
        playLast.rectTransform.pivot = Centre;
        var mapPicture = mapObject.AddComponent<MapPicture>();
        mapPicture.Map = mapImage;
        mapPicture.Layer = mapArt;
        mapPicture.Pages = mapSprites;
        mapPicture.Caption = mapCaption;
        mapPicture.Names = MenuContent.MapPages.Select(p => p.Name.ToUpperInvariant()).ToArray();

        // ---- mode selection
        var modes = Screen(canvas, "ModeSelection", active: false);
        Backdrop(modes, "Backdrop", Night);
        Label(modes, "Heading", "CHOOSE A MODE", Top, new Vector2(0f, -110f), new Vector2(600f, 70f), 48, Color.white, bold: true);
        var arcade = Button(modes, "Arcade", "", Centre, new Vector2(-230f, -20f), new Vector2(400f, 260f), Orange);
        Label(arcade.gameObject, "Name", "ARCADE", Centre, new Vector2(0f, 30f), new Vector2(380f, 70f), 50, Color.white, bold: true);
        Label(arcade.gameObject, "About", "Replay your last level", Centre, new Vector2(0f, -40f), new Vector2(380f, 40f), 24, Color.white);
        var levelsMode = Button(modes, "Levels", "", Centre, new Vector2(230f, -20f), new Vector2(400f, 260f), Blue);
        Label(levelsMode.gameObject, "Name", "LEVELS", Centre, new Vector2(0f, 30f), new Vector2(380f, 70f), 50, Color.white, bold: true);
        Label(levelsMode.gameObject, "About", "Pick an open level on the map", Centre, new Vector2(0f, -40f), new Vector2(380f, 40f), 24, Color.white);
        var modesBack = Button(modes, "Back", "< BACK", TopLeft, new Vector2(260f, -20f), new Vector2(150f, 60f), Grey, 24);
        var opener = modesButton.gameObject.AddComponent<PanelOpener>();
        opener.Show = modes;
        opener.Hide = main;
        opener.Click = click;

        // ---- balances, on every screen
        var topBar = Screen(canvas, "TopBar");
        var coinPill = Image(topBar, "Coins", TopLeft, new Vector2(20f, -20f), new Vector2(220f, 60f), Sheet, Rounded).gameObject;
        Image(coinPill, "Icon", Left, new Vector2(12f, 0f), new Vector2(40f, 40f), Gold, CoinIcon).raycastTarget = false;
        var coinLabel = Label(coinPill, "Value", "$ 0", Right, new Vector2(-16f, 0f), new Vector2(150f, 50f), 32, Gold, TextAnchor.MiddleRight, bold: true);
        var scorePill = Image(topBar, "Score", TopRight, new Vector2(-20f, -20f), new Vector2(240f, 60f), Sheet, Rounded).gameObject;
        Image(scorePill, "Icon", Left, new Vector2(10f, 0f), new Vector2(36f, 36f), Gold, StarIcon).raycastTarget = false;
        Label(scorePill, "Caption", "SCORE", Left, new Vector2(50f, 0f), new Vector2(80f, 40f), 20, Gold, TextAnchor.MiddleLeft, bold: true);
        var scoreLabel = Label(scorePill, "Value", "0", Right, new Vector2(-16f, 0f), new Vector2(130f, 50f), 32, Color.white, TextAnchor.MiddleRight, bold: true);

        // ---- settings, sliding in from above
        var settingsHolder = Screen(canvas, "SettingsHolder", active: false);
        var settingsBox = Image(settingsHolder, "Settingpanel", Centre, AboveScreen, new Vector2(560f, 380f), Sheet, Rounded).gameObject;
        Label(settingsBox, "Heading", "SETTINGS", Top, new Vector2(0f, -20f), new Vector2(400f, 60f), 42, Color.white, bold: true);
        var onSprite = new Sprite("switch-on", SpriteShape.RoundedRectangle, Green);
        var offSprite = new Sprite("switch-off", SpriteShape.RoundedRectangle, Grey);
        Label(settingsBox, "SoundName", "SOUND", Centre, new Vector2(-100f, 40f), new Vector2(220f, 60f), 32, Color.white, TextAnchor.MiddleLeft, bold: true);
        var soundSwitch = Switch(settingsBox, "Soundbtn", new Vector2(130f, 40f), onSprite);
        Label(settingsBox, "MusicName", "MUSIC", Centre, new Vector2(-100f, -60f), new Vector2(220f, 60f), 32, Color.white, TextAnchor.MiddleLeft, bold: true);
        var musicSwitch = Switch(settingsBox, "Musicbtn", new Vector2(130f, -60f), onSprite);
        var settingsClose = Button(settingsBox, "Close", "X", TopRight, new Vector2(-16f, -16f), new Vector2(60f, 60f), Red, 30);

        // ---- exit dialog
        var exitDialog = Screen(canvas, "ExitDialog", active: false);
        Backdrop(exitDialog, "Dim", Dim);
        var exitBox = Image(exitDialog, "exit", Centre, AboveScreen, new Vector2(580f, 300f), Sheet, Rounded).gameObject;
        Label(exitBox, "Heading", "LEAVE THE STATION?", Top, new Vector2(0f, -24f), new Vector2(540f, 60f), 40, Color.white, bold: true);
        var exitNote = Label(exitBox, "Note", "Your progress is saved.", Centre, new Vector2(0f, 10f), new Vector2(540f, 70f), 26, Color.white);
        var exitNoteLine = exitNote.gameObject.AddComponent<SaveStatusLine>();
        exitNoteLine.Label = exitNote;
        exitNoteLine.WhenSaved = exitNote.text;
        var yes = Button(exitBox, "Yes", "YES", Bottom, new Vector2(-130f, 28f), new Vector2(200f, 72f), Red, 34);
        var no = Button(exitBox, "No", "NO", Bottom, new Vector2(130f, 28f), new Vector2(200f, 72f), Green, 34);

        // ---- loading screen
        var loadingPanel = Screen(canvas, "Loading", active: false);
        Backdrop(loadingPanel, "Backdrop", Night);
        Label(loadingPanel, "Heading", "LOADING", Centre, new Vector2(0f, 80f), new Vector2(600f, 90f), 64, Color.white, bold: true);
        Label(loadingPanel, "Tip", MenuContent.LoadingTip, Centre, new Vector2(0f, -10f), new Vector2(1000f, 40f), 26, Gold);
        var progress = Group(loadingPanel, "Progressbar", Bottom, new Vector2(0f, -40f), new Vector2(720f, 60f));
        var progressLoc = Group(loadingPanel, "Progressbarloc", Bottom, new Vector2(0f, 120f), new Vector2(720f, 60f));
        Image(progress.gameObject, "Track", Centre, Vector2.Zero, new Vector2(720f, 44f), Grey, Rounded);
        var bar = Image(progress.gameObject, "Fill", Centre, Vector2.Zero, new Vector2(712f, 36f), Orange, Rounded);
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0f;
        var percent = Label(progress.gameObject, "Percent", "0%", Centre, Vector2.Zero, new Vector2(200f, 40f), 26, Color.white, bold: true);
        var loading = loadingPanel.AddComponent<LoadingScreen>();
        loading.Bar = bar;
        loading.Percent = percent;
        loading.FillSeconds = 1.5f;

        // ---- toast and the markers the boxes slide between
        // under the balances, clear of the play button, and never in the way of a tap
        var toastImage = Image(canvas, "Toast", Top, new Vector2(0f, -100f), new Vector2(760f, 80f), Sheet, Rounded);
        toastImage.raycastTarget = false;
        var toastObject = toastImage.gameObject;
        var toastLabel = Label(toastObject, "Text", "", Centre, Vector2.Zero, new Vector2(730f, 70f), 26, Color.white);
        toastLabel.raycastTarget = false;
        var toast = toastObject.AddComponent<Toast>();
        toast.Label = toastLabel;
        toastObject.SetActive(false);
        canvas.AddComponent<SaveNoticeToast>().Toast = toast;
        var exitLoc = Group(canvas, "exitloc", Centre, new Vector2(0f, -25f), new Vector2(10f, 10f)).gameObject;
        var topPos = Group(canvas, "Settingtoppos", Centre, AboveScreen, new Vector2(10f, 10f)).gameObject;

        // ---- the menu's references
        menu.Panels[0] = main;
        menu.Panels[1] = garage;
        menu.Panels[2] = levels;
        menu.Panels[3] = exitDialog;
        menu.Panels[4] = loadingPanel;
        menu.Panels[5] = vehicleView;
        menu.Panels[6] = upgradeView;
        menu.Panels[9] = modes;
        menu.PanelsDown[0] = settingsHolder;
        menu.PanelsDown[1] = colourPanel;
        menu.Cams[0] = set.MenuCamera;
        menu.Cams[1] = set.GarageCamera;
        menu.Btnclicksound = click;
        menu.Title = title.gameObject;
        menu.Titleloc = titleLoc.gameObject;
        menu.Rightbtns = right.gameObject;
        menu.Rightbtnsloc = rightLoc.gameObject;
        menu.Leftbtns = left.gameObject;
        menu.Leftbtnsloc = leftLoc.gameObject;
        menu.Playobj = play.gameObject;
        menu.exit = exitBox;
        menu.exitloc = exitLoc;
        menu.Settingtoppos = topPos;
        menu.ScoreText = scoreLabel;
        menu.coins[0] = coinLabel;
        menu.Soundobj = soundHolder;
        menu.Musicobj = musicHolder;
        menu.LevelButton = levelObjects;
        menu.Loading = loading;
        menu.Sharetoast = toast;

        menu.firetruck = set.Trucks;
        menu.vehicleprice = (int[])MenuContent.TruckPrices.Clone();
        menu.vehiclepricetxt = price;
        menu.Buybtn[0] = owned.gameObject;
        menu.Buybtn[1] = buy.gameObject;
        menu.Errortext = error;
        menu.updateitem = itemPicture.gameObject;
        menu.updateitemsimages = itemSprites;
        menu.Upgradebuybtn = upgradeBuy.gameObject;

        menu.levelbtnsprites = levelSprites;
        menu.Lock = lockSprite;
        menu.maps = mapSprites;
        menu.map = mapImage;
        menu.mapindex = 0;
        menu.carindex = 0;
        menu.Bottompanellevel = levelBar.gameObject;
        menu.Bottompanellevelloc = levelBarLoc.gameObject;
        menu.Selectlevel = playLast.gameObject;

        menu.Settingpanel = settingsBox;
        menu.Soundbtn = soundSwitch.gameObject;
        menu.Musicbtn = musicSwitch.gameObject;
        menu.on = onSprite;
        menu.off = offSprite;

        animations.Title = title.gameObject;
        animations.Titleloc = titleLoc.gameObject;
        animations.Rightbtns = right.gameObject;
        animations.Rightbtnsloc = rightLoc.gameObject;
        animations.Leftbtns = left.gameObject;
        animations.Leftbtnsloc = leftLoc.gameObject;
        animations.Play = play.gameObject;
        animations.Progressbar = progress.gameObject;
        animations.Progressbarloc = progressLoc.gameObject;
        animations.Bottompanel = bottom.gameObject;
        animations.Bottompanelloc = bottomLoc.gameObject;
        animations.arrows = arrows.gameObject;
        animations.arrowsloc = arrowsLoc.gameObject;
        animations.Bottompanellevel = levelBar.gameObject;
        animations.Bottompanellevelloc = levelBarLoc.gameObject;
        animations.Setting = settingsBox;
        animations.exit = exitBox;
        animations.exitloc = exitLoc;

        // ---- buttons
        play.OnClick += menu.Play;
        settingsButton.OnClick += menu.Setting;
        shareButton.OnClick += menu.Share;
        rateButton.OnClick += menu.Rateus;
        moreButton.OnClick += menu.More;
        modesButton.OnClick += opener.Open;
        freeCoinsButton.OnClick += menu.Rewardedvideo;
        exitButton.OnClick += menu.Exit;

        garageBack.OnClick += menu.Levelsback;
        nextTruck.OnClick += menu.NextVehicle;
        previousTruck.OnClick += menu.PreviousVehicle;
        buy.OnClick += menu.buyvhicle;
        owned.OnClick += menu.Play1;
        owned.OnClick += menu.select;
        upgrade.OnClick += menu.Upgrade;
        paint.OnClick += menu.Colorup;
        errorClose.OnClick += menu.charactererrorclose;
        Action[] upgradeOps = { menu.Speedup, menu.Brakesup, menu.engineup, menu.steerup };
        for (int i = 0; i < items.Length; i++)
        {
            int item = i;
            items[i].OnClick += () => menu.updatemenu(item);
            items[i].OnClick += upgradeOps[i];
        }
        upgradeBack.OnClick += menu.upgradeback;
        foreach (var swatch in paints)
            swatch.OnClick += menu.SaveColor;
        paintDone.OnClick += menu.SaveColor;

        for (int i = 0; i < levelButtons.Length; i++)
        {
            int level = i;
            levelButtons[i].OnClick += () => menu.Levelselection(level);
        }
        mapNext.OnClick += menu.Nextlevelmap;
        mapPrevious.OnClick += menu.Previouslevelmap;
        levelsBack.OnClick += menu.Levelsback1;
        playLast.OnClick += menu.GamePlay;
        arcade.OnClick += () => menu.modeselect("Archade");
        levelsMode.OnClick += () => menu.modeselect("Levels");
        modesBack.OnClick += menu.Back;

        soundSwitch.OnClick += menu.Sound;
        musicSwitch.OnClick += menu.Music;
        settingsClose.OnClick += menu.Settingback;
        yes.OnClick += menu.Yes;
        no.OnClick += menu.No;

        return new MenuSceneObjects
        {
            Menu = menu,
            Animations = animations,
            Loading = loading,
            Toast = toast,
            MapPicture = mapPicture,
            Garage = set,
            Play = play,
            Settings = settingsButton,
            Share = shareButton,
            Rate = rateButton,
            MoreGames = moreButton,
            Modes = modesButton,
            FreeCoins = freeCoinsButton,
            Exit = exitButton,
            GarageBack = garageBack,
            NextTruck = nextTruck,
            PreviousTruck = previousTruck,
            Buy = buy,
            SelectTruck = owned,
            Upgrade = upgrade,
            Paint = paint,
            ErrorClose = errorClose,
            UpgradeItems = items,
            UpgradeBack = upgradeBack,
            Paints = paints,
            PaintDone = paintDone,
            TruckName = truckName,
            Levels = levelButtons,
            MapNext = mapNext,
            MapPrevious = mapPrevious,
            LevelsBack = levelsBack,
            PlayLast = playLast,
            Arcade = arcade,
            LevelsMode = levelsMode,
            ModesBack = modesBack,
            SoundSwitch = soundSwitch,
            MusicSwitch = musicSwitch,
            SettingsClose = settingsClose,
            Yes = yes,
            No = no,
        };
    }

    /// <summary>An on/off switch: its picture is the state, its caption follows the picture.</summary>
    private static Button Switch(GameObject parent, string name, Vector2 position, Sprite onSprite)
    {
        var button = Button(parent, name, "", Centre, position, new Vector2(150f, 64f), Color.white, sprite: onSprite);
        var label = Label(button.gameObject, "State", "ON", Centre, Vector2.Zero, new Vector2(150f, 60f), 28, Color.white, bold: true);
        var caption = button.gameObject.AddComponent<SwitchCaption>();
        caption.Switch = button.GetComponent<Image>();
        caption.On = onSprite;
        caption.Label = label;
        return button;
    }

    /// <summary>A looping sound under a holder, playing while the holder shows.</summary>
    private static void Loop(GameObject holder, string name, ProceduralSound sound, float volume)
    {
        var source = new GameObject(holder.Scene, name, holder.transform).AddComponent<AudioSource>();
        source.clip = ProceduralClips.Get(sound);
        source.loop = true;
        source.volume = volume;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
