/*
 * Hands out materials by look, creating each on first request and returning the same object
 * afterwards. For finds or makes the palette of a scene; the named properties then call Flat,
 * Textured or Glowing, which build a LookKey and pass it to Get with a set-up step. Get is the
 * single place where materials are created and stored. Because a material is shared, changing one
 * in play changes each part in that scene that uses the same look.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;

namespace RescueWorks.Game.Art;

/// <summary>
/// The scene's shared materials: one per look, so every part of one colour draws with the same material
/// and the renderer can batch them. One palette per scene; a scene load starts a fresh one, so a material
/// changed in play (a lamp switched off) never leaks into the next level.
/// </summary>
public sealed class Palette
{
    /// <summary>
    /// Compares scenes by reference and doesn't keep them alive: once a scene is otherwise
    /// unreachable, its palette can be collected with it, so nothing has to be removed by hand.
    /// </summary>
    private static readonly ConditionalWeakTable<Scene, Palette> Palettes = new();

    /// <summary>
    /// Filled lazily by Get and never trimmed, so it grows with the number of distinct looks asked
    /// for. A plain Dictionary has no locking: don't request materials of one scene from several
    /// threads at once.
    /// </summary>
    private readonly Dictionary<LookKey, Material> _looks = new();

    /// <summary>
    /// Private so that palettes come from For; a second palette for the same scene would hand out
    /// duplicate materials and break the sharing.
    /// </summary>
    private Palette() { }

    public static Palette For(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        // Creates the palette on the first call for a scene and returns that one on later calls.
        // The static lambda captures nothing, so a lookup allocates no closure.
        return Palettes.GetValue(scene, static _ => new Palette());
    }

    // vehicles
    public Material FireRed => Flat(new Color(0.86f, 0.1f, 0.08f), "fire red");
    public Material TenderYellow => Flat(new Color(0.98f, 0.78f, 0.1f), "tender yellow");
    public Material RescueLime => Flat(new Color(0.72f, 0.9f, 0.12f), "rescue lime");
    public Material White => Flat(new Color(0.95f, 0.95f, 0.95f), "white");
    public Material Black => Flat(new Color(0.08f, 0.08f, 0.09f), "black");
    public Material Tyre => Flat(new Color(0.12f, 0.12f, 0.13f), "tyre");
    public Material Chrome => Flat(new Color(0.78f, 0.8f, 0.84f), "chrome");
    public Material DarkMetal => Flat(new Color(0.3f, 0.32f, 0.35f), "dark metal");
    public Material MachineYellow => Flat(new Color(1f, 0.72f, 0.05f), "machine yellow");
    public Material MachineOrange => Flat(new Color(0.95f, 0.45f, 0.08f), "machine orange");
    public Material TractorGreen => Flat(new Color(0.16f, 0.55f, 0.2f), "tractor green");
    public Material TruckBlue => Flat(new Color(0.15f, 0.35f, 0.75f), "truck blue");
    public Material Glass => Flat(new Color(0.35f, 0.55f, 0.7f), "glass");
    /// <summary>
    /// The first colour is the surface and the second the light it gives off; both go into the key.
    /// </summary>
    public Material Headlamp => Glowing(new Color(1f, 0.97f, 0.85f), new Color(1f, 0.95f, 0.8f), "headlamp");
    public Material TailLamp => Glowing(new Color(0.8f, 0.05f, 0.05f), new Color(0.7f, 0.02f, 0.02f), "tail lamp");
    public Material BeaconRed => Glowing(new Color(1f, 0.1f, 0.1f), new Color(1f, 0.05f, 0.05f), "beacon red");
    public Material BeaconBlue => Glowing(new Color(0.15f, 0.3f, 1f), new Color(0.1f, 0.25f, 1f), "beacon blue");
    public Material Stripe => Flat(new Color(1f, 0.9f, 0.2f), "stripe");

    // ground and nature
    public Material Grass => Textured(ProceduralTexture.Grass, new Color(0.5f, 0.7f, 0.36f), 0.1f, "grass");
    public Material Road => Textured(ProceduralTexture.Road, new Color(0.9f, 0.9f, 0.9f), 0.1f, "road");
    public Material Pavement => Flat(new Color(0.6f, 0.6f, 0.58f), "pavement");
    public Material Snow => Textured(ProceduralTexture.Snow, new Color(0.8f, 0.85f, 0.95f), 0.1f, "snow");
    /// <summary>Drifts, piles and the mountain: brighter than the snow on the ground, so they stand out from it.</summary>
    public Material Ice => Textured(ProceduralTexture.Water, new Color(0.75f, 0.88f, 1f), 0.1f, "ice");
    public Material PackedSnow => Flat(new Color(0.72f, 0.76f, 0.84f), "packed snow");
    /// <summary>
    /// A tint of 0.97 to 1 against 0.8 to 0.95 for Snow is what lifts drifts off the snowy ground.
    /// </summary>
    public Material SnowDrift => Flat(new Color(0.97f, 0.98f, 1f), "snow drift");
    public Material Dirt => Textured(ProceduralTexture.Dirt, new Color(0.86f, 0.8f, 0.7f), 0.2f, "dirt");
    public Material Mud => Flat(new Color(0.3f, 0.2f, 0.12f), "mud");
    /// <summary>
    /// Shares the texture and scale of Dirt; the tint alone makes it a separate material.
    /// </summary>
    public Material Field => Textured(ProceduralTexture.Dirt, new Color(0.75f, 0.62f, 0.3f), 0.2f, "field");
    public Material Crop => Flat(new Color(0.86f, 0.76f, 0.28f), "crop");
    public Material Leaves => Flat(new Color(0.22f, 0.58f, 0.22f), "leaves");
    public Material PineLeaves => Flat(new Color(0.12f, 0.4f, 0.22f), "pine");
    public Material Bark => Flat(new Color(0.45f, 0.3f, 0.17f), "bark");
    public Material LogEnd => Flat(new Color(0.85f, 0.68f, 0.42f), "log end");
    public Material Rock => Flat(new Color(0.55f, 0.55f, 0.57f), "rock");
    /// <summary>
    /// The same texture and scale as Ice with a deeper blue tint, so changing the water texture
    /// affects both.
    /// </summary>
    public Material WaterSurface => Textured(ProceduralTexture.Water, new Color(0.3f, 0.55f, 0.85f), 0.1f, "water");

    // buildings
    public Material Concrete => Flat(new Color(0.7f, 0.7f, 0.68f), "concrete");
    public Material Brick => Flat(new Color(0.72f, 0.33f, 0.24f), "brick");
    public Material Plaster => Flat(new Color(0.95f, 0.88f, 0.72f), "plaster");
    public Material RoofRed => Flat(new Color(0.7f, 0.2f, 0.15f), "roof red");
    public Material RoofGrey => Flat(new Color(0.46f, 0.48f, 0.52f), "roof grey");
    public Material Wood => Flat(new Color(0.62f, 0.42f, 0.24f), "wood");
    public Material BarnRed => Flat(new Color(0.66f, 0.12f, 0.1f), "barn red");
    public Material Charred => Flat(new Color(0.16f, 0.13f, 0.12f), "charred");
    public Material Awning => Flat(new Color(0.95f, 0.35f, 0.3f), "awning");
    public Material AwningAlt => Flat(new Color(0.25f, 0.6f, 0.9f), "awning alt");
    public Material PetrolGreen => Flat(new Color(0.1f, 0.6f, 0.35f), "petrol green");
    public Material ConeOrange => Flat(new Color(1f, 0.42f, 0.05f), "cone orange");
    public Material LampGlow => Glowing(new Color(1f, 0.95f, 0.75f), new Color(0.9f, 0.85f, 0.6f), "lamp glow");

    /// <summary>Windows tinted for a facade of this colour.</summary>
    public Material Windows(Color facade) => Textured(ProceduralTexture.BuildingWindows, facade, 0.25f, "windows");

    /// <summary>A plain surface of one colour.</summary>
    public Material Flat(Color colour, string name = "flat") =>
        Get(new LookKey(colour, default, ProceduralTexture.None, 0f, false), name, m => { });

    /// <summary>A procedural texture tinted by <paramref name="tint"/>, repeating <paramref name="tilesPerMetre"/> times per metre.</summary>
    public Material Textured(ProceduralTexture texture, Color tint, float tilesPerMetre, string name = "textured") =>
        Get(new LookKey(tint, default, texture, tilesPerMetre, false), name, m =>
        {
            m.texture = texture;
            // Repeats per metre, equal on both axes: 0.1 stretches one tile over 10 m, and the
            // 0.25 used for windows over 4 m.
            m.textureScale = new Vector2(tilesPerMetre);
        });

    /// <summary>A surface that gives off its own light (lamps, beacons, signs).</summary>
    public Material Glowing(Color colour, Color emission, string name = "glowing") =>
        Get(new LookKey(colour, emission, ProceduralTexture.None, 0f, false), name, m =>
        {
            m.emission = emission;
            // Goes together with the emission colour, here and in Translucent; Flat and Textured
            // set neither.
            m.EnableKeyword(Material.EmissionKeyword);
        });

    /// <summary>A see-through glowing surface (markers, light beams); <paramref name="colour"/>'s alpha is its opacity.</summary>
    public Material Translucent(Color colour, Color emission, string name = "translucent") =>
        Get(new LookKey(colour, emission, ProceduralTexture.None, 0f, true), name, m =>
        {
            // Opacity isn't set here: it is the alpha of the colour, which Get passes to the
            // material's constructor.
            m.transparent = true;
            m.emission = emission;
            m.EnableKeyword(Material.EmissionKeyword);
        });

    /// <summary>
    /// The name isn't part of the key, so it is used only when the material is created. A shirt of
    /// exactly the colour of White gets the material already named "white" if that was asked for
    /// first.
    /// </summary>
    private Material Get(LookKey key, string name, Action<Material> setUp)
    {
        // A hit is returned as it stands, without running setUp again, so a change made in play
        // remains for later callers in the same scene.
        if (_looks.TryGetValue(key, out var material))
            return material;
        material = new Material(key.Colour, name);
        // Runs before the material is stored, so if it throws, no half-prepared material stays in
        // the cache and the next request starts afresh.
        setUp(material);
        _looks.Add(key, material);
        return material;
    }

    /// <summary>
    /// A record struct compares by value, which is what lets equal looks find each other; floats
    /// must match exactly, so 0.1 and 0.1001 give two materials. Whatever a set-up step applies
    /// must also be a field here, or two different looks would share the first one's material.
    /// Transparent keeps Glowing and Translucent apart when their colours are equal.
    /// </summary>
    private readonly record struct LookKey(Color Colour, Color Emission, ProceduralTexture Texture, float Tiles, bool Transparent);
}
