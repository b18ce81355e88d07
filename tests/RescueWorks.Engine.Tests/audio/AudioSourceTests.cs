/*
 * Drives an audio source through simulated frames and checks its play state, position and volume;
 * no sound is output. Playing sources appear in the runtime's mixer under Sources, while one-shots
 * go into a queue that the mixer's user drains. Time advances only when the test steps the world,
 * at 50 frames a second unless told otherwise, so positions follow from frame counts.
 */
using RescueWorks.Engine.Audio;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Tests.Core;

namespace RescueWorks.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    // a tenth of a second at 1 kHz: easy numbers for timing
    private static readonly AudioClip Blip = new("blip", 1000, new float[100]);

    /// <summary>
    /// Returns before any frame has run. The clip and flags are set after AddComponent and still
    /// count, because play on awake acts in the first step and not while the component is being
    /// added.
    /// </summary>
    private static (TestWorld World, GameObject Go, AudioSource Source) Fixture(bool loop = false, bool playOnAwake = true)
    {
        var world = new TestWorld();
        var go = new GameObject(world.Scene, "speaker");
        var source = go.AddComponent<AudioSource>();
        source.clip = Blip;
        source.loop = loop;
        source.playOnAwake = playOnAwake;
        return (world, go, source);
    }

    [Fact]
    public void PlayOnAwake_StartsOnceTheSceneIsBuilt_AndAgainWhenShown()
    {
        var (world, go, source) = Fixture(loop: true);
        Assert.False(source.isPlaying);
        world.Step();
        Assert.True(source.isPlaying);
        Assert.Contains(source, world.Runtime.Audio.Sources);

        go.SetActive(false);
        Assert.False(source.isPlaying);
        Assert.DoesNotContain(source, world.Runtime.Audio.Sources);
        // Play on a hidden source is ignored, so it is playOnAwake that starts the sound again on
        // the next SetActive(true).
        source.Play();
        Assert.False(source.isPlaying);

        go.SetActive(true);
        Assert.True(source.isPlaying);
        source.enabled = false;
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void WithoutPlayOnAwake_ItWaitsForPlay()
    {
        var (world, _, source) = Fixture(playOnAwake: false);
        world.Steps(3);
        Assert.False(source.isPlaying);
        // playVersion changes when a clip starts from the beginning, which lets a reader tell a
        // new start from a resume.
        int version = source.playVersion;
        source.Play();
        Assert.True(source.isPlaying);
        Assert.NotEqual(version, source.playVersion);
    }

    /// <summary>
    /// Frames are length / pitch / 0.02 s, rounded up. At pitch 2 the clip moves 0.04 s a frame, so
    /// it stands at 0.08 s after two frames and passes 0.1 s on the third. At pitch 0.5 it needs
    /// 0.2 s, which is 10 frames.
    /// </summary>
    [Theory]
    [InlineData(1f, 5)]   // 0.1 s clip at 50 frames a second
    [InlineData(2f, 3)]   // twice as fast: done in 0.05 s, on the third frame's step
    [InlineData(0.5f, 10)]
    public void NonLoopingClip_StopsAfterItsLengthOverPitch_OnRealTime(float pitch, int frames)
    {
        var (world, _, source) = Fixture(playOnAwake: false);
        world.Step();
        source.pitch = pitch;
        source.Play();
        world.Runtime.Time.timeScale = 0f; // a frozen game does not freeze its sound
        // Stopping one frame short pins the exact frame on which the clip ends, not just that it
        // ends.
        world.Steps(frames - 1);
        Assert.True(source.isPlaying);
        world.Step();
        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);
    }

    [Fact]
    public void LoopingClip_WrapsItsTime()
    {
        var (world, _, source) = Fixture(loop: true);
        world.Step();
        // The step before this one only starts the clip at 0, so seven frames make 0.14 s and the
        // wrap leaves 0.04 s.
        world.Steps(7); // 0.14 s into a 0.1 s clip
        Assert.True(source.isPlaying);
        Assert.Equal(0.04f, source.time, 3);
    }

    [Fact]
    public void PauseKeepsThePlace_AndPlayResumesIt()
    {
        var (world, _, source) = Fixture(loop: true);
        world.Steps(3);
        source.Pause();
        float at = source.time;
        world.Steps(3);
        Assert.False(source.isPlaying);
        Assert.True(source.isPaused);
        Assert.Equal(at, source.time);
        int version = source.playVersion;
        source.Play();
        Assert.True(source.isPlaying);
        Assert.Equal(at, source.time);
        // An unchanged version means the sound was resumed at its old place, not started anew.
        Assert.Equal(version, source.playVersion);
    }

    [Fact]
    public void OneShots_CarryTheirVolume_AndOnlyFromALiveSource()
    {
        var (world, go, source) = Fixture(playOnAwake: false);
        var mixer = world.Runtime.Audio;
        source.volume = 0.8f;
        mixer.volume = 0.5f;
        var chime = ProceduralClips.Get(ProceduralSound.CoinChime);
        source.PlayOneShot(chime, 0.5f);
        // Muting does not drop a one-shot: it is queued with volume 0. The volume is fixed at the
        // call, since unmuting before the drain does not bring it back.
        source.mute = true;
        source.PlayOneShot(chime);
        source.mute = false;
        // With mute off again, being inactive is the only reason left for the third shot to be
        // missing, hence two in the queue.
        go.SetActive(false);
        source.PlayOneShot(chime);

        var shots = new List<OneShot>();
        Assert.Equal(2, mixer.DrainOneShots(shots));
        Assert.Same(chime, shots[0].Clip);
        // Source volume, mixer volume and the call's own scale multiply: 0.8 x 0.5 x 0.5 = 0.2.
        Assert.Equal(0.8f * 0.5f * 0.5f, shots[0].Volume, 5);
        Assert.Equal(0f, shots[1].Volume);
        Assert.Equal(0, mixer.PendingOneShots);
        Assert.Equal(0.8f * 0.5f, new GameObject(world.Scene, "x").AddComponent(new AudioSource { volume = 0.8f }).effectiveVolume, 5);
    }

    [Fact]
    public void UndrainedOneShots_AreCapped()
    {
        var (world, _, source) = Fixture(playOnAwake: false);
        // Nothing drains the queue here. Ten calls beyond the limit must leave it at the limit, so
        // a runtime without an audio device does not grow without end.
        for (int i = 0; i < AudioMixer.MaxPendingOneShots + 10; i++)
            source.PlayOneShot(Blip);
        Assert.Equal(AudioMixer.MaxPendingOneShots, world.Runtime.Audio.PendingOneShots);
    }

    [Fact]
    public void SceneUnload_LeavesNoSources()
    {
        var (world, _, _) = Fixture(loop: true);
        world.Step();
        world.Runtime.Load(1);
        Assert.Empty(world.Runtime.Audio.Sources);
    }
}
