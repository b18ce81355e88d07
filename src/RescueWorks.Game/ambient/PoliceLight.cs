using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;

namespace RescueWorks.Game.Ambient;

/// <summary>
/// Flashing police lights: one light blinks, two take turns, starting with the first one off. They switch
/// once every <see cref="switchSeconds"/> of game time, so a long frame (a load hitch) costs at most one
/// switch and never stops them; while the game is frozen they hold.
/// </summary>
public sealed class PoliceLight : Behaviour
{
    public GameObject?[] Lights = [];

    /// <summary>Game time since the last switch.</summary>
    public float time;

    /// <summary>Phase: 1 lights the first light next, 0 the second.</summary>
    public int value;

    public float switchSeconds = 0.1f;

    private bool _switchedOnce;

    public override void Update()
    {
        time += Time.deltaTime;
        if (_switchedOnce && time < switchSeconds)
            return;
        _switchedOnce = true;
        time = switchSeconds > 0f && float.IsFinite(time) ? time % switchSeconds : 0f;
        Switch();
    }

    private void Switch()
    {
        switch (Lights.Length)
        {
            case 2:
                Set(0, value == 1 ? 1f : 0f);
                Set(1, value == 1 ? 0f : 1f);
                break;
            case 1:
                Set(0, value == 1 ? 1f : 0f);
                break;
            default:
                return;
        }
        value = value == 1 ? 0 : 1;
    }

    private void Set(int index, float intensity)
    {
        if (Lights[index]?.GetComponent<Light>() is { } light)
            light.intensity = intensity;
    }
}
