using System.Numerics;

namespace RescueWorks.Engine.Input;

/// <summary>
/// One finger this frame. Positions are screen pixels, origin top-left, y down.
/// </summary>
/// <param name="fingerId">Stable for the whole press; the mouse is finger 0.</param>
/// <param name="position">Where the finger is now.</param>
/// <param name="deltaPosition">Movement since the last frame (zero when it began or ended).</param>
/// <param name="phase">Where the finger is in its press.</param>
public readonly record struct Touch(int fingerId, Vector2 position, Vector2 deltaPosition, TouchPhase phase);
