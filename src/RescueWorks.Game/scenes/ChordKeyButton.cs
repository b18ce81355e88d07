using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Game.Scenes;

/// <summary>
/// An on-screen button that holds several keys of the input rig at once while pressed: a mouse has one
/// pointer, so a part's hold key and its move key must come from one button.
/// </summary>
public sealed class ChordKeyButton : Behaviour, IPointerHandler
{
    public KeyCode[] keys = [];

    private readonly FingerCapture _finger = new();

    public bool IsHeld => _finger.IsHeld;

    public void OnPointerDown(PointerEvent e)
    {
        if (!_finger.TryCapture(e.fingerId))
            return;
        foreach (var key in keys)
            Input.SetVirtualKey(key, true);
    }

    public void OnPointerDrag(PointerEvent e)
    {
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (_finger.Release(e.fingerId))
            Let();
    }

    public override void OnDisable()
    {
        if (_finger.Release())
            Let();
    }

    private void Let()
    {
        foreach (var key in keys)
            Input.SetVirtualKey(key, false);
    }
}
