using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Render;

/// <summary>
/// Plays keyframe clips on its object and the children the tracks name, on scaled game time.
/// Events fire once per pass: each loop of a looping clip, each way of a ping-pong clip
/// (the turning points once), once for a clip played once. An exception in an event is logged.
/// </summary>
public sealed class AnimationPlayer : Component
{
    // float sums of frame steps land a hair short of a clip's end; this much short still reaches it
    private const float Slack = 1e-5f;

    private readonly Dictionary<string, AnimationClip> _clips = new(StringComparer.Ordinal);
    private readonly List<(AnimationTrack Track, Transform Target)> _bound = new();
    private float _speed = 1f;
    private float _time;
    private bool _forward = true;
    private bool _passStart;
    private int _playCount;
    private bool _startRan;

    /// <summary>Playback rate; 0 holds the pose, never negative.</summary>
    public float speed
    {
        get => _speed;
        set => _speed = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Plays <see cref="defaultClip"/> when the object shows (the first time, once the scene is built).</summary>
    public bool playAutomatically { get; set; }

    public string? defaultClip { get; set; }

    public bool isPlaying { get; private set; }

    /// <summary>The clip playing or last played.</summary>
    public AnimationClip? currentClip { get; private set; }

    /// <summary>Playhead in seconds within the current pass.</summary>
    public float time => _time;

    public IEnumerable<AnimationClip> Clips => _clips.Values;

    /// <summary>Adds a clip, replacing one of the same name.</summary>
    public void AddClip(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _clips[clip.name] = clip;
    }

    public AnimationClip? GetClip(string name) => _clips.GetValueOrDefault(name);

    public bool IsPlaying(string name) => isPlaying && currentClip?.name == name;

    /// <summary>Plays the named clip from its start (restarting it if it is already playing). False, with a warning, for an unknown name.</summary>
    public bool Play(string name)
    {
        if (!_clips.TryGetValue(name, out var clip))
        {
            if (gameObject is not null)
                Log.Warning($"AnimationPlayer on '{this.name}' has no clip '{name}'.");
            return false;
        }
        _playCount++;
        currentClip = clip;
        Bind(clip);
        _time = 0f;
        _forward = true;
        _passStart = true;
        isPlaying = true;
        Sample(0f);
        return true;
    }

    /// <summary>Stops where it is; the pose stays.</summary>
    public void Stop()
    {
        _playCount++;
        isPlaying = false;
    }

    public override void OnEnable()
    {
        if (_startRan)
            PlayDefault();
    }

    public override void Start()
    {
        _startRan = true;
        if (!isPlaying)
            PlayDefault();
    }

    public override void Update() => Advance(Time.deltaTime * _speed);

    /// <summary>Moves the playhead by <paramref name="dt"/> seconds of clip time, firing the events it passes.</summary>
    public void Advance(float dt)
    {
        if (!isPlaying || currentClip is not { } clip || !(dt >= 0f))
            return;
        int token = _playCount;
        float length = clip.length;
        if (length <= 0f)
        {
            // nothing to move through: one pass, then done
            if (_passStart && !Fire(clip, 0f, 0f, includeFrom: true, token))
                return;
            _passStart = false;
            Sample(0f);
            isPlaying = false;
            return;
        }

        float remaining = dt;
        for (int guard = 0; guard < 10_000; guard++)
        {
            if (_forward)
            {
                float toEnd = length - _time;
                if (remaining < toEnd - Slack)
                {
                    float next = _time + remaining;
                    if (!Fire(clip, _time, next, _passStart, token))
                        return;
                    _passStart = false;
                    _time = next;
                    break;
                }
                if (!Fire(clip, _time, length, _passStart, token))
                    return;
                _passStart = false;
                remaining = Math.Max(0f, remaining - toEnd);
                switch (clip.wrapMode)
                {
                    case WrapMode.Loop:
                        _time = 0f;
                        _passStart = true;
                        break;
                    case WrapMode.PingPong:
                        _time = length;
                        _forward = false;
                        break;
                    default:
                        _time = length;
                        Sample(length);
                        isPlaying = false;
                        return;
                }
                if (remaining <= 0f)
                    break;
            }
            else
            {
                if (remaining < _time - Slack)
                {
                    float next = _time - remaining;
                    if (!Fire(clip, next, _time, includeFrom: true, token, backward: true))
                        return;
                    _time = next;
                    break;
                }
                if (!Fire(clip, 0f, _time, includeFrom: true, token, backward: true))
                    return;
                remaining = Math.Max(0f, remaining - _time);
                _time = 0f;
                _forward = true;
                if (remaining <= 0f)
                    break;
            }
        }
        Sample(_time);
    }

    /// <summary>Sets the bound transforms to the current clip's pose at <paramref name="at"/>.</summary>
    public void Sample(float at)
    {
        foreach (var (track, target) in _bound)
        {
            if (target.gameObject.IsDestroyed)
                continue;
            var v = track.Sample(at);
            switch (track.Property)
            {
                case AnimatedProperty.LocalPosition:
                    target.localPosition = v;
                    break;
                case AnimatedProperty.LocalEulerAngles:
                    target.localEulerAngles = v;
                    break;
                case AnimatedProperty.LocalScale:
                    target.localScale = v;
                    break;
            }
        }
    }

    private void PlayDefault()
    {
        if (playAutomatically && defaultClip is { } name)
            Play(name);
    }

    private void Bind(AnimationClip clip)
    {
        _bound.Clear();
        foreach (var track in clip.Tracks)
        {
            var target = track.Path.Length == 0 ? transform : transform.Find(track.Path);
            if (target is null)
                Log.Warning($"Clip '{clip.name}' on '{name}' animates '{track.Path}', which is not there.");
            else
                _bound.Add((track, target));
        }
    }

    /// <summary>
    /// Fires the events in the stretch just played: forward (from, to] or, going back, [from, to);
    /// the stretch's starting time counts too when <paramref name="includeFrom"/>. False if an event
    /// started or stopped playback, which ends this advance.
    /// </summary>
    private bool Fire(AnimationClip clip, float from, float to, bool includeFrom, int token, bool backward = false)
    {
        var events = clip.Events;
        if (events.Count == 0)
            return true;
        if (!backward)
        {
            for (int i = 0; i < events.Count; i++)
            {
                float t = events[i].Time;
                bool inside = t > from ? t <= to : includeFrom && t == from;
                if (inside && !Call(clip, events[i], token))
                    return false;
            }
        }
        else
        {
            // going back: latest first; the stretch starts at 'to' (already fired) and ends at 'from'
            for (int i = events.Count - 1; i >= 0; i--)
            {
                float t = events[i].Time;
                bool inside = t < to && (t > from || (includeFrom && t == from));
                if (inside && !Call(clip, events[i], token))
                    return false;
            }
        }
        return true;
    }

    private bool Call(AnimationClip clip, AnimationEvent e, int token)
    {
        try
        {
            e.Action();
        }
        catch (Exception ex)
        {
            Log.Exception($"animation event of '{clip.name}' at {e.Time:0.###} s on '{name}'", ex);
        }
        return token == _playCount;
    }
}
