using System.Numerics;
using System.Runtime.CompilerServices;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Render;

namespace RescueWorks.Game.Cameras;

/// <summary>
/// A machine's working view: it frames the tool and what the tool works on (a pile, a log, a truck
/// bed, a face of snow) from behind the part that turns, and stands back just far enough to hold
/// them all. P flips it to a chase view behind the machine and back; a right-drag turns either view
/// round the work, the wheel zooms, and the orbit keys (the pad's triggers) turn it while the sticks
/// work the arm; on a machine without an arm the pad's right stick turns it. It places itself the moment it comes on, so its first frame is already framed.
/// </summary>
public sealed class WorkCamera : Behaviour
{
    private static readonly ConditionalWeakTable<Scene, List<WorkCamera>> Registry = new();

    /// <summary>Screen shape the framing assumes when the window's is unknown.</summary>
    public const float DefaultAspect = 16f / 9f;

    /// <summary>Degrees a held orbit key turns the view per second.</summary>
    public const float OrbitKeyRate = 70f;

    private bool _placed;
    private bool _chase;
    private float _yaw = float.NaN;
    private readonly PointerCapture _pointer = new();

    /// <summary>What the view turns with: the excavator's cab, a truck's body.</summary>
    public Transform? pivot;

    /// <summary>The machine as a whole, which the chase view follows; the pivot's root unless set.</summary>
    public Transform? machine;

    /// <summary>The tool: the bucket, the drum, the blade.</summary>
    public Transform? tool;

    /// <summary>What the tool works on now, each frame; null or empty frames the tool alone.</summary>
    public Func<IEnumerable<Vector3>>? targets;

    /// <summary>
    /// True: the view looks from the pivot's axis out to the work, so it swings with a slewing cab.
    /// False: it looks along the pivot's heading, centred behind it.
    /// </summary>
    public bool faceWork = true;

    /// <summary>Degrees turned off the straight-behind view, positive to the right.</summary>
    public float sideAngle;

    /// <summary>Degrees the view looks down.</summary>
    public float pitch = 38f;

    /// <summary>Share of half the screen the framed points may take, so they keep a margin.</summary>
    public float fill = 0.72f;

    public float minDistance = 7f;

    /// <summary>Metres the view stays behind the pivot's axis, so the cab never fills the screen.</summary>
    public float behindPivot = 5f;
    public float maxDistance = 40f;

    /// <summary>Chase view: distance behind the machine and height of the look point.</summary>
    public float chaseDistance = 12f;

    public float chasePitch = 18f;

    /// <summary>How quickly the view closes on its spot, per second.</summary>
    public float damping = 5f;

    public float groundClearance = 0.8f;

    /// <summary>Solid things the view never stands inside, though the tool goes into them (a snow mountain).</summary>
    public List<Collider> keepOutOf { get; } = new();

    public float aspect = DefaultAspect;

    /// <summary>The pad's right stick turns the view: for machines whose sticks do not work an arm.</summary>
    public bool stickOrbits;

    public KeyCode switchKey = KeyCode.P;
    public KeyCode orbitKey = KeyCode.Mouse1;

    /// <summary>Turned off the framing by the player: degrees round and up, and the zoom factor.</summary>
    public float orbitYaw;

    public float orbitPitch;
    public float zoom = 1f;

    /// <summary>True while the chase view is on instead of the working one.</summary>
    public bool Chasing => _chase;

    /// <summary>Whether a live work camera owns P and the mouse in this scene now.</summary>
    public static bool AnyLive(Scene scene) =>
        Registry.TryGetValue(scene, out var list) && list.Exists(static c => c.isActiveAndEnabled);

    /// <summary>The points the working view holds now: the tool and its targets.</summary>
    public IReadOnlyList<Vector3> Framed()
    {
        var points = new List<Vector3>(4);
        if (tool is not null)
            points.Add(tool.position);
        if (targets?.Invoke() is { } more)
            points.AddRange(more);
        return points;
    }

