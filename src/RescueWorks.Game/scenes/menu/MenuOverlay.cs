using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Menu;
using static RescueWorks.Game.Scenes.Menu.MenuStyle;
using static RescueWorks.Game.Scenes.UiKit;

namespace RescueWorks.Game.Scenes.Menu;

/// <summary>The toast over every screen (what the save needs the player to know shows there too), and the markers the settings and exit boxes slide between.</summary>
internal static class MenuOverlay
{
    public static Toast Build(GameObject canvas, MenuManager menu, Allanimations animations)
    {
        // under the balances, clear of the play button, and never in the way of a tap
        var toastImage = Image(canvas, "Toast", TopCentre, new Vector2(0f, -100f), new Vector2(760f, 80f), Sheet, Rounded);
        toastImage.raycastTarget = false;
        var toastObject = toastImage.gameObject;
        var toastLabel = Label(toastObject, "Text", "", Centre, Vector2.Zero, new Vector2(730f, 70f), 26, Color.white);
        toastLabel.raycastTarget = false;
        var toast = toastObject.AddComponent<Toast>();
        toast.Label = toastLabel;
        toastObject.SetActive(false);
        canvas.AddComponent<SaveNoticeToast>().Toast = toast;
        var exitLoc = Place(canvas, "exitloc", Centre, new Vector2(0f, -25f), new Vector2(10f, 10f)).gameObject;
        var topPos = Place(canvas, "Settingtoppos", Centre, AboveScreen, new Vector2(10f, 10f)).gameObject;

        menu.Sharetoast = toast;
        menu.exitloc = animations.exitloc = exitLoc;
        menu.Settingtoppos = topPos;
        return toast;
    }
}
