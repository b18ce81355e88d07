using Raylib_cs;
using RescueWorks.Engine.Audio;
using RescueWorks.Engine.Core;

namespace RescueWorks.Desktop.Audio;

/// <summary>
/// Plays the scene's audio sources and one-shots on the audio device. Each source gets a voice of
/// its own (a raylib music stream, so loops are seamless and a start can seek); one-shots play
/// through a small pool of sound aliases per clip. Clips are uploaded once and dropped when
/// nothing has used them for a while. Without a device every call is skipped and the game runs
/// silent.
/// </summary>
public sealed unsafe class RaylibAudio : IDisposable
{
    private const int AliasesPerClip = 4;

    /// <summary>Frames a clip stays uploaded after its last use.</summary>
    private const int ClipIdleFrames = 1800;

    private readonly Dictionary<AudioClip, ClipUpload> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, Voice> _voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> _gone = new();
    private readonly List<AudioClip> _idle = new();
    private readonly List<OneShot> _shots = new();
    private readonly Log _log;
    private long _frame;

    private RaylibAudio(Log log, bool ready)
    {
        _log = log;
        IsReady = ready;
    }

    public bool IsReady { get; private set; }

    /// <summary>Opens the default output device; when there is none, says so once and stays silent.</summary>
    public static RaylibAudio Open(Log log)
    {
        // raylib and the system's sound libraries report a missing device in many lines of their
        // own; one of ours is enough.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        NativeStderr.Quiet(Raylib.InitAudioDevice);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var ready = Raylib.IsAudioDeviceReady();
        if (!ready)
            log.Warning("No audio device could be opened; the game runs without sound.");
        return new RaylibAudio(log, ready);
    }

    /// <summary>Brings the voices in line with the sources after a frame, and plays the queued one-shots.</summary>
    public void Update(AudioMixer mixer)
    {
        _shots.Clear();
        mixer.DrainOneShots(_shots);
        if (!IsReady)
            return;
        _frame++;

        foreach (var voice in _voices.Values)
            voice.Seen = false;
        foreach (var source in mixer.Sources)
            Sync(source);
        foreach (var (source, voice) in _voices)
        {
            if (!voice.Seen)
                _gone.Add(source);
        }
        foreach (var source in _gone)
        {
            _voices[source].Release();
            _voices.Remove(source);
        }
        _gone.Clear();

        foreach (var shot in _shots)
            PlayOneShot(shot);
        DropIdleClips();
    }

    public void Dispose()
    {
        if (!IsReady)
            return;
        foreach (var voice in _voices.Values)
            voice.Release();
        _voices.Clear();
        foreach (var upload in _clips.Values)
            upload.Release();
        _clips.Clear();
        Raylib.CloseAudioDevice();
        IsReady = false;
    }

    private void Sync(AudioSource source)
    {
        if (!_voices.TryGetValue(source, out var voice))
        {
            voice = new Voice();
            _voices[source] = voice;
        }
        voice.Seen = true;

        var clip = source.clip;
        if (!ReferenceEquals(voice.Clip, clip))
        {
            voice.Release();
            voice.Clip = clip;
            if (clip is not null && Upload(clip) is { } upload)
                voice.Load(upload);
        }
        if (clip is null || !voice.Loaded)
            return;
        Upload(clip);

        voice.SetLooping(source.loop);
        if (source.isPlaying)
        {
            if (voice.Version != source.playVersion || !voice.Playing)
                voice.Start(source.time, source.playVersion);
            else if (voice.Paused)
                voice.Resume();
        }
        else if (source.isPaused)
        {
            voice.Pause();
        }
        else
        {
            voice.Stop();
        }

        // A pitch of 0 would stall the stream; silence stands in for a stopped tape.
        var pitch = source.pitch;
        voice.Mix(pitch > 0.01f ? source.effectiveVolume : 0f, MathF.Max(pitch, 0.01f));
        voice.Pump();
    }

    private void PlayOneShot(OneShot shot)
    {
        if (shot.Volume <= 0f || Upload(shot.Clip) is not { } upload)
            return;
        var sound = upload.NextAlias();
        Raylib.SetSoundVolume(sound, shot.Volume);
        Raylib.SetSoundPitch(sound, MathF.Max(shot.Pitch, 0.01f));
        Raylib.PlaySound(sound);
    }

