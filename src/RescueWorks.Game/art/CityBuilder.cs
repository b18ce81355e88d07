using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Render;
using RescueWorks.Game.Ambient;
using RescueWorks.Game.Cameras;

namespace RescueWorks.Game.Art;

/// <summary>
/// Lays out the city: a grid of streets every <see cref="Spacing"/> m, sixteen blocks between them, and the
/// places the fire levels use. X is east, Z is north; traffic keeps right.
/// </summary>
internal static class CityBuilder
{
    public const float Spacing = 75f;
    public const float Half = 150f;

    /// <summary>
    /// Wide enough for a truck that swings out: each direction has 8 m, its lane 3 m off the centre line,
    /// so 5 m stays between a truck's lane and the kerb for the rear to cut in or a late turn to run wide.
    /// </summary>
    public const float RoadWidth = 16f;

    /// <summary>
    /// Distance from a street's centreline to the middle of a lane: half of the 6 m that each
    /// direction has on a 12 m road.
    /// </summary>
    public const float Lane = 3f;

    /// <summary>
    /// How far each block's corner is cut back along both kerbs: the turning truck's inner rear wheel
    /// tracks well inside its front, and a square corner is where it climbs the pavement.
    /// </summary>
    public const float CornerCut = 8f;

    /// <summary>Width of the raised kerb stone drawn round every block.</summary>
    public const float KerbWidth = 0.35f;

    /// <summary>The inside of a block, kerb to kerb.</summary>
    public const float BlockSize = Spacing - RoadWidth;

    private static readonly Color[] WallColours =
    [
        new(0.95f, 0.88f, 0.72f), new(0.85f, 0.9f, 0.95f), new(0.95f, 0.8f, 0.7f), new(0.8f, 0.88f, 0.75f),
        new(0.98f, 0.95f, 0.85f), new(0.9f, 0.75f, 0.8f),
    ];

    public static CityDistrict Build(Transform world, List<GameObject> nightLights)
    {
        var scene = world.gameObject.Scene;
        var p = Palette.For(scene);
        var root = Shapes.Pivot(world, "City", Vector3.Zero);
        var t = root.transform;
        var random = new GameRandom(1701);

        Streets(t);
        for (int i = 0; i < 4; i++)
            for (int j = 0; j < 4; j++)
            {
                var centre = BlockCentre(i, j);
                bool park = (i, j) is (0, 1) or (2, 3);
                Props.Slab(t, $"Block{i}{j}", centre, BlockSize, BlockSize, 0f, park ? p.Grass : p.Pavement, 0.03f);
                Kerbs(t, $"Block{i}{j}", centre);
            }
        Corners(t);

        var station = FireStation(t, BlockCentre(1, 0));
        var house = HouseFireBlock(t, BlockCentre(2, 2), random);
        var market = Market(t, BlockCentre(0, 3));
        var petrol = PetrolStation(t, BlockCentre(3, 1), nightLights);

        foreach (var (i, j) in new[] { (0, 0), (3, 0), (2, 1), (0, 2), (1, 3) })
            HouseBlock(t, BlockCentre(i, j), random);
        foreach (var (i, j) in new[] { (2, 0), (1, 1), (1, 2), (3, 2), (3, 3) })
            FlatsBlock(t, BlockCentre(i, j), random);
        Park(t, BlockCentre(0, 1), withPond: true);
        Park(t, BlockCentre(2, 3), withPond: false);
        Lamps(t);

        var farStart = new Pose(new Vector3(Spacing - Lane, 0f, 110f), 180f);
        var route = Route(
            farStart.position,
            new Vector3(Spacing - Lane, 0f, -Spacing + Lane),
            new Vector3(station.parking.position.X, 0f, -Spacing + Lane),
            station.parking.position);

        var paths = new List<GameObject>
        {
            Props.Loop(t, "MarketWalk", Rectangle(market.square, 26f, 19f)),
            Props.Loop(t, "HousesWalk", Rectangle(BlockCentre(2, 1), 25.5f, 25.5f)),
            Props.Loop(t, "ParkWalk", Rectangle(BlockCentre(0, 1), 24f, 24f)),
        };
        // clockwise inside, anticlockwise outside, so the rings pass the fire sites in the lanes the trucks leave free
        var inner = Props.KeepRight([new(-Spacing, 0f, -Spacing), new(-Spacing, 0f, Spacing), new(Spacing, 0f, Spacing), new(Spacing, 0f, -Spacing)], Lane);
        var outer = Props.KeepRight([new(-Half, 0f, -Half), new(Half, 0f, -Half), new(Half, 0f, Half), new(-Half, 0f, Half)], Lane);
        var traffic = new List<GameObject> { Props.Loop(t, "InnerRing", inner), Props.Loop(t, "OuterRing", outer) };

        return new CityDistrict(root, Vector3.Zero, station.bay, station.start, station.parking, house, market.fire, petrol.fire,
            petrol.forecourt, farStart, route, market.square, paths, traffic);
    }

