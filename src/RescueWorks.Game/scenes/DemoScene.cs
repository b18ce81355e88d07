/*
 * Fills a scene with a street corner and the HUD drawn over it, all from fixed numbers in code.
 * Build makes the lighting, the solid objects, the camera and the engine sound in turn, then
 * passes the truck, the fire and the sound source to Hud, so Hud has to come last. Solid objects
 * go through Shape, which hands back the renderer for the caller to retexture or turn. The HUD is
 * put together from Panel and Label in the same way, and its button and slider act on the sound
 * source, the log and the runtime's audio volume.
 */
using System.Numerics;
using RescueWorks.Engine.Audio;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Game.Scenes;

/// <summary>
/// A stand-in scene until the menu exists: a small lit street corner with a burning crate, a
/// fire truck made of boxes and cylinders, a camera, a sun, and a canvas with a title, a button,
/// a slider, a progress bar and a minimap, so the window shows every kind of thing it draws.
/// </summary>
public static class DemoScene
{
    public static void Build(Scene scene)
    {
        var lighting = new GameObject(scene, "Lighting").AddComponent<SceneLighting>();
        lighting.sunDirection = new Vector3(0.45f, -0.75f, 0.5f);
        lighting.fogStart = 60f;
        lighting.fogEnd = 220f;

        var sun = new GameObject(scene, "Sun");
        // The light's rotation is worked out from the direction stored in the lighting component,
        // so the two agree on where the sun stands. Set sunDirection before this line and change
        // the angle only there.
        sun.transform.rotation = EulerMath.LookRotation(lighting.sunDirection, Vector3.UnitY);
        var sunLight = sun.AddComponent<Light>();
        sunLight.type = LightType.Directional;
        sunLight.color = new Rgba(1f, 0.95f, 0.86f);
        sunLight.intensity = 1.05f;

        var ground = Shape(scene, "Ground", PrimitiveShape.Plane, new Vector3(0f, 0f, 0f), new Vector3(160f, 1f, 160f), new Rgba(0.62f, 0.78f, 0.5f));
        ground.material.texture = ProceduralTexture.Grass;
        ground.material.textureScale = new Vector2(0.12f, 0.12f);

        // A slab 0.04 thick centred at 0.02 has its underside at ground level and its top at 0.04.
        var road = Shape(scene, "Road", PrimitiveShape.Cube, new Vector3(0f, 0.02f, 10f), new Vector3(9f, 0.04f, 160f), Rgba.white);
        road.material.texture = ProceduralTexture.Road;
        road.material.textureScale = new Vector2(1f, 1f / 9f);
        // The cross road lies 0.001 higher than the road. The two overlap where they meet, and
        // tops at exactly the same height would flicker there as they compete for the same depth.
        var crossing = Shape(scene, "Cross road", PrimitiveShape.Cube, new Vector3(0f, 0.021f, 22f), new Vector3(9f, 0.04f, 160f), Rgba.white);
        // A quarter turn about Y swings the 160-long side from Z to X, so the size can stay the
        // same as the road's.
        crossing.transform.localEulerAngles = new Vector3(0f, 90f, 0f);
        crossing.material = road.material;

        // Station uses this material as it is. Block and House each get a new material made from
        // it, so giving them their own colour leaves Station's walls alone.
        var wall = new Material(new Rgba(0.93f, 0.78f, 0.62f), "Brick") { texture = ProceduralTexture.BuildingWindows, textureScale = new Vector2(1f / 3f, 1f / 3f) };
        Building(scene, "Station", new Vector3(-14f, 0f, 32f), new Vector3(12f, 9f, 10f), wall, new Rgba(0.75f, 0.2f, 0.18f));
        Building(scene, "Block", new Vector3(14f, 0f, 36f), new Vector3(10f, 18f, 10f),
            new Material(wall) { color = new Rgba(0.7f, 0.8f, 0.92f) }, new Rgba(0.35f, 0.38f, 0.42f));
        Building(scene, "House", new Vector3(14f, 0f, 6f), new Vector3(8f, 6f, 8f),
            new Material(wall) { color = new Rgba(0.98f, 0.92f, 0.72f) }, new Rgba(0.55f, 0.3f, 0.2f));

        // The sphere is centred at ground height, so its lower half is buried and the upper half
        // shows as a mound.
        var snow = Shape(scene, "Snow pile", PrimitiveShape.Sphere, new Vector3(-15f, 0f, 6f), new Vector3(7f, 3f, 6f), Rgba.white);
        snow.material.texture = ProceduralTexture.Snow;
        snow.material.textureScale = new Vector2(0.3f, 0.3f);

        var truck = FireTruck(scene, new Vector3(-2.2f, 0f, 4f));

        for (var i = 0; i < 4; i++)
        {
            // Each cone steps 1.4 along X and 0.6 along Z, so the row runs from (4, -1) to (8.2,
            // 0.8). A centre at 0.4 is half of the 0.8 height, which stands the cone on the
            // ground.
            var cone = Shape(scene, $"Cone {i}", PrimitiveShape.Cone, new Vector3(4f + i * 1.4f, 0.4f, -1f + i * 0.6f), new Vector3(0.5f, 0.8f, 0.5f), new Rgba(1f, 0.45f, 0.05f));
            cone.castShadows = false;
        }
        var barrel = Shape(scene, "Barrel", PrimitiveShape.Cylinder, new Vector3(6.5f, 0.6f, 9f), new Vector3(1f, 1.2f, 1f), new Rgba(0.15f, 0.45f, 0.85f));
        barrel.castShadows = false;
        Shape(scene, "Ramp", PrimitiveShape.Wedge, new Vector3(-7f, 0.75f, -4f), new Vector3(3f, 1.5f, 4f), new Rgba(0.55f, 0.55f, 0.58f));
        Shape(scene, "Tyre", PrimitiveShape.Torus, new Vector3(7f, 0.2f, 3f), new Vector3(1.4f, 1.4f, 1.4f), new Rgba(0.12f, 0.12f, 0.12f));
        Shape(scene, "Post", PrimitiveShape.Capsule, new Vector3(5f, 1f, 13f), new Vector3(1f, 2f, 1f), new Rgba(0.9f, 0.9f, 0.2f));

        // Station's foot is at Z 32 and it is 10 deep, so its near wall is at Z 27. A sign 0.2
        // thick centred at 26.9 reaches from 26.8 to 27 and sits flush on that wall; moving or
        // resizing Station means moving the sign and the label too.
        var sign = Shape(scene, "Sign", PrimitiveShape.Cube, new Vector3(-14f, 7.2f, 26.9f), new Vector3(6f, 1.2f, 0.2f), new Rgba(0.2f, 0.05f, 0.05f));
        sign.material.emission = new Rgba(1f, 0.35f, 0.2f);
        sign.material.EnableKeyword(Material.EmissionKeyword);
        var label = new GameObject(scene, "Station label");
        // Station's roof ends at 9.5 (9 of wall and 0.5 of slab), so a height of 10.5 puts the
        // text above it.
        label.transform.position = new Vector3(-14f, 10.5f, 30f);
        var text3d = label.AddComponent<TextMesh3D>();
        text3d.text = "FIRE STATION";
        text3d.characterSize = 1.2f;

        var fire = Fire(scene, new Vector3(-7f, 0f, 17f));

        var camera = new GameObject(scene, "Main Camera");
        camera.transform.position = new Vector3(16f, 8.5f, -16f);
        camera.transform.LookAt(new Vector3(0f, 2f, 12f));
        camera.AddComponent<Camera>().fieldOfView = 55f;

        // This source also plays the start button's click, so the HUD needs it even if the hum is
        // turned down.
        var hum = new GameObject(scene, "Engine sound").AddComponent<AudioSource>();
        hum.clip = ProceduralClips.Get(ProceduralSound.EngineHum);
        hum.loop = true;
        hum.volume = 0.25f;

        Hud(scene, truck, fire, hum);
    }

