namespace RescueWorks.Game.Menu;

/// <summary>
/// Where the menu's outbound buttons lead and what sharing says. Deployment settings, kept in
/// one place; they are never built from player input.
/// </summary>
public static class StoreLinks
{
    /// <summary>The game's own store page (the rate button).</summary>
    public const string GamePage = "https://store.example.com/app/rescueworks";

    /// <summary>The developer's page listing the other games (the more-games button).</summary>
    public const string DeveloperPage = "https://store.example.com/developer/rescueworks-team";

    public const string ShareText = "I'm putting out fires and clearing snow in RescueWorks! Get it here: " + GamePage;

    /// <summary>What the toast says once the share text is on the clipboard.</summary>
    public const string SharedToast = "Share text copied to the clipboard";
}
