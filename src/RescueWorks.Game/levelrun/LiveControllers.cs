using RescueWorks.Engine.Core;
using RescueWorks.Game.Missions;

namespace RescueWorks.Game.LevelRun;

/// <summary>
/// The live run and mission controllers, but only those of the given scene: several runtimes
/// may share a process, and a destroyed controller is not live.
/// </summary>
public static class LiveControllers
{
    public static GameController? Run(Scene scene) =>
        GameController._instance is { } gc && gc.gameObject.Scene == scene && !gc.IsDestroyed ? gc : null;

    public static LevelManager1? Mission(Scene scene) =>
        LevelManager1._inst is { } lm && lm.gameObject.Scene == scene && !lm.IsDestroyed ? lm : null;
}