    /// <summary>
    /// Makes one object with a single primitive. Position and size are local: without a parent they
    /// are world values, and with one they are measured in the parent's space. Position is the
    /// centre of the shape, so something standing on the ground needs a Y of half its height.
    /// </summary>
    private static MeshRenderer Shape(Scene scene, string name, PrimitiveShape shape, Vector3 position, Vector3 size, Rgba color, Transform? parent = null)
    {
        var go = new GameObject(scene, name, parent);
        go.transform.localPosition = position;
        go.transform.localScale = size;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.shape = shape;
        renderer.material.color = color;
        return renderer;
    }

    private static void Building(Scene scene, string name, Vector3 foot, Vector3 size, Material walls, Rgba roof)
    {
        // Foot is the middle of the base, so the walls are raised by half their height: Station, 9
        // high, is centred at 4.5. The white passed here gives way to the walls material on the
        // next line.
        var body = Shape(scene, name, PrimitiveShape.Cube, foot + new Vector3(0f, size.Y / 2f, 0f), size, Rgba.white);
        body.material = walls;
        // The roof slab is 0.5 thick and its centre is 0.25 above the wall tops, so it rests on
        // them. The extra 0.6 in width and depth makes an overhang of 0.3 on each side.
        Shape(scene, name + " roof", PrimitiveShape.Cube, foot + new Vector3(0f, size.Y + 0.25f, 0f), new Vector3(size.X + 0.6f, 0.5f, size.Z + 0.6f), roof);
    }