    public override void OnEnable()
    {
        All(Scene).Add(this);
        // the first frame drawn from here is the framed one, never wherever the object last was
        _placed = false;
        Place(snap: true);
    }

    public override void OnDisable()
    {
        All(Scene).Remove(this);
        _pointer.Release(Input);
    }

    public override void OnDestroy()
    {
        All(Scene).Remove(this);
        _pointer.Release(Input);
    }

    public override void Update()
    {
        if (Time.timeScale <= 0f)
            return;
        // the camera action's pad button holds P too
        if (Input.GetKeyDown(switchKey))
        {
            _chase = !_chase;
            orbitYaw = orbitPitch = 0f;
        }
    }

    public override void LateUpdate()
    {
        bool live = Time.timeScale > 0f;
        bool dragging = live && Input.GetKey(orbitKey);
        _pointer.Want(Input, isActiveAndEnabled && dragging);
        if (live)
            Steer(dragging && !_pointer.Settling);
        Place(snap: false);
    }

    /// <summary>Puts the camera on its spot now, eased unless <paramref name="snap"/>.</summary>
    public void Place(bool snap)
    {
        if (pivot is null || pivot.gameObject.IsDestroyed)
            return;
        var (position, rotation) = _chase ? Chase() : Frame();
        if (_placed && !snap && damping > 0f)
        {
            float k = 1f - MathF.Exp(-damping * Time.deltaTime);
            position = Vector3.Lerp(transform.position, position, k);
            rotation = Quaternion.Slerp(transform.rotation, rotation, k);
        }
        _placed = true;
        transform.position = KeepOut(position);
        transform.rotation = rotation;
    }

    private (Vector3, Quaternion) Frame()
    {
        var points = Framed();
        if (points.Count == 0)
            points = [pivot!.position];
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        var centre = (min + max) / 2f;

        float yaw = Heading(pivot!.forward);
        if (faceWork)
        {
            var out_ = Flat(centre - pivot.position);
            if (out_.LengthSquared() > 1f)
                yaw = Heading(out_);
        }
        yaw = Smooth(yaw + sideAngle + orbitYaw);
        var rotation = EulerMath.FromEuler(new Vector3(Math.Clamp(pitch + orbitPitch, 5f, 80f), yaw, 0f));
        var inverse = Quaternion.Inverse(rotation);

        float tanV = MathF.Tan(CameraFov() * MathF.PI / 360f) * fill;
        float tanH = tanV * aspect;
        float distance = minDistance;
        foreach (var p in points)
        {
            var local = Vector3.Transform(p - centre, inverse);
            distance = MathF.Max(distance, MathF.Abs(local.X) / tanH - local.Z);
            distance = MathF.Max(distance, MathF.Abs(local.Y) / tanV - local.Z);
        }
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var flatForward = Flat(forward);
        float level = flatForward.Length();
        if (level > 1e-3f)
        {
            float ahead = Vector3.Dot(Flat(centre - pivot.position), flatForward / level);
            distance = MathF.Max(distance, (ahead + behindPivot) / level);
        }
        distance = Math.Clamp(distance * zoom, 2f, maxDistance);
        return (Ground(centre - Vector3.Transform(Vector3.UnitZ, rotation) * distance), rotation);
    }

    private (Vector3, Quaternion) Chase()
    {
        var body = machine ?? pivot!.root;
        var look = body.position + Vector3.UnitY * 1.5f;
        float yaw = Smooth(Heading(body.forward) + orbitYaw);
        var rotation = EulerMath.FromEuler(new Vector3(Math.Clamp(chasePitch + orbitPitch, 5f, 80f), yaw, 0f));
        float distance = Math.Clamp(chaseDistance * zoom, 3f, maxDistance);
        return (Ground(look - Vector3.Transform(Vector3.UnitZ, rotation) * distance), rotation);
    }

