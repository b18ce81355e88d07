using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Render;

namespace RescueWorks.Engine.Input;

/// <summary>
/// An on-screen joystick in the world units of the camera that draws it (the parent object's
/// orthographic camera; without one the screen itself, <see cref="ScreenUnitsHigh"/> units tall,
/// origin bottom-left). It owns a touch zone by a screen corner, captures the first finger that
/// begins in the zone and answers the "Horizontal" and "Vertical" axes.
/// </summary>
public abstract class TouchJoystickBase : Behaviour
{
    public const float ScreenUnitsHigh = 10f;

    private readonly FingerCapture _capture = new();
    private (int W, int H, JoystickAnchor Anchor, Vector2 Margin) _placedFor;

    public string horizontalAxisName = InputAxes.Horizontal;
    public string verticalAxisName = InputAxes.Vertical;
    public Vector2 touchZoneSize = new(6f, 6f);
    public Vector2 touchZoneMargin = new(3f, 3f);
    public JoystickAnchor anchor = JoystickAnchor.BottomLeft;

    public Camera? joystickCamera { get; private set; }

    public Vector2 currentAxisValue { get; protected set; }

    public int? capturedFingerId => _capture.FingerId;

    public bool isDragging { get; private set; }

    public event Action? FingerTouched;
    public event Action? FingerLifted;
    public event Action<Vector3>? ControllerMoved;

    /// <summary>The x or y of the axis value by its name.</summary>
    public virtual float GetAxis(string axisName)
    {
        if (axisName == horizontalAxisName)
            return currentAxisValue.X;
        if (axisName == verticalAxisName)
            return currentAxisValue.Y;
        throw new ArgumentException("Input Axis " + axisName + " is not setup", nameof(axisName));
    }

    /// <summary>Takes the parent's camera and moves the joystick to its corner.</summary>
    public override void OnEnable()
    {
        joystickCamera = transform.parent?.gameObject.GetComponent<Camera>();
        PlaceAtCorner();
    }

    public override void OnDisable()
    {
        if (_capture.IsHeld)
            ResetControlState();
    }

    /// <summary>Screen pixels (y down) to a point on the joystick's plane.</summary>
    public Vector3 ScreenToWorld(Vector2 screen)
    {
        float w = Input.screenWidth, h = Input.screenHeight;
        if (joystickCamera is { orthographic: true } cam)
        {
            float halfH = cam.orthographicSize, halfW = halfH * w / h;
            float nx = screen.X / w * 2f - 1f, ny = 1f - screen.Y / h * 2f;
            var t = cam.transform;
            return t.position + t.right * (nx * halfW) + t.up * (ny * halfH);
        }
        float unit = h / ScreenUnitsHigh;
        return new Vector3(screen.X / unit, (h - screen.Y) / unit, 0f);
    }

    /// <summary>A point on the joystick's plane back to screen pixels, for drawing it.</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        float w = Input.screenWidth, h = Input.screenHeight;
        if (joystickCamera is { orthographic: true } cam)
        {
            float halfH = cam.orthographicSize, halfW = halfH * w / h;
            var t = cam.transform;
            var d = world - t.position;
            float nx = Vector3.Dot(d, t.right) / halfW, ny = Vector3.Dot(d, t.up) / halfH;
            return new Vector2((nx + 1f) * 0.5f * w, (1f - ny) * 0.5f * h);
        }
        float unit = h / ScreenUnitsHigh;
        return new Vector2(world.X * unit, h - world.Y * unit);
    }

    /// <summary>True when the screen point falls in the touch zone.</summary>
    public bool InTouchZone(Vector2 screen)
    {
        var d = ScreenToWorld(screen) - ZoneCentre();
        var (right, up) = ViewAxes();
        return MathF.Abs(Vector3.Dot(d, right)) <= touchZoneSize.X * 0.5f
            && MathF.Abs(Vector3.Dot(d, up)) <= touchZoneSize.Y * 0.5f;
    }

    /// <summary>
    /// A desktop window can be resized at any time, and the corner set after activation: an idle
    /// joystick moves with its corner. Returns true when it moved.
    /// </summary>
    protected bool FollowResizedScreen()
    {
        if (_capture.IsHeld || _placedFor == PlacementKey)
            return false;
        PlaceAtCorner();
        return true;
    }

    /// <summary>Moves the stick for a held finger at <paramref name="screen"/> and sets the axis value.</summary>
    protected abstract void TweakControl(Vector2 screen);

    /// <summary>
    /// Keeps following the captured finger; when it has ended or gone, resets and answers false.
    /// False as well with no finger captured.
    /// </summary>
    protected bool DragIfHeld()
    {
        if (!_capture.IsHeld)
            return false;
        if (_capture.TryGetHeld(Input, out var touch))
        {
            TweakControl(touch.position);
            return true;
        }
        ResetControlState();
        return false;
    }

    /// <summary>Captures the first touch that began in the zone this frame.</summary>
    protected bool TryCaptureFinger(out Touch touch)
    {
        if (!_capture.TryCaptureNew(Input, InTouchZone, out touch))
            return false;
        isDragging = true;
        OnFingerTouched();
        return true;
    }

    protected virtual void ResetControlState()
    {
        _capture.Release();
        isDragging = false;
        currentAxisValue = Vector2.Zero;
        OnFingerLifted();
    }

    protected virtual void OnFingerTouched() => FingerTouched?.Invoke();

    protected virtual void OnFingerLifted() => FingerLifted?.Invoke();

    protected void RaiseControllerMoved(Vector3 offset) => ControllerMoved?.Invoke(offset);

    private void PlaceAtCorner()
    {
        _placedFor = PlacementKey;
        transform.position = ZoneCentre();
    }

    private (int, int, JoystickAnchor, Vector2) PlacementKey => (Input.screenWidth, Input.screenHeight, anchor, touchZoneMargin);

    private Vector3 ZoneCentre()
    {
        var (right, up) = ViewAxes();
        float w = Input.screenWidth, h = Input.screenHeight;
        var corner = ScreenToWorld(anchor == JoystickAnchor.BottomLeft ? new Vector2(0f, h) : new Vector2(w, h));
        float side = anchor == JoystickAnchor.BottomLeft ? 1f : -1f;
        return corner + right * (touchZoneMargin.X * side) + up * touchZoneMargin.Y;
    }

    private (Vector3 Right, Vector3 Up) ViewAxes() =>
        joystickCamera is { orthographic: true } cam
            ? (cam.transform.right, cam.transform.up)
            : (Vector3.UnitX, Vector3.UnitY);
}
