/*
 * Builds the mode panel hidden, then wires both ways through it. Going in, a PanelOpener placed on
 * the main menu's Modes button swaps the main screen for this one. Going out, the two cards call
 * modeselect on the menu manager and the back button calls its Back. The main menu must therefore
 * be built first, since its handle supplies both the button and the screen to hide.
 */
using System.Numerics;
using RescueWorks.Engine.Audio;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Menu;
using static RescueWorks.Game.Scenes.Menu.MenuStyle;
using static RescueWorks.Game.Scenes.UiKit;

namespace RescueWorks.Game.Scenes.Menu;

/// <summary>The mode screen: Arcade replays the last level, Levels opens the map; the main menu's Modes opens it.</summary>
internal static class ModesScreen
{
    public static ModesHandle Build(GameObject canvas, MainMenuHandle main, AudioSource click, MenuManager menu)
    {
        var modes = Screen(canvas, "ModeSelection", active: false);
        Backdrop(modes, "Backdrop", Night);
        Label(modes, "Heading", "CHOOSE A MODE", TopCentre, new Vector2(0f, -110f), new Vector2(600f, 70f), 48, Color.white, bold: true);
        // The built-in caption stays empty because two labels of different sizes are added on top.
        // Centred at -230 and 400 wide, the card spans -430 to -30; its twin spans 30 to 430,
        // leaving a gap of 60.
        var arcade = Button(modes, "Arcade", "", Centre, new Vector2(-230f, -20f), new Vector2(400f, 260f), Orange);
        Label(arcade.gameObject, "Name", "ARCADE", Centre, new Vector2(0f, 30f), new Vector2(380f, 70f), 50, Color.white, bold: true);
        Label(arcade.gameObject, "About", "Replay your last level", Centre, new Vector2(0f, -40f), new Vector2(380f, 40f), 24, Color.white);
        var levels = Button(modes, "Levels", "", Centre, new Vector2(230f, -20f), new Vector2(400f, 260f), Blue);
        Label(levels.gameObject, "Name", "LEVELS", Centre, new Vector2(0f, 30f), new Vector2(380f, 70f), 50, Color.white, bold: true);
        Label(levels.gameObject, "About", "Pick an open level on the map", Centre, new Vector2(0f, -40f), new Vector2(380f, 40f), 24, Color.white);
        var back = Button(modes, "Back", "< BACK", TopLeft, new Vector2(260f, -20f), new Vector2(150f, 60f), Grey, 24);
        var opener = main.Modes.gameObject.AddComponent<PanelOpener>();
        opener.Show = modes;
        opener.Hide = main.Screen;
        opener.Click = click;

        main.Modes.OnClick += opener.Open;
        // The string is an argument for modeselect, not text the player sees, so its spelling must
        // stay in step with that method.
        arcade.OnClick += () => menu.modeselect("Archade");
        levels.OnClick += () => menu.modeselect("Levels");
        back.OnClick += menu.Back;
        FocusOn(modes, levels, back);
        return new ModesHandle(modes, arcade, levels, back);
    }
}
