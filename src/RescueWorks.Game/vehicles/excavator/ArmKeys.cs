using RescueWorks.Engine.Prefs;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Vehicles.Excavator;

/// <summary>The four joystick keys the arm polls.</summary>
public static class ArmKeys
{
    /// <summary>True when both joysticks are at rest, which is when the working sound stops.</summary>
    public static bool AllZero(IPreferenceStore prefs) =>
        prefs.GetFloat(PrefKeys.Y, 0f) == 0f
        && prefs.GetFloat(PrefKeys.X, 0f) == 0f
        && prefs.GetFloat(PrefKeys.Y1, 0f) == 0f
        && prefs.GetFloat(PrefKeys.X1, 0f) == 0f;

    /// <summary>
    /// Centres both sticks. A hidden joystick stops writing and its keys would hold their last
    /// deflection, so whatever hides the arm's joysticks while one is held calls this, or the arm
    /// would go on moving by itself.
    /// </summary>
    public static void Release(IPreferenceStore prefs)
    {
        prefs.SetFloat(PrefKeys.X, 0f);
        prefs.SetFloat(PrefKeys.Y, 0f);
        prefs.SetFloat(PrefKeys.X1, 0f);
        prefs.SetFloat(PrefKeys.Y1, 0f);
    }
}
