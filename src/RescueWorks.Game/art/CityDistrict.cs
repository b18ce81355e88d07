using System.Numerics;
using RescueWorks.Engine.Core;

namespace RescueWorks.Game.Art;

/// <summary>
/// The city around the origin: a 300 m street grid (roads every 75 m, 16 m wide, block corners cut back) with the fire station in
/// the south, the burning house and the petrol station to the east, the market in the north-west.
/// </summary>
/// <param name="FireStation">The station's middle bay door, facing out onto its apron.</param>
/// <param name="TruckStart">A truck's start on the station apron, nose to the street.</param>
/// <param name="FireStationParking">The bay on the apron where a truck is brought back.</param>
/// <param name="PetrolStation">The petrol station's forecourt, between the pumps and the street.</param>
/// <param name="FarStart">A start across town from the station, for the drive back.</param>
/// <param name="RouteToStation">Points along the streets from <paramref name="FarStart"/> to the station: where to lay a trail of coins.</param>
/// <param name="MarketSquare">The middle of the market square.</param>
/// <param name="PedestrianPaths">Walker loops on the pavements (children are the corners); 0 goes round the market square.</param>
/// <param name="TrafficLoops">Traffic loops on the right-hand lanes: 0 the inner ring, 1 the outer ring.</param>
public sealed record CityDistrict(
    GameObject Root,
    Vector3 Centre,
    Pose FireStation,
    Pose TruckStart,
    Pose FireStationParking,
    FireSite HouseFire,
    FireSite MarketFire,
    FireSite PetrolFire,
    Pose PetrolStation,
    Pose FarStart,
    IReadOnlyList<Vector3> RouteToStation,
    Vector3 MarketSquare,
    IReadOnlyList<GameObject> PedestrianPaths,
    IReadOnlyList<GameObject> TrafficLoops);
