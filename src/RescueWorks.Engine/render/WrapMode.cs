namespace RescueWorks.Engine.Render;

/// <summary>What an animation clip does at its end.</summary>
public enum WrapMode
{
    /// <summary>Holds the last pose and stops.</summary>
    Once,
    /// <summary>Starts over from the beginning.</summary>
    Loop,
    /// <summary>Plays backwards to the beginning, then forwards again.</summary>
    PingPong,
}
