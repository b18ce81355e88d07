namespace RescueWorks.Game.Settings;

/// <summary>
/// Preference keys of the desktop settings. Every one has a dot in it, which no key of the saved
/// progress has, so the two sets can never collide.
/// </summary>
public static class SettingKeys
{
    public const string MasterVolume = "audio.master";
    public const string MusicVolume = "audio.music";
    public const string EffectsVolume = "audio.effects";

    public const string DeadZone = "controls.deadZone";
    public const string StickSensitivity = "controls.stickSensitivity";

    public const string UiScale = "desktop.uiScale";
    public const string Fullscreen = "desktop.fullscreen";
    public const string Width = "desktop.width";
    public const string Height = "desktop.height";
    /// <summary>Shared with the window's frame cap (see the desktop's display settings).</summary>
    public const string FpsLimit = "desktop.fpsLimit";

    /// <summary>1 turns the minimap with the vehicle; 0 (the default) keeps north up.</summary>
    public const string MinimapHeadingUp = "hud.minimapHeadingUp";

    /// <summary>1 once the card that teaches a kind of machine has been shown.</summary>
    public static string HintSeen(string machine) => "hints.seen." + machine;

    /// <summary>The keyboard key of an action.</summary>
    public static string Key(string action) => "controls.key." + action;

    /// <summary>The pad button of an action.</summary>
    public static string Pad(string action) => "controls.pad." + action;
}
