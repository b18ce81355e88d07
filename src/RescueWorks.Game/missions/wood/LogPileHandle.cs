using RescueWorks.Engine.Core;

namespace RescueWorks.Game.Missions.Wood;

/// <summary>Logs to load, and the one the bucket carries.</summary>
/// <param name="Logs">Logs on the ground, tagged "woodpieces", each with a trigger collider a bucket's pick-up zone meets.</param>
/// <param name="Carried">The log held in the bucket, named "Mylog" and tagged "woodpieces", built hidden: a loading zone counts it.</param>
public sealed record LogPileHandle(GameObject Root, IReadOnlyList<GameObject> Logs, GameObject Carried);
