using System.Numerics;

namespace RescueWorks.Desktop.Render;

/// <summary>
/// When the minimap's picture of the still world is drawn again. Drawing it costs a stall of some
/// milliseconds, so it is drawn only for a reason (a new world, a new size, the view about to run off
/// it, or the still world changed) and a changed world waits <see cref="MinInterval"/> since the last
/// picture: traffic halting at a junction changes the merged world every few seconds, and the map
/// need not follow it. A world still filling in (every batch forms in the first frames of a level)
/// is followed sooner.
/// </summary>
public sealed class MinimapRefresh
{
    /// <summary>Seconds a picture stands at least before a change of the still world redraws it.</summary>
    public const double MinInterval = 4.0;

    /// <summary>Seconds a picture stands at least while the still world is still growing.</summary>
    public const double SettleInterval = 0.5;

    private const float RecentreMargin = 1.2f;

    private object? _world;
    private long _version;
    private long _seen = long.MinValue;
    private double? _waitingSince;
    private int _batched;
    private double _drawnAt;

    /// <summary>The picture there is; null before the first.</summary>
    public MinimapArea? Area { get; private set; }

    /// <summary>
    /// The picture to draw now, or null to show the one there is (or none yet, when nothing is merged).
    /// </summary>
    /// <param name="world">The scene's render world: a new one throws the old picture away.</param>
    /// <param name="version">The still world's version (it changes whenever a batch does).</param>
    /// <param name="batched">Renderers merged into the still world now.</param>
    /// <param name="want">The picture's size and texels for the map as it is on screen.</param>
    /// <param name="center">The map's centre in the world.</param>
    /// <param name="viewRadius">Half the map's diagonal, in metres.</param>
    public MinimapArea? Decide(object world, long version, int batched, (float Size, int Pixels) want, Vector3 center, float viewRadius, double now)
    {
        if (!ReferenceEquals(world, _world))
        {
            _world = world;
            Area = null;
        }
        if (batched <= 0)
        {
            // nothing merged yet (the level's first frames): a picture of bare ground would only mislead
            Area = null;
            return null;
        }
        var changedNow = version != _seen;
        _seen = version;
        var fresh = MinimapArea.Around(center, want.Size, want.Pixels);
        // The frame the level's batches form is busy enough already: the first picture starts the next
        // (or, should the still world change every frame, after a short wait all the same).
        if (Area is null)
        {
            _waitingSince ??= now;
            return changedNow && now - _waitingSince.Value < SettleInterval ? null : fresh;
        }
        // Redrawn round the target a little before the view would run off the picture: drawing takes some frames.
        if (Area is not { } area || !MinimapSizing.Serves(area, want) || !area.Holds(center, viewRadius * RecentreMargin))
            return fresh;
        if (version == _version)
            return null;
        var since = now - _drawnAt;
        var growing = batched > _batched + Math.Max(8, _batched / 10);
        return since >= MinInterval || (growing && since >= SettleInterval) ? fresh : null;
    }

    /// <summary>A picture of <paramref name="area"/> was drawn from the still world as it was.</summary>
    public void Drawn(MinimapArea area, long version, int batched, double now)
    {
        Area = area;
        _waitingSince = null;
        _version = version;
        _batched = batched;
        _drawnAt = now;
    }
}
