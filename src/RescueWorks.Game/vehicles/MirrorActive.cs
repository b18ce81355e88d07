using RescueWorks.Engine.Core;

namespace RescueWorks.Game.Vehicles;

/// <summary>
/// Keeps a part (a truck's light bar) showing exactly while a switch object is active, so one
/// scene-wide switch drives the same part on every level's trucks.
/// </summary>
public sealed class MirrorActive : Behaviour
{
    public GameObject? source;
    public GameObject? part;

    public override void LateUpdate()
    {
        if (source is null || part is null)
            return;
        bool on = source.activeSelf;
        if (part.activeSelf != on)
            part.SetActive(on);
    }
}
