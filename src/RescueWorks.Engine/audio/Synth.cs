using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Audio;

/// <summary>Small building blocks for the procedural clips.</summary>
internal static class Synth
{
    public const float Tau = MathF.PI * 2f;

    public static float[] Buffer(float seconds, int rate) => new float[Math.Max(1, (int)MathF.Round(seconds * rate))];

    /// <summary>
    /// Running phase in cycles for a frequency that changes over the buffer. For a loop the total is
    /// nudged to a whole number of cycles so the waveform meets its own start at the seam.
    /// </summary>
    public static double[] Phase(int n, int rate, Func<float, float> hzAt, bool wholeCycles)
    {
        var phase = new double[n];
        double acc = 0;
        for (int i = 0; i < n; i++)
        {
            phase[i] = acc;
            acc += hzAt(i / (float)rate) / rate;
        }
        if (wholeCycles && acc > 0)
        {
            double k = Math.Max(1, Math.Round(acc)) / acc;
            for (int i = 0; i < n; i++)
                phase[i] *= k;
        }
        return phase;
    }

    public static float[] Noise(int n, int seed)
    {
        var random = new GameRandom(seed);
        var x = new float[n];
        for (int i = 0; i < n; i++)
            x[i] = random.Value * 2f - 1f;
        return x;
    }

    /// <summary>One-pole low-pass run round the buffer as a ring, so a looped result has no step at the seam.</summary>
    public static float[] RingLowPass(float[] x, float cutoffHz, int rate)
    {
        float a = 1f - MathF.Exp(-Tau * cutoffHz / rate);
        float y = 0f;
        // the first lap only settles the filter on the buffer's own tail
        for (int lap = 0; lap < 2; lap++)
            for (int i = 0; i < x.Length; i++)
                y += a * (x[i] - y);
        var result = new float[x.Length];
        for (int i = 0; i < x.Length; i++)
        {
            y += a * (x[i] - y);
            result[i] = y;
        }
        return result;
    }

    /// <summary>One-pole low-pass from silence, for one-shot sounds.</summary>
    public static void LowPass(float[] x, float cutoffHz, int rate)
    {
        float a = 1f - MathF.Exp(-Tau * cutoffHz / rate);
        float y = 0f;
        for (int i = 0; i < x.Length; i++)
        {
            y += a * (x[i] - y);
            x[i] = y;
        }
    }

    /// <summary>Ramps the first and last few milliseconds so a one-shot starts and ends on silence.</summary>
    public static void FadeEdges(float[] x, int rate, float inSeconds = 0.002f, float outSeconds = 0.01f)
    {
        int fadeIn = Math.Min(x.Length / 2, Math.Max(1, (int)(inSeconds * rate)));
        int fadeOut = Math.Min(x.Length / 2, Math.Max(1, (int)(outSeconds * rate)));
        for (int i = 0; i < fadeIn; i++)
            x[i] *= i / (float)fadeIn;
        for (int i = 0; i < fadeOut; i++)
            x[x.Length - 1 - i] *= i / (float)fadeOut;
    }

    public static void Normalize(float[] x, float peak)
    {
        float max = 0f;
        foreach (float v in x)
            max = MathF.Max(max, MathF.Abs(v));
        if (max <= 0f)
            return;
        float k = peak / max;
        for (int i = 0; i < x.Length; i++)
            x[i] *= k;
    }

    /// <summary>A smooth square wave in [-1, 1] with the sign of sin(<paramref name="angle"/>).</summary>
    public static float SoftSquare(float angle, float hardness = 6f) => MathF.Tanh(hardness * MathF.Sin(angle)) / MathF.Tanh(hardness);

    /// <summary>A decaying partial starting at <paramref name="start"/> seconds, mixed into <paramref name="x"/>.</summary>
    public static void AddTone(float[] x, int rate, float start, float hz, float amplitude, float decayPerSecond, float attack = 0.003f)
    {
        int first = Math.Max(0, (int)(start * rate));
        for (int i = first; i < x.Length; i++)
        {
            float t = (i - first) / (float)rate;
            float env = MathF.Min(1f, t / attack) * MathF.Exp(-decayPerSecond * t);
            if (env < 1e-5f && t > attack)
                break;
            x[i] += amplitude * env * MathF.Sin(Tau * hz * t);
        }
    }
}
