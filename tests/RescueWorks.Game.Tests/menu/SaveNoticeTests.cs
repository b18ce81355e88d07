/*
 * Puts the save status into a given state, either before the menu starts or while it runs, and
 * checks the wording the player gets. A note about opening the save is told once and then dropped,
 * while a lasting problem comes back after a reload and in the exit dialog. Pressing Yes saves and
 * quits, but a failure the dialog has not yet shown keeps it open for one more press.
 */
using RescueWorks.Engine.Prefs;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Menu;
using static RescueWorks.Game.Tests.Menu.MenuFixture;

namespace RescueWorks.Game.Tests.Menu;

/// <summary>What the menu tells the player about their save: its toast and the exit dialog.</summary>
public sealed class SaveNoticeTests
{
    private const string Restored = "Your save was damaged: restored from the backup.";
    private const string OtherCopy = "Progress is not saved: another copy of the game is running.";
    private const string Failing = "Progress cannot be saved right now. Retrying.";

    /// <summary>
    /// Null means the toast is hidden, whatever text its label still holds.
    /// </summary>
    private static string? Toast(MenuFixture f) => Showing(f.Objects.Toast.gameObject) ? f.Objects.Toast.Label!.text : null;

    /// <summary>
    /// Single makes the test fail if the dialog has no text named Note or more than one.
    /// </summary>
    private static string ExitNote(MenuFixture f) =>
        f.Menu.exit!.GetComponentsInChildren<Text>().Single(t => t.gameObject.name == "Note").text;

    [Fact]
    public void WhatOpeningTheSaveChangedIsToldOnce()
    {
        var f = new MenuFixture(status: s => s.Opened(Restored));
        Assert.Equal(Restored, Toast(f));

        f.RunFor(2f);
        Assert.Equal(Restored, Toast(f)); // long enough to read
        f.Reload();
        f.RunFor(1f);
        Assert.Null(Toast(f));
        Assert.Null(f.Prefs.Status.OpenNote);
    }

    [Fact]
    public void AProblemKeepingTheSaveIsToldOnEachVisitAndByTheExitDialog()
    {
        var f = new MenuFixture(status: s =>
        {
            s.Opened(Restored);
            s.TurnOff(OtherCopy);
        });
        // Both messages share one toast, the opening note first, joined by a space. After the
        // reload the opening note is gone and the standing problem remains.
        Assert.Equal(Restored + " " + OtherCopy, Toast(f));
        f.RunFor(7f);
        Assert.Null(Toast(f));

        f.Reload();
        Assert.Equal(OtherCopy, Toast(f));
        f.Settle();
        f.Click(f.Objects.Exit);
        Assert.Equal(OtherCopy, ExitNote(f));

        // nothing was going to be saved, and the dialog said so: quit at once
        f.Click(f.Objects.Yes);
        Assert.True(f.Runtime.Scenes.QuitRequested);
    }

    [Fact]
    public void AWriteThatStartsFailingOnTheMenuIsToldThenAndWhenItRecovers()
    {
        var f = new MenuFixture();
        f.Settle();
        Assert.Null(Toast(f));

        f.Prefs.Status.WriteFailed(Failing);
        f.Step();
        Assert.Equal(Failing, Toast(f));

        f.Prefs.Status.WriteSucceeded();
        // The 7 seconds let the first toast run out, so the text seen after the second failure
        // must come from a new toast. The success in between is what makes that failure news
        // again.
        f.RunFor(7f);
        f.Prefs.Status.WriteFailed(Failing);
        f.Step();
        Assert.Equal(Failing, Toast(f));
    }

    [Fact]
    public void TheExitDialogNeverClaimsASaveThatFailed()
    {
        var f = new MenuFixture();
        f.Settle();
        f.Click(f.Objects.Exit);
        Assert.Equal("Your progress is saved.", ExitNote(f));
        f.RunFor(1.8f);

        // the disk goes away while the dialog is up: the save at Yes fails
        f.Prefs.OnSave = () => f.Prefs.Status.WriteFailed(Failing);
        f.Click(f.Objects.Yes);
        Assert.False(f.Runtime.Scenes.QuitRequested);
        Assert.True(Showing(f.Menu.Panels[MenuPanelSlot.ExitDialog]));
        Assert.Equal(Failing, ExitNote(f));

        // told, the player may still leave
        f.Click(f.Objects.Yes);
        Assert.True(f.Runtime.Scenes.QuitRequested);
    }

    [Fact]
    public void OpeningTheExitDialogWritesTheSaveFirst()
    {
        var f = new MenuFixture();
        f.Settle();
        // Counted before the click, so the dialog's opening accounts for the one extra write. That
        // write comes first so the note can tell how it went.
        int saves = f.Prefs.Saves;

        f.Click(f.Objects.Exit);

        Assert.Equal(saves + 1, f.Prefs.Saves);
    }
}
