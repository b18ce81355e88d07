using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Game.Scenes;

/// <summary>The keyboard form of an on-screen button: its key clicks it while it shows.</summary>
public sealed class KeyClick : Behaviour
{
    public KeyCode key;
    public Button? button;

    public override void Update()
    {
        if (button is { isActiveAndEnabled: true, interactable: true } && Input.GetKeyDown(key))
            Scene.Ui.Click(button);
    }
}
