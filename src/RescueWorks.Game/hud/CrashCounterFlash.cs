using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Vehicles;

namespace RescueWorks.Game.Hud;

/// <summary>Makes a counted crash seen: the crash counter blinks red and its number swells for a moment.</summary>
public sealed class CrashCounterFlash : Behaviour
{
    public const float FlashSeconds = 1.2f;

    /// <summary>Blinks a second.</summary>
    public const float BlinkRate = 4f;

    public static readonly Color Hit = Color.FromHex("#FF3B30");

    public Text? text;

    /// <summary>The counter's panel, lit red with the number.</summary>
    public Image? panel;

    private Color _rest;
    private Color _panelRest;
    private bool _flashing;

    /// <summary>Whether the number is showing a crash now.</summary>
    public bool Flashing => _flashing;

    public override void Start()
    {
        _rest = text?.color ?? Color.white;
        _panelRest = panel?.color ?? Color.white;
    }

    public override void Update()
    {
        if (text is null)
            return;
        var guard = GameController._instance?.Presentvahicle?.GetComponent<VehicleCollision>();
        float since = guard is { crashesFelt: > 0 } ? guard.SinceCrash : float.PositiveInfinity;
        bool flash = since < FlashSeconds;
        if (flash)
        {
            bool lit = (int)(since * BlinkRate * 2f) % 2 == 0;
            text.color = lit ? Color.white : Hit;
            if (panel is not null)
                panel.color = lit ? Hit : _panelRest;
            float swell = 1f + 0.45f * (1f - since / FlashSeconds);
            text.transform.localScale = new Vector3(swell, swell, 1f);
        }
        else if (_flashing)
        {
            text.color = _rest;
            text.transform.localScale = Vector3.One;
            if (panel is not null)
                panel.color = _panelRest;
        }
        _flashing = flash;
    }
}
