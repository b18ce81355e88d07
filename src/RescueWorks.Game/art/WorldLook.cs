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
        if (lighting is { } l)
        {
            l.skyColor = new Rgba(0.45f, 0.68f, 0.93f);
            l.horizonColor = new Rgba(0.8f, 0.87f, 0.95f);
            l.ambientColor = new Rgba(0.42f, 0.44f, 0.5f);
            l.fog = true;
            l.fogMode = FogMode.Linear;
            l.fogColor = new Rgba(0.78f, 0.85f, 0.93f);
            l.fogStart = 120f;
            l.fogEnd = 480f;
            l.sunDirection = new Vector3(0.35f, -0.8f, 0.45f);
            l.sunColor = new Rgba(1f, 0.96f, 0.88f);
            l.sunIntensity = 0.92f;
        }
        if (sun is not null)
        {
            sun.color = new Rgba(1f, 0.96f, 0.88f);
            sun.intensity = 0.92f;
            sun.transform.rotation = EulerMath.LookRotation(new Vector3(0.35f, -0.8f, 0.45f), Vector3.UnitY);
        }
        lampGlow?.DisableKeyword(Material.EmissionKeyword);
        foreach (var light in nightLights)
            light.SetActive(false);
    }

    public void Night()
    {
        isNight = true;
        if (lighting is { } l)
        {
            l.skyColor = new Rgba(0.03f, 0.04f, 0.1f);
            l.horizonColor = new Rgba(0.07f, 0.08f, 0.16f);
            l.ambientColor = new Rgba(0.14f, 0.16f, 0.26f);
            l.fog = true;
            l.fogMode = FogMode.Linear;
            l.fogColor = new Rgba(0.06f, 0.07f, 0.13f);
            l.fogStart = 40f;
            l.fogEnd = 260f;
            l.sunDirection = new Vector3(-0.3f, -0.7f, -0.4f);
            l.sunColor = new Rgba(0.55f, 0.62f, 0.85f);
            l.sunIntensity = 0.3f;
        }
        if (sun is not null)
        {
            // moonlight
            sun.color = new Rgba(0.55f, 0.62f, 0.85f);
            sun.intensity = 0.3f;
            sun.transform.rotation = EulerMath.LookRotation(Vector3.Normalize(new Vector3(-0.3f, -0.7f, -0.4f)), Vector3.UnitY);
        }
        lampGlow?.EnableKeyword(Material.EmissionKeyword);
        foreach (var light in nightLights)
            light.SetActive(true);
    }
}
