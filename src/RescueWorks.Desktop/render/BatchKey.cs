using RescueWorks.Engine.Render;

namespace RescueWorks.Desktop.Render;

/// <summary>
/// Which batch a renderer belongs to: its patch of ground, its layer, its texture, and whether it is
/// floor (ground, road, pavement: thin and low), which is drawn after what stands on it.
/// </summary>
public readonly record struct BatchKey(int CellX, int CellZ, int Layer, ProceduralTexture Texture, bool Floor = false);
