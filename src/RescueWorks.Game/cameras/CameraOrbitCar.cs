using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;

namespace RescueWorks.Game.Cameras;

/// <summary>
/// A camera that circles <see cref="target_Cam"/> at <see cref="distance"/>: the pointer (or the right
/// stick) turns it, the wheel zooms in steps of one. Holding <see cref="key_Mouse"/> freezes the angles
/// and frees the pointer. On the desktop the pointer orbits only while <see cref="orbitKey"/> is held, so
/// it stays free for the HUD; with <see cref="KeyCode.None"/> it always orbits and stays captured.
/// The pointer is never kept captured while the game is frozen (pause, objective, result panels).
/// </summary>
public sealed class CameraOrbitCar : Behaviour
{
    public const float DefaultXSpeed = 250f;
    public const float DefaultYSpeed = 120f;

    /// <summary>Degrees per unit of pointer axis are the gain times this.</summary>
    public const float AxisScale = 0.02f;

    /// <summary>A fully deflected stick gives this many pointer-axis units per second.</summary>
    public const float StickAxisPerSecond = 30f;

    /// <summary>The zoom never goes nearer than this, whatever the scene asks: the camera stays out of the target.</summary>
    public const float NearestDistance = 0.5f;

    public Transform? target_Cam;
    public float distance = 6f;
    public float x;
    public float y;
    public float xSpeed = DefaultXSpeed;
    public float ySpeed = DefaultYSpeed;
    public float yMinLi = -30f;
    public float yMaxLi = 85f;
    public KeyCode key_Mouse = KeyCode.LeftAlt;

    /// <summary>Held to orbit with the pointer; <see cref="KeyCode.None"/> orbits all the time.</summary>
    public KeyCode orbitKey = KeyCode.Mouse1;

    public float minDistance = 3f;
    public float maxDistance = 20f;

    private readonly PointerCapture _pointer = new();
    private bool _freed;

    /// <summary>Whether this camera holds the pointer captured now.</summary>
    public bool CapturesPointer => _pointer.Captured;

    public override void Start() => UpdatePointer();

    public override void LateUpdate()
    {
        bool live = Time.timeScale > 0f;
        if (target_Cam is not null)
        {
            var turn = live ? Turn() : Vector2.Zero;
            x += turn.X * xSpeed * AxisScale;
            y -= turn.Y * ySpeed * AxisScale;
            y = ClampAngle(y, yMinLi, yMaxLi);
            var rotation = EulerMath.FromEuler(new Vector3(y, x, 0f));
            distance = Bounded(distance);
            transform.rotation = rotation;
            transform.position = Vector3.Transform(new Vector3(0f, 0f, -distance), rotation) + target_Cam.position;
        }

        float scroll = Input.GetAxis(InputAxes.MouseScrollWheel);
        if (scroll > 0f)
            distance -= 1f;
        else if (scroll < 0f)
            distance += 1f;
        distance = Bounded(distance);

        if (Input.GetKeyDown(key_Mouse))
        {
            xSpeed = ySpeed = 0f;
            _freed = true;
        }
        else if (Input.GetKeyUp(key_Mouse))
        {
            xSpeed = DefaultXSpeed;
            ySpeed = DefaultYSpeed;
            _freed = false;
        }
        UpdatePointer();
    }

    public override void OnDisable() => _pointer.Release(Input);

    public override void OnDestroy() => _pointer.Release(Input);

    /// <summary>
    /// Folds an angle below −360 or above 360 back by one turn, then clamps it to [<paramref name="lo"/>,
    /// <paramref name="hi"/>] (to <paramref name="lo"/> should the limits cross).
    /// </summary>
    public static float ClampAngle(float angle, float lo, float hi)
    {
        if (angle < -360f)
            angle += 360f;
        if (angle > 360f)
            angle -= 360f;
        return MathF.Max(lo, MathF.Min(angle, hi));
    }

    private float Bounded(float d)
    {
        float near = MathF.Max(NearestDistance, minDistance);
        return float.IsFinite(d) ? MathF.Max(near, MathF.Min(d, maxDistance)) : near;
    }

    private Vector2 Turn()
    {
        var turn = Input.rightStick * (StickAxisPerSecond * Time.unscaledDeltaTime);
        // the frame the pointer is captured the backend recentres it: that jump is no motion
        if (_pointer.Settling)
            return turn;
        if (orbitKey == KeyCode.None || Input.GetKey(orbitKey))
            turn += new Vector2(Input.GetAxis(InputAxes.MouseX), Input.GetAxis(InputAxes.MouseY));
        return turn;
    }

    private void UpdatePointer() =>
        _pointer.Want(Input, isActiveAndEnabled && Time.timeScale > 0f && !_freed && (orbitKey == KeyCode.None || Input.GetKey(orbitKey)));
}
