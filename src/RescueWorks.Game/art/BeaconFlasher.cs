using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;

namespace RescueWorks.Game.Art;

/// <summary>
/// Flashes a light bar: the two lamp groups take turns, and the bar's light takes the colour of the lit one.
/// Runs on game time while the bar's object is showing; switching the bar off is hiding its object.
/// </summary>
public sealed class BeaconFlasher : Behaviour
{
    public GameObject? first;
    public GameObject? second;
    public Light? glow;
    public Color firstColour = new(1f, 0.1f, 0.1f);
    public Color secondColour = new(0.15f, 0.3f, 1f);

    /// <summary>Seconds each group stays lit.</summary>
    public float interval = 0.25f;

    private float _time;

    public override void OnEnable()
    {
        _time = 0f;
        Show(firstLit: true);
    }

    public override void Update()
    {
        if (!(interval > 0f))
            return;
        _time += Time.deltaTime;
        Show(((int)(_time / interval) & 1) == 0);
    }

    private void Show(bool firstLit)
    {
        first?.SetActive(firstLit);
        second?.SetActive(!firstLit);
        if (glow is not null)
            glow.color = firstLit ? firstColour : secondColour;
    }
}
