/*
 * Sprays a fire from a parked truck, first wide of it and then straight at it, and checks that
 * FireStrength scales the glow, the core's emission and the roar by one shared factor. The factor
 * follows the water counted by the trigger in the fire's zone.
 */
using System.Numerics;
using RescueWorks.Engine.Audio;
using RescueWorks.Game.Art;
using RescueWorks.Game.Missions.FireRescue;
using RescueWorks.Game.Vehicles.FireTruck;

namespace RescueWorks.Game.Tests.Art;

public sealed class FireStrengthTests
{
    [Fact]
    public void TheFiresGlowCoreAndRoar_FadeWithTheWaterThatLands_AndOnlyThen()
    {
        var f = new ArtFixture(world: false);
        var truck = ParkedFireTruckModel.Build(f.Scene, null, 0, new Pose(Vector3.Zero, 0f));
        var fire = FireModel.Build(f.Scene, null, new Vector3(0f, 0f, 16f), 2f);
        var zone = fire.WaterZone.AddComponent<TriggerScript1>();
        var roar = fire.Root.AddComponent<AudioSource>();
        roar.clip = ProceduralClips.Get(ProceduralSound.FireCrackle);
        roar.volume = 0.5f;
        var flicker = fire.Glow.GetComponent<FireFlicker>()!;
        // Read before FireStrength is added, because it rewrites this value in place; the same
        // goes for the core's rate below.
        float glow = flicker.baseIntensity;
        var strength = fire.Root.AddComponent(new FireStrength { zone = zone, flicker = flicker, core = fire.Core, roar = roar });
        float coreRate = fire.Core.emissionRate.Max;

        // aimed away: nothing lands, nothing fades
        truck.Landing.targetHeight = fire.AimPoint.Y;
        truck.Landing.target = fire.WaterZone.GetComponent<Engine.Physics.Collider>();
        truck.AimAt(fire.AimPoint + new Vector3(20f, 0f, 0f));
        truck.Jet.SetActive(true);
        f.RunFor(1f);
        Assert.Equal(1f, strength.strength, 2);
        Assert.Equal(0.5f, roar.volume, 2);

        truck.AimAt(fire.AimPoint);
        f.RunFor(2f);
        float progress = zone.WaterCount / FireStrength.OutAt;
        // Keeps the check partway: at 0 or at full progress the formula below would hardly be
        // tested.
        Assert.InRange(progress, 0.05f, 0.99f);
        // Strength falls in a straight line from 1 to Least, so half the water leaves it midway
        // between the two.
        Assert.Equal(1f - (1f - FireStrength.Least) * progress, strength.strength, 2);
        Assert.Equal(glow * strength.strength, flicker.baseIntensity, 2);
        Assert.Equal(0.5f * strength.strength, roar.volume, 2);
        Assert.Equal(coreRate * strength.strength, fire.Core.emissionRate.Max, 1);
    }
}