    /// <summary>
    /// Builds the truck under one root that carries the position and the 20 degree turn, and
    /// returns that root for the minimap. The parts are placed in the root's own space with Z
    /// towards the cab, and the root is left unscaled so their sizes stay in world units.
    /// </summary>
    private static Transform FireTruck(Scene scene, Vector3 at)
    {
        var root = new GameObject(scene, "Fire truck").transform;
        root.position = at;
        root.localEulerAngles = new Vector3(0f, 20f, 0f);
        var red = new Material(new Rgba(0.86f, 0.1f, 0.08f), "Truck red");
        // Body and cab are given the same red material in place of the one Shape coloured. The
        // body ends at Z 2 and the cab starts at 1.9, so they overlap slightly and leave no gap
        // between them.
        Shape(scene, "Body", PrimitiveShape.Cube, new Vector3(0f, 1.45f, -0.6f), new Vector3(2.4f, 1.9f, 5.2f), red.color, root).material = red;
        Shape(scene, "Cab", PrimitiveShape.Cube, new Vector3(0f, 1.3f, 2.7f), new Vector3(2.4f, 1.6f, 1.6f), red.color, root).material = red;
        // The cab's front is at Z 3.5, and a pane 0.05 thick centred at 3.52 stands 0.045 proud of
        // it. Set further back it would vanish inside the cab.
        Shape(scene, "Windscreen", PrimitiveShape.Cube, new Vector3(0f, 1.7f, 3.52f), new Vector3(2f, 0.7f, 0.05f), new Rgba(0.25f, 0.4f, 0.55f), root);
        Shape(scene, "Ladder", PrimitiveShape.Cube, new Vector3(0f, 2.55f, -0.4f), new Vector3(0.8f, 0.15f, 5.6f), new Rgba(0.85f, 0.85f, 0.88f), root);
        var bar = Shape(scene, "Light bar", PrimitiveShape.Cube, new Vector3(0f, 2.2f, 2.8f), new Vector3(1.6f, 0.2f, 0.3f), new Rgba(0.2f, 0.3f, 1f), root);
        bar.material.emission = new Rgba(0.2f, 0.35f, 1.2f);
        bar.material.EnableKeyword(Material.EmissionKeyword);
        // The X values match the body's sides, 1.2 from the middle, so each wheel is half inside
        // the body and half outside.
        foreach (var (x, z) in new[] { (-1.2f, 2.3f), (1.2f, 2.3f), (-1.2f, -1.8f), (1.2f, -1.8f) })
        {
            var wheel = Shape(scene, "Wheel", PrimitiveShape.Cylinder, new Vector3(x, 0.5f, z), new Vector3(1f, 0.4f, 1f), new Rgba(0.1f, 0.1f, 0.1f), root);
            // A cylinder stands along Y, so a quarter turn about Z lays it along the axle. The 0.4
            // height then becomes the tyre width, and the diameter of 1 with a centre at 0.5
            // touches the ground.
            wheel.transform.localEulerAngles = new Vector3(0f, 0f, 90f);
        }
        // The beacon is a child of the truck root, so its light goes wherever the truck goes.
        var beacon = new GameObject(scene, "Beacon", root);
        beacon.transform.localPosition = new Vector3(0f, 2.8f, 2.8f);
        var light = beacon.AddComponent<Light>();
        light.color = new Rgba(0.3f, 0.45f, 1f);
        light.intensity = 2f;
        light.range = 9f;
        return root;
    }