    // a slewing cab swings the view with it, but a heading that jumps (the work moved from pile to truck) eases round
    private float Smooth(float yaw)
    {
        if (float.IsNaN(_yaw) || !_placed)
            return _yaw = yaw;
        float step = Wrap(yaw - _yaw);
        float k = damping > 0f ? 1f - MathF.Exp(-damping * Time.deltaTime) : 1f;
        _yaw += step * k;
        return _yaw;
    }

    private void Steer(bool dragging)
    {
        if (dragging)
        {
            orbitYaw += Input.GetAxis(InputAxes.MouseX) * CameraOrbitCar.DefaultXSpeed * CameraOrbitCar.AxisScale;
            orbitPitch -= Input.GetAxis(InputAxes.MouseY) * CameraOrbitCar.DefaultYSpeed * CameraOrbitCar.AxisScale;
        }
        var bindings = Input.Bindings;
        float turn = bindings.KeyAmount(Input, InputActions.OrbitRight) + bindings.PadAmount(Input, InputActions.OrbitRight)
            - bindings.KeyAmount(Input, InputActions.OrbitLeft) - bindings.PadAmount(Input, InputActions.OrbitLeft);
        if (stickOrbits)
        {
            turn += Input.rightStick.X;
            orbitPitch -= Input.rightStick.Y * OrbitKeyRate * 0.5f * Time.unscaledDeltaTime;
        }
        orbitYaw = Wrap(orbitYaw + Math.Clamp(turn, -1f, 1f) * OrbitKeyRate * Time.unscaledDeltaTime);
        orbitPitch = Math.Clamp(orbitPitch, -30f, 40f);

        float scroll = Input.GetAxis(InputAxes.MouseScrollWheel);
        if (scroll > 0f)
            zoom -= 0.15f;
        else if (scroll < 0f)
            zoom += 0.15f;
        zoom = Math.Clamp(zoom, 0.5f, 2.5f);
    }

    private float CameraFov() => GetComponent<Camera>()?.fieldOfView ?? 60f;

    private Vector3 Ground(Vector3 position)
    {
        float top = position.Y + 30f;
        var from = new Vector3(position.X, top, position.Z);
        var own = pivot is null ? null : PhysicsWorld.RigidbodyOf(pivot.root);
        if (Scene.Physics.Raycast(from, -Vector3.UnitY, 60f, own, out var ground) && ground.collider is { } hit && !IsKeptOut(hit))
            position.Y = MathF.Max(position.Y, ground.point.Y + groundClearance);
        return position;
    }

    private bool IsKeptOut(Collider c) => keepOutOf.Contains(c);

    // out of a kept-out body sideways, away from its middle, with the clearance to spare
    private Vector3 KeepOut(Vector3 position)
    {
        foreach (var c in keepOutOf)
        {
            if (c is null || !c.gameObject.activeInHierarchy)
                continue;
            var box = c.bounds;
            var grown = new Bounds(box.center, box.size + new Vector3(2f * groundClearance));
            if (!grown.Contains(position))
                continue;
            var away = Flat(position - box.center);
            if (away.LengthSquared() < 1e-6f)
                away = Vector3.UnitZ;
            away = Vector3.Normalize(away);
            float reach = MathF.Abs(away.X) > 1e-4f ? grown.extents.X / MathF.Abs(away.X) : float.MaxValue;
            reach = MathF.Min(reach, MathF.Abs(away.Z) > 1e-4f ? grown.extents.Z / MathF.Abs(away.Z) : float.MaxValue);
            var outside = new Vector3(box.center.X, position.Y, box.center.Z) + away * (reach + 0.05f);
            position = outside;
        }
        return position;
    }

    private static float Heading(Vector3 v) => MathF.Atan2(v.X, v.Z) * 180f / MathF.PI;

    private static float Wrap(float a)
    {
        a %= 360f;
        return a > 180f ? a - 360f : a < -180f ? a + 360f : a;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    private static List<WorkCamera> All(Scene scene) => Registry.GetValue(scene, static _ => new List<WorkCamera>());
}
