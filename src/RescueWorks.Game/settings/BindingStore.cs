using RescueWorks.Engine.Input;
using RescueWorks.Engine.Prefs;

namespace RescueWorks.Game.Settings;

/// <summary>The player's key and pad choices in the preference file, one int per action and device.</summary>
public static class BindingStore
{
    /// <summary>
    /// Applies what is stored over the bindings. A stored choice the table refuses (an unknown key,
    /// a clash a hand-edited file made) is left at its default rather than trusted.
    /// </summary>
    public static void Load(IPreferenceStore prefs, InputBindings bindings)
    {
        foreach (var action in bindings.Order.ToArray())
        {
            if (prefs.HasKey(SettingKeys.Key(action)) && Enum.IsDefined(typeof(KeyCode), prefs.GetInt(SettingKeys.Key(action), 0)))
                bindings.TryBindKey(action, (KeyCode)prefs.GetInt(SettingKeys.Key(action), 0));
            if (prefs.HasKey(SettingKeys.Pad(action)) && Enum.IsDefined(typeof(KeyCode), prefs.GetInt(SettingKeys.Pad(action), 0)))
                bindings.TryBindPad(action, (KeyCode)prefs.GetInt(SettingKeys.Pad(action), 0));
        }
    }

    /// <summary>Writes one action's current key and pad button.</summary>
    public static void Store(IPreferenceStore prefs, InputBindings bindings, string action)
    {
        var b = bindings.Get(action);
        if (b.PrimaryKey != KeyCode.None)
            prefs.SetInt(SettingKeys.Key(action), (int)b.PrimaryKey);
        if (b.PadButton != KeyCode.None)
            prefs.SetInt(SettingKeys.Pad(action), (int)b.PadButton);
    }

    /// <summary>Writes every action, as after a reset to the defaults.</summary>
    public static void StoreAll(IPreferenceStore prefs, InputBindings bindings)
    {
        foreach (var action in bindings.Order)
            Store(prefs, bindings, action);
    }
}
