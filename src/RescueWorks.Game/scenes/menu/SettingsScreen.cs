/*
 * Builds the settings box off screen and hands its parts to the objects that run it. A full-size
 * holder, created inactive, contains the box that moves; the menu manager and the animations both
 * receive the box, while the returned handle carries the holder. The manager also gets the switch
 * objects and their two pictures, and its methods answer the switch and close clicks.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Menu;
using static RescueWorks.Game.Scenes.Menu.MenuStyle;
using static RescueWorks.Game.Scenes.UiKit;

namespace RescueWorks.Game.Scenes.Menu;

/// <summary>
/// The settings box, sliding in from above: the sound and music switches, the volume sliders they
/// let through, and the way to the controls and display pages.
/// </summary>
internal static class SettingsScreen
{
    public static SettingsHandle Build(GameObject canvas, MenuManager menu, Allanimations animations)
    {
        var holder = Screen(canvas, "SettingsHolder", active: false);
        // Starts at the same AboveScreen point as the Settingtoppos marker made in MenuOverlay, so
        // the resting place and the marker agree as long as both use that value.
        var box = Image(holder, "Settingpanel", Centre, AboveScreen, new Vector2(560f, 540f), Sheet, Rounded).gameObject;
        Label(box, "Heading", "SETTINGS", TopCentre, new Vector2(0f, -20f), new Vector2(400f, 60f), 42, Color.white, bold: true);
        // One pair of sprites serves both switches. The on sprite goes to the manager and to each
        // switch's caption component, so both refer to the same picture for the on state.
        var onSprite = new Sprite("switch-on", SpriteShape.RoundedRectangle, Green);
        var offSprite = new Sprite("switch-off", SpriteShape.RoundedRectangle, Grey);
        Label(box, "SoundName", "SOUND", Centre, new Vector2(-100f, 150f), new Vector2(220f, 60f), 32, Color.white, TextAnchor.MiddleLeft, bold: true);
        var sound = Switch(box, "Soundbtn", new Vector2(130f, 150f), onSprite);
        Label(box, "MusicName", "MUSIC", Centre, new Vector2(-100f, 75f), new Vector2(220f, 60f), 32, Color.white, TextAnchor.MiddleLeft, bold: true);
        var music = Switch(box, "Musicbtn", new Vector2(130f, 75f), onSprite);
        SettingsPagesBuilder.AddVolumeSliders(box, canvas.Scene.Runtime, 10f);
        // Both pages are parented to the canvas rather than the box, so they do not move with it
        // when it slides.
        var controlsPage = ControlsPageBuilder.Build(canvas, canvas.Scene.Runtime.Input.Bindings, out _);
        var displayPage = SettingsPagesBuilder.BuildDisplay(canvas, out _);
        // At 230 wide and centred at -130 and 130, the two buttons span -245 to -15 and 15 to 245,
        // inside the box's half width of 280.
        Button(box, "Controls", "CONTROLS", Centre, new Vector2(-130f, -190f), new Vector2(230f, 64f), Blue, () => controlsPage.SetActive(true), 26);
        Button(box, "Display", "DISPLAY", Centre, new Vector2(130f, -190f), new Vector2(230f, 64f), Blue, () => displayPage.SetActive(true), 26);
        var close = Button(box, "Close", "X", TopRight, new Vector2(-16f, -16f), new Vector2(60f, 60f), Red, 30);

        FocusOn(holder, sound, close);
        menu.Settingpanel = animations.Setting = box;
        menu.Soundbtn = sound.gameObject;
        menu.Musicbtn = music.gameObject;
        menu.on = onSprite;
        menu.off = offSprite;
        sound.OnClick += menu.Sound;
        music.OnClick += menu.Music;
        close.OnClick += menu.Settingback;
        return new SettingsHandle(holder, sound, music, close);
    }

    /// <summary>An on/off switch: its picture is the state, its caption follows the picture.</summary>
    private static Button Switch(GameObject parent, string name, Vector2 position, Sprite onSprite)
    {
        // Each switch is built showing on, with a matching "ON" label; no stored setting is read
        // here.
        var button = Button(parent, name, "", Centre, position, new Vector2(150f, 64f), Color.white, sprite: onSprite);
        var label = Label(button.gameObject, "State", "ON", Centre, Vector2.Zero, new Vector2(150f, 60f), 28, Color.white, bold: true);
        var caption = button.gameObject.AddComponent<SwitchCaption>();
        caption.Switch = button.GetComponent<Image>();
        caption.On = onSprite;
        caption.Label = label;
        return button;
    }
}
