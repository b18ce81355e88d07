using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Prefs;

namespace RescueWorks.Game.Settings;

/// <summary>
/// The settings the game itself applies: volume sliders, stick dead zone and sensitivity, UI
/// scale and the key bindings. Read once when the game starts and written as they change.
/// </summary>
public static class PlayerSettings
{
    /// <param name="bindings">False for the built-in driver, which plays on the default keys.</param>
    public static void Apply(Runtime runtime, bool bindings = true)
    {
        var p = runtime.Prefs;
        runtime.Audio.masterLevel = p.GetFloat(SettingKeys.MasterVolume, 1f);
        runtime.Audio.musicLevel = p.GetFloat(SettingKeys.MusicVolume, 1f);
        runtime.Audio.effectsLevel = p.GetFloat(SettingKeys.EffectsVolume, 1f);
        runtime.Input.deadZone = p.GetFloat(SettingKeys.DeadZone, InputRig.StickDeadZone);
        runtime.Input.stickSensitivity = p.GetFloat(SettingKeys.StickSensitivity, 1f);
        runtime.UiScale = p.GetFloat(SettingKeys.UiScale, 1f);
        if (bindings)
            BindingStore.Load(p, runtime.Input.Bindings);
    }

    /// <summary>Stores a value and applies it at once.</summary>
    public static void Set(Runtime runtime, string key, float value)
    {
        IPreferenceStore p = runtime.Prefs;
        switch (key)
        {
            case SettingKeys.MasterVolume: runtime.Audio.masterLevel = value; value = runtime.Audio.masterLevel; break;
            case SettingKeys.MusicVolume: runtime.Audio.musicLevel = value; value = runtime.Audio.musicLevel; break;
            case SettingKeys.EffectsVolume: runtime.Audio.effectsLevel = value; value = runtime.Audio.effectsLevel; break;
            case SettingKeys.DeadZone: runtime.Input.deadZone = value; value = runtime.Input.deadZone; break;
            case SettingKeys.StickSensitivity: runtime.Input.stickSensitivity = value; value = runtime.Input.stickSensitivity; break;
            case SettingKeys.UiScale: runtime.UiScale = value; value = runtime.UiScale; break;
            default: throw new ArgumentException($"{key} is not a setting the game applies.", nameof(key));
        }
        p.SetFloat(key, value);
    }
}
