using System.Numerics;
using RescueWorks.Engine.Core;

namespace RescueWorks.Desktop.Render;

/// <summary>One point light as the shader takes it: position in raylib's space, colour times intensity, reach in metres.</summary>
public readonly record struct PointLightData(Vector3 Position, Vector3 Color, float Range);
