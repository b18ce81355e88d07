namespace RescueWorks.Engine.Render;

/// <summary>Textures the renderer paints from code; <see cref="None"/> is a flat colour.</summary>
public enum ProceduralTexture
{
    None,
    Road,
    Grass,
    Snow,
    BuildingWindows,
    Dirt,
    Water,
    Checker,
}
