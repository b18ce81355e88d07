namespace RescueWorks.Engine.Render;

public enum FogMode
{
    /// <summary>No fog up to <see cref="SceneLighting.fogStart"/>, full fog from <see cref="SceneLighting.fogEnd"/>.</summary>
    Linear,
    /// <summary>Fog grows as 1 − e^(−density × distance).</summary>
    Exponential,
}
