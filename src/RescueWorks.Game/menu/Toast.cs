using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Game.Menu;

/// <summary>A short message that shows for a moment and goes by itself.</summary>
public sealed class Toast : Behaviour
{
    public Text? Label;

    public float Seconds = 2f;

    public void Show(string message) => Show(message, Seconds);

    public void Show(string message, float seconds)
    {
        if (Label is not null)
            Label.text = message;
        gameObject.SetActive(true);
        CancelInvoke(nameof(Hide));
        Invoke(Hide, seconds);
    }

    public void Hide() => gameObject.SetActive(false);
}
