using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;

namespace RescueWorks.Game.Missions.Plough;

/// <summary>A pushable block of snow, tagged "Snowparticles".</summary>
public sealed record SnowBlockHandle(GameObject Block, Rigidbody Body);