    /// <summary>Whether a ground point is on a block (pavement, grass, a plot) rather than on a street or a cut corner.</summary>
    public static bool OnBlock(Vector3 point)
    {
        for (int i = 0; i < 4; i++)
            for (int j = 0; j < 4; j++)
            {
                var c = BlockCentre(i, j);
                float dx = BlockSize / 2f - MathF.Abs(point.X - c.X);
                float dz = BlockSize / 2f - MathF.Abs(point.Z - c.Z);
                if (dx >= 0f && dz >= 0f && dx + dz >= CornerCut)
                    return true;
            }
        return false;
    }

    public static Vector3 BlockCentre(int i, int j) => new(-Half + Spacing / 2f + Spacing * i, 0f, -Half + Spacing / 2f + Spacing * j);

    private static void Streets(Transform t)
    {
        // One road width longer than the grid, so the streets end at ±156, the outer edge of the
        // border streets. At 300 m the four corners of the city would each lack a square of road.
        float length = 2f * Half + RoadWidth;
        for (int k = 0; k <= 4; k++)
        {
            float c = -Half + Spacing * k;
            // north-south below, east-west a touch higher so the crossings show one surface
            Props.Slab(t, $"AvenueNS{k}", new Vector3(c, 0f, 0f), RoadWidth, length, 0f, Palette.For(t.gameObject.Scene).Road, 0.04f)
                .AddComponent<RoadSegment>();
            // The same slab turned by 90 degrees; each strip is a RoadSegment of its own, so a
            // crossing belongs to two of them.
            Props.Slab(t, $"StreetEW{k}", new Vector3(0f, 0f, c), RoadWidth, length, 90f, Palette.For(t.gameObject.Scene).Road, 0.05f)
                .AddComponent<RoadSegment>();
        }
    }

    // a pale kerb stone round the block, broken where the corners are cut
    private static void Kerbs(Transform t, string name, Vector3 c)
    {
        var p = Palette.For(t.gameObject.Scene);
        float half = BlockSize / 2f;
        float edge = BlockSize - 2f * CornerCut;
        for (int side = 0; side < 4; side++)
        {
            float heading = side * 90f;
            var outward = Vector3.Transform(Vector3.UnitZ, EulerMath.FromEuler(new Vector3(0f, heading, 0f)));
            Props.Slab(t, $"{name}Kerb{side}", c + outward * (half - KerbWidth / 2f), edge, KerbWidth, heading, p.Concrete, 0.07f);
            // the cut corner's kerb, on the diagonal between this side and the next
            var next = Vector3.Transform(Vector3.UnitZ, EulerMath.FromEuler(new Vector3(0f, heading + 90f, 0f)));
            var corner = c + (outward + next) * half - (outward + next) * CornerCut / 2f;
            Props.Slab(t, $"{name}CornerKerb{side}", corner, CornerCut * MathF.Sqrt(2f), KerbWidth, heading + 45f, p.Concrete, 0.07f);
        }
    }

