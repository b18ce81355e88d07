using RescueWorks.Engine.Core;

namespace RescueWorks.Game.Missions.SnowLoad;

/// <summary>A snow pile the bucket takes one piece at a time.</summary>
/// <param name="Root">The whole pile, its bank of snow included.</param>
/// <param name="Pile">Holds only the pieces, front first: the snow zones reveal them in this order.</param>
/// <param name="Pieces">Tagged "Snowparticles", each with a collider; only the first is shown when built.</param>
public sealed record SnowPileHandle(GameObject Root, GameObject Pile, IReadOnlyList<GameObject> Pieces);
