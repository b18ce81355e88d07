/*
 * Polls the current vehicle's VehicleCollision every frame and, while its last crash is younger
 * than FlashSeconds, colours and scales the counter's text. Because it polls, nothing has to
 * notify it of a crash.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Vehicles;

namespace RescueWorks.Game.Hud;

/// <summary>Makes a counted crash seen: the crash counter's number blinks red and swells for a moment.</summary>
public sealed class CrashCounterFlash : Behaviour
{
    public const float FlashSeconds = 1.2f;

    /// <summary>Blinks a second.</summary>
    public const float BlinkRate = 4f;

    public static readonly Color Hit = Color.FromHex("#FF3B30");

    public Text? text;

    private Color _rest;
    private bool _flashing;

    /// <summary>Whether the number is showing a crash now.</summary>
    public bool Flashing => _flashing;

    /// <summary>
    /// The resting colour is read once, so text must be set before Start runs.
    /// </summary>
    public override void Start() => _rest = text?.color ?? Color.white;

    public override void Update()
    {
        if (text is null)
            return;
        var guard = GameController._instance?.Presentvahicle?.GetComponent<VehicleCollision>();
        // With no vehicle, no guard or no crash yet, infinity keeps the flash off.
        float since = guard is { crashesFelt: > 0 } ? guard.SinceCrash : float.PositiveInfinity;
        bool flash = since < FlashSeconds;
        if (flash)
        {
            // Eight half-blinks a second: 0.1 s truncates to 0 and shows red, 0.2 s to 1 and shows
            // white.
            bool lit = (int)(since * BlinkRate * 2f) % 2 == 0;
            text.color = lit ? Hit : Color.white;
            // Scale falls from 1.45 at the crash through 1.225 at 0.6 s towards 1.
            float swell = 1f + 0.45f * (1f - since / FlashSeconds);
            text.transform.localScale = new Vector3(swell, swell, 1f);
        }
        else if (_flashing)
        {
            // Runs only on the first frame after a flash; later frames leave the text alone.
            text.color = _rest;
            text.transform.localScale = Vector3.One;
        }
        _flashing = flash;
    }
}
