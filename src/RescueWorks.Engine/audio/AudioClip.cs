namespace RescueWorks.Engine.Audio;

/// <summary>
/// A mono sound as float samples in [-1, 1]. Immutable, so a backend can upload it once and
/// cache the upload by the clip's identity.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] _samples;

    /// <summary>Makes a clip from a copy of <paramref name="samples"/> at <paramref name="frequency"/> samples per second.</summary>
    public AudioClip(string name, int frequency, ReadOnlySpan<float> samples)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frequency);
        this.name = name;
        this.frequency = frequency;
        _samples = samples.ToArray();
    }

    public string name { get; }

    /// <summary>Samples per second.</summary>
    public int frequency { get; }

    public int channels => 1;

    public int sampleCount => _samples.Length;

    /// <summary>Seconds at pitch 1.</summary>
    public float length => _samples.Length / (float)frequency;

    public ReadOnlySpan<float> Samples => _samples;

    public override string ToString() => $"AudioClip '{name}' ({length:0.###} s)";
}
