using System.Numerics;

namespace RescueWorks.Engine.Render;

/// <summary>Keys for one property of one transform, found by a path below the animated object ("" for itself).</summary>
internal sealed class AnimationTrack
{
    private readonly Keyframe[] _keys;

    public AnimationTrack(string path, AnimatedProperty property, Keyframe[] keys)
    {
        Path = path;
        Property = property;
        _keys = keys;
    }

    public string Path { get; }

    public AnimatedProperty Property { get; }

    public float EndTime => _keys[^1].Time;

    /// <summary>Linear between keys, held before the first and after the last.</summary>
    public Vector3 Sample(float time)
    {
        if (time <= _keys[0].Time)
            return _keys[0].Value;
        if (time >= _keys[^1].Time)
            return _keys[^1].Value;
        int lo = 0, hi = _keys.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) / 2;
            if (_keys[mid].Time <= time)
                lo = mid;
            else
                hi = mid;
        }
        var a = _keys[lo];
        var b = _keys[hi];
        float span = b.Time - a.Time;
        return span > 0f ? Vector3.Lerp(a.Value, b.Value, (time - a.Time) / span) : b.Value;
    }
}
