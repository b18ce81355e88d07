using RescueWorks.Engine.Core;

namespace RescueWorks.Game.Vehicles;

#pragma warning disable CS8981 // the scene names this component in lower case

/// <summary>Holds a reference for the scene; it has no behaviour of its own.</summary>
public sealed class braking : Behaviour
{
    public GameObject? V1;
}
