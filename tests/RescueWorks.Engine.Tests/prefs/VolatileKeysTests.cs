/*
 * Checks that a FilePreferenceStore key listed in VolatileKeys keeps its newest value in memory
 * without marking the store dirty, and reaches the file only when a change to another key causes a
 * save.
 */
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Prefs;

namespace RescueWorks.Engine.Tests.Prefs;

public sealed class VolatileKeysTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void AVolatileKeyAloneNeverDirtiesTheFile_ButIsKeptAndSavedWithOtherChanges()
    {
        var path = _folder.File("prefs.json");
        var store = new FilePreferenceStore(path, new Log()) { VolatileKeys = new HashSet<string> { "x" } };

        for (int frame = 0; frame < 100; frame++)
        {
            store.SetFloat("x", frame * 0.01f);
            store.Tick(frame * 0.1);
        }
        // Nothing but the volatile key has changed, so this save must not even create the file.
        // The last loop pass set 99 * 0.01 = 0.99.
        store.Save();
        Assert.False(store.IsDirty);
        Assert.False(File.Exists(path));
        Assert.Equal(0.99f, store.GetFloat("x"), 5);

        store.SetInt("coins", 5);
        Assert.True(store.IsDirty);
        store.Save();
        var reopened = new FilePreferenceStore(path, new Log());
        Assert.Equal(5, reopened.GetInt("coins"));
        Assert.Equal(0.99f, reopened.GetFloat("x"), 5);
    }
}
