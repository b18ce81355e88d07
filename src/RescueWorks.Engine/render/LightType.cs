namespace RescueWorks.Engine.Render;

public enum LightType
{
    /// <summary>Parallel light along the object's forward, like the sun.</summary>
    Directional,
    /// <summary>Light from the object's position in every direction, fading out by <see cref="Light.range"/>.</summary>
    Point,
    /// <summary>A cone of light along the object's forward.</summary>
    Spot,
}
