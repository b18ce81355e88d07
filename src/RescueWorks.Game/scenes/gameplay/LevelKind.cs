namespace RescueWorks.Game.Scenes.Gameplay;

/// <summary>What the player does in a level, as far as the scene builder needs to know.</summary>
public enum LevelKind
{
    /// <summary>Drive the fire truck to the spot, park, spray until the fire is out.</summary>
    FireRescue,

    /// <summary>Drive the excavator into its goal zone.</summary>
    ExcavatorGoal,
}
