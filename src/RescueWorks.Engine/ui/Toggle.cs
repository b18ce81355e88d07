namespace RescueWorks.Engine.Ui;

/// <summary>
/// An on/off switch: a click flips <see cref="isOn"/>. <see cref="graphic"/> (the check mark) is
/// enabled exactly while on. <see cref="OnValueChanged"/> runs whenever the state actually changes.
/// </summary>
public sealed class Toggle : Selectable
{
    private readonly List<Action<bool>> _onValueChanged = new();
    private bool _isOn = true;
    private Graphic? _graphic;

    public event Action<bool> OnValueChanged
    {
        add { if (value is not null) _onValueChanged.Add(value); }
        remove => Listeners.Remove(_onValueChanged, value);
    }

    public bool isOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public Graphic? graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            if (value is not null)
                value.enabled = _isOn;
        }
    }

    public void SetIsOnWithoutNotify(bool on) => Set(on, notify: false);

    private protected override void Clicked(PointerEvent e) => isOn = !_isOn;

    private void Set(bool on, bool notify)
    {
        if (on == _isOn)
            return;
        _isOn = on;
        if (_graphic is not null)
            _graphic.enabled = on;
        if (notify && gameObject is not null)
            Listeners.Invoke(_onValueChanged, on, Log, $"Toggle.OnValueChanged on '{name}'");
    }
}
