using System.Diagnostics;
using RescueWorks.Desktop.App;

namespace RescueWorks.Desktop.Tests.App;

/// <summary>Whatever the game's stdout and stderr are (closed, on a full disk, a pipe nobody reads), the game plays on and saves.</summary>
public sealed class ConsoleOutputTests : IDisposable
{
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("console-");

    public void Dispose() => _root.Delete(recursive: true);

    [LinuxTheory]
    [InlineData("stdout closed", ">&-")]
    [InlineData("stdout on a full disk", ">/dev/full")]
    [InlineData("stdout an unread pipe", "")]
    [InlineData("stderr closed", "2>&-")]
    [InlineData("stderr on a full disk", "2>/dev/full")]
    public async Task TheGameFinishesAndSaves_WhateverItsConsoleIs(string what, string redirect)
    {
        var exe = Path.Combine(AppContext.BaseDirectory, "RescueWorks");
        var prefs = Path.Combine(_root.FullName, "prefs.json");
        // a save cut short, so that the start has a warning for stderr
        File.WriteAllText(prefs, """{"version":1,"ints":{"coins":5,""");
        // enough developer lines to fill a pipe's buffer several times
        var start = new ProcessStartInfo("/bin/sh", ["-c", $"exec \"$0\" --headless --autoplay --levels 0-4 --verbose --prefs \"$1\" {redirect}", exe, prefs])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var game = Process.Start(start)!;
        var errors = game.StandardError.ReadToEndAsync();

        // a freeze shows as no exit at all; the limit is far above a normal run
        using var limit = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        try
        {
            await game.WaitForExitAsync(limit.Token);
        }
        catch (OperationCanceledException)
        {
            game.Kill(entireProcessTree: true);
            Assert.Fail($"{what}: the game froze");
        }
        Assert.Equal(0, game.ExitCode);
        Assert.DoesNotContain("unexpected error", await errors);
        Assert.Contains("\"Levelunlocked\": 5", File.ReadAllText(prefs));
    }

    [Fact]
    public void AWriterOnAStreamThatNeverTakesItsText_NeitherBlocksNorThrows()
    {
        using var stuck = new StuckStream();
        using var writer = new DetachedWriter(stuck);

        for (var i = 0; i < DetachedWriter.Capacity * 2; i++)
            writer.WriteLine($"line {i}");

        Assert.False(writer.Drain(TimeSpan.FromMilliseconds(50)));
        Assert.True(writer.Dropped > 0);
        stuck.Release();
        Assert.True(writer.Drain(TimeSpan.FromSeconds(30)));
    }

    /// <summary>A pipe nobody reads: a write waits until released, then fails as a closed pipe does.</summary>
    private sealed class StuckStream : Stream
    {
        private readonly ManualResetEventSlim _released = new();

        public void Release() => _released.Set();

        public override void Write(byte[] buffer, int offset, int count)
        {
            _released.Wait();
            throw new IOException("Broken pipe");
        }

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            _released.Set();
            if (disposing)
                _released.Dispose();
            base.Dispose(disposing);
        }
    }
}
