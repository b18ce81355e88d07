namespace RescueWorks.Engine.Input;

/// <summary>Where a finger is in its press, as seen this frame.</summary>
public enum TouchPhase
{
    /// <summary>The finger touched down this frame.</summary>
    Began,

    /// <summary>Still down and moved since the last frame.</summary>
    Moved,

    /// <summary>Still down, in the same place.</summary>
    Stationary,

    /// <summary>Lifted; reported for exactly one frame at its last position.</summary>
    Ended,

    /// <summary>Taken away without a lift (the window lost focus); reported for one frame.</summary>
    Canceled,
}
