namespace RescueWorks.Engine.Ui;

/// <summary>
/// A component on a UI object that wants the fingers that press on it. The hit goes to the
/// topmost graphic under the finger, then to the first enabled handler on that object or its
/// parents (up to the canvas). The handler keeps the finger: it gets every move while held, and
/// exactly one up — when the finger lifts, or at once if the handler's object is deactivated or
/// the handler disabled meanwhile (then <see cref="PointerEvent.isOverTarget"/> is false).
/// </summary>
public interface IPointerHandler
{
    void OnPointerDown(PointerEvent e);

    void OnPointerDrag(PointerEvent e);

    void OnPointerUp(PointerEvent e);
}
