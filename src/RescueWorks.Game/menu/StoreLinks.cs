namespace RescueWorks.Game.Menu;

/// <summary>
/// Where the menu's outbound buttons lead and what sharing says. The pages are settings of the
/// build (see the project file); a page the build does not have is null, never a made-up address.
/// </summary>
public sealed record StoreLinks(string? GamePage, string? DeveloperPage)
{
    /// <summary>What the toast says once the share text is on the clipboard.</summary>
    public const string SharedToast = "Share text copied to the clipboard";

    public const string NoGamePageToast = "This build has no store page to rate";

    public const string NoDeveloperPageToast = "This build has no page of more games";

    public const string NoVideoServiceToast = "No video service in this build, so no free coins";

    public const string NoVideoReadyToast = "No video ready yet; try again later";

    public static StoreLinks OfThisBuild { get; } = new(Setting(BuildStoreLinks.GamePage), Setting(BuildStoreLinks.DeveloperPage));

    public string ShareText => GamePage is null
        ? "I'm putting out fires and clearing snow in RescueWorks!"
        : "I'm putting out fires and clearing snow in RescueWorks! Get it here: " + GamePage;

    private static string? Setting(string value) => string.IsNullOrWhiteSpace(value) ? null : value.Trim();
}
