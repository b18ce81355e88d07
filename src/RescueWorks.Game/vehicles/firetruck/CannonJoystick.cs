using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Game.Vehicles.FireTruck;

/// <summary>
/// The water cannon's on-screen joystick: dragging it turns the horizontal-axis target about
/// its up axis (yaw) and the vertical-axis target about its side axis (pitch), each within
/// limits around the pose it had when it was assigned. The targets are reassigned per level.
/// The aim bindings (I/J/K/L, the arrows, a gamepad's left stick) deflect it too.
/// </summary>
public sealed class CannonJoystick : Behaviour, IPointerHandler
{
    private Transform? _yawTarget;
    private Transform? _pitchTarget;
    private Quaternion _yawRest = Quaternion.Identity;
    private Quaternion _pitchRest = Quaternion.Identity;
    private float _yaw;
    private float _pitch;
    private readonly FingerCapture _finger = new();
    private Vector2 _drag;

    /// <summary>Canvas units from the centre at which the stick is fully deflected.</summary>
    public float dragRadius = 70f;

    /// <summary>Degrees per second at full deflection.</summary>
    public float yawSpeed = 40f;
    public float pitchSpeed = 25f;

    /// <summary>Degrees either side of the rest pose.</summary>
    public float yawLimit = 75f;
    public float pitchUpLimit = 35f;
    public float pitchDownLimit = 20f;

    /// <summary>The stick graphic that follows the finger.</summary>
    public RectTransform? stick;

    public Transform? horizontalAxisTarget
    {
        get => _yawTarget;
        set
        {
            _yawTarget = value;
            _yawRest = value?.localRotation ?? Quaternion.Identity;
            _yaw = 0f;
        }
    }

    public Transform? verticalAxisTarget
    {
        get => _pitchTarget;
        set
        {
            _pitchTarget = value;
            _pitchRest = value?.localRotation ?? Quaternion.Identity;
            _pitch = 0f;
        }
    }

    /// <summary>Current deflection, each axis in [-1, 1]: finger first, else keys.</summary>
    public Vector2 Deflection { get; private set; }

    /// <summary>Where the cannon points within its limits, each axis in [-1, 1]: right and up are positive.</summary>
    public Vector2 Aim => new(
        yawLimit > 0f ? _yaw / yawLimit : 0f,
        _pitch < 0f ? (pitchUpLimit > 0f ? -_pitch / pitchUpLimit : 0f) : (pitchDownLimit > 0f ? -_pitch / pitchDownLimit : 0f));

    public float Yaw => _yaw;

    public float Pitch => _pitch;

    public override void Update()
    {
        var held = Input.Bindings.Deflection(Input, InputActions.AimRight, InputActions.AimLeft, InputActions.AimUp, InputActions.AimDown);
        Deflection = _finger.IsHeld ? _drag : held;

        float dt = Time.deltaTime;
        _yaw = Math.Clamp(_yaw + Deflection.X * yawSpeed * dt, -yawLimit, yawLimit);
        // stick up raises the nozzle
        _pitch = Math.Clamp(_pitch - Deflection.Y * pitchSpeed * dt, -pitchUpLimit, pitchDownLimit);
        // under a finger the knob is the finger; otherwise it shows where the cannon points, however it was aimed
        var knob = _finger.IsHeld ? Deflection : Aim;
        if (stick is not null)
            stick.anchoredPosition = new Vector2(knob.X, -knob.Y) * dragRadius;
        if (_yawTarget is not null)
            _yawTarget.localRotation = _yawRest * Quaternion.CreateFromAxisAngle(Vector3.UnitY, _yaw * MathF.PI / 180f);
        if (_pitchTarget is not null)
            _pitchTarget.localRotation = _pitchRest * Quaternion.CreateFromAxisAngle(Vector3.UnitX, _pitch * MathF.PI / 180f);
    }

    public override void OnDisable()
    {
        _finger.Release();
        _drag = Vector2.Zero;
        Deflection = Vector2.Zero;
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (_finger.TryCapture(e.fingerId))
            Track(e);
    }

    public void OnPointerDrag(PointerEvent e)
    {
        if (_finger.Holds(e.fingerId))
            Track(e);
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (_finger.Release(e.fingerId))
            _drag = Vector2.Zero;
    }

    private void Track(PointerEvent e)
    {
        var centre = GetComponent<RectTransform>()?.GetCanvasRect().center ?? e.position;
        // canvas y grows downwards; the stick's up is positive
        var offset = new Vector2(e.position.X - centre.X, centre.Y - e.position.Y) / dragRadius;
        _drag = offset.LengthSquared() > 1f ? Vector2.Normalize(offset) : offset;
    }
}
