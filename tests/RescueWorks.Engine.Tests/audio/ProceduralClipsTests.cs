/*
 * Generates every built-in sound and checks the raw samples: repeatable content, sane length and
 * level, and clean edges. Both theories run over the whole enum, so a newly added sound is checked
 * without touching this class. Create builds a fresh clip on each call, while Get hands out one
 * shared instance per sound.
 */
using RescueWorks.Engine.Audio;

namespace RescueWorks.Engine.Tests.Audio;

public sealed class ProceduralClipsTests
{
    public static TheoryData<ProceduralSound> AllSounds() => new(Enum.GetValues<ProceduralSound>());

    [Theory]
    [MemberData(nameof(AllSounds))]
    public void EverySound_IsTheSameEachTime_AndAUsableShortBuffer(ProceduralSound sound)
    {
        var a = ProceduralClips.Create(sound);
        var b = ProceduralClips.Create(sound);
        Assert.True(a.Samples.SequenceEqual(b.Samples));
        Assert.Equal(ProceduralClips.SampleRate, a.frequency);
        Assert.InRange(a.length, 0.03f, 4.01f);

        float peak = 0f;
        foreach (float s in a.Samples)
        {
            Assert.True(float.IsFinite(s));
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        // The floor of 0.3 catches a sound that came out nearly silent; the ceiling of 1 keeps
        // samples within full scale.
        Assert.InRange(peak, 0.3f, 1f);
        Assert.Same(ProceduralClips.Get(sound), ProceduralClips.Get(sound));
    }

    [Theory]
    [MemberData(nameof(AllSounds))]
    public void Loops_MeetTheirStartAtTheSeam_AndOneShotsStartAndEndOnSilence(ProceduralSound sound)
    {
        var s = ProceduralClips.Create(sound).Samples;
        if (!ProceduralClips.IsLoop(sound))
        {
            // A one-shot that began or ended away from zero would click, as the output would jump
            // to or from silence.
            Assert.True(MathF.Abs(s[0]) < 0.01f, $"starts at {s[0]}");
            Assert.True(MathF.Abs(s[^1]) < 0.01f, $"ends at {s[^1]}");
            return;
        }
        // the step from the last sample round to the first must look like any other step in the clip
        double sum = 0;
        float largest = 0f;
        for (int i = 1; i < s.Length; i++)
        {
            float step = MathF.Abs(s[i] - s[i - 1]);
            sum += step * step;
            largest = MathF.Max(largest, step);
        }
        float rms = (float)Math.Sqrt(sum / (s.Length - 1));
        float seam = MathF.Abs(s[0] - s[^1]);
        // Both bounds are needed. One big jump inside the clip would raise the largest step and
        // let a bad seam through, but it moves the rms far less.
        Assert.True(seam <= largest && seam <= 3f * rms, $"seam step {seam}, typical {rms}, largest {largest}");
    }
}