    // road over each block's corner: a square turned 45 degrees on every junction's four corners
    private static void Corners(Transform t)
    {
        var road = Palette.For(t.gameObject.Scene).Road;
        float side = CornerCut * MathF.Sqrt(2f);
        for (int i = 0; i < 4; i++)
            for (int j = 0; j < 4; j++)
            {
                var c = BlockCentre(i, j);
                foreach (var (sx, sz) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
                    Props.Slab(t, "CornerCut", c + new Vector3(sx, 0f, sz) * (BlockSize / 2f), side, side, 45f, road, 0.045f);
            }
    }

    private static (Pose bay, Pose start, Pose parking) FireStation(Transform t, Vector3 c)
    {
        var p = Palette.For(t.gameObject.Scene);
        var station = Shapes.Pivot(t, "FireStation", c);
        var s = station.transform;
        // the hall stands at the back of the block, its doors facing north over the apron to the street
        float hallZ = -16f;
        Shapes.SolidBox(s, "Hall", new Vector3(0f, 4.5f, hallZ), new Vector3(36f, 9f, 22f), p.Brick);
        Shapes.Box(s, "HallRoof", new Vector3(0f, 9.2f, hallZ), new Vector3(37f, 0.4f, 23f), p.RoofGrey).AddComponent<SightBlocker>();
        Shapes.Box(s, "Band", new Vector3(0f, 7.6f, hallZ + 11.05f), new Vector3(36f, 1.2f, 0.1f), p.White);
        for (int k = -1; k <= 1; k++)
            Shapes.Box(s, $"BayDoor{k + 1}", new Vector3(k * 12f, 3.2f, hallZ + 11.05f), new Vector3(8f, 6.4f, 0.12f), p.FireRed);
        Shapes.SolidBox(s, "Tower", new Vector3(-21f, 9f, hallZ - 4f), new Vector3(5f, 18f, 5f), p.Brick);
        Shapes.Box(s, "TowerCap", new Vector3(-21f, 18.4f, hallZ - 4f), new Vector3(5.8f, 0.8f, 5.8f), p.FireRed);
        var sign = Shapes.Pivot(s, "Sign", new Vector3(0f, 10.6f, hallZ + 11f));
        var label = sign.AddComponent<TextMesh3D>();
        label.text = "FIRE STATION";
        label.color = Color.white;
        label.characterSize = 1.6f;
        label.faceCamera = false;
        // reads from the street, looking south at the doors
        sign.transform.localEulerAngles = new Vector3(0f, 180f, 0f);
        // the apron runs out to the kerb and is wider than the hall, so a truck swings in from either lane in one go
        float apronDepth = BlockSize / 2f - (hallZ + 11f);
        Shapes.Box(s, "Apron", new Vector3(0f, 0.045f, hallZ + 11f + apronDepth / 2f), new Vector3(48f, 0.02f, apronDepth), p.Concrete);

        float apronFront = c.Z + 20f;
        var bay = new Pose(new Vector3(c.X, 0f, c.Z + hallZ + 12f), 0f);
        var start = new Pose(new Vector3(c.X, 0f, apronFront - 14f), 0f);
        var parking = new Pose(new Vector3(c.X + 12f, 0f, apronFront - 12f), 180f);
        return (bay, start, parking);
    }

    private static FireSite HouseFireBlock(Transform t, Vector3 c, GameRandom random)
    {
        var p = Palette.For(t.gameObject.Scene);
        var block = Shapes.Pivot(t, "HouseFireBlock", c).transform;
        // the south-west house is the one that burns: soot on its walls, its door to the street
        var burning = Props.House(block, "BurningHouse", new Vector3(-12f, 0f, -HouseSet), 180f, new Vector3(10f, 7f, 9f), new Color(0.7f, 0.62f, 0.55f), p.Charred);
        Shapes.Box(burning.transform, "Soot", new Vector3(0f, 4.5f, 4.56f), new Vector3(6f, 3f, 0.05f), p.Charred);
        Props.House(block, "House1", new Vector3(12f, 0f, -HouseSet), 180f, new Vector3(9f, 6f, 9f), Pick(random), p.RoofRed);
        Props.House(block, "House2", new Vector3(HouseSet, 0f, 12f), 90f, new Vector3(9f, 6f, 9f), Pick(random), p.RoofRed);
        Props.House(block, "House3", new Vector3(-12f, 0f, HouseSet), 0f, new Vector3(9f, 6f, 9f), Pick(random), p.RoofGrey);
        Props.House(block, "House4", new Vector3(-HouseSet, 0f, -2f), 270f, new Vector3(9f, 6f, 9f), Pick(random), p.RoofRed);
        Props.Tree(block, new Vector3(2f, 0f, -20f), 7f);
        Props.Tree(block, new Vector3(5f, 0f, 5f), 8f);

        var fire = new Vector3(c.X - 12f, 0f, c.Z - HouseSet - 4.5f - 1.5f);
        var parking = new Pose(new Vector3(fire.X, 0f, -Lane), 90f);
        return new FireSite(fire, 2f, parking, new Vector3(fire.X + 16f, 8f, -14f));
    }

    private static (FireSite fire, Vector3 square) Market(Transform t, Vector3 c)
    {
        var p = Palette.For(t.gameObject.Scene);
        var market = Shapes.Pivot(t, "Market", c).transform;
        Shapes.SolidBox(market, "Hall", new Vector3(0f, 4f, 21f), new Vector3(40f, 8f, 12f), p.Windows(new Color(0.95f, 0.85f, 0.65f)));
        Shapes.Box(market, "HallRoof", new Vector3(0f, 8.3f, 21f), new Vector3(41f, 0.6f, 13f), p.RoofRed).AddComponent<SightBlocker>();
        Shapes.Box(market, "HallAwning", new Vector3(0f, 3.6f, 14.4f), new Vector3(30f, 0.2f, 2f), p.Awning);
        var sign = Shapes.Pivot(market, "Sign", new Vector3(0f, 9.8f, 15f));
        var label = sign.AddComponent<TextMesh3D>();
        label.text = "MARKET";
        label.color = new Color(1f, 0.95f, 0.7f);
        label.characterSize = 1.8f;
        label.faceCamera = false;
        sign.AddComponent(new ObjectRotation { speed = 30f, y = true });

        for (int row = 0; row < 2; row++)
            for (int k = 0; k < 4; k++)
                Stall(market, $"Stall{row}{k}", new Vector3(-18f + k * 10f, 0f, row == 0 ? 2f : -10f), row == 0 ? 180f : 0f,
                    (row + k) % 2 == 0 ? p.Awning : p.AwningAlt);
        var burning = Stall(market, "BurningStall", new Vector3(20f, 0f, -7f), 90f, p.Awning);
        Shapes.Box(burning.transform, "Crates", new Vector3(0.8f, 0.45f, -1.2f), new Vector3(1f, 0.9f, 1f), p.Charred);

        var fire = new Vector3(c.X + 20f, 0f, c.Z - 7f);
        var parking = new Pose(new Vector3(c.X + BlockSize / 2f + RoadWidth / 2f - Lane, 0f, fire.Z), 180f);
        var square = c + new Vector3(0f, 0f, -4f);
        return (new FireSite(fire, 2f, parking, new Vector3(parking.position.X - 2f, 8f, fire.Z + 18f)), square);
    }

    private static GameObject Stall(Transform parent, string name, Vector3 position, float heading, Material awning)
    {
        var p = Palette.For(parent.gameObject.Scene);
        var stall = Shapes.Pivot(parent, name, position, new Vector3(0f, heading, 0f));
        // The counter alone is solid. It lies on the stall's +Z side, so the heading given by the
        // caller is the way the stall serves.
        Shapes.SolidBox(stall.transform, "Counter", new Vector3(0f, 0.5f, 0.6f), new Vector3(3.2f, 1f, 1.2f), p.Wood);
        Shapes.Box(stall.transform, "Back", new Vector3(0f, 1.3f, -0.7f), new Vector3(3.2f, 2.6f, 0.12f), p.Wood);
        Shapes.Box(stall.transform, "Awning", new Vector3(0f, 2.7f, 0.4f), new Vector3(3.6f, 0.14f, 2.6f), awning, new Vector3(-12f, 0f, 0f));
        return stall;
    }

    private static (FireSite fire, Pose forecourt) PetrolStation(Transform t, Vector3 c, List<GameObject> nightLights)
    {
        var p = Palette.For(t.gameObject.Scene);
        var station = Shapes.Pivot(t, "PetrolStation", c).transform;
        // forecourt on the west side, opening onto the avenue; shop at the back
        Shapes.Box(station, "Canopy", new Vector3(-16f, 5.6f, 0f), new Vector3(16f, 0.8f, 24f), p.White);
        Shapes.Box(station, "CanopyBand", new Vector3(-16f, 5.6f, 0f), new Vector3(16.2f, 0.5f, 24.2f), p.PetrolGreen);
        foreach (var (x, z) in new[] { (-22f, -9f), (-10f, -9f), (-22f, 9f), (-10f, 9f) })
            Shapes.SolidBox(station, "Pillar", new Vector3(x, 2.6f, z), new Vector3(0.5f, 5.2f, 0.5f), p.White);
        for (int k = 0; k < 2; k++)
        {
            float z = k == 0 ? 5.5f : -5.5f;
            Shapes.Box(station, $"Island{k}", new Vector3(-16f, 0.1f, z), new Vector3(2f, 0.2f, 6f), p.Concrete);
            Shapes.SolidBox(station, $"Pump{k}", new Vector3(-16f, 1f, z), new Vector3(0.9f, 1.8f, 1.4f), p.PetrolGreen);
        }
        Shapes.SolidBox(station, "Shop", new Vector3(16f, 2.5f, 0f), new Vector3(14f, 5f, 20f), p.Windows(new Color(0.9f, 0.95f, 0.9f)));
        Shapes.Box(station, "ShopRoof", new Vector3(16f, 5.2f, 0f), new Vector3(14.6f, 0.4f, 20.6f), p.PetrolGreen).AddComponent<SightBlocker>();
        Shapes.SolidBox(station, "SignPole", new Vector3(-25f, 4f, 23f), new Vector3(0.4f, 8f, 0.4f), p.DarkMetal);
        Shapes.Box(station, "SignBoard", new Vector3(-25f, 8.5f, 23f), new Vector3(0.4f, 2f, 3f), p.PetrolGreen);

        for (int k = 0; k < 2; k++)
        {
            var lamp = Shapes.Pivot(station, $"CanopyLight{k}", new Vector3(-16f, 5f, k == 0 ? 6f : -6f));
            var light = lamp.AddComponent<Light>();
            light.type = LightType.Point;
            light.color = new Color(1f, 0.95f, 0.8f);
            light.intensity = 1.2f;
            light.range = 18f;
            lamp.SetActive(false);
            nightLights.Add(lamp);
        }

        var fire = new Vector3(c.X - 16f, 0f, c.Z + 5.5f);
        var parking = new Pose(new Vector3(c.X - BlockSize / 2f - RoadWidth / 2f + Lane, 0f, fire.Z - 2f), 0f);
        var forecourt = new Pose(new Vector3(c.X - 24f, 0f, c.Z), 270f);
        return (new FireSite(fire, 2.2f, parking, new Vector3(parking.position.X - 4f, 9f, fire.Z + 22f)), forecourt);
    }

    private static void HouseBlock(Transform t, Vector3 c, GameRandom random)
    {
        var p = Palette.For(t.gameObject.Scene);
        var block = Shapes.Pivot(t, "Houses", c).transform;
        // two houses on each side, each facing its street
        foreach (var (heading, dir) in new[] { (0f, Vector3.UnitZ), (90f, Vector3.UnitX), (180f, -Vector3.UnitZ), (270f, -Vector3.UnitX) })
        {
            var along = new Vector3(dir.Z, 0f, -dir.X);
            for (int k = -1; k <= 1; k += 2)
            {
                var size = new Vector3(random.Range(7.5f, 9f), random.Range(5f, 7.5f), 9f);
                Props.House(block, "House", dir * HouseSet + along * (10f * k), heading, size, Pick(random), random.Value < 0.6f ? p.RoofRed : p.RoofGrey);
            }
        }
        Props.Tree(block, Vector3.Zero, 8f);
    }

    private static void FlatsBlock(Transform t, Vector3 c, GameRandom random)
    {
        var block = Shapes.Pivot(t, "Flats", c).transform;
        for (int k = 0; k < 4; k++)
        {
            var offset = new Vector3(k % 2 == 0 ? -12.5f : 12.5f, 0f, k < 2 ? -12.5f : 12.5f);
            var size = new Vector3(random.Range(16f, 21f), random.Range(12f, 26f), random.Range(16f, 21f));
            Props.Block(block, "Flats", offset, 0f, size, Pick(random));
        }
    }

    private static void Park(Transform t, Vector3 c, bool withPond)
    {
        var p = Palette.For(t.gameObject.Scene);
        var park = Shapes.Pivot(t, "Park", c).transform;
        if (withPond)
            Props.Slab(park, "Pond", Vector3.Zero, 18f, 12f, 0f, p.WaterSurface, 0.05f);
        for (int k = 0; k < 12; k++)
        {
            // Twelve steps of 30 degrees close the circle. Its 17 m radius keeps the trees outside
            // the 18 by 12 m pond and inside the 24 m park walk.
            float angle = k * MathF.PI / 6f;
            Props.Tree(park, new Vector3(MathF.Cos(angle) * 17f, 0f, MathF.Sin(angle) * 17f), 6f + k % 3);
        }
    }

    private static void Lamps(Transform t)
    {
        var lamps = Shapes.Pivot(t, "StreetLamps", Vector3.Zero).transform;
        // back on the pavement, clear of a truck's overhang at the kerb
        float kerb = RoadWidth / 2f + 2.5f;
        for (int k = 0; k < 8; k++)
        {
            float along = -Half + Spacing / 4f + k * Spacing / 2f;
            Props.Lamp(lamps, new Vector3(kerb, 0f, along), 270f);
            Props.Lamp(lamps, new Vector3(along, 0f, -kerb), 0f);
        }
    }

    /// <summary>Where a house's middle stands from its block's centre: its front 6 m back from the kerb.</summary>
    private const float HouseSet = BlockSize / 2f - 6f - 4.5f;

    private static Color Pick(GameRandom random) => WallColours[random.Range(0, WallColours.Length)];

    /// <summary>Points every 12 m along the polyline, the last point included.</summary>
    private static IReadOnlyList<Vector3> Route(params Vector3[] corners)
    {
        var points = new List<Vector3>();
        for (int k = 0; k + 1 < corners.Length; k++)
        {
            var from = corners[k];
            var to = corners[k + 1];
            // Rounds each leg to whole steps, so the gap is near 12 m rather than exact: 32.5 m
            // becomes 3 steps of about 10.8 m. The minimum of 1 keeps the start of a leg shorter
            // than 6 m and avoids dividing by zero.
            int steps = Math.Max(1, (int)MathF.Round(Vector3.Distance(from, to) / 12f));
            for (int s = 0; s < steps; s++)
                points.Add(Vector3.Lerp(from, to, s / (float)steps));
        }
        // A leg leaves out its own end because the next leg begins there; the last corner has no
        // next leg and is added here.
        points.Add(corners[^1]);
        return points;
    }

    /// <summary>
    /// Corners run south-west, south-east, north-east, north-west, which is anticlockwise seen from
    /// above.
    /// </summary>
    private static Vector3[] Rectangle(Vector3 c, float halfX, float halfZ) =>
    [
        c + new Vector3(-halfX, 0f, -halfZ), c + new Vector3(halfX, 0f, -halfZ), c + new Vector3(halfX, 0f, halfZ), c + new Vector3(-halfX, 0f, halfZ),
    ];
}
