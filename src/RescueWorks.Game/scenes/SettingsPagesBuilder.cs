/*
 * Builds two parts of the settings UI from the UiKit helpers. BuildDisplay makes a hidden page of
 * rows: pressing a row's button runs a handler on the DisplayPage component, which also receives
 * the Text inside that button. AddVolumeSliders adds three sliders to a box the caller owns, each
 * bound to one settings key.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Settings;
using static RescueWorks.Game.Scenes.UiKit;

namespace RescueWorks.Game.Scenes;

/// <summary>The display page, and the volume sliders beside the sound and music switches.</summary>
public static class SettingsPagesBuilder
{
    private static readonly Color Sheet = new(0.1f, 0.12f, 0.18f, 0.97f);
    private static readonly Color Cell = new(0.22f, 0.28f, 0.4f);
    private static readonly Color Blue = new(0.16f, 0.45f, 0.85f);
    private static readonly Color Amber = new(1f, 0.7f, 0.15f);

    public static GameObject BuildDisplay(GameObject canvas, out DisplayPage page)
    {
        var root = Screen(canvas, "DisplayPage", active: false);
        root.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.7f);
        var box = Image(root, "Box", Centre, Vector2.Zero, new Vector2(640f, 510f), Sheet, Rounded).gameObject;
        Label(box, "Heading", "DISPLAY", TopCentre, new Vector2(0f, -12f), new Vector2(400f, 50f), 34, Amber, bold: true);
        page = root.AddComponent<DisplayPage>();
        var p = page;
        // The component has to exist before the rows, since each row binds one of its handlers.
        // The first row's button is kept as the starting focus.
        page.Fullscreen = Row(box, "Fullscreen", "FULLSCREEN", 0, p.NextFullscreen, out var first);
        page.Size = Row(box, "Size", "WINDOW SIZE", 1, p.NextSize, out _);
        page.FrameCap = Row(box, "FrameCap", "FRAME CAP", 2, p.NextFrameCap, out _);
        page.UiScale = Row(box, "UiScale", "UI SCALE", 3, p.NextUiScale, out _);
        page.Minimap = Row(box, "Minimap", "MINIMAP", 4, p.NextMinimap, out _);
        // Closing just deactivates the page, so the same object can be shown again.
        var back = Button(box, "Back", "BACK", BottomCentre, new Vector2(0f, 20f), new Vector2(200f, 56f), Blue, () => root.SetActive(false), 22);
        FocusOn(root, first, back);
        return root;
    }

    /// <summary>Master, music and effects sliders in a settings box, each applied and stored as it moves.</summary>
    public static void AddVolumeSliders(GameObject box, Runtime runtime, float top)
    {
        (string key, string name)[] rows = [(SettingKeys.MasterVolume, "MASTER"), (SettingKeys.MusicVolume, "MUSIC VOLUME"), (SettingKeys.EffectsVolume, "EFFECTS")];
        for (int i = 0; i < rows.Length; i++)
        {
            var (key, name) = rows[i];
            // Rows step down by 48 and are 40 tall: with top at 100 they sit at 100, 52 and 4.
            float y = top - i * 48f;
            Label(box, name + "Name", name, Centre, new Vector2(-120f, y), new Vector2(220f, 40f), 22, Color.white, TextAnchor.MiddleLeft, bold: true);
            var slider = ControlsPageBuilder.SliderBar(box, key, Vector2.Zero, 0f, 1f, v => PlayerSettings.Set(runtime, key, v));
            var rt = slider.rectTransform;
            // SliderBar was given a zero position, so the bar is re-anchored here to line up with
            // its label.
            rt.anchorMin = rt.anchorMax = rt.pivot = Centre;
            rt.anchoredPosition = new Vector2(120f, y);
            // Shows the stored volume, or full volume when none is stored, without running the
            // callback that would store it again.
            slider.SetValueWithoutNotify(runtime.Prefs.GetFloat(key, 1f));
        }
    }

    private static Text Row(GameObject box, string name, string caption, int index, Action next, out Button button)
    {
        // Row 4 starts at -360 and ends at -416, just above the Back button's top at -434 in the
        // 510-high box; a sixth row would overlap it.
        float y = -80f - index * 70f;
        Label(box, name + "Name", caption, TopLeft, new Vector2(40f, y), new Vector2(240f, 56f), 24, Color.white, TextAnchor.MiddleLeft, bold: true);
        // The caption is a space because Button creates no Text for an empty one, and First would
        // then throw.
        button = Button(box, name, " ", TopLeft, new Vector2(300f, y), new Vector2(300f, 56f), Cell, next, 22);
        return button.gameObject.GetComponentsInChildren<Text>(true).First();
    }
}
