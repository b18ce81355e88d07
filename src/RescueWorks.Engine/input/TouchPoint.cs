using System.Numerics;

namespace RescueWorks.Engine.Input;

/// <summary>A touch the backend saw this frame: its id and where it is, in screen pixels.</summary>
public readonly record struct TouchPoint(int id, Vector2 position);
