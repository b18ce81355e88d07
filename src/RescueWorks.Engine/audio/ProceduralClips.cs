using System.Collections.Concurrent;
using static RescueWorks.Engine.Audio.Synth;

namespace RescueWorks.Engine.Audio;

/// <summary>
/// Makes the game's sounds from code, the same samples every time. The looping ones
/// (<see cref="IsLoop"/>) hold whole cycles of every tone and ring-filtered noise, so they repeat
/// without a click at the seam; the others start and end on silence.
/// </summary>
public static class ProceduralClips
{
    public const int SampleRate = 22050;

    private static readonly ConcurrentDictionary<ProceduralSound, AudioClip> Cache = new();

    /// <summary>The shared clip for <paramref name="sound"/>, made on first use, so backends upload it once.</summary>
    public static AudioClip Get(ProceduralSound sound) => Cache.GetOrAdd(sound, Create);

    /// <summary>Whether the sound is meant to be played looped.</summary>
    public static bool IsLoop(ProceduralSound sound) =>
        sound is ProceduralSound.EngineHum or ProceduralSound.Siren or ProceduralSound.WaterSpray or ProceduralSound.MusicLoop or ProceduralSound.FireCrackle
            or ProceduralSound.Scrape;

    /// <summary>A new clip with freshly generated samples.</summary>
    public static AudioClip Create(ProceduralSound sound)
    {
        float[] samples = sound switch
        {
            ProceduralSound.EngineHum => EngineHum(),
            ProceduralSound.Siren => Siren(),
            ProceduralSound.Click => Click(),
            ProceduralSound.WaterSpray => WaterSpray(),
            ProceduralSound.CoinChime => CoinChime(),
            ProceduralSound.Crash => Crash(),
            ProceduralSound.Door => Door(),
            ProceduralSound.IndicatorTick => IndicatorTick(),
            ProceduralSound.Starter => Starter(),
            ProceduralSound.MusicLoop => MusicLoop(),
            ProceduralSound.FireCrackle => FireCrackle(),
            ProceduralSound.Scrape => Scrape(),
            _ => throw new ArgumentOutOfRangeException(nameof(sound), sound, null),
        };
        return new AudioClip(sound.ToString(), SampleRate, samples);
    }

    private static float[] EngineHum()
    {
        // one second, whole-hertz partials: every one completes its cycles by the seam
        var x = Buffer(1f, SampleRate);
        for (int i = 0; i < x.Length; i++)
        {
            float t = i / (float)SampleRate;
            float firing = 1f + 0.35f * MathF.Sin(Tau * 15f * t);
            float body = MathF.Sin(Tau * 45f * t) + 0.6f * MathF.Sin(Tau * 90f * t + 0.4f)
                + 0.35f * MathF.Sin(Tau * 135f * t + 1.1f) + 0.2f * MathF.Sin(Tau * 180f * t + 2f)
                + 0.08f * MathF.Sin(Tau * 360f * t);
            x[i] = body * firing;
        }
        Normalize(x, 0.8f);
        return x;
    }

    private static float[] Siren()
    {
        // two seconds: high and low tones a half second each, with short glides between
        var x = Buffer(2f, SampleRate);
        var phase = Phase(x.Length, SampleRate, t => 800f + 180f * SoftSquare(Tau * t), wholeCycles: true);
        for (int i = 0; i < x.Length; i++)
        {
            float p = (float)(phase[i] % 1.0) * Tau;
            x[i] = MathF.Sin(p) + 0.3f * MathF.Sin(3f * p) + 0.12f * MathF.Sin(5f * p);
        }
        Normalize(x, 0.7f);
        return x;
    }

    private static float[] Click()
    {
        var x = Buffer(0.035f, SampleRate);
        var noise = Noise(x.Length, 11);
        for (int i = 0; i < x.Length; i++)
        {
            float t = i / (float)SampleRate;
            x[i] = (0.5f * noise[i] + MathF.Sin(Tau * 2200f * t)) * MathF.Exp(-160f * t);
        }
        FadeEdges(x, SampleRate, 0.0005f, 0.004f);
        Normalize(x, 0.7f);
        return x;
    }

