namespace RescueWorks.Engine.Render;

/// <summary>What a camera paints before the scene.</summary>
public enum CameraClearFlags
{
    /// <summary>The scene's sky (its lighting's sky and horizon colours).</summary>
    Sky,
    /// <summary>The camera's <see cref="Camera.clearColor"/>.</summary>
    SolidColor,
    /// <summary>Nothing: draws over what earlier cameras drew (an overlay view).</summary>
    DepthOnly,
}
