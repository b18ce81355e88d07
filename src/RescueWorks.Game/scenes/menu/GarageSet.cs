/*
 * Builds the 3D world behind the menu: light, a hall of scaled boxes, a turntable carrying the
 * display trucks, and two cameras. Build creates everything in the given scene and returns a
 * GarageSet holding only the parts other code has to switch or read. The trucks are children of
 * the turntable, so they turn with it, and all of them start hidden. The menu camera starts active
 * and the garage camera inactive.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;
using RescueWorks.Game.Menu;
using RescueWorks.Game.Vehicles;

namespace RescueWorks.Game.Scenes.Menu;

/// <summary>
/// The menu's 3D world: a fire-station garage hall with the trucks on a turntable, the wide
/// camera behind the main menu and the close garage camera.
/// </summary>
internal sealed class GarageSet
{
    /// <summary>
    /// Private, so a set can only come from Build and its references are filled from the start.
    /// </summary>
    private GarageSet(GameObject menuCamera, GameObject garageCamera, GameObject[] trucks, vehiclerotation turntable)
    {
        MenuCamera = menuCamera;
        GarageCamera = garageCamera;
        Trucks = trucks;
        Turntable = turntable;
    }

    public GameObject MenuCamera { get; }

    public GameObject GarageCamera { get; }

    /// <summary>The garage models, all hidden until the garage shows one.</summary>
    public GameObject[] Trucks { get; }

    public vehiclerotation Turntable { get; }

    public static GarageSet Build(Scene scene)
    {
        var lightingObject = new GameObject(scene, "Lighting");
        var lighting = lightingObject.AddComponent<SceneLighting>();
        lighting.ambientColor = new Color(0.5f, 0.5f, 0.55f);
        lighting.skyColor = new Color(0.5f, 0.68f, 0.9f);
        lighting.horizonColor = new Color(0.78f, 0.84f, 0.92f);
        lighting.fog = false;

        var sun = new GameObject(scene, "Sun");
        sun.transform.localEulerAngles = new Vector3(50f, 30f, 0f);
        var sunLight = sun.AddComponent<Light>();
        sunLight.type = LightType.Directional;
        sunLight.intensity = 1.05f;
        sunLight.color = new Color(1f, 0.97f, 0.9f);

        var hall = new GameObject(scene, "GarageHall");
        var floor = new Material(new Color(0.55f, 0.56f, 0.58f), "hall floor");
        var wall = new Material(new Color(0.78f, 0.74f, 0.68f), "hall wall");
        var trim = new Material(new Color(0.8f, 0.12f, 0.1f), "hall trim");
        var door = new Material(new Color(0.7f, 0.72f, 0.76f), "roller door");
        var stripe = new Material(new Color(1f, 0.8f, 0.1f), "floor stripe");
        // Blocks are placed by their centre, so a floor 0.1 thick at -0.05 has its top at exactly
        // 0.
        Block(hall, "Floor", new Vector3(0f, -0.05f, 4f), new Vector3(44f, 0.1f, 40f), floor);
        Block(hall, "BackWall", new Vector3(0f, 5f, 14f), new Vector3(44f, 10f, 0.5f), wall);
        Block(hall, "LeftWall", new Vector3(-16f, 5f, 4f), new Vector3(0.5f, 10f, 40f), wall);
        Block(hall, "RightWall", new Vector3(16f, 5f, 4f), new Vector3(0.5f, 10f, 40f), wall);
        // The back wall's front face is at z 13.75. The trim ends there and stands 0.1 out from
        // it, so it is not buried in the wall.
        Block(hall, "Trim", new Vector3(0f, 8.6f, 13.7f), new Vector3(44f, 0.6f, 0.1f), trim);
        for (int i = 0; i < 3; i++)
        {
            // Doors stand at x -9, 0 and 9. At 6.5 wide, they leave 2.5 of wall between them.
            float x = -9f + i * 9f;
            Block(hall, "Door" + i, new Vector3(x, 3.2f, 13.7f), new Vector3(6.5f, 6.4f, 0.12f), door);
            // Eight slats climb from 0.5 to 6.1, inside the door's 6.4 height. Their back face
            // meets the door's front at z 13.64, so they lie on it.
            for (int s = 0; s < 8; s++)
                Block(hall, "DoorSlat" + i + "_" + s, new Vector3(x, 0.5f + s * 0.8f, 13.62f), new Vector3(6.5f, 0.06f, 0.04f), wall);
        }
        Block(hall, "StripeL", new Vector3(-7.5f, 0.01f, 4f), new Vector3(0.3f, 0.02f, 30f), stripe);
        Block(hall, "StripeR", new Vector3(7.5f, 0.01f, 4f), new Vector3(0.3f, 0.02f, 30f), stripe);

        var table = new GameObject(scene, "Turntable");
        var deck = new GameObject(scene, "Deck", table.transform);
        deck.transform.localPosition = new Vector3(0f, 0.1f, 0f);
        // The scale is on the deck, not on the turntable, because the trucks are parented to the
        // turntable and would be stretched by it.
        deck.transform.localScale = new Vector3(11f, 0.2f, 11f);
        var deckRenderer = deck.AddComponent<MeshRenderer>();
        deckRenderer.shape = PrimitiveShape.Cylinder;
        deckRenderer.material = new Material(new Color(0.25f, 0.26f, 0.3f), "turntable");
        var rim = new GameObject(scene, "Rim", table.transform);
        rim.transform.localPosition = new Vector3(0f, 0.08f, 0f);
        // Wider than the deck but lower, so it shows as a ring around the deck's edge.
        rim.transform.localScale = new Vector3(11.6f, 0.16f, 11.6f);
        var rimRenderer = rim.AddComponent<MeshRenderer>();
        rimRenderer.shape = PrimitiveShape.Cylinder;
        // Shares the floor stripe's material object, so a change to that material shows on both.
        rimRenderer.material = stripe;
        // the floor turns, and the display truck on it with it, in the menu and in the garage
        var turntable = table.AddComponent<vehiclerotation>();

        // Index i is the truck's number everywhere: the garage screen gives this same array to the
        // menu and pairs it with the names.
        var trucks = new GameObject[GarageTruckModels.Count];
        for (int i = 0; i < trucks.Length; i++)
        {
            trucks[i] = GarageTruckModels.Build(scene, table.transform, i);
            // Stands the truck on the deck, whose centre at 0.1 and height of 0.2 put its top at
            // 0.2.
            trucks[i].transform.localPosition = new Vector3(0f, 0.2f, 0f);
            trucks[i].SetActive(false);
        }

        var lamp = new GameObject(scene, "HallLamp");
        lamp.transform.position = new Vector3(0f, 8f, -2f);
        var lampLight = lamp.AddComponent<Light>();
        lampLight.type = LightType.Point;
        lampLight.range = 22f;
        lampLight.intensity = 0.8f;

        var menuCamera = CameraAt(scene, "MenuCamera", new Vector3(-6f, 5.5f, -17f), new Vector3(0f, 2f, 4f), 50f);
        var garageCamera = CameraAt(scene, "GarageCamera", new Vector3(9f, 4.6f, -12.5f), new Vector3(0f, 0.6f, 0f), 40f);
        // Leaves the menu camera as the only active one; whoever opens the garage has to swap the
        // two.
        garageCamera.SetActive(false);
        return new GarageSet(menuCamera, garageCamera, trucks, turntable);
    }

    /// <summary>
    /// The position is set before LookAt, since the direction is worked out from where the camera
    /// stands. It returns the object, not the Camera, so callers can switch it with SetActive.
    /// </summary>
    private static GameObject CameraAt(Scene scene, string name, Vector3 position, Vector3 lookAt, float fieldOfView)
    {
        var go = new GameObject(scene, name);
        go.transform.position = position;
        go.transform.LookAt(lookAt);
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = fieldOfView;
        camera.clearColor = new Color(0.45f, 0.62f, 0.85f);
        return go;
    }

    /// <summary>
    /// Position is the block's centre in the parent's space, and size is used directly as the
    /// scale. The renderer keeps its default shape, unlike the turntable parts, which ask for a
    /// cylinder.
    /// </summary>
    private static void Block(GameObject parent, string name, Vector3 position, Vector3 size, Material material)
    {
        var go = new GameObject(parent.Scene, name, parent.transform);
        go.transform.localPosition = position;
        go.transform.localScale = size;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.material = material;
    }
}