    private static float[] WaterSpray()
    {
        // a band of noise: what a low-pass at 4 kHz lets through minus what one at 350 Hz does
        var x = Buffer(1.5f, SampleRate);
        var noise = Noise(x.Length, 23);
        var high = RingLowPass(noise, 4000f, SampleRate);
        var low = RingLowPass(noise, 350f, SampleRate);
        for (int i = 0; i < x.Length; i++)
        {
            float t = i / (float)SampleRate;
            // surging at whole cycles per loop: 2 Hz and 4 Hz over 1.5 s
            float surge = 1f + 0.15f * MathF.Sin(Tau * 2f * t) + 0.08f * MathF.Sin(Tau * 4f * t + 1f);
            x[i] = (high[i] - low[i]) * surge;
        }
        Normalize(x, 0.6f);
        return x;
    }

    private static float[] Scrape()
    {
        // a hiss in the high band, rasping at whole cycles of the loop, over two rough metal tones
        var x = Buffer(1f, SampleRate);
        var noise = Noise(x.Length, 97);
        var high = RingLowPass(noise, 6000f, SampleRate);
        var low = RingLowPass(noise, 1200f, SampleRate);
        for (int i = 0; i < x.Length; i++)
        {
            float t = i / (float)SampleRate;
            float rasp = 0.6f + 0.4f * MathF.Abs(MathF.Sin(Tau * 23f * t));
            float ring = 0.25f * MathF.Sin(Tau * 1870f * t) + 0.15f * MathF.Sin(Tau * 2710f * t);
            x[i] = (high[i] - low[i]) * rasp + ring * rasp * 0.3f;
        }
        Normalize(x, 0.5f);
        return x;
    }

    private static float[] FireCrackle()
    {
        // a low roar of filtered noise with short pops scattered over it
        var x = Buffer(2f, SampleRate);
        var roar = RingLowPass(Noise(x.Length, 71), 500f, SampleRate);
        var pops = Noise(x.Length, 73);
        var random = new RescueWorks.Engine.Core.GameRandom(79);
        for (int i = 0; i < x.Length; i++)
            x[i] = roar[i] * 1.5f;
        for (int k = 0; k < 40; k++)
        {
            int at = random.Range(0, x.Length - SampleRate / 50);
            float loud = random.Range(0.3f, 1f);
            for (int j = 0; j < SampleRate / 50; j++)
                x[at + j] += pops[at + j] * loud * MathF.Exp(-j / (SampleRate / 400f));
        }
        Normalize(x, 0.55f);
        return x;
    }

    private static float[] CoinChime()
    {
        var x = Buffer(0.7f, SampleRate);
        AddTone(x, SampleRate, 0f, 987.77f, 0.8f, 14f);       // B5
        AddTone(x, SampleRate, 0f, 1975.5f, 0.15f, 25f);
        AddTone(x, SampleRate, 0.08f, 1318.51f, 1f, 6f);      // E6
        AddTone(x, SampleRate, 0.08f, 2637f, 0.2f, 12f);
        FadeEdges(x, SampleRate, 0.001f, 0.08f);
        Normalize(x, 0.75f);
        return x;
    }

    private static float[] Crash()
    {
        var x = Buffer(0.9f, SampleRate);
        var noise = Noise(x.Length, 37);
        LowPass(noise, 2500f, SampleRate);
        var thump = Phase(x.Length, SampleRate, t => 40f + 40f * MathF.Exp(-12f * t), wholeCycles: false);
        for (int i = 0; i < x.Length; i++)
        {
            float t = i / (float)SampleRate;
            x[i] = 1.6f * noise[i] * MathF.Exp(-6f * t)
                + 0.9f * MathF.Sin(Tau * (float)thump[i]) * MathF.Exp(-9f * t);
        }
        AddTone(x, SampleRate, 0.005f, 523f, 0.18f, 7f);
        AddTone(x, SampleRate, 0.005f, 1371f, 0.12f, 9f);
        AddTone(x, SampleRate, 0.005f, 2290f, 0.08f, 12f);
        FadeEdges(x, SampleRate, 0.001f, 0.1f);
        Normalize(x, 0.85f);
        return x;
    }

    private static float[] Door()
    {
        var x = Buffer(0.45f, SampleRate);
        var noise = Noise(x.Length, 41);
        LowPass(noise, 3000f, SampleRate);
        for (int i = 0; i < x.Length; i++)
        {
            float t = i / (float)SampleRate;
            float latch = noise[i] * MathF.Exp(-90f * t);
            float th = t - 0.03f;
            float thud = th < 0f ? 0f : MathF.Sin(Tau * 85f * th) * MathF.Min(1f, th / 0.004f) * MathF.Exp(-16f * th);
            float tc = t - 0.05f;
            float clack = tc < 0f ? 0f : 0.5f * noise[(i * 7) % noise.Length] * MathF.Exp(-120f * tc);
            x[i] = 0.7f * latch + thud + clack;
        }
        FadeEdges(x, SampleRate, 0.0005f, 0.05f);
        Normalize(x, 0.8f);
        return x;
    }

