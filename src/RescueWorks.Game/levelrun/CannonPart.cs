using RescueWorks.Engine.Core;

namespace RescueWorks.Game.LevelRun;

/// <summary>
/// The run controller's <c>truckControl</c> arrays, one per truck variant, hold each level's
/// cannon parts in pairs: the part that turns (yaw) and the part that tilts (pitch).
/// </summary>
public static class CannonPart
{
    public const int Count = 2 * PrefKeys.LevelCount;

    public static int Yaw(int level) => 2 * level;

    public static int Pitch(int level) => 2 * level + 1;

    /// <summary>The parts array of a truck variant.</summary>
    public static GameObject?[] Of(GameController gc, int variant) => variant switch
    {
        0 => gc.truckControl,
        1 => gc.truckControl2,
        _ => gc.truckControl3,
    };
}
