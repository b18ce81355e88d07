namespace RescueWorks.Engine.Ui;

/// <summary>
/// A push button: <see cref="OnClick"/> runs when a finger presses and is released over it
/// while it is interactable, enabled and on an active object. Each listener runs on its own;
/// one that throws is logged with the button's name and the others still run.
/// </summary>
public sealed class Button : Selectable
{
    private readonly List<Action> _onClick = new();

    public event Action OnClick
    {
        add { if (value is not null) _onClick.Add(value); }
        remove => Listeners.Remove(_onClick, value);
    }

    public int listenerCount => _onClick.Count;

    public void RemoveAllListeners() => _onClick.Clear();

    private protected override void Clicked(PointerEvent e) =>
        Listeners.Invoke(_onClick, Log, $"Button.OnClick on '{name}'");
}
