/*
 * Switches the scene between two fixed sets of light values. Day and Night each set isNight, then
 * hand their Look to Apply, which copies it into the lighting, sun, lamp material and night
 * lights. WorldBuilder fills those references first and then calls Day. Nothing is refreshed per
 * frame, so a reference or night light added later keeps its own state until the next Day or Night
 * call.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;

namespace RescueWorks.Game.Art;

/// <summary>
/// The world's daylight or night: sky, ambient light, fog and sun, the street lamps' glow and the lights that
/// only burn at night. Sits on the world's lighting object next to its <see cref="SceneLighting"/>.
/// </summary>
public sealed class WorldLook : Behaviour
{
    public SceneLighting? lighting;
    public Light? sun;
    public Material? lampGlow;
    public List<GameObject> nightLights = new();

    public bool isNight { get; private set; }

    public void Day()
    {
        isNight = false;
        Apply(DayLook);
    }

    public void Night()
    {
        isNight = true;
        Apply(NightLook);
    }

    /// <summary>
    /// Both looks give a value for every field, so a switch leaves nothing over from the previous
    /// look.
    /// </summary>
    private sealed record Look(
        Color Sky, Color Horizon, Color Ambient, Color Fog, float FogStart, float FogEnd,
        Vector3 SunDirection, Color SunColour, float SunIntensity, bool LampsOn);

    private static readonly Look DayLook = new(
        new Color(0.45f, 0.68f, 0.93f), new Color(0.8f, 0.87f, 0.95f), new Color(0.42f, 0.44f, 0.5f),
        new Color(0.78f, 0.85f, 0.93f), 120f, 480f,
        new Vector3(0.35f, -0.8f, 0.45f), new Color(1f, 0.96f, 0.88f), 0.92f, LampsOn: false);

    // moonlight from the other side, lamps and lit signs on
    private static readonly Look NightLook = new(
        new Color(0.03f, 0.04f, 0.1f), new Color(0.07f, 0.08f, 0.16f), new Color(0.14f, 0.16f, 0.26f),
        new Color(0.06f, 0.07f, 0.13f), 40f, 260f,
        new Vector3(-0.3f, -0.7f, -0.4f), new Color(0.55f, 0.62f, 0.85f), 0.3f, LampsOn: true);

    private void Apply(Look look)
    {
        // A missing lighting, sun or lampGlow is skipped and the rest still changes.
        if (lighting is { } l)
        {
            l.skyColor = look.Sky;
            l.horizonColor = look.Horizon;
            l.ambientColor = look.Ambient;
            l.fog = true;
            l.fogMode = FogMode.Linear;
            l.fogColor = look.Fog;
            l.fogStart = look.FogStart;
            l.fogEnd = look.FogEnd;
            l.sunDirection = look.SunDirection;
            l.sunColor = look.SunColour;
            l.sunIntensity = look.SunIntensity;
        }
        if (sun is not null)
        {
            sun.color = look.SunColour;
            sun.intensity = look.SunIntensity;
            // The direction is the way the light travels, so its negative y shines down. It is
            // scaled to unit length first, as the day vector is about 0.98 long and the night one
            // 0.86.
            sun.transform.rotation = EulerMath.LookRotation(Vector3.Normalize(look.SunDirection), Vector3.UnitY);
        }
        if (look.LampsOn)
            lampGlow?.EnableKeyword(Material.EmissionKeyword);
        else
            lampGlow?.DisableKeyword(Material.EmissionKeyword);
        foreach (var light in nightLights)
            light.SetActive(look.LampsOn);
    }
}
