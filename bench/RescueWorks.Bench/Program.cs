using System.Diagnostics;
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Prefs;

// Fixed-step cost of a town: 40 static buildings, 20 trigger zones (17 standing, 3 carried by the
// vehicles), 3 wheeled vehicles circling through the zones and the crates, 10 dynamic crates.
// One frame of 0.02 s is exactly one fixed step. Reports the median of several batches, so a
// noisy neighbour on the machine skews one batch, not the figure.
const float Step = 0.02f;
const int Warmup = 3000;
const int Batches = 11;
const int BatchSteps = 1000;
const double TargetMs = 0.25;

var runtime = new Runtime(new MemoryPreferenceStore(), seed: 7);
runtime.Scenes.Register(0, BuildTown);
runtime.Load(0);
var input = new InputState { FrameDelta = Step };
var physics = runtime.Scene.Physics;

int mostPairs = 0;
for (int i = 0; i < Warmup; i++)
{
    runtime.Step(input, Step);
    mostPairs = Math.Max(mostPairs, physics.triggerPairCount);
}

var frames = new double[Batches];
var alone = new double[Batches];
long allocated = 0;
for (int b = 0; b < Batches; b++)
{
    long before = GC.GetAllocatedBytesForCurrentThread();
    var sw = Stopwatch.StartNew();
    for (int i = 0; i < BatchSteps; i++)
        runtime.Step(input, Step);
    frames[b] = sw.Elapsed.TotalMilliseconds / BatchSteps;
    allocated += GC.GetAllocatedBytesForCurrentThread() - before;

    sw.Restart();
    for (int i = 0; i < BatchSteps; i++)
        physics.Step(Step);
    alone[b] = sw.Elapsed.TotalMilliseconds / BatchSteps;
}
Array.Sort(frames);
Array.Sort(alone);
double median = frames[Batches / 2];

Console.WriteLine($"town: 40 buildings, 20 triggers, 3 vehicles, 10 crates; {Batches} batches of {BatchSteps} fixed steps after {Warmup} warm-up");
Console.WriteLine($"frame with one fixed step: {median:F4} ms/step median (best {frames[0]:F4}, worst {frames[^1]:F4})");
Console.WriteLine($"physics step alone:        {alone[Batches / 2]:F4} ms/step median (best {alone[0]:F4})");
Console.WriteLine($"allocated per frame:       {allocated / (Batches * BatchSteps)} bytes");
Console.WriteLine($"trigger pairs: {physics.triggerPairCount} now, {mostPairs} at most in warm-up; contacts now: {physics.collisionPairCount}");
Console.WriteLine(median < TargetMs ? $"within the {TargetMs} ms target" : $"OVER the {TargetMs} ms target");
GameplayLevel0();

var logged = runtime.Log.Exceptions.ToList();
if (logged.Count > 0)
{
    Console.WriteLine($"{logged.Count} exceptions logged, first: {logged[0].Message}");
    return 1;
}
return median < TargetMs ? 0 : 2;

// The real gameplay scene, headless, level 0 played by the built-in driver: what one frame of the
// game costs without drawing (the window's budget is 16.7 ms, drawing included).
static void GameplayLevel0()
{
    var game = new Runtime(new MemoryPreferenceStore(), seed: 7);
    var session = new RescueWorks.Game.Scenes.GameSession(game, new RescueWorks.Game.Scenes.GameOptions { StartLevel = 0, Autoplay = true });
    var build = Stopwatch.StartNew();
    session.Start();
    double buildMs = build.Elapsed.TotalMilliseconds;
    var times = new List<double>();
    var input = new InputState();
    for (int f = 0; f < 60 * 120 && !session.Finished; f++)
    {
        var sw = Stopwatch.StartNew();
        game.Step(session.Input(input), 1f / 60f);
        times.Add(sw.Elapsed.TotalMilliseconds);
    }
    times.Sort();
    Console.WriteLine($"gameplay level 0, headless: scene built in {buildMs:F0} ms; {times.Count} frames, median {times[times.Count / 2]:F3} ms, 99th {times[times.Count * 99 / 100]:F3} ms; {(session.Finished ? "completed" : "not completed")}");
}

