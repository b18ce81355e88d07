using System.Numerics;
using RescueWorks.Engine.Core;

namespace RescueWorks.Game.Art;

/// <summary>
/// The highway running east from the city along z = 0 (20 m wide, eastbound lanes south of the centre line),
/// with a crash blocking the inner eastbound lane, cranes beside it and a lay-by further on.
/// </summary>
/// <param name="TruckStart">Eastbound on the highway, well before the crash.</param>
/// <param name="CrashZone">Where a truck holds behind the crash to shield it.</param>
/// <param name="Wreck">The middle of the wrecked cars.</param>
/// <param name="ExcavatorStart">On the hard shoulder before the crash.</param>
/// <param name="ExcavatorGoal">Beside the wreck, where the excavator is to go.</param>
/// <param name="BusBreakdown">The broken-down bus on the hard shoulder.</param>
/// <param name="TowStart">The tow truck's start, behind the bus.</param>
/// <param name="LayBy">The middle of the lay-by, where the bus is towed to.</param>
/// <param name="TrafficLoops">0: eastbound on the outer lane, back westbound.</param>
public sealed record HighwayDistrict(
    GameObject Root,
    Vector3 Centre,
    Pose TruckStart,
    Pose CrashZone,
    Vector3 Wreck,
    Pose ExcavatorStart,
    Pose ExcavatorGoal,
    Pose BusBreakdown,
    Pose TowStart,
    Pose LayBy,
    IReadOnlyList<GameObject> TrafficLoops);
