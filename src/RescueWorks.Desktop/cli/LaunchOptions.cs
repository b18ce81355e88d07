using RescueWorks.Game.Autoplay;

namespace RescueWorks.Desktop.Cli;

/// <summary>What the command line asked for, checked and with defaults filled in.</summary>
public sealed record LaunchOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public bool Fullscreen { get; init; }

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    /// <summary>The preferences file; null for the platform's usual place.</summary>
    public string? PrefsPath { get; init; }

    /// <summary>Start the gameplay scene on this level.</summary>
    public int? Level { get; init; }

    /// <summary>Quit after this many frames.</summary>
    public int? Frames { get; init; }

    /// <summary>Write the last drawn frame here (a PNG) before quitting.</summary>
    public string? ScreenshotPath { get; init; }

    public bool Headless { get; init; }

    public bool Autoplay { get; init; }

    /// <summary>The built-in driver drives like a person (reaction delay, imperfect steering).</summary>
    public bool AutoplayHuman { get; init; }

    /// <summary>That person's reaction time, seconds.</summary>
    public float HumanReaction { get; init; } = HumanProfile.DefaultReactionSeconds;

    /// <summary>That person's largest heading misjudgement, degrees.</summary>
    public float HumanError { get; init; } = HumanProfile.DefaultHeadingErrorDegrees;

    /// <summary>The driver uses the keyboard alone through menus and dialogs.</summary>
    public bool AutoplayKeys { get; init; }

    /// <summary>Print the game's informational log lines too (they are many: a line per water step).</summary>
    public bool Verbose { get; init; }

    public (int First, int Last)? Levels { get; init; }

    /// <summary>Null when not given: the launch seeds from the clock.</summary>
    public int? Seed { get; init; }


    /// <summary>The frame cap asked for (see <see cref="App.DisplaySettings"/>); null to keep the stored one.</summary>
    public int? FpsLimit { get; init; }
}
