using System.Numerics;
using RescueWorks.Game.Art;

namespace RescueWorks.Game.Scenes.Gameplay;

/// <summary>
/// Where a level's content goes in the built world: the start, the goal (a fire site or an
/// excavator spot), the road a player takes between them and what the intro flies over.
/// </summary>
public sealed record LevelPlan(
    LevelInfo Level,
    Pose Start,
    FireSite? Fire,
    Pose? ExcavatorGoal,
    IReadOnlyList<Vector3> Route,
    Vector3 IntroCentre);
