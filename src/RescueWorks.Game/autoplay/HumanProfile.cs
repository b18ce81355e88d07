namespace RescueWorks.Game.Autoplay;

/// <summary>How a first-time player drives: how late the hands follow the eyes and how far off the heading is judged.</summary>
public sealed record HumanProfile
{
    public const float DefaultReactionSeconds = 0.45f;
    public const float DefaultHeadingErrorDegrees = 15f;

    /// <summary>Seconds between seeing and pressing.</summary>
    public float ReactionSeconds { get; init; } = DefaultReactionSeconds;

    /// <summary>Largest misjudgement of the heading, degrees.</summary>
    public float HeadingErrorDegrees { get; init; } = DefaultHeadingErrorDegrees;

    /// <summary>Frames of the reaction at the game's fixed step of 1/60 s.</summary>
    public int ReactionFrames => Math.Max(0, (int)MathF.Round(ReactionSeconds * 60f));
}
