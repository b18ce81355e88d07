using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Game.Menu;

/// <summary>Writes "ON" or "OFF" on a switch after the picture it shows.</summary>
public sealed class SwitchCaption : Behaviour
{
    public Image? Switch;
    public Sprite? On;
    public Text? Label;

    public override void LateUpdate()
    {
        if (Switch is not null && Label is not null)
            Label.text = Equals(Switch.activeSprite, On) ? "ON" : "OFF";
    }
}
