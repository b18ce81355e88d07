using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Art;

namespace RescueWorks.Game.Vehicles.Cutter;

/// <summary>
/// The cutter's drum: its button sets it turning for good. The zone the snow mountain feels only
/// exists while the drum turns, so a still drum grinds nothing.
/// </summary>
public sealed class CutterDrum : Behaviour
{
    public Spin? spin;
    public GameObject? zone;

    /// <summary>The drum's running sound.</summary>
    public GameObject? sound;

    /// <summary>Shown once the drum runs: the task's progress bar.</summary>
    public GameObject? progressPanel;

    /// <summary>The start button and its caption, which says the drum runs once it does.</summary>
    public Button? button;

    public Text? caption;

    public bool Running { get; private set; }

    public override void Awake() => zone?.SetActive(false);

    public void StartDrum()
    {
        if (Running || !isActiveAndEnabled)
            return;
        Running = true;
        if (spin is not null)
            spin.enabled = true;
        zone?.SetActive(true);
        sound?.SetActive(true);
        progressPanel?.SetActive(true);
        if (button is not null)
            button.interactable = false;
        if (caption is not null)
            caption.text = "CUTTER ON";
    }
}
