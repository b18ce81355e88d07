using System.Numerics;
using RescueWorks.Game.Art;

namespace RescueWorks.Game.Missions;

/// <summary>Builds one mission family's vehicles, zones and cameras into a level.</summary>
internal interface IMissionBuilder
{
    /// <summary>Where the level's parking marker and its zone go.</summary>
    Pose Goal { get; }

    /// <summary>What the built-in driver aims at once parked, or zero when nothing is aimed.</summary>
    Vector3 AimTarget { get; }

    /// <summary>
    /// False for a family with a controller of its own: the level's playable root then holds no
    /// <c>LevelManager1</c>, whose intro and freeze would run over that controller's.
    /// </summary>
    bool UsesLevelManager1 => true;

    /// <summary>False for a family whose player drives a machine with no siren.</summary>
    bool HasSiren => true;

    void Build(LevelSite site);
}