    private ClipUpload? Upload(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var upload))
        {
            upload.LastUsed = _frame;
            return upload;
        }
        if (clip.sampleCount == 0)
            return null;
        try
        {
            upload = new ClipUpload(clip) { LastUsed = _frame };
        }
        catch (InvalidOperationException e)
        {
            _log.Warning($"Sound '{clip.name}' could not be loaded ({e.Message}); it stays silent.");
            return null;
        }
        _clips[clip] = upload;
        return upload;
    }

    private void DropIdleClips()
    {
        if (_frame % 600 != 0)
            return;
        foreach (var (clip, upload) in _clips)
        {
            if (_frame - upload.LastUsed > ClipIdleFrames && !upload.AnyAliasPlaying())
                _idle.Add(clip);
        }
        foreach (var clip in _idle)
        {
            _clips[clip].Release();
            _clips.Remove(clip);
        }
        _idle.Clear();
    }

    /// <summary>A clip as a WAV in native memory (streams decode from it) and as a sound for one-shots.</summary>
    private sealed class ClipUpload
    {
        private readonly List<Sound> _aliases = new();
        private readonly Sound _sound;
        private int _next;

        public ClipUpload(AudioClip clip)
        {
            var wav = WavEncoder.Encode(clip.Samples, clip.frequency);
            Size = wav.Length;
            // The stream decoder keeps reading this memory while a voice plays, so it must not move.
            Data = (byte*)Raylib.MemAlloc((uint)wav.Length);
            wav.CopyTo(new Span<byte>(Data, wav.Length));
            var wave = new Wave
            {
                SampleCount = (uint)clip.sampleCount,
                SampleRate = (uint)clip.frequency,
                SampleSize = 16,
                Channels = 1,
                Data = Data + WavEncoder.HeaderSize,
            };
            _sound = Raylib.LoadSoundFromWave(wave);
            if (_sound.FrameCount == 0)
            {
                Raylib.MemFree(Data);
                throw new InvalidOperationException("the device refused its samples");
            }
            _aliases.Add(_sound);
        }

        public byte* Data { get; }

        public int Size { get; }

        public long LastUsed { get; set; }

        /// <summary>A voice for one more copy of the clip: a free one, a new one, or the oldest.</summary>
        public Sound NextAlias()
        {
            foreach (var alias in _aliases)
            {
                if (!Raylib.IsSoundPlaying(alias))
                    return alias;
            }
            if (_aliases.Count < AliasesPerClip)
            {
                var alias = Raylib.LoadSoundAlias(_sound);
                _aliases.Add(alias);
                return alias;
            }
            _next = (_next + 1) % _aliases.Count;
            return _aliases[_next];
        }

        public bool AnyAliasPlaying() => _aliases.Any(a => Raylib.IsSoundPlaying(a));

        public void Release()
        {
            for (var i = 1; i < _aliases.Count; i++)
                Raylib.UnloadSoundAlias(_aliases[i]);
            Raylib.UnloadSound(_sound);
            _aliases.Clear();
            Raylib.MemFree(Data);
        }
    }

    /// <summary>One source's stream and what it was last told.</summary>
    private sealed class Voice
    {
        private Music _music;
        private float _volume = -1f;
        private float _pitch = -1f;

        public AudioClip? Clip { get; set; }

        public bool Loaded { get; private set; }

        public bool Seen { get; set; }

        public bool Playing { get; private set; }

        public bool Paused { get; private set; }

        public int Version { get; private set; } = int.MinValue;

        public void Load(ClipUpload upload)
        {
            fixed (byte* type = ".wav\0"u8)
                _music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, upload.Data, upload.Size);
            Loaded = Raylib.IsMusicValid(_music);
        }

        public void SetLooping(bool loop) => _music.Looping = loop;

        public void Start(float time, int version)
        {
            Raylib.StopMusicStream(_music);
            Raylib.PlayMusicStream(_music);
            if (time > 0.001f)
                Raylib.SeekMusicStream(_music, time);
            Version = version;
            Playing = true;
            Paused = false;
        }

        public void Resume()
        {
            Raylib.ResumeMusicStream(_music);
            Paused = false;
        }

        public void Pause()
        {
            if (!Playing || Paused)
                return;
            Raylib.PauseMusicStream(_music);
            Paused = true;
        }

        public void Stop()
        {
            if (!Playing)
                return;
            Raylib.StopMusicStream(_music);
            Playing = false;
            Paused = false;
        }

        public void Mix(float volume, float pitch)
        {
            if (volume != _volume)
                Raylib.SetMusicVolume(_music, _volume = volume);
            if (pitch != _pitch)
                Raylib.SetMusicPitch(_music, _pitch = pitch);
        }

        /// <summary>Refills the stream's buffers; a stream that is not fed goes quiet.</summary>
        public void Pump()
        {
            if (Playing && !Paused)
                Raylib.UpdateMusicStream(_music);
        }

        public void Release()
        {
            if (Loaded)
            {
                Raylib.StopMusicStream(_music);
                Raylib.UnloadMusicStream(_music);
            }
            _music = default;
            Loaded = false;
            Playing = Paused = false;
            Version = int.MinValue;
            _volume = _pitch = -1f;
            Clip = null;
        }
    }
}
