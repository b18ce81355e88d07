using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;

namespace RescueWorks.Game.Art;

/// <summary>The built world: its six districts with their named spots, the ground and the light.</summary>
/// <param name="Ground">The one ground everything stands on (its top is y = 0), with a flat solid collider.</param>
/// <param name="Look">Switches between day and night.</param>
public sealed record WorldHandle(
    GameObject Root,
    GameObject Ground,
    SceneLighting Lighting,
    Light Sun,
    WorldLook Look,
    CityDistrict City,
    HighwayDistrict Highway,
    ConstructionDistrict Construction,
    SnowValleyDistrict SnowValley,
    LumberYardDistrict LumberYard,
    FarmDistrict Farm);
