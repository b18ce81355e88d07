using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Vehicles;

/// <summary>
/// Shows a vehicle's player arrow on the minimap only while the player drives it: where a level hands
/// over from one vehicle to another, the one left standing would otherwise show a second "you".
/// </summary>
public sealed class PlayerMarkerSwitch : Behaviour
{
    public MinimapMarker? marker;

    public override void LateUpdate()
    {
        if (marker is null)
            return;
        var driven = GameController._instance?.Presentvahicle;
        bool mine = driven is null || ReferenceEquals(driven, gameObject);
        if (marker.enabled != mine)
            marker.enabled = mine;
    }
}
