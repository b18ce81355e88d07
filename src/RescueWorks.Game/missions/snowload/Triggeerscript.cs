using RescueWorks.Engine.Core;

namespace RescueWorks.Game.Missions.SnowLoad;

/// <summary>Holds a snow site's effect objects for the scene to find; it does nothing itself.</summary>
public sealed class Triggeerscript : Behaviour
{
    public GameObject? Snowmesh;
    public GameObject? Fallingsnow;
    public GameObject? Snowtrans;
    public GameObject? Snowfountain;
    public GameObject? snowstorm;
}
