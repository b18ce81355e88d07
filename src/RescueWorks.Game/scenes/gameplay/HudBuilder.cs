/*
 * Builds the whole gameplay HUD under one canvas and returns its parts in a Hud object for the
 * scene code to hand on. Buttons are bound to methods of the GameController passed in; none of
 * those methods is called while building, so the controller need not be attached to an object yet.
 * Panels and control sets are left inactive, and whoever holds the returned arrays shows them by
 * index, which makes the array order part of the contract. Dialog, DrivingControls, BuildSlider
 * and BuildCannonStick make the repeated pieces.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Render;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Vehicles;
using static RescueWorks.Game.Scenes.UiKit;

namespace RescueWorks.Game.Scenes.Gameplay;

/// <summary>
/// The gameplay HUD: the six panels, the control sets, the skip button, the minimap frame and
/// the progress bar, with every button bound to the run controller.
/// </summary>
public static class HudBuilder
{
    private static readonly Color PanelColour = new(0.08f, 0.1f, 0.16f, 0.92f);
    private static readonly Color Dim = new(0f, 0f, 0f, 0.55f);
    private static readonly Color Red = Color.FromHex("#D93A2B");
    private static readonly Color Green = Color.FromHex("#2E9E48");
    private static readonly Color Blue = Color.FromHex("#2C6FD6");
    private static readonly Color Amber = Color.FromHex("#F0A020");
    /// <summary>
    /// Mostly transparent, so the driving buttons leave the road behind them visible.
    /// </summary>
    private static readonly Color Glass = new(1f, 1f, 1f, 0.22f);

    public static Hud Build(Scene scene, GameController gc)
    {
        var canvas = Canvas(scene, "HUD Canvas", sortingOrder: 10);

        // [0] in-level HUD
        var hud = Fill(canvas, "HUD").gameObject;
        // The backing and the time label share one rectangle; the label is a sibling, not a child,
        // so hiding the backing alone would leave the digits.
        Image(hud, "TimeBack", TopCentre, new Vector2(0, -12), new Vector2(170, 64), PanelColour, Rounded);
        var time = Label(hud, "Time", "0", TopCentre, new Vector2(0, -12), new Vector2(170, 64), 44, Color.white, bold: true);
        // The text is a child of the bar, so switching the bar hides or shows both.
        var collisionBar = Image(hud, "Collisions", TopLeft, new Vector2(16, -16), new Vector2(220, 56), PanelColour, Rounded).gameObject;
        collisionBar.SetActive(false);
        var collisionText = Label(collisionBar, "CollisionText", "Crashes left: 3", Centre, Vector2.Zero, new Vector2(210, 56), 24);
        // Top-right buttons are placed by their right edge. Pause covers 16 to 80 from the screen
        // edge, Help 90 to 154 and the siren button 164 to 294, which leaves gaps of 10; widening
        // one means moving those to its left.
        var pause = Button(hud, "Pause", "II", TopRight, new Vector2(-16, -16), new Vector2(64, 64), PanelColour, gc.Pause, 30);
        var help = Button(hud, "HelpButton", "?", TopRight, new Vector2(-90, -16), new Vector2(64, 64), PanelColour, gc.Help, 32);
        // The two siren buttons occupy the same spot, so one of them must be hidden at any time;
        // soundoff is the one left active at the start.
        var sirenOn = Button(hud, "soundon", "Siren off", TopRight, new Vector2(-164, -16), new Vector2(130, 64), Blue, gc.soundOn, 22).gameObject;
        var sirenOff = Button(hud, "soundoff", "Siren on", TopRight, new Vector2(-164, -16), new Vector2(130, 64), PanelColour, gc.soundOff, 22).gameObject;
        sirenOn.SetActive(false);
        var water = Button(hud, "WaterButton", "WATER (E)", BottomCentre, new Vector2(0, 40), new Vector2(220, 90), Blue, gc.WaterAbc, 30);
        // The key handler sits on the button's own object, so it is inactive whenever the water
        // button is hidden.
        water.gameObject.AddComponent(new KeyClick { key = KeyCode.E, button = water });
        water.gameObject.SetActive(false);

        var loadingHud = Image(hud, "Loading", Centre, new Vector2(0, 120), new Vector2(90, 90), Amber, Ring).gameObject;
        loadingHud.SetActive(false);
        var hold = Image(hud, "HoldIndicator", Centre, new Vector2(0, 150), new Vector2(120, 120), Green, Circle);
        // A radial fill at amount 0 draws none of the circle; raising the amount towards 1 sweeps
        // it round. The HOLD label is a child and is not affected by the fill, so the object
        // itself is deactivated too.
        hold.type = ImageType.Filled;
        hold.fillMethod = FillMethod.Radial360;
        hold.fillAmount = 0f;
        Label(hold.gameObject, "HoldLabel", "HOLD", Centre, Vector2.Zero, new Vector2(120, 40), 24, bold: true);
        hold.gameObject.SetActive(false);

        var progressPanel = Image(hud, "Progressbarpanel", TopCentre, new Vector2(0, -90), new Vector2(420, 44), PanelColour, Rounded).gameObject;
        var progress = BuildSlider(progressPanel);
        progressPanel.SetActive(false);

        // The map is a child of the HUD panel and is hidden with it, yet its own flag stays on, so
        // it appears as soon as the panel is shown.
        var map = Image(hud, "Minimap", BottomRight, new Vector2(-16, 16), new Vector2(240, 240), new Color(0.1f, 0.12f, 0.15f, 0.85f), Rounded).gameObject;
        map.AddComponent<MinimapView>();
        hud.SetActive(false);

        // control sets: [0] other vehicles, [1] arm joysticks, [2] spare joystick set, [3] the truck, [4..6] cannon sticks
        var controls = new GameObject[7];
        // The index decides a set's role, not the order of creation: the truck's set is made first
        // but belongs in slot 3. Both driving sets send the same keys, and they are separate
        // objects so each can be shown on its own.
        controls[3] = DrivingControls(canvas, "TruckControls", KeyCode.Space);
        controls[0] = DrivingControls(canvas, "VehicleControls", KeyCode.Space);
        // Sets 1 and 2 are empty full-canvas holders at this point, with no controls of their own
        // yet.
        controls[1] = Fill(canvas, "ArmJoysticks").gameObject;
        controls[2] = Fill(canvas, "SpareJoysticks").gameObject;
        var sticks = new CannonJoystick[3];
        for (int v = 0; v < 3; v++)
        {
            // Stick v goes into control slot 4 + v, so stick 2 lands in slot 6, the last of the
            // seven; another stick would need a longer array. All three share one screen position,
            // so one should be shown at a time.
            sticks[v] = BuildCannonStick(canvas, $"CannonJoystick{v}");
            controls[4 + v] = sticks[v].gameObject;
        }
        foreach (var c in controls)
            c.SetActive(false);

        // [4] objective, [5] help, [3] pause, [1] complete, [2] failed
        var objectivePanel = Dialog(canvas, "ObjectivePanel", "MISSION", out var objectiveBox);
        // Starts empty and is filled through the returned Objective reference. In the 400-high box
        // the text spans 105 above to 65 below the centre, between the title, which ends at 120
        // above, and the button, which begins at 100 below.
        var objective = Label(objectiveBox, "Objective", "", Centre, new Vector2(0, 20), new Vector2(620, 170), 28);
        var start = Button(objectiveBox, "StartButton", "START", BottomCentre, new Vector2(0, 28), new Vector2(240, 72), Green, gc.StartGame, 32);

        var helpPanel = Dialog(canvas, "HelpPanel", "HELP", out var helpBox);
        var helpText = Label(helpBox, "Helptxt", "", Centre, new Vector2(0, 20), new Vector2(620, 170), 26);
        var cont = Button(helpBox, "Continue", "CONTINUE", BottomCentre, new Vector2(0, 28), new Vector2(260, 72), Green, gc.Helpcontinue, 30);

        var pausePanel = Dialog(canvas, "PausePanel", "PAUSED", out var pauseBox);
        var resume = Button(pauseBox, "Resume", "RESUME", Centre, new Vector2(0, 40), new Vector2(260, 70), Green, gc.Resume, 30);
        // With a width of 260 and offsets of 150 either side, the two buttons leave a gap of 40
        // between them.
        var restart1 = Button(pauseBox, "Restart", "RESTART", BottomCentre, new Vector2(-150, 30), new Vector2(260, 70), Amber, gc.Restart, 28);
        var menu1 = Button(pauseBox, "Menu", "MENU", BottomCentre, new Vector2(150, 30), new Vector2(260, 70), Red, gc.MainMenu, 28);

        var completePanel = Dialog(canvas, "CompletePanel", "LEVEL COMPLETE!", out var completeBox);
        Label(completeBox, "RewardCaption", "Reward", Centre, new Vector2(-150, 50), new Vector2(260, 40), 26);
        Label(completeBox, "BalanceCaption", "Coins", Centre, new Vector2(150, 50), new Vector2(260, 40), 26);
        // Reward and balance become Cash[0] and Cash[1] in the result, and the controller's cash
        // texts are filled in that order.
        var reward = Label(completeBox, "Reward", "0", Centre, new Vector2(-150, 0), new Vector2(260, 60), 44, Amber, bold: true);
        var balance = Label(completeBox, "Balance", "0", Centre, new Vector2(150, 0), new Vector2(260, 60), 44, Amber, bold: true);
        var saveNote = Label(completeBox, "SaveNote", "", Centre, new Vector2(0, -58), new Vector2(660, 40), 22, Color.FromHex("#FF8A7A"));
        // The status component is given the very label it sits on, which is empty until something
        // is written to it.
        saveNote.gameObject.AddComponent<SaveStatusLine>().Label = saveNote;
        // Three buttons 200 wide at -220, 0 and 220 take up 640 of the box's 700, so a fourth
        // would not fit in this row.
        var next = Button(completeBox, "Next", "NEXT", BottomCentre, new Vector2(0, 28), new Vector2(200, 72), Green, gc.Next, 30);
        var restart2 = Button(completeBox, "Restart", "RETRY", BottomCentre, new Vector2(-220, 28), new Vector2(200, 72), Amber, gc.Restart, 28);
        var menu2 = Button(completeBox, "Menu", "MENU", BottomCentre, new Vector2(220, 28), new Vector2(200, 72), Red, gc.MainMenu, 28);

        var failedPanel = Dialog(canvas, "FailedPanel", "LEVEL FAILED", out var failedBox);
        // One fixed text covers both causes of failure, so nothing has to be filled in before this
        // panel is shown.
        Label(failedBox, "FailText", "Out of time or too many crashes.", Centre, new Vector2(0, 20), new Vector2(620, 80), 28);
        var restart3 = Button(failedBox, "Restart", "RETRY", BottomCentre, new Vector2(-140, 28), new Vector2(240, 72), Amber, gc.Restart, 30);
        var menu3 = Button(failedBox, "Menu", "MENU", BottomCentre, new Vector2(140, 28), new Vector2(240, 72), Red, gc.MainMenu, 30);

        // Parented to the canvas rather than the HUD panel, so it can be seen while that panel is
        // hidden. Unlike the panels and control sets it is left active here.
        var skipButton = Button(canvas, "Skip", "SKIP >>", BottomRight, new Vector2(-24, 24), new Vector2(180, 64), PanelColour, gc.Skipanim, 28);
        var allDone = Dialog(canvas, "AllLevelsDone", "ALL LEVELS DONE!", out var doneBox);
        Label(doneBox, "DoneText", "You have played every level. Back to the map...", Centre, Vector2.Zero, new Vector2(620, 120), 28);
        // Not part of the panels array, so the loop below does not reach it and it is hidden here.
        allDone.SetActive(false);

        // The order fixes the panel indices: 0 HUD, 1 complete, 2 failed, 3 pause, 4 objective, 5
        // help. The controller receives the panels under these same indices, so a new one belongs
        // at the end.
        var panels = new[] { hud, completePanel, failedPanel, pausePanel, objectivePanel, helpPanel };
        // Starts at 1 because the HUD panel was already deactivated above.
        for (int i = 1; i < panels.Length; i++)
            panels[i].SetActive(false);

        return new Hud
        {
            Canvas = canvas,
            Panels = panels,
            Controls = controls,
            CannonSticks = sticks,
            Skip = skipButton.gameObject,
            SkipButton = skipButton,
            Map = map,
            LoadingHud = loadingHud,
            ProgressPanel = progressPanel,
            Progress = progress,
            Hold = hold,
            Time = time,
            CollisionBar = collisionBar,
            CollisionText = collisionText,
            Objective = objective,
            Help = helpText,
            Cash = new[] { reward, balance },
            SirenOn = sirenOn,
            SirenOff = sirenOff,
            WaterButton = water.gameObject,
            Water = water,
            AllLevelsDone = allDone,
            StartButton = start,
            NextButton = next,
            RestartButtons = new[] { restart1, restart2, restart3 },
            MenuButtons = new[] { menu1, menu2, menu3 },
            PauseButton = pause,
            ResumeButton = resume,
            HelpButton = help,
            ContinueButton = cont,
        };
    }

    /// <summary>
    /// The panel comes back active, so the caller has to hide it. Hiding the panel takes the box
    /// and everything in it along.
    /// </summary>
    private static GameObject Dialog(GameObject canvas, string name, string title, out GameObject box)
    {
        var panel = Backdrop(canvas, name, Dim).gameObject;
        box = Image(panel, "Box", Centre, Vector2.Zero, new Vector2(700, 400), PanelColour, Rounded).gameObject;
        Label(box, "Title", title, TopCentre, new Vector2(0, -20), new Vector2(660, 60), 40, Amber, bold: true);
        return panel;
    }

    /// <summary>
    /// Track image and Slider share one object, with the fill as a child. At a value of 0.25 the
    /// fill covers 100 of the 400 units.
    /// </summary>
    private static Slider BuildSlider(GameObject panel)
    {
        var rt = Place(panel, "Progressbar", Centre, Vector2.Zero, new Vector2(400, 24));
        var back = rt.gameObject.AddComponent<Image>();
        back.color = new Color(1f, 1f, 1f, 0.2f);
        back.sprite = Rounded;
        // the slider stretches the fill to its value, so the fill has no size of its own
        var fill = Fill(rt.gameObject, "Fill");
        fill.gameObject.AddComponent<Image>().color = Color.FromHex("#3FA9F5");
        var slider = rt.gameObject.AddComponent<Slider>();
        slider.minValue = 0f;
        slider.maxValue = 1f;
        // The bar displays progress and must not be dragged by the player.
        slider.interactable = false;
        slider.fillRect = fill;
        return slider;
    }

    /// <summary>
    /// Each button holds down a key, so touch driving goes through the same key input as a keyboard
    /// and needs no driving code of its own.
    /// </summary>
    private static GameObject DrivingControls(GameObject canvas, string name, KeyCode brake)
    {
        var set = Fill(canvas, name).gameObject;
        HoldButton(set, "Left", "<", BottomLeft, new Vector2(30, 30), new Vector2(110, 110), Glass, KeyCode.LeftArrow);
        HoldButton(set, "Right", ">", BottomLeft, new Vector2(160, 30), new Vector2(110, 110), Glass, KeyCode.RightArrow);
        // The offset of 280 keeps the pedal left of the minimap, which reaches 256 from the right
        // edge when the HUD is shown; Reverse follows 10 further on.
        HoldButton(set, "Accelerate", "GO", BottomRight, new Vector2(-280, 30), new Vector2(110, 150), new Color(0.2f, 0.7f, 0.3f, 0.5f), KeyCode.UpArrow);
        HoldButton(set, "Reverse", "R", BottomRight, new Vector2(-400, 30), new Vector2(90, 90), Glass, KeyCode.DownArrow);
        HoldButton(set, "Brake", "BRAKE", BottomLeft, new Vector2(290, 30), new Vector2(130, 90), new Color(0.85f, 0.2f, 0.15f, 0.5f), brake);
        return set;
    }

    /// <summary>
    /// The base circle is the touch area and carries the CannonJoystick; the smaller knob is a
    /// child that starts at its centre.
    /// </summary>
    private static CannonJoystick BuildCannonStick(GameObject canvas, string name)
    {
        var baseImage = Image(canvas, name, BottomLeft, new Vector2(60, 60), new Vector2(200, 200), new Color(1f, 1f, 1f, 0.25f), Circle);
        var stick = Image(baseImage.gameObject, "Stick", Centre, Vector2.Zero, new Vector2(90, 90), new Color(1f, 1f, 1f, 0.8f), Circle);
        // Without this the knob would catch presses meant for the base below it, where the
        // joystick component sits.
        stick.raycastTarget = false;
        // The hint's top edge is 34 above the base and it is 30 high, so it floats 4 clear of the
        // circle.
        Label(baseImage.gameObject, "Hint", "AIM", TopCentre, new Vector2(0, 34), new Vector2(200, 30), 22);
        var joystick = baseImage.gameObject.AddComponent<CannonJoystick>();
        joystick.stick = stick.rectTransform;
        return joystick;
    }
}
