/*
 * Builds the main menu, which is the active screen at the start. The title and the two button
 * columns are each placed outside their resting position, with an empty "loc" marker at the place
 * where they belong. Both MenuManager and Allanimations get these pairs, so they act on the same
 * objects. Play has no marker and is built where it stays. After that the clicks are connected to
 * the manager and the handle is returned.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Menu;
using static RescueWorks.Game.Scenes.Menu.MenuStyle;
using static RescueWorks.Game.Scenes.UiKit;

namespace RescueWorks.Game.Scenes.Menu;

/// <summary>The main menu: the title, the two button columns and Play, each sliding in from its marker.</summary>
internal static class MainMenuScreen
{
    public static MainMenuHandle Build(GameObject canvas, MenuManager menu, Allanimations animations)
    {
        var main = Screen(canvas, "MainMenu");
        // Starts 260 units above the top anchor; Titleloc, with the same size, rests 40 below it.
        // Keep the sizes of holder and marker equal when changing either.
        var title = Place(main, "Title", TopCentre, new Vector2(0f, 260f), new Vector2(720f, 150f));
        Image(title.gameObject, "Plate", Centre, Vector2.Zero, new Vector2(720f, 150f), Red, Rounded);
        Label(title.gameObject, "Name", "RESCUE WORKS", Centre, new Vector2(0f, 18f), new Vector2(700f, 80f), 68, Color.white, bold: true);
        Label(title.gameObject, "Tagline", "FIRE & RESCUE MISSIONS", Centre, new Vector2(0f, -42f), new Vector2(700f, 36f), 24, Gold, bold: true);
        var titleLoc = Place(main, "Titleloc", TopCentre, new Vector2(0f, -40f), new Vector2(720f, 150f));

        // The column is 240 wide and starts 340 to the left of the edge, while its marker is 40
        // inside it. The right column mirrors these numbers.
        var left = Place(main, "Leftbtns", MiddleLeft, new Vector2(-340f, -40f), new Vector2(240f, 340f));
        var leftLoc = Place(main, "Leftbtnsloc", MiddleLeft, new Vector2(40f, -40f), new Vector2(240f, 340f));
        // Rows step by 88 units: a height of 72 and a gap of 16. The fourth ends at 264 + 72 =
        // 336, within the column's 340.
        var settings = Button(left.gameObject, "Settings", "SETTINGS", TopCentre, new Vector2(0f, 0f), new Vector2(240f, 72f), Blue);
        var share = Button(left.gameObject, "Share", "SHARE", TopCentre, new Vector2(0f, -88f), new Vector2(240f, 72f), Blue);
        var rate = Button(left.gameObject, "Rate", "RATE US", TopCentre, new Vector2(0f, -176f), new Vector2(240f, 72f), Blue);
        var more = Button(left.gameObject, "More", "MORE GAMES", TopCentre, new Vector2(0f, -264f), new Vector2(240f, 72f), Blue);

        var right = Place(main, "Rightbtns", MiddleRight, new Vector2(340f, -40f), new Vector2(240f, 340f));
        var rightLoc = Place(main, "Rightbtnsloc", MiddleRight, new Vector2(-40f, -40f), new Vector2(240f, 340f));
        var modes = Button(right.gameObject, "Modes", "MODES", TopCentre, new Vector2(0f, 0f), new Vector2(240f, 72f), Orange);
        var freeCoins = Button(right.gameObject, "FreeCoins", "FREE COINS", TopCentre, new Vector2(0f, -88f), new Vector2(240f, 72f), Green);
        // Uses the fourth row's offset, so Exit lines up with MORE GAMES across the screen.
        var exit = Button(right.gameObject, "Exit", "EXIT", TopCentre, new Vector2(0f, -264f), new Vector2(240f, 72f), Red);

        var play = Button(main, "Play", "PLAY", BottomCentre, Vector2.Zero, new Vector2(300f, 116f), Green, 52);
        // The pivot moves to the middle first, then the position is given for that centre: 110
        // units up, with half the height being 58, leaves 52 below the button.
        play.rectTransform.pivot = Centre;
        play.rectTransform.anchoredPosition = new Vector2(0f, 110f);

        // Each chained assignment stores one object in both places, so a renamed or replaced
        // widget has to be changed only here.
        menu.Title = animations.Title = title.gameObject;
        menu.Titleloc = animations.Titleloc = titleLoc.gameObject;
        menu.Rightbtns = animations.Rightbtns = right.gameObject;
        menu.Rightbtnsloc = animations.Rightbtnsloc = rightLoc.gameObject;
        menu.Leftbtns = animations.Leftbtns = left.gameObject;
        menu.Leftbtnsloc = animations.Leftbtnsloc = leftLoc.gameObject;
        menu.Playobj = animations.Play = play.gameObject;

        FocusOn(main, play, exit);
        play.OnClick += menu.Play;
        settings.OnClick += menu.Setting;
        share.OnClick += menu.Share;
        rate.OnClick += menu.Rateus;
        more.OnClick += menu.More;
        freeCoins.OnClick += menu.Rewardedvideo;
        exit.OnClick += menu.Exit;
        return new MainMenuHandle(main, play, settings, share, rate, more, modes, freeCoins, exit);
    }
}