    private static float[] IndicatorTick()
    {
        var x = Buffer(0.06f, SampleRate);
        var noise = Noise(x.Length, 53);
        for (int i = 0; i < x.Length; i++)
        {
            float t = i / (float)SampleRate;
            x[i] = (MathF.Sin(Tau * 1800f * t) + 0.6f * MathF.Sin(Tau * 3100f * t) + 0.3f * noise[i]) * MathF.Exp(-130f * t);
        }
        FadeEdges(x, SampleRate, 0.0003f, 0.005f);
        Normalize(x, 0.6f);
        return x;
    }

    private static float[] Starter()
    {
        // the starter grinds in ten strokes a second, then the engine catches for the last third
        var x = Buffer(1.3f, SampleRate);
        var grit = Noise(x.Length, 67);
        LowPass(grit, 1800f, SampleRate);
        var motor = Phase(x.Length, SampleRate, t => t < 0.85f ? 110f + 10f * t : 90f - 30f * (t - 0.85f), wholeCycles: false);
        for (int i = 0; i < x.Length; i++)
        {
            float t = i / (float)SampleRate;
            float stroke = MathF.Pow(MathF.Abs(MathF.Sin(MathF.PI * 10f * t)), 1.5f);
            float cranking = t < 0.85f ? 1f : MathF.Exp(-10f * (t - 0.85f));
            float caught = t < 0.85f ? 0f : MathF.Min(1f, (t - 0.85f) / 0.05f) * MathF.Exp(-3f * (t - 0.85f));
            float p = (float)(motor[i] % 1.0) * Tau;
            float buzz = MathF.Sin(p) + 0.5f * MathF.Sin(2f * p) + 0.3f * MathF.Sin(3f * p);
            x[i] = cranking * stroke * (0.6f * buzz + 1.2f * grit[i])
                + caught * (MathF.Sin(Tau * 45f * t) + 0.6f * MathF.Sin(Tau * 90f * t)) * (1f + 0.4f * MathF.Sin(Tau * 15f * t));
        }
        FadeEdges(x, SampleRate, 0.005f, 0.1f);
        Normalize(x, 0.8f);
        return x;
    }

    private static float[] MusicLoop()
    {
        // four seconds at 120 beats a minute: C, G, A minor, F, each a bar of arpeggio over a bass note
        float[][] chords =
        {
            new[] { 261.63f, 329.63f, 392.00f, 523.25f },
            new[] { 196.00f, 246.94f, 293.66f, 392.00f },
            new[] { 220.00f, 261.63f, 329.63f, 440.00f },
            new[] { 174.61f, 220.00f, 261.63f, 349.23f },
        };
        var x = Buffer(4f, SampleRate);
        for (int c = 0; c < chords.Length; c++)
        {
            float bar = c * 1f;
            AddNote(x, bar, 1f, chords[c][0] / 2f, 0.55f, 2.5f);
            for (int n = 0; n < 4; n++)
                AddNote(x, bar + n * 0.25f, 0.25f, chords[c][n], 0.35f, 7f);
            AddNote(x, bar + 0.5f, 0.5f, chords[c][2] * 2f, 0.08f, 5f);
        }
        Normalize(x, 0.5f);
        return x;
    }

    /// <summary>A soft plucked note that dies out exactly at its end, so notes never spill over the loop seam.</summary>
    private static void AddNote(float[] x, float start, float duration, float hz, float amplitude, float decay)
    {
        int first = (int)MathF.Round(start * SampleRate);
        int count = (int)MathF.Round(duration * SampleRate);
        for (int k = 0; k < count && first + k < x.Length; k++)
        {
            float t = k / (float)SampleRate;
            float attack = MathF.Min(1f, t / 0.008f);
            float release = MathF.Min(1f, (count - k) / (0.03f * SampleRate));
            float env = attack * release * MathF.Exp(-decay * t);
            float p = Tau * hz * t;
            x[first + k] += amplitude * env * (MathF.Sin(p) + 0.25f * MathF.Sin(2f * p) + 0.06f * MathF.Sin(3f * p));
        }
    }
}
