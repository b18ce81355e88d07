using RescueWorks.Engine.Core;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Menu;

/// <summary>
/// The stored sound switch applied to the global volume. Each scene calls it when it starts,
/// so a relaunch with sound off is silent from its first frame, as the switch says.
/// </summary>
public static class SoundSetting
{
    /// <summary>"sound" 0 mutes, anything else restores full volume.</summary>
    public static void Apply(Runtime runtime)
    {
        switch (SavedValues.Switch(runtime.Prefs, PrefKeys.Sound))
        {
            case 0:
                runtime.Audio.volume = 0f;
                break;
            case 1:
                runtime.Audio.volume = 1f;
                break;
        }
    }
}
