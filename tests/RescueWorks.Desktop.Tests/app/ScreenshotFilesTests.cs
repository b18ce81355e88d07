/*
 * Checks where a screenshot is saved and what it is called. ScreenshotFiles.NextPath gets the
 * time, both folders and the file check as arguments, so a fixed time and a temporary folder make
 * the result predictable.
 */
using RescueWorks.Desktop.App;

namespace RescueWorks.Desktop.Tests.App;

public sealed class ScreenshotFilesTests : IDisposable
{
    private static readonly DateTime When = new(2025, 3, 9, 14, 5, 7);
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("shots-");

    public void Dispose() => _root.Delete(recursive: true);

    [Fact]
    public void GoesToThePicturesFolder_NamedByTheTime()
    {
        var pictures = _root.CreateSubdirectory("Pictures").FullName;
        var path = ScreenshotFiles.NextPath(When, pictures, _root.FullName, File.Exists);
        Assert.Equal(Path.Combine(pictures, "RescueWorks-2025-03-09_14-05-07.png"), path);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("missing")]
    public void WithoutAPicturesFolder_GoesToTheWorkingFolder(string? pictures)
    {
        // Null and the empty string go in as they are; "missing" becomes a full path to a folder
        // that was never created.
        var folder = pictures is { Length: > 0 } ? Path.Combine(_root.FullName, pictures) : pictures;
        var path = ScreenshotFiles.NextPath(When, folder, _root.FullName, File.Exists);
        Assert.Equal(_root.FullName, Path.GetDirectoryName(path));
    }

    [Fact]
    public void TwoInTheSameSecond_DoNotOverwriteEachOther()
    {
        var first = ScreenshotFiles.NextPath(When, null, _root.FullName, File.Exists);
        // NextPath only picks a name, so the file must exist before the second call can see the
        // clash and add "-2".
        File.WriteAllText(first, "");
        var second = ScreenshotFiles.NextPath(When, null, _root.FullName, File.Exists);
        Assert.NotEqual(first, second);
        Assert.EndsWith("-2.png", second);
    }
}
