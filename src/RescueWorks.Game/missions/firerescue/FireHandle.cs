using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;

namespace RescueWorks.Game.Missions.FireRescue;

/// <summary>A fire: flames on the root (the emitter the fire stages change), a bright core, smoke, a flickering glow and the water zone.</summary>
/// <param name="Root">The fire; carries the main flame <see cref="ParticleEmitter"/>.</param>
/// <param name="WaterZone">A trigger box around the flames, for the component that counts the water hitting it.</param>
/// <param name="AimPoint">Where to aim the water: the middle of the flames.</param>
public sealed record FireHandle(
    GameObject Root,
    ParticleEmitter Flames,
    ParticleEmitter Core,
    ParticleEmitter Smoke,
    Light Glow,
    GameObject WaterZone,
    Vector3 AimPoint);
