namespace RescueWorks.Engine.Audio;

/// <summary>The global volume every audio source is scaled by.</summary>
public sealed class AudioMixer
{
    private float _volume = 1f;

    /// <summary>0 silent to 1 full.</summary>
    public float volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }
}
