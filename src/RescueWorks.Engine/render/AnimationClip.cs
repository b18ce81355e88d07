namespace RescueWorks.Engine.Render;

/// <summary>
/// A named keyframe animation of an object and its children: tracks of local position, rotation and scale,
/// and events at given times. Build it once, then add it to an <see cref="AnimationPlayer"/>.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> _tracks = new();
    private readonly List<AnimationEvent> _events = new();
    private float _length;

    public AnimationClip(string name, WrapMode wrapMode = WrapMode.Once)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        this.name = name;
        this.wrapMode = wrapMode;
    }

    public string name { get; }

    public WrapMode wrapMode { get; set; }

    /// <summary>Seconds of one pass: the last key or event, or longer if set.</summary>
    public float length
    {
        get => _length;
        set => _length = float.IsFinite(value) ? Math.Max(_length, value) : _length;
    }

    internal IReadOnlyList<AnimationTrack> Tracks => _tracks;

    /// <summary>Events in time order (the order added for equal times).</summary>
    internal IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Adds keys for one property of the transform at <paramref name="path"/> ("" for the animated object itself, "Arm/Bucket" below it).</summary>
    /// <exception cref="ArgumentException">No keys, or a time that is negative or not a number.</exception>
    public AnimationClip AddTrack(string path, AnimatedProperty property, params Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (keys is null || keys.Length == 0)
            throw new ArgumentException($"Track '{path}' {property} of clip '{name}' needs at least one key.", nameof(keys));
        foreach (var k in keys)
            if (!float.IsFinite(k.Time) || k.Time < 0f)
                throw new ArgumentException($"Key time {k.Time} of clip '{name}' is not a time.", nameof(keys));
        var sorted = keys.OrderBy(k => k.Time).ToArray();
        var track = new AnimationTrack(path, property, sorted);
        _tracks.Add(track);
        _length = Math.Max(_length, track.EndTime);
        return this;
    }

    /// <summary>Calls <paramref name="action"/> each time a pass of the clip reaches <paramref name="time"/>.</summary>
    public AnimationClip AddEvent(float time, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (!float.IsFinite(time) || time < 0f)
            throw new ArgumentOutOfRangeException(nameof(time), time, "An event time is seconds from the start.");
        int at = _events.Count;
        while (at > 0 && _events[at - 1].Time > time)
            at--;
        _events.Insert(at, new AnimationEvent(time, action));
        _length = Math.Max(_length, time);
        return this;
    }

    public override string ToString() => $"AnimationClip '{name}' ({_length:0.###} s, {wrapMode})";
}
