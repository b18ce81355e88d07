using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Game.Scenes;

/// <summary>An on-screen pedal or steering button: holds its key in the input rig while a finger is on it.</summary>
public sealed class HoldKeyButton : Behaviour, IPointerHandler
{
    public KeyCode key;

    private readonly FingerCapture _finger = new();

    public bool IsHeld => _finger.IsHeld;

    // a second finger neither re-presses the key nor, lifting, lets go of the first one's hold
    public void OnPointerDown(PointerEvent e)
    {
        if (_finger.TryCapture(e.fingerId))
            Input.SetVirtualKey(key, true);
    }

    public void OnPointerDrag(PointerEvent e)
    {
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (_finger.Release(e.fingerId))
            Input.SetVirtualKey(key, false);
    }

    public override void OnDisable()
    {
        if (_finger.Release())
            Input.SetVirtualKey(key, false);
    }
}
