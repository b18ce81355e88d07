using System.Numerics;

namespace RescueWorks.Engine.Ui;

/// <summary>One finger's press, drag or release, as delivered to an <see cref="IPointerHandler"/>.</summary>
/// <param name="fingerId">The finger (the mouse is 0; <see cref="UiSystem.Click"/> uses <see cref="UiSystem.SyntheticFingerId"/>).</param>
/// <param name="screenPosition">Screen pixels, top-left origin, y down.</param>
/// <param name="position">The same point in the handler's canvas units.</param>
/// <param name="delta">Canvas units moved since this finger's previous event.</param>
/// <param name="isOverTarget">Whether the topmost UI under the finger still resolves to this handler.</param>
public readonly record struct PointerEvent(int fingerId, Vector2 screenPosition, Vector2 position, Vector2 delta, bool isOverTarget);
