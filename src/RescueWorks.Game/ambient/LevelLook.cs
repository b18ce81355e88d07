using RescueWorks.Engine.Core;
using RescueWorks.Game.Art;

namespace RescueWorks.Game.Ambient;

/// <summary>Turns the world to night while its level shows, and back to day when it goes.</summary>
public sealed class LevelLook : Behaviour
{
    public WorldLook? look;
    public bool night;

    public override void OnEnable()
    {
        if (night) look?.Night();
        else look?.Day();
    }

    public override void OnDisable()
    {
        if (night) look?.Day();
    }
}