static void BuildTown(Scene scene)
{
    var ground = new GameObject(scene, "Ground");
    ground.transform.position = new Vector3(0f, -0.5f, 0f);
    ground.AddComponent<BoxCollider>().size = new Vector3(400f, 1f, 400f);

    // buildings round the edge of a 200 m square, ten a side
    for (int i = 0; i < 40; i++)
    {
        var b = new GameObject(scene, $"Building{i}");
        float h = 6f + i % 5 * 3f;
        float along = -90f + i % 10 * 20f;
        b.transform.position = (i / 10) switch
        {
            0 => new Vector3(along, h / 2f, -100f),
            1 => new Vector3(along, h / 2f, 100f),
            2 => new Vector3(-100f, h / 2f, along),
            _ => new Vector3(100f, h / 2f, along),
        };
        b.AddComponent<BoxCollider>().size = new Vector3(14f, h, 14f);
    }

    // 17 zones on a grid over the plaza the vehicles circle in; each vehicle carries the other 3
    for (int i = 0; i < 17; i++)
    {
        var z = new GameObject(scene, $"Zone{i}");
        z.transform.position = new Vector3(-45f + i % 6 * 18f, 1f, -25f + i / 6 * 20f);
        var box = z.AddComponent<BoxCollider>();
        box.size = new Vector3(8f, 2f, 8f);
        box.isTrigger = true;
        z.AddComponent<ZoneCounter>();
    }

    for (int v = 0; v < 3; v++)
        Vehicle(scene, new Vector3(-30f + v * 30f, 1f, 0f), v);

    for (int i = 0; i < 10; i++)
    {
        var c = new GameObject(scene, $"Crate{i}");
        c.transform.position = new Vector3(-36f + i % 5 * 18f, 0.5f + i / 5 * 1.1f, 14f);
        c.AddComponent<BoxCollider>();
        c.AddComponent<Rigidbody>().mass = 40f;
    }
}

static void Vehicle(Scene scene, Vector3 at, int index)
{
    var root = new GameObject(scene, $"Vehicle{index}") { tag = "Player" };
    root.transform.position = at;
    var chassis = root.AddComponent<BoxCollider>();
    chassis.size = new Vector3(2f, 1f, 4.4f);
    chassis.center = new Vector3(0f, 0.2f, 0f);
    var rb = root.AddComponent<Rigidbody>();
    rb.mass = 1500f;
    rb.centerOfMass = new Vector3(0f, -0.2f, 0f);
    foreach (var (x, z) in new[] { (-0.9f, 1.4f), (0.9f, 1.4f), (-0.9f, -1.4f), (0.9f, -1.4f) })
    {
        var w = root.CreateChild("Wheel").AddComponent<WheelCollider>();
        w.transform.localPosition = new Vector3(x, -0.3f, z);
        w.radius = 0.45f;
        w.forceAppPointDistance = 0.3f;
    }
    var zone = root.CreateChild("CargoZone");
    var box = zone.AddComponent<BoxCollider>();
    box.size = new Vector3(3f, 2f, 6f);
    box.isTrigger = true;
    root.AddComponent<CarMover>();
    root.AddComponent(new CircleDriver(0.3f + 0.2f * index));
}

/// <summary>Drives its car round and round at a steady speed.</summary>
internal sealed class CircleDriver(float steer) : Behaviour
{
    public override void FixedUpdate()
    {
        var mover = GetComponent<CarMover>()!;
        mover.Move(mover.speedKmh < 30f ? 0.7f : 0f, 0f, 0f, steer);
    }
}

/// <summary>Does what a mission zone does with its callbacks: counts who is in and for how long.</summary>
internal sealed class ZoneCounter : Component
{
    public int Inside { get; private set; }

    public int StaySteps { get; private set; }

    public override void OnTriggerEnter(Collider other) => Inside++;

    public override void OnTriggerStay(Collider other) => StaySteps++;

    public override void OnTriggerExit(Collider other) => Inside--;
}
