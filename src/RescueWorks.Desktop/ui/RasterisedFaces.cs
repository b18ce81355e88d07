namespace RescueWorks.Desktop.Ui;

/// <summary>The UI's two faces, rasterised and waiting for their upload; null where the system has no such font.</summary>
public sealed record RasterisedFaces(RasterisedFace? Regular, RasterisedFace? Bold);
