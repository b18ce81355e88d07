using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Game.Scenes;

/// <summary>
/// The keyboard form of an on-screen button: its key clicks it while it shows. A pair of buttons
/// that swap places (on and off) share one, so a press never clicks the one its click just showed.
/// </summary>
public sealed class KeyClick : Behaviour
{
    public KeyCode key;
    public Button? button;
    public Button? orElse;

    public override void Update()
    {
        if (!Input.GetKeyDown(key))
            return;
        if (button is { isActiveAndEnabled: true, interactable: true })
            Scene.Ui.Click(button);
        else if (orElse is { isActiveAndEnabled: true, interactable: true })
            Scene.Ui.Click(orElse);
    }
}
