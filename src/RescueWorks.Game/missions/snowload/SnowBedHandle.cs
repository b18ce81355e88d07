using RescueWorks.Engine.Core;

namespace RescueWorks.Game.Missions.SnowLoad;

/// <summary>Snow loads in a truck bed.</summary>
/// <param name="Steps">Holds only the fill steps, lowest first, all hidden when built: each load shows the next.</param>
/// <param name="DumpZone">A trigger over the bed tagged "snowthrow": where a bucket lets its load go.</param>
public sealed record SnowBedHandle(GameObject Steps, GameObject DumpZone);
