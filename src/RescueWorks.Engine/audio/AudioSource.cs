using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Audio;

/// <summary>
/// Plays a clip from its object. It plays only while it is enabled on an active object: disabling or
/// deactivating stops it, and with <see cref="playOnAwake"/> it starts again when shown.
/// Playback time runs on the unscaled clock (sound goes on while the game is frozen), times the pitch;
/// a clip that is not looped stops by itself at its end. Play requests on an inactive or disabled
/// source are ignored, as are those without a clip.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? _clip;
    private float _pitch = 1f;
    private float _volume = 1f;
    private float _time;
    private long _playFrame = -1;
    private bool _startRan;

    /// <summary>The clip <see cref="Play"/> plays; changing it stops the source.</summary>
    public AudioClip? clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
                return;
            Stop();
            _clip = value;
        }
    }

    public bool loop { get; set; }

    /// <summary>Playback speed, 0 to 3; 1 is the clip as recorded.</summary>
    public float pitch
    {
        get => _pitch;
        set => _pitch = float.IsFinite(value) ? Math.Clamp(value, 0f, 3f) : 1f;
    }

    /// <summary>0 to 1.</summary>
    public float volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Starts playing when the source is enabled on an active object (the first time, once the scene is built).</summary>
    public bool playOnAwake { get; set; } = true;

    public bool mute { get; set; }

    /// <summary>Music follows the music slider; everything else the effects slider.</summary>
    public bool music { get; set; }

    public bool isPlaying { get; private set; }

    /// <summary>Stopped part way by <see cref="Pause"/>, resumed by <see cref="UnPause"/> or <see cref="Play"/>.</summary>
    public bool isPaused { get; private set; }

    /// <summary>Position in the clip in seconds; setting it seeks.</summary>
    public float time
    {
        get => _time;
        set
        {
            float length = _clip?.length ?? 0f;
            _time = float.IsFinite(value) ? Math.Clamp(value, 0f, length) : 0f;
            playVersion++;
        }
    }

    /// <summary>Changes on every start from a new position (play, restart, seek); a backend restarts its voice then.</summary>
    public int playVersion { get; private set; }

    /// <summary>What the listener hears: the volume, silenced by mute, scaled by the global volume.</summary>
    public float effectiveVolume => mute || gameObject is null ? 0f : _volume * Runtime.Audio.Gain(music);

    internal int RegistryIndex { get; set; } = -1;

    /// <summary>Plays the clip from the start, or resumes it if paused.</summary>
    public void Play()
    {
        if (_clip is null || gameObject is null || !isActiveAndEnabled)
            return;
        if (isPaused)
        {
            UnPause();
            return;
        }
        _time = 0f;
        isPlaying = true;
        playVersion++;
        _playFrame = Time.frameCount;
    }

    /// <summary>Queues <paramref name="shot"/> to play once over whatever the source is playing.</summary>
    public void PlayOneShot(AudioClip shot, float volumeScale = 1f)
    {
        if (shot is null || gameObject is null || !isActiveAndEnabled)
            return;
        float scale = float.IsFinite(volumeScale) ? Math.Max(0f, volumeScale) : 0f;
        Runtime.Audio.Enqueue(new OneShot(shot, Math.Min(1f, effectiveVolume * scale), _pitch, this));
    }

    public void Stop()
    {
        isPlaying = false;
        isPaused = false;
        _time = 0f;
    }

    public void Pause()
    {
        if (!isPlaying)
            return;
        isPlaying = false;
        isPaused = true;
    }

    public void UnPause()
    {
        if (!isPaused || !isActiveAndEnabled)
            return;
        isPaused = false;
        isPlaying = true;
        _playFrame = Time.frameCount;
    }

    public override void OnEnable()
    {
        Runtime.Audio.Register(this);
        // the first enable happens before the scene builder has filled in the clip; Start plays that one
        if (_startRan && playOnAwake)
            Play();
    }

    public override void Start()
    {
        _startRan = true;
        if (playOnAwake && !isPlaying)
            Play();
    }

    public override void OnDisable()
    {
        Stop();
        Runtime.Audio.Unregister(this);
    }

    public override void Update()
    {
        if (!isPlaying || _clip is null || _playFrame == Time.frameCount)
            return;
        float length = _clip.length;
        _time += Time.unscaledDeltaTime * _pitch;
        // frame steps summed in floats land a hair short of the end
        if (_time < length - 1e-5f)
            return;
        if (loop && length > 0f)
            _time = Math.Max(0f, _time % length);
        else
            Stop();
    }
}
