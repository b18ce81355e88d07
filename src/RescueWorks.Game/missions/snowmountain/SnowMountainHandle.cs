using RescueWorks.Engine.Core;

namespace RescueWorks.Game.Missions.SnowMountain;

/// <summary>A snow mountain a cutter grinds down.</summary>
/// <param name="Body">The mountain's mound, solid; flattened in place as the grinding goes on.</param>
/// <param name="GrindZone">A trigger around the mountain's foot, where the cutter's drum grinds.</param>
/// <param name="GrindSound">Holder of the grinding sound, built hidden.</param>
/// <param name="Sparks">The spray of ice from the drum, built hidden.</param>
public sealed record SnowMountainHandle(GameObject Root, GameObject Body, GameObject GrindZone, GameObject GrindSound, GameObject Sparks);
