/*
 * Checks the test that tells whether a back buffer still holds the previous frame. NextMark gives
 * the bytes to leave in a frame, and Holds compares bytes read back later with the latest mark.
 * Repeated misses set GaveUp, while a frame without a mark is not counted against the buffer.
 */
using RescueWorks.Desktop.Render;

namespace RescueWorks.Desktop.Tests.Render;

public sealed class BackBufferCheckTests
{
    [Fact]
    public void A_kept_buffer_passes_and_one_swapped_or_cleared_fails()
    {
        var check = new BackBufferCheck();
        // the first frame has left nothing to find: no miss, but nothing is trusted either
        Assert.False(check.Holds(new byte[BackBufferCheck.Pixels]));
        var beforeLast = check.NextMark().ToArray();
        Assert.True(check.Holds(beforeLast));
        var last = check.NextMark().ToArray();
        Assert.NotEqual(beforeLast, last);
        Assert.True(check.Holds(last));

        // a buffer that flips with another holds the frame before last
        check.NextMark();
        // From here NextMark runs before each check, so these are three real misses in a row,
        // after which GaveUp is set.
        Assert.False(check.Holds(last));
        // fresh or cleared
        check.NextMark();
        Assert.False(check.Holds(new byte[BackBufferCheck.Pixels]));
        check.NextMark();
        Assert.False(check.Holds(Enumerable.Repeat((byte)255, BackBufferCheck.Pixels).ToArray()));
        Assert.True(check.GaveUp);
    }

    [Fact]
    public void A_frame_that_leaves_no_mark_is_not_checked_against_an_older_one()
    {
        var check = new BackBufferCheck();
        var mark = check.NextMark().ToArray();
        // Unmark withdraws the mark, so even the exact bytes it had are no longer accepted.
        check.Unmark();
        Assert.False(check.Marked);
        Assert.False(check.Holds(mark));
        Assert.False(check.GaveUp);
    }

    [Fact]
    public void Marks_never_repeat_on_the_next_two_frames_nor_look_like_a_cleared_buffer()
    {
        var check = new BackBufferCheck();
        var seen = new List<byte[]>();
        for (var i = 0; i < 200; i++)
        {
            var mark = check.NextMark().ToArray();
            // A buffer cleared to black or white reads as 0 or 255, so a mark without those bytes
            // cannot be mistaken for one.
            Assert.DoesNotContain(mark, a => a is 0 or 255);
            if (seen.Count >= 1)
                Assert.NotEqual(seen[^1], mark);
            if (seen.Count >= 2)
                Assert.NotEqual(seen[^2], mark);
            seen.Add(mark);
            Assert.True(check.Holds(mark));
        }
    }
}
