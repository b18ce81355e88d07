/*
 * Builds the hidden loading screen with its heading, tip and progress bar, and attaches the
 * LoadingScreen component that gets the bar and the percent label. The manager receives that
 * component, while Allanimations receives the bar's holder and its marker.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Menu;
using static RescueWorks.Game.Scenes.Menu.MenuStyle;
using static RescueWorks.Game.Scenes.UiKit;

namespace RescueWorks.Game.Scenes.Menu;

/// <summary>The loading screen: a tip and a bar that fills before the gameplay scene loads.</summary>
internal static class LoadingPanel
{
    public static LoadingPanelHandle Build(GameObject canvas, MenuManager menu, Allanimations animations)
    {
        var panel = Screen(canvas, "Loading", active: false);
        Backdrop(panel, "Backdrop", Night);
        Label(panel, "Heading", "LOADING", Centre, new Vector2(0f, 80f), new Vector2(600f, 90f), 64, Color.white, bold: true);
        Label(panel, "Tip", MenuContent.LoadingTip, Centre, new Vector2(0f, -10f), new Vector2(1000f, 40f), 26, Gold);
        // The holder starts 40 units below the bottom anchor and its marker sits 120 above it, so
        // track, fill and percent move together as children.
        var progress = Place(panel, "Progressbar", BottomCentre, new Vector2(0f, -40f), new Vector2(720f, 60f));
        var progressLoc = Place(panel, "Progressbarloc", BottomCentre, new Vector2(0f, 120f), new Vector2(720f, 60f));
        Image(progress.gameObject, "Track", Centre, Vector2.Zero, new Vector2(720f, 44f), Grey, Rounded);
        var bar = Image(progress.gameObject, "Fill", Centre, Vector2.Zero, new Vector2(712f, 36f), Orange, Rounded);
        // The fill is 8 units smaller than the track both ways, which leaves a border of 4. It
        // needs the Filled type, since fillAmount sets how much of such an image is drawn.
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0f;
        var percent = Label(progress.gameObject, "Percent", "0%", Centre, Vector2.Zero, new Vector2(200f, 40f), 26, Color.white, bold: true);
        var loading = panel.AddComponent<LoadingScreen>();
        loading.Bar = bar;
        loading.Percent = percent;
        loading.FillSeconds = 1.5f;

        menu.Loading = loading;
        animations.Progressbar = progress.gameObject;
        animations.Progressbarloc = progressLoc.gameObject;
        return new LoadingPanelHandle(panel, loading);
    }
}
