using RescueWorks.Engine.Core;

namespace RescueWorks.Game.Vehicles.Tractor;

/// <summary>The tractor's front/rear switch: one button hands the controls from the loader to the rear equipment and back.</summary>
public sealed class Frontbacktractor : Behaviour
{
    public GameObject? Tractor;

    /// <summary>The rear equipment's joystick.</summary>
    public GameObject? Joystick;

    /// <summary>The front loader's controller on the tractor.</summary>
    public Behaviour? FrontArrow;

    /// <summary>The rear equipment's controller on the tractor.</summary>
    public Behaviour? RearArron;

    public void Changecontrol()
    {
        bool rear = Joystick is { activeInHierarchy: true };
        if (FrontArrow is not null)
            FrontArrow.enabled = rear;
        if (RearArron is not null)
            RearArron.enabled = !rear;
        Joystick?.SetActive(!rear);
    }
}
