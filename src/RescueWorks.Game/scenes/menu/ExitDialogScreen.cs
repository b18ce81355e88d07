/*
 * Builds the hidden exit dialog: a dimmed backdrop with a box parked at AboveScreen, holding a
 * heading, a save note and the Yes and No buttons. The box goes to both the manager and the
 * animations, the buttons to the manager's Yes and No, and the handle carries the screen and
 * buttons to the caller.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Menu;
using static RescueWorks.Game.Scenes.Menu.MenuStyle;
using static RescueWorks.Game.Scenes.UiKit;

namespace RescueWorks.Game.Scenes.Menu;

/// <summary>The exit dialog, its box sliding in from above.</summary>
internal static class ExitDialogScreen
{
    public static ExitDialogHandle Build(GameObject canvas, MenuManager menu, Allanimations animations)
    {
        var dialog = Screen(canvas, "ExitDialog", active: false);
        Backdrop(dialog, "Dim", Dim);
        var box = Image(dialog, "exit", Centre, AboveScreen, new Vector2(580f, 300f), Sheet, Rounded).gameObject;
        Label(box, "Heading", "LEAVE THE STATION?", TopCentre, new Vector2(0f, -24f), new Vector2(540f, 60f), 40, Color.white, bold: true);
        var note = Label(box, "Note", "Your progress is saved.", Centre, new Vector2(0f, 10f), new Vector2(540f, 70f), 26, Color.white);
        var noteLine = note.gameObject.AddComponent<SaveStatusLine>();
        noteLine.Label = note;
        // Copies the label's own text, so the wording for the saved case is written in one place.
        noteLine.WhenSaved = note.text;
        var yes = Button(box, "Yes", "YES", BottomCentre, new Vector2(-130f, 28f), new Vector2(200f, 72f), Red, 34);
        var no = Button(box, "No", "NO", BottomCentre, new Vector2(130f, 28f), new Vector2(200f, 72f), Green, 34);

        // Only the box is handed over, so moving it leaves the backdrop where it is.
        menu.exit = animations.exit = box;
        yes.OnClick += menu.Yes;
        no.OnClick += menu.No;
        // the safe answer first: an Enter pressed twice must not quit
        FocusOn(dialog, no, no);
        return new ExitDialogHandle(dialog, yes, no);
    }
}
