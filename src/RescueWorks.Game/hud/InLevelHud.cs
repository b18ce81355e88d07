using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Render;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Scenes;
using static RescueWorks.Game.Hud.HudStyle;
using static RescueWorks.Game.Scenes.UiKit;

namespace RescueWorks.Game.Hud;

/// <summary>The panel shown while a level plays: the countdown, crashes, siren, water, hold indicator, progress and minimap.</summary>
internal static class InLevelHud
{
    /// <summary>The width of the dark frame round the minimap, in UI pixels.</summary>
    public const int MapFrame = 6;

    public static InLevelHudHandle Build(GameObject canvas, GameController gc)
    {
        var hud = Fill(canvas, "HUD").gameObject;
        Image(hud, "TimeBack", TopCentre, new Vector2(0, -12), new Vector2(170, 64), PanelColour, Rounded);
        var time = Label(hud, "Time", "0", TopCentre, new Vector2(0, -12), new Vector2(170, 64), 44, Color.white, bold: true);
        var collisionBar = Image(hud, "Collisions", TopLeft, new Vector2(16, -16), new Vector2(220, 56), PanelColour, Rounded).gameObject;
        collisionBar.SetActive(false);
        // the guard writes the bare number, so the caption stands beside it
        Label(collisionBar, "CollisionCaption", "Crashes left:", MiddleLeft, new Vector2(14, 0), new Vector2(150, 56), 24, alignment: TextAnchor.MiddleLeft);
        var collisionText = Label(collisionBar, "CollisionText", "3", MiddleRight, new Vector2(-14, 0), new Vector2(50, 56), 28, Amber, bold: true);
        collisionText.gameObject.AddComponent(new CrashCounterFlash { text = collisionText });
        var pause = Button(hud, "Pause", "II", TopRight, new Vector2(-16, -16), new Vector2(64, 64), PanelColour, gc.Pause, 30);
        var help = Button(hud, "HelpButton", "?", TopRight, new Vector2(-90, -16), new Vector2(64, 64), PanelColour, gc.Help, 32);
        var sirenOn = Button(hud, "soundon", "Siren off", TopRight, new Vector2(-164, -16), new Vector2(130, 64), Blue, gc.soundOn, 22).gameObject;
        var sirenOff = Button(hud, "soundoff", "Siren on", TopRight, new Vector2(-164, -16), new Vector2(130, 64), PanelColour, gc.soundOff, 22).gameObject;
        sirenOn.SetActive(false);
        // the keys are the bindings' game keys, so the pad's Back and RB press them too
        help.gameObject.AddComponent(new KeyClick { key = KeyCode.F10, button = help });
        hud.AddComponent(new KeyClick { key = KeyCode.RightControl, button = sirenOn.GetComponent<Button>(), orElse = sirenOff.GetComponent<Button>() });
        var water = Button(hud, "WaterButton", "WATER (E)", BottomCentre, new Vector2(0, 40), new Vector2(220, 90), Blue, gc.WaterAbc, 30);
        water.gameObject.AddComponent(new KeyClick { key = KeyCode.E, button = water });
        water.gameObject.SetActive(false);

        var loadingHud = Image(hud, "Loading", Centre, new Vector2(0, 120), new Vector2(90, 90), Amber, Ring).gameObject;
        loadingHud.SetActive(false);
        // beside the vehicle (which the camera keeps in the middle), not over it
        var hold = Image(hud, "HoldIndicator", Centre, new Vector2(-330, 40), new Vector2(120, 120), Green, Circle);
        hold.type = ImageType.Filled;
        hold.fillMethod = FillMethod.Radial360;
        hold.fillAmount = 0f;
        Label(hold.gameObject, "HoldLabel", "HOLD", Centre, Vector2.Zero, new Vector2(120, 40), 24, bold: true);
        hold.gameObject.SetActive(false);

        var progressPanel = Image(hud, "Progressbarpanel", TopCentre, new Vector2(0, -90), new Vector2(420, 44), PanelColour, Rounded).gameObject;
        var progress = ProgressSlider(progressPanel);
        progressPanel.SetActive(false);

        // the map sits inside a dark frame: on the snow levels its white ground would melt into the white world
        var map = Image(hud, "Minimap", BottomRight, new Vector2(-16, 16), new Vector2(240, 240), new Color(0.1f, 0.12f, 0.15f, 0.95f), Rounded).gameObject;
        var view = Image(map, "MinimapView", Centre, Vector2.Zero, new Vector2(240 - 2 * MapFrame, 240 - 2 * MapFrame), new Color(0.1f, 0.12f, 0.15f, 1f))
            .gameObject.AddComponent<MinimapView>();
        view.gameObject.AddComponent(new MinimapOrientation { view = view });
        hud.SetActive(false);
        return new InLevelHudHandle(hud, time, collisionBar, collisionText, pause, help, sirenOn, sirenOff, water, loadingHud, hold,
            progressPanel, progress, map);
    }

    private static Slider ProgressSlider(GameObject panel)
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
        slider.interactable = false;
        slider.fillRect = fill;
        return slider;
    }
}
