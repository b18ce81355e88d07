namespace RescueWorks.Engine.Render;

/// <summary>The symbol a minimap marker is drawn as.</summary>
public enum MinimapIcon
{
    Dot,
    /// <summary>An arrow pointing along the object's forward (the player's vehicle).</summary>
    Arrow,
    Square,
    Flag,
    Fire,
    Coin,
    Cross,
}
