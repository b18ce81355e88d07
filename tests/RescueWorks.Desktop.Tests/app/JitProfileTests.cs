using RescueWorks.Desktop.App;

namespace RescueWorks.Desktop.Tests.App;

public sealed class JitProfileTests
{
    [Theory]
    [InlineData(false, false, "/xdg/cache", "/home/p", "/xdg/cache/rescueworks")]
    [InlineData(false, false, null, "/home/p", "/home/p/.cache/rescueworks")]
    // relative cache homes and homes are not places: the record would land wherever the game was started
    [InlineData(false, false, "cache", "/home/p", "/home/p/.cache/rescueworks")]
    [InlineData(false, false, "cache", "home", null)]
    [InlineData(false, true, "/xdg/cache", "/Users/p", "/Users/p/Library/Caches/rescueworks")]
    public void The_record_lives_in_the_users_cache_folder_or_nowhere(bool windows, bool macOS, string? cacheHome, string? home, string? expected)
    {
        var folder = JitProfile.Folder(windows, macOS, name => name == "XDG_CACHE_HOME" ? cacheHome : null, home);
        Assert.Equal(expected, folder);
    }
}
