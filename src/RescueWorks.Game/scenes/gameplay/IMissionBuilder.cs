using System.Numerics;
using RescueWorks.Game.Art;

namespace RescueWorks.Game.Scenes.Gameplay;

/// <summary>Builds one mission family's vehicles, zones and cameras into a level.</summary>
internal interface IMissionBuilder
{
    /// <summary>Where the level's parking marker and its zone go.</summary>
    Pose Goal { get; }

    /// <summary>What the built-in driver aims at once parked, or zero when nothing is aimed.</summary>
    Vector3 AimTarget { get; }

    void Build(LevelSite site);
}
