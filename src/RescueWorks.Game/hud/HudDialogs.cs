/*
 * Builds the dialogs that cover a level: objective, help, pause, complete and failed, plus the
 * skip button and the all-levels-done note. Each dialog comes from HudStyle.Dialog as a
 * full-screen panel and an inner box; content goes into the box, while the panel is what gets
 * shown or hidden. Most buttons call the run controller directly. Texts that change during play
 * are either returned in the handle for others to fill or given to a component on the dialog that
 * fills them.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Render;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Missions.Pickups;
using RescueWorks.Game.Scenes;
using static RescueWorks.Game.Hud.HudStyle;
using static RescueWorks.Game.Scenes.UiKit;

namespace RescueWorks.Game.Hud;

/// <summary>The dialogs over a level, each bound to the run controller, all hidden until it shows one.</summary>
internal static class HudDialogs
{
    /// <summary>
    /// A fixed line on the help dialog, separate from the help text that is filled in per level, so
    /// it must be edited by hand if the camera keys change.
    /// </summary>
    public const string CameraKeys = "P: follow / orbit camera   hold right mouse: orbit   wheel: zoom   F2: free-fly";


    public static HudDialogsHandle Build(GameObject canvas, GameController gc)
    {
        var objectivePanel = Dialog(canvas, "ObjectivePanel", "MISSION", out var objectiveBox);
        // Starts empty and is returned as ObjectiveText, so the mission wording comes from whoever
        // holds the handle.
        var objective = Label(objectiveBox, "Objective", "", Centre, new Vector2(0, 20), new Vector2(620, 170), 28);
        var start = Button(objectiveBox, "StartButton", "START", BottomCentre, new Vector2(0, 28), new Vector2(240, 72), Green, gc.StartGame, 32);

        var helpPanel = Dialog(canvas, "HelpPanel", "HELP", out var helpBox);
        // the objective and every key of the level's machine, the arm's included: a larger box than the others
        helpBox.GetComponent<RectTransform>()!.sizeDelta = new Vector2(920, 560);
        var helpText = Label(helpBox, "Helptxt", "", Centre, new Vector2(0, 40), new Vector2(880, 330), 19);
        Label(helpBox, "CameraKeys", CameraKeys, BottomCentre, new Vector2(0, 108), new Vector2(880, 30), 19, new Color(0.8f, 0.85f, 0.95f));
        var cont = Button(helpBox, "Continue", "CONTINUE", BottomCentre, new Vector2(0, 28), new Vector2(260, 72), Green, gc.Helpcontinue, 30);

        var pausePanel = Dialog(canvas, "PausePanel", "PAUSED", out var pauseBox);
        var resume = Button(pauseBox, "Resume", "RESUME", Centre, new Vector2(0, 40), new Vector2(260, 70), Green, gc.Resume, 30);
        var restart1 = Button(pauseBox, "Restart", "RESTART", BottomCentre, new Vector2(-150, 30), new Vector2(260, 70), Amber, gc.Restart, 28);
        var menu1 = Button(pauseBox, "Menu", "MENU", BottomCentre, new Vector2(150, 30), new Vector2(260, 70), Red, gc.MainMenu, 28);
        // The page is built on the canvas, not inside the pause box, and is not in the returned
        // handle; the Controls button below keeps the reference that opens it.
        var controlsPage = ControlsPageBuilder.Build(canvas, canvas.Scene.Runtime.Input.Bindings, out _);
        Button(pauseBox, "Controls", "CONTROLS", Centre, new Vector2(0, -45), new Vector2(260, 56), Blue, () => controlsPage.SetActive(true), 24);

        var completePanel = Dialog(canvas, "CompletePanel", "LEVEL COMPLETE!", out var completeBox);
        // taller than the other dialogs: the stars and times sit between the title and the reward
        completeBox.GetComponent<RectTransform>()!.sizeDelta = new Vector2(700, 500);
        // The component is created first because its stars array sets how many images the loop
        // makes and its unlit colour tints them; its text fields are filled in further down.
        var result = completeBox.AddComponent(new RunResultPanel { run = gc });
        for (int s = 0; s < result.stars.Length; s++)
        {
            // With s = 0, 1, 2 the x offsets are -80, 0 and 80, so three stars are centred, and
            // 70-pixel stars leave gaps of 10. The object names count from Star1.
            result.stars[s] = Image(completeBox, "Star" + (s + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Centre,
                new Vector2(-80 + s * 80, 138), new Vector2(70, 70), result.unlit, Star);
            // The stars are display only, so they should not catch pointer input.
            result.stars[s]!.raycastTarget = false;
        }
        result.time = Label(completeBox, "RunTime", "", Centre, new Vector2(-130, 82), new Vector2(240, 36), 26, bold: true);
        result.best = Label(completeBox, "BestTime", "", Centre, new Vector2(130, 82), new Vector2(240, 36), 26, bold: true);
        // Starts hidden; the result panel gets the object rather than the text, because the
        // wording is fixed and only its visibility changes.
        var newBest = Label(completeBox, "NewBest", RunResultPanel.NewBestText, Centre, new Vector2(0, 48), new Vector2(300, 32), 24,
            new Color(0.45f, 1f, 0.5f), bold: true);
        newBest.gameObject.SetActive(false);
        result.newBest = newBest.gameObject;
        Label(completeBox, "RewardCaption", "Reward", Centre, new Vector2(-150, 10), new Vector2(260, 36), 24);
        Label(completeBox, "BalanceCaption", "Coins", Centre, new Vector2(150, 10), new Vector2(260, 36), 24);
        // Both amounts start at 0 and go out through the handle; HudBuilder puts them in Cash,
        // reward first.
        var reward = Label(completeBox, "Reward", "0", Centre, new Vector2(-150, -32), new Vector2(260, 56), 42, Amber, bold: true);
        var balance = Label(completeBox, "Balance", "0", Centre, new Vector2(150, -32), new Vector2(260, 56), 42, Amber, bold: true);
        var pickups = Label(completeBox, "Pickups", "", Centre, new Vector2(0, -76), new Vector2(620, 30), 21, new Color(1f, 0.85f, 0.35f));
        // The label component sits on the very text it writes to, so the pickups line needs no
        // place in the handle. The save note below works the same way.
        pickups.gameObject.AddComponent(new PickupWorthLabel { label = pickups });
        var saveNote = Label(completeBox, "SaveNote", "", Centre, new Vector2(0, -106), new Vector2(660, 32), 21, Color.FromHex("#FF8A7A"));
        saveNote.gameObject.AddComponent<SaveStatusLine>().Label = saveNote;
        // The three buttons are 220 apart and 200 wide, which leaves 20 pixels between neighbours;
        // widening one means moving the others.
        var next = Button(completeBox, "Next", "NEXT", BottomCentre, new Vector2(0, 28), new Vector2(200, 72), Green, gc.Next, 30);
        var restart2 = Button(completeBox, "Restart", "RETRY", BottomCentre, new Vector2(-220, 28), new Vector2(200, 72), Amber, gc.Restart, 28);
        var menu2 = Button(completeBox, "Menu", "MENU", BottomCentre, new Vector2(220, 28), new Vector2(200, 72), Red, gc.MainMenu, 28);

        var failedPanel = Dialog(canvas, "FailedPanel", "LEVEL FAILED", out var failedBox);
        // One fixed sentence covers both ways to fail, so no text for this dialog is returned.
        Label(failedBox, "FailText", "Out of time or too many crashes.", Centre, new Vector2(0, 20), new Vector2(620, 80), 28);
        var restart3 = Button(failedBox, "Restart", "RETRY", BottomCentre, new Vector2(-140, 28), new Vector2(240, 72), Amber, gc.Restart, 30);
        var menu3 = Button(failedBox, "Menu", "MENU", BottomCentre, new Vector2(140, 28), new Vector2(240, 72), Red, gc.MainMenu, 30);

        // Skip hangs directly on the canvas, so hiding a dialog or the in-level panel leaves it as
        // it is.
        var skip = Button(canvas, "Skip", "SKIP >>", BottomRight, new Vector2(-24, 24), new Vector2(180, 64), PanelColour, gc.Skipanim, 28);
        var allDone = Dialog(canvas, "AllLevelsDone", "ALL LEVELS DONE!", out var doneBox);
        Label(doneBox, "DoneText", "You have played every level. Back to the map...", Centre, Vector2.Zero, new Vector2(620, 120), 28);
        allDone.SetActive(false);

        // Pairs each panel with its leading button: start, continue, resume, next or retry. Only
        // help and pause pass that button a second time.
        FocusOn(objectivePanel, start);
        FocusOn(helpPanel, cont, cont);
        FocusOn(pausePanel, resume, resume);
        FocusOn(completePanel, next);
        FocusOn(failedPanel, restart3);
        FocusOn(skip.gameObject, skip);
        // Hiding comes last, after the contents and focus are set up. The all-levels-done note was
        // hidden above, and the skip button is not in this list.
        foreach (var panel in new[] { completePanel, failedPanel, pausePanel, objectivePanel, helpPanel })
            panel.SetActive(false);
        // The arguments are positional and many share a type, so two swapped buttons or panels
        // would still compile. Restart and menu buttons are listed in the order pause, complete,
        // failed.
        return new HudDialogsHandle(objectivePanel, objective, start, helpPanel, helpText, cont, pausePanel, resume, completePanel,
            reward, balance, next, failedPanel, [restart1, restart2, restart3], [menu1, menu2, menu3], skip, allDone);
    }
}
