using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Menu;
using static RescueWorks.Game.Scenes.Menu.MenuStyle;
using static RescueWorks.Game.Scenes.UiKit;

namespace RescueWorks.Game.Scenes.Menu;

/// <summary>The toast over every screen, and the markers the settings and exit boxes slide between.</summary>
internal static class MenuOverlay
{
    public static Toast Build(GameObject canvas, MenuManager menu, Allanimations animations)
    {
        var toastObject = Image(canvas, "Toast", BottomCentre, new Vector2(0f, 40f), new Vector2(620f, 60f), Sheet, Rounded).gameObject;
        var toastLabel = Label(toastObject, "Text", "", Centre, Vector2.Zero, new Vector2(600f, 50f), 26, Color.white);
        var toast = toastObject.AddComponent<Toast>();
        toast.Label = toastLabel;
        toastObject.SetActive(false);
        var exitLoc = Place(canvas, "exitloc", Centre, new Vector2(0f, -25f), new Vector2(10f, 10f)).gameObject;
        var topPos = Place(canvas, "Settingtoppos", Centre, AboveScreen, new Vector2(10f, 10f)).gameObject;

        menu.Sharetoast = toast;
        menu.exitloc = animations.exitloc = exitLoc;
        menu.Settingtoppos = topPos;
        return toast;
    }
}
