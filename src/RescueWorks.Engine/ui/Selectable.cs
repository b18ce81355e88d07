using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;

namespace RescueWorks.Engine.Ui;

/// <summary>
/// The base of the controls a player presses: buttons, sliders, toggles. It takes the fingers that
/// press on it while <see cref="interactable"/>, and reports a click when a finger is released
/// over the same control it pressed.
/// </summary>
public abstract class Selectable : Component, IPointerHandler, IRenderListed
{
    private readonly List<(int finger, bool over)> _presses = new();
    private bool _interactable = true;
    private RectTransform? _rect;
    private int _listIndex = -1;

    int IRenderListed.ListIndex { get => _listIndex; set => _listIndex = value; }

    /// <summary>A control that is not interactable still blocks the pointer but ignores it.</summary>
    public bool interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value)
                _presses.Clear();
        }
    }

    /// <summary>The graphic the renderer tints by <see cref="state"/>, if the scene names one.</summary>
    public Graphic? targetGraphic { get; set; }

    /// <summary>The mouse is over it (the topmost UI under the pointer resolves here).</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>A finger pressed it and is still held over it.</summary>
    public bool IsPressed
    {
        get
        {
            foreach (var p in _presses)
                if (p.over)
                    return true;
            return false;
        }
    }

    public SelectionState state =>
        !_interactable ? SelectionState.Disabled
        : IsPressed ? SelectionState.Pressed
        : IsHovered ? SelectionState.Highlighted
        : SelectionState.Normal;

    public RectTransform rectTransform =>
        _rect is { IsDestroyed: false } ? _rect : _rect = GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    public void OnPointerDown(PointerEvent e)
    {
        if (!_interactable || !isActiveAndEnabled || Find(e.fingerId) >= 0)
            return;
        _presses.Add((e.fingerId, true));
        Pressed(e);
    }

    public void OnPointerDrag(PointerEvent e)
    {
        int i = Find(e.fingerId);
        if (i < 0)
            return;
        _presses[i] = (e.fingerId, e.isOverTarget);
        Dragged(e);
    }

    public void OnPointerUp(PointerEvent e)
    {
        int i = Find(e.fingerId);
        if (i < 0)
            return;
        _presses.RemoveAt(i);
        if (e.isOverTarget && _interactable && isActiveAndEnabled)
            Clicked(e);
    }

    public override void OnEnable() => Scene.Ui.ControlList.Add(this);

    public override void OnDisable()
    {
        Scene.Ui.ControlList.Remove(this);
        _presses.Clear();
        IsHovered = false;
    }

    private protected virtual void Pressed(PointerEvent e) { }

    private protected virtual void Dragged(PointerEvent e) { }

    private protected virtual void Clicked(PointerEvent e) { }

    private int Find(int finger)
    {
        for (int i = 0; i < _presses.Count; i++)
            if (_presses[i].finger == finger)
                return i;
        return -1;
    }
}
