using RescueWorks.Engine.Input;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Missions;

/// <summary>
/// How the built-in driver plays one mission family once the level runs: it reads what the
/// scene shows and answers only with keys, clicks and drags, like a player.
/// </summary>
internal interface IMissionPilot
{
    /// <summary>What the pilot is doing, for the "failed (stuck while …)" line.</summary>
    string Status { get; }

    void Play(GameController gc, InputState input);
}