    /// <summary>
    /// Builds a crate with flames, smoke and a light around the given ground point. It returns the
    /// crate's transform, which is the object that later carries the fire's minimap marker.
    /// </summary>
    private static Transform Fire(Scene scene, Vector3 at)
    {
        var crate = Shape(scene, "Burning crate", PrimitiveShape.Cube, at + new Vector3(0f, 0.7f, 0f), new Vector3(1.6f, 1.4f, 1.6f), new Rgba(0.45f, 0.3f, 0.18f));
        var flames = new GameObject(scene, "Flames");
        // The crate is 1.4 high, so starting the particles at 1.3 hides their origin just under
        // its top.
        flames.transform.position = at + new Vector3(0f, 1.3f, 0f);
        var fire = flames.AddComponent<ParticleEmitter>();
        fire.additive = true;
        // A fixed seed for each emitter keeps the random spread repeatable, and the two differ so
        // that smoke does not follow the flames' sequence.
        fire.randomSeed = 7;
        fire.emissionRate = 90f;
        fire.lifetime = new FloatRange(0.5f, 1.1f);
        fire.startSize = new FloatRange(0.7f, 1.3f);
        fire.sizeGrowth = -0.6f;
        fire.startVelocity = new Vector3(0f, 2.6f, 0f);
        fire.spreadAngle = 18f;
        fire.emitRadius = 0.6f;
        fire.startColor = new Rgba(1f, 0.75f, 0.2f, 0.9f);
        // The end colour has zero alpha, so a particle fades out over its life instead of
        // vanishing at once. The smoke does the same.
        fire.endColor = new Rgba(0.9f, 0.15f, 0.02f, 0f);
        // The burst comes after the settings above so that it is made with them, and the fire has
        // flames from the start. At 90 a second living 0.8 seconds on average, about 72 are alive
        // once it settles.
        fire.Emit(40);

        var smoke = flames.AddComponent<ParticleEmitter>();
        smoke.randomSeed = 11;
        smoke.emissionRate = 14f;
        smoke.lifetime = new FloatRange(2.5f, 3.5f);
        smoke.startSize = new FloatRange(1f, 1.6f);
        smoke.sizeGrowth = 0.9f;
        smoke.startVelocity = new Vector3(0.3f, 2f, 0.2f);
        smoke.spreadAngle = 12f;
        smoke.emitRadius = 0.4f;
        smoke.startColor = new Rgba(0.3f, 0.3f, 0.32f, 0.55f);
        smoke.endColor = new Rgba(0.5f, 0.5f, 0.52f, 0f);
        smoke.Emit(20);

        var glow = new GameObject(scene, "Fire glow");
        glow.transform.position = at + new Vector3(0f, 2f, 0f);
        var light = glow.AddComponent<Light>();
        light.color = new Rgba(1f, 0.55f, 0.15f);
        light.intensity = 2.5f;
        light.range = 12f;
        return crate.transform;
    }

