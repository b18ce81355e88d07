using RescueWorks.Engine.Core;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Missions;

namespace RescueWorks.Game.Autoplay;

/// <summary>The live controllers, but only those of the scene this driver plays (several runtimes may share a process).</summary>
internal static class Live
{
    public static GameController? Controller(Runtime runtime) =>
        GameController._instance is { } gc && gc.gameObject.Scene == runtime.Scene && !gc.IsDestroyed ? gc : null;

    public static LevelManager1? Mission(Runtime runtime) =>
        LevelManager1._inst is { } lm && lm.gameObject.Scene == runtime.Scene && !lm.IsDestroyed ? lm : null;
}
