using System.Numerics;
using RescueWorks.Engine.Core;

namespace RescueWorks.Game.Art;

/// <summary>A fenced building site north of the highway, reached by a spur road through its south gate.</summary>
/// <param name="MudPile">The pile of mud the bucket scoops from; each piece has a solid collider tagged "MudLarge".</param>
/// <param name="ExcavatorStart">Inside the gate, facing into the site.</param>
/// <param name="DigSpot">Where an excavator stands to reach both the pile and the truck.</param>
/// <param name="DumpTruckSpot">Where the truck being loaded stands: beside <paramref name="DigSpot"/>, its bed within the bucket's reach.</param>
/// <param name="ExcavatorGoal">The marked spot an excavator is driven to after the work.</param>
/// <param name="LowLoaderStart">On the highway, eastbound, before the spur road.</param>
/// <param name="LowLoaderUnload">Inside the gate, where the low-loader stops to unload.</param>
public sealed record ConstructionDistrict(
    GameObject Root,
    Vector3 Centre,
    GameObject MudPile,
    Pose ExcavatorStart,
    Pose DigSpot,
    Pose DumpTruckSpot,
    Pose ExcavatorGoal,
    Pose LowLoaderStart,
    Pose LowLoaderUnload);
