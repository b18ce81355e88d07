using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Game.Scenes;

/// <summary>An on-screen pedal or steering button: holds its key in the input rig while a finger is on it.</summary>
public sealed class HoldKeyButton : Behaviour, IPointerHandler
{
    public KeyCode key;

    private int? _finger;

    public bool IsHeld => _finger is not null;

    public void OnPointerDown(PointerEvent e)
    {
        _finger = e.fingerId;
        Input.SetVirtualKey(key, true);
    }

    public void OnPointerDrag(PointerEvent e)
    {
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (e.fingerId != _finger)
            return;
        Release();
    }

    public override void OnDisable() => Release();

    private void Release()
    {
        if (_finger is null)
            return;
        _finger = null;
        Input.SetVirtualKey(key, false);
    }
}
