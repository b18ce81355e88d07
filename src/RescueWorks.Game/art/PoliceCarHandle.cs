using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;
using RescueWorks.Game.Ambient;

namespace RescueWorks.Game.Art;

/// <summary>A parked police car with a flashing roof bar.</summary>
/// <param name="Root">The car.</param>
/// <param name="Flasher">Switches <paramref name="Red"/> and <paramref name="Blue"/> in turn; hide its object to switch the bar off.</param>
public sealed record PoliceCarHandle(GameObject Root, PoliceLight Flasher, Light Red, Light Blue);