    /// <summary>
    /// Lays out the canvas. Anchors are fractions of the parent with Y upwards, so (0.5, 1) is top
    /// centre and an offset of (0, -70) moves down from there.
    /// </summary>
    private static void Hud(Scene scene, Transform truck, Transform fire, AudioSource hum)
    {
        var canvas = new GameObject(scene, "Canvas");
        canvas.AddComponent<Canvas>();

        var titlePanel = Panel(scene, canvas.transform, "Title panel", new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(620f, 96f),
            new Rgba(0.08f, 0.1f, 0.14f, 0.72f), SpriteShape.RoundedRectangle);
        var title = Label(scene, titlePanel, "Title", "RescueWorks", 56, TextAnchor.MiddleCenter, Rgba.white);
        title.bold = true;

        var start = Panel(scene, canvas.transform, "Start button", new Vector2(0.5f, 0f), new Vector2(0f, 90f), new Vector2(280f, 78f),
            new Rgba(0.95f, 0.55f, 0.1f), SpriteShape.RoundedRectangle);
        var button = start.gameObject.AddComponent<Button>();
        // Panel has already put an Image on this object, and the button uses that one as its
        // graphic.
        button.targetGraphic = start.GetComponent<Image>();
        Label(scene, start, "Label", "Start", 36, TextAnchor.MiddleCenter, Rgba.white).bold = true;
        var click = ProceduralClips.Get(ProceduralSound.Click);
        button.OnClick += () =>
        {
            hum.PlayOneShot(click);
            scene.Runtime.Log.Info("Start pressed");
        };

        var volume = Panel(scene, canvas.transform, "Volume", new Vector2(0f, 1f), new Vector2(170f, -60f), new Vector2(260f, 26f),
            new Rgba(0.1f, 0.1f, 0.12f, 0.6f), SpriteShape.RoundedRectangle);
        var fill = Panel(scene, volume.transform, "Fill", Vector2.Zero, Vector2.Zero, Vector2.Zero, new Rgba(0.3f, 0.75f, 1f), SpriteShape.RoundedRectangle);
        var handle = Panel(scene, volume.transform, "Handle", Vector2.Zero, Vector2.Zero, new Vector2(30f, 4f), Rgba.white, SpriteShape.Circle);
        var slider = volume.gameObject.AddComponent<Slider>();
        slider.fillRect = fill;
        slider.handleRect = handle;
        // The current volume is read into the slider before the handler is attached, so setting up
        // the slider does not write the volume back. After that each change goes straight to the
        // audio volume.
        slider.value = scene.Runtime.Audio.volume;
        slider.OnValueChanged += v => scene.Runtime.Audio.volume = v;
        // Label stretches the caption over the whole slider, and the offset then shifts it 30
        // down, clear of the 26-high bar.
        Label(scene, volume, "Caption", "Volume", 20, TextAnchor.MiddleLeft, Rgba.white).rectTransform.anchoredPosition = new Vector2(0f, -30f);

        var bar = Panel(scene, canvas.transform, "Water", new Vector2(0f, 1f), new Vector2(170f, -120f), new Vector2(260f, 22f),
            new Rgba(0f, 0f, 0f, 0.45f), SpriteShape.Rectangle);
        var water = Panel(scene, bar.transform, "Level", Vector2.Zero, Vector2.Zero, Vector2.Zero, new Rgba(0.2f, 0.6f, 1f), SpriteShape.Rectangle);
        water.Stretch();
        var waterImage = water.GetComponent<Image>()!;
        waterImage.type = ImageType.Filled;
        waterImage.fillAmount = 0.65f;
        var timer = Panel(scene, canvas.transform, "Timer", new Vector2(1f, 1f), new Vector2(-60f, -60f), new Vector2(72f, 72f),
            new Rgba(1f, 0.85f, 0.2f), SpriteShape.Circle).GetComponent<Image>()!;
        timer.type = ImageType.Filled;
        timer.fillMethod = FillMethod.Radial360;
        timer.fillAmount = 0.7f;
        var pause = Panel(scene, canvas.transform, "Pause", new Vector2(1f, 1f), new Vector2(-150f, -60f), new Vector2(64f, 64f),
            Rgba.white, SpriteShape.Icon).GetComponent<Image>()!;
        // Panel names its sprite after the object, here "Pause". This replaces it with an icon
        // sprite named in lower case.
        pause.sprite = new Sprite("pause", SpriteShape.Icon);

        var map = Panel(scene, canvas.transform, "Minimap", new Vector2(1f, 0f), new Vector2(-130f, 130f), new Vector2(220f, 220f),
            new Rgba(0.1f, 0.1f, 0.1f), SpriteShape.Rectangle);
        var view = map.gameObject.AddComponent<MinimapView>();
        view.target = truck;
        view.worldSize = 90f;
        Marker(truck, MinimapIcon.Arrow, new Rgba(1f, 0.9f, 0.2f));
        Marker(fire, MinimapIcon.Fire, new Rgba(1f, 0.4f, 0.1f));
    }

    private static void Marker(Transform on, MinimapIcon icon, Rgba color)
    {
        var marker = on.gameObject.AddComponent<MinimapMarker>();
        marker.icon = icon;
        marker.color = color;
        marker.size = 1.3f;
    }

    private static RectTransform Panel(Scene scene, Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Rgba color, SpriteShape shape)
    {
        var go = new GameObject(scene, name, parent);
        var rect = go.AddComponent<RectTransform>();
        // Both anchors share one point, so the panel does not stretch with its parent and
        // sizeDelta is its actual size.
        rect.anchorMin = rect.anchorMax = anchor;
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        var image = go.AddComponent<Image>();
        image.color = color;
        image.sprite = new Sprite(name, shape);
        return rect;
    }

    private static Text Label(Scene scene, RectTransform parent, string name, string text, int size, TextAnchor alignment, Rgba color)
    {
        var go = new GameObject(scene, name, parent.transform);
        go.AddComponent<RectTransform>().Stretch();
        var label = go.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.alignment = alignment;
        label.color = color;
        // The text covers its whole parent, so it is left out of pointer hits; otherwise it could
        // take the presses meant for the button or slider behind it.
        label.raycastTarget = false;
        return label;
    }
}
