using RescueWorks.Engine.Render;

namespace RescueWorks.Desktop.Render;

/// <summary>Which batch a renderer belongs to: its patch of ground, its layer and its texture.</summary>
public readonly record struct BatchKey(int CellX, int CellZ, int Layer, ProceduralTexture Texture);
