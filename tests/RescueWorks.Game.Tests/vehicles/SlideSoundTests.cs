/*
 * Sets the velocity of the SlideSound's body directly and looks at the AudioSource on the same
 * object one step later. Half a second of play without a push must be silent first, so that the
 * later sound can be put down to the push.
 */
using System.Numerics;
using RescueWorks.Engine.Audio;
using RescueWorks.Game.Missions.Plough;
using RescueWorks.Game.Tests.LevelRun;

namespace RescueWorks.Game.Tests.Vehicles;

/// <summary>The plough level's snow block is heard while it slides, and only then.</summary>
public sealed class SlideSoundTests
{
    [Fact]
    public void TheBlock_ScrapesWhileItSlides_LouderWhenFaster_AndFallsQuietWhenItStands()
    {
        var f = new LevelRunFixture(12);
        f.StartPlaying();
        var slide = f.Scene.FindObjectOfType<SlideSound>()!;
        var source = slide.GetComponent<AudioSource>()!;
        f.RunFor(0.5f);
        Assert.False(source.isPlaying);

        // Gives 0 when the source is not playing, so a volume left on a stopped source does not
        // count as sound.
        float Pushed(float speed)
        {
            slide.body!.velocity = new Vector3(speed, 0f, 0f);
            f.Step();
            return source.isPlaying ? source.volume : 0f;
        }
        float slow = Pushed(1f);
        float fast = Pushed(4f);
        Assert.True(slow > 0f, "a slow push is silent");
        Assert.True(fast > slow, $"{fast} is not louder than {slow}");

        slide.body!.velocity = Vector3.Zero;
        f.Step();
        Assert.False(source.isPlaying);
    }
}
