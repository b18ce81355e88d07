namespace RescueWorks.Engine.Audio;

/// <summary>
/// The global volume every audio source is scaled by, and what an audio backend polls each frame:
/// the playing sources of the loaded scene and the queue of one-shots.
/// <para>
/// A backend keeps one voice per source: it uploads each <see cref="AudioClip"/> once (cached by identity),
/// restarts the voice from <see cref="AudioSource.time"/> whenever <see cref="AudioSource.playVersion"/> changes,
/// follows <see cref="AudioSource.isPlaying"/>/<see cref="AudioSource.isPaused"/>, sets pitch and
/// <see cref="AudioSource.effectiveVolume"/> every frame, and stops the voice of any source no longer listed.
/// </para>
/// </summary>
public sealed class AudioMixer
{
    /// <summary>One-shots kept when no backend drains them (headless runs); the oldest go first.</summary>
    public const int MaxPendingOneShots = 64;

    private readonly List<AudioSource> _sources = new();
    private readonly Queue<OneShot> _oneShots = new();
    private float _volume = 1f;

    /// <summary>0 silent to 1 full.</summary>
    public float volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    private float _master = 1f;
    private float _music = 1f;
    private float _effects = 1f;

    /// <summary>The player's master slider, under the sound switch's <see cref="volume"/>.</summary>
    public float masterLevel { get => _master; set => _master = Level(value); }

    /// <summary>The music slider: scales sources marked <see cref="AudioSource.music"/>.</summary>
    public float musicLevel { get => _music; set => _music = Level(value); }

    /// <summary>The effects slider: scales every other source and one-shot.</summary>
    public float effectsLevel { get => _effects; set => _effects = Level(value); }

    /// <summary>What a source of the given kind is multiplied by, switch and sliders together.</summary>
    public float Gain(bool music) => _volume * _master * (music ? _music : _effects);

    private static float Level(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 1f;

    /// <summary>Sources that are enabled on active objects, playing or not.</summary>
    public IReadOnlyList<AudioSource> Sources => _sources;

    public int PendingOneShots => _oneShots.Count;

    /// <summary>Moves the queued one-shots into <paramref name="into"/>, oldest first; returns how many.</summary>
    public int DrainOneShots(List<OneShot> into)
    {
        int n = _oneShots.Count;
        while (_oneShots.Count > 0)
            into.Add(_oneShots.Dequeue());
        return n;
    }

    internal void Register(AudioSource source)
    {
        if (source.RegistryIndex >= 0)
            return;
        source.RegistryIndex = _sources.Count;
        _sources.Add(source);
    }

    internal void Unregister(AudioSource source)
    {
        int i = source.RegistryIndex;
        if (i < 0 || i >= _sources.Count || _sources[i] != source)
            return;
        // keep registration order so backends and tests see a stable list
        _sources.RemoveAt(i);
        for (int k = i; k < _sources.Count; k++)
            _sources[k].RegistryIndex = k;
        source.RegistryIndex = -1;
    }

    internal void Enqueue(OneShot shot)
    {
        while (_oneShots.Count >= MaxPendingOneShots)
            _oneShots.Dequeue();
        _oneShots.Enqueue(shot);
    }
}
