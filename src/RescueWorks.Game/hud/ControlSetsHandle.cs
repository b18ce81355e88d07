using RescueWorks.Engine.Core;
using RescueWorks.Game.Vehicles.FireTruck;

namespace RescueWorks.Game.Hud;

/// <summary>The control sets as built, by their slot in the run controller's controls.</summary>
internal sealed record ControlSetsHandle(GameObject[] Sets, CannonJoystick[] CannonSticks);
