/*
 * Assembles the whole gameplay HUD on one canvas and returns it as a HudParts. Build runs the
 * separate builders in dependency order, since the coin counter and arm controls need the in-level
 * panel and the control sets need the arm controls. It then adds canvas-wide components, sorts the
 * panels into their PanelSlot indexes and copies the builders' handles into the result. The run
 * controller is passed down only for button and key bindings; handing the finished parts back to
 * it is left to the caller.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;

using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Scenes;
using RescueWorks.Game.Vehicles.Excavator;
using RescueWorks.Game.Vehicles.Tractor;
using static RescueWorks.Game.Scenes.UiKit;

namespace RescueWorks.Game.Hud;

/// <summary>
/// The gameplay HUD: the in-level panel, the control sets and the dialogs, each from its own
/// builder, with every button bound to the run controller.
/// </summary>
public static class HudBuilder
{
    public static HudParts Build(Scene scene, GameController gc)
    {
        var canvas = Canvas(scene, "HUD Canvas", sortingOrder: 10);
        var hud = InLevelHud.Build(canvas, gc);
        // The coin counter's visuals go into the in-level panel, while the canvas is passed as
        // well for the tally that must outlive the panel's hiding.
        var coins = CoinCounterHud.Build(canvas, hud.Panel);
        var arm = ArmControls.Build(canvas, hud.Panel, gc);
        var controls = ControlSets.Build(canvas, arm);
        var dashboard = TractorDashboard.Build(canvas);
        var dialogs = HudDialogs.Build(canvas, gc);
        // This component and the ones below sit on the canvas itself, so hiding the in-level panel
        // does not switch them off.
        canvas.AddComponent(new LevelBackKey { Run = gc });
        HintCard(canvas);
        var forKeys = canvas.AddComponent(new ScreenControlsForKeys { minimap = hud.Map.GetComponent<RectTransform>() });
        // Only the driving and arm joystick sets are registered; the spare joysticks and the
        // cannon sticks are not. A slot with no set or no RectTransform is skipped.
        foreach (int slot in new[] { ControlSlot.Driving, ControlSlot.OtherVehicles, ControlSlot.ArmJoysticks })
            if (controls.Sets[slot]?.GetComponent<RectTransform>() is { } set)
                forKeys.sets.Add(set);

        // Panels are placed by PanelSlot index, so code that reads the array must use the same
        // constants. The skip button and the all-levels-done note have no slot here and travel as
        // their own properties.
        var panels = new GameObject[PanelSlot.Count];
        panels[PanelSlot.Hud] = hud.Panel;
        panels[PanelSlot.Complete] = dialogs.Complete;
        panels[PanelSlot.Failed] = dialogs.Failed;
        panels[PanelSlot.Pause] = dialogs.Pause;
        panels[PanelSlot.Objective] = dialogs.Objective;
        panels[PanelSlot.Help] = dialogs.Help;

        // Cash holds the reward text first and the balance text second. Skip and WaterButton are
        // the objects of the very buttons given as SkipButton and Water.
        return new HudParts
        {
            Canvas = canvas,
            Panels = panels,
            Controls = controls.Sets,
            CannonSticks = controls.CannonSticks,
            ArmSticks = (arm.First, arm.Second),
            ControlSwitch = arm.Switch,
            ControlSwitchButton = arm.SwitchButton,
            ControlSwitchLooks = arm.Looks,
            Skip = dialogs.Skip.gameObject,
            SkipButton = dialogs.Skip,
            Map = hud.Map,
            LoadingHud = hud.LoadingHud,
            ProgressPanel = hud.ProgressPanel,
            Progress = hud.Progress,
            Hold = hud.Hold,
            Time = hud.Time,
            CollisionBar = hud.CollisionBar,
            CollisionText = hud.CollisionText,
            Objective = dialogs.ObjectiveText,
            Help = dialogs.HelpText,
            Cash = new[] { dialogs.Reward, dialogs.Balance },
            SirenOn = hud.SirenOn,
            SirenOff = hud.SirenOff,
            WaterButton = hud.Water.gameObject,
            Water = hud.Water,
            AllLevelsDone = dialogs.AllLevelsDone,
            StartButton = dialogs.Start,
            NextButton = dialogs.Next,
            RestartButtons = dialogs.Restart,
            MenuButtons = dialogs.Menu,
            PauseButton = hud.Pause,
            ResumeButton = dialogs.Resume,
            HelpButton = hud.Help,
            ContinueButton = dialogs.Continue,
            Coins = coins,
            Dashboard = dashboard,
        };
    }

    // low in the middle, over the machine's own cab rather than the work ahead of it
    private static void HintCard(GameObject canvas)
    {
        var card = Image(canvas, "MachineHintCard", BottomCentre, new Vector2(0, 124), new Vector2(640, 196), HudStyle.PanelColour, Rounded).gameObject;
        var title = Label(card, "HintTitle", "", TopCentre, new Vector2(0, -8), new Vector2(620, 34), 24, HudStyle.Amber, bold: true);
        var lines = Label(card, "HintLines", "", TopCentre, new Vector2(0, -44), new Vector2(620, 100), 18);
        // The component lives on the canvas, not on the card, so it stays active while the card is
        // hidden. It must exist before the button below, which binds to its Close method.
        var hints = canvas.AddComponent(new MachineHintCard { card = card, title = title, lines = lines });
        Button(card, "HintGotIt", "GOT IT (Enter)", BottomCentre, new Vector2(0, 8), new Vector2(220, 40), HudStyle.Green, hints.Close, 18);
        card.SetActive(false);
    }
}
