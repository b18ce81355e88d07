using RescueWorks.Engine.Core;
using RescueWorks.Game.Hud;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Levels;

namespace RescueWorks.Game.Missions;

/// <summary>
/// What a mission builder builds into: one level's row and place, its playable root and its
/// <c>LevelManager1</c> (added to the root only when the family runs on it; its start pose,
/// marker and guide arrows are there either way).
/// </summary>
internal sealed record LevelSite(
    Scene Scene,
    LevelInfo Level,
    LevelPlace Place,
    GameObject Root,
    LevelManager1 Manager,
    GameController Run,
    HudParts Hud,
    LevelParts Parts);
