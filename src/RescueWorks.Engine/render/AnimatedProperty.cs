namespace RescueWorks.Engine.Render;

/// <summary>The part of a transform an animation track drives.</summary>
public enum AnimatedProperty
{
    LocalPosition,
    /// <summary>Local Euler angles in degrees; keys are blended as numbers, so 0 to 360 is a whole turn.</summary>
    LocalEulerAngles,
    LocalScale,
}
