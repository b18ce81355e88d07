using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Game.Scenes;

/// <summary>
/// An on-screen button for operations that move a part one frame's step per call: it calls
/// <see cref="whileHeld"/> every frame a finger or its key holds it, and <see cref="released"/> once when let go.
/// </summary>
public sealed class HoldAction : Behaviour, IPointerHandler
{
    public KeyCode key;
    public Action? whileHeld;
    public Action? released;

    private readonly FingerCapture _finger = new();
    private bool _wasHeld;

    public bool IsHeld => _finger.IsHeld || (key != KeyCode.None && Input.GetKey(key));

    public void OnPointerDown(PointerEvent e) => _finger.TryCapture(e.fingerId);

    public void OnPointerDrag(PointerEvent e)
    {
    }

    public void OnPointerUp(PointerEvent e) => _finger.Release(e.fingerId);

    public override void Update()
    {
        bool held = IsHeld;
        if (held)
            whileHeld?.Invoke();
        else if (_wasHeld)
            released?.Invoke();
        _wasHeld = held;
    }

    public override void OnDisable()
    {
        _finger.Release();
        if (_wasHeld)
            released?.Invoke();
        _wasHeld = false;
    }
}
