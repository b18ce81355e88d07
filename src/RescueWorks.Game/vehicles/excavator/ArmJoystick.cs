using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;

namespace RescueWorks.Game.Vehicles.Excavator;

/// <summary>
/// An arm joystick: publishes its deflection into two preference keys every frame (the value the
/// previous frame left), follows a captured finger within <see cref="DragRadius"/>, and with no
/// finger on it takes the deflection from its keys and pad stick, so every reader sees one value.
/// </summary>
public abstract class ArmJoystick : TouchJoystickBase
{
    public const string StickName = "Stick";
    public const string BaseName = "Base";

    private float _dragRadius = 1.5f;
    private bool _snapsToFinger = true;
    private bool _isHiddenIfNotTweaking;
    private Transform? _stickTransform;
    private Transform? _baseTransform;
    private GameObject? _stickObject;
    private GameObject? _baseObject;

    public float DragRadius { get => _dragRadius; set => _dragRadius = value; }

    public bool SnapsToFinger { get => _snapsToFinger; set => _snapsToFinger = value; }

    /// <summary>Takes effect at once on an idle joystick, so a scene may set it after adding the component.</summary>
    public bool IsHiddenIfNotTweaking
    {
        get => _isHiddenIfNotTweaking;
        set
        {
            _isHiddenIfNotTweaking = value;
            if (!isDragging)
                ShowParts(!value);
        }
    }

    public Transform? StickTransform => _stickTransform;

    public Transform? BaseTransform => _baseTransform;

    protected abstract string HorizontalKey { get; }

    protected abstract string VerticalKey { get; }

    /// <summary>Bindings actions for right, left, up and down.</summary>
    protected abstract (string Right, string Left, string Up, string Down) KeyActions { get; }

    public override void OnEnable()
    {
        base.OnEnable();
        _stickTransform = transform.Find(StickName);
        _baseTransform = transform.Find(BaseName);
        _stickObject = _stickTransform?.gameObject;
        _baseObject = _baseTransform?.gameObject;
        ShowParts(!_isHiddenIfNotTweaking);
    }

    public override void Update()
    {
        Prefs.SetFloat(HorizontalKey, GetAxis(horizontalAxisName));
        Prefs.SetFloat(VerticalKey, GetAxis(verticalAxisName));
        if (DragIfHeld())
            return;
        FollowResizedScreen();
        if (TryCaptureFinger(out var touch))
        {
            PlaceJoystickBaseUnderTheFinger(touch);
            return;
        }
        FollowKeys();
    }

    protected override void TweakControl(Vector2 screen)
    {
        var world = ScreenToWorld(screen);
        var basePos = _baseTransform?.position ?? transform.position;
        var offset = world - basePos;
        if (offset.LengthSquared() > _dragRadius * _dragRadius)
        {
            offset = Vector3.Normalize(offset);
            SetStick(basePos + offset * _dragRadius);
        }
        else
        {
            SetStick(world);
        }
        currentAxisValue = new Vector2(offset.X, offset.Y);
        RaiseControllerMoved(offset);
    }

    public void PlaceJoystickBaseUnderTheFinger(Touch touch)
    {
        if (!_snapsToFinger)
            return;
        var world = ScreenToWorld(touch.position);
        if (_baseTransform is not null)
            _baseTransform.position = world;
        SetStick(world);
    }

    protected override void ResetControlState()
    {
        base.ResetControlState();
        if (_baseTransform is not null)
            _baseTransform.localPosition = Vector3.Zero;
        if (_stickTransform is not null)
            _stickTransform.localPosition = Vector3.Zero;
    }

    protected override void OnFingerTouched()
    {
        base.OnFingerTouched();
        if (_isHiddenIfNotTweaking)
            ShowParts(true);
    }

    protected override void OnFingerLifted()
    {
        base.OnFingerLifted();
        if (_isHiddenIfNotTweaking)
            ShowParts(false);
    }

    // Keys give whole steps, so the stick shows them at the rim; a pad's partial tilt shows inside it.
    private void FollowKeys()
    {
        var (right, left, up, down) = KeyActions;
        var d = Input.Bindings.Deflection(Input, right, left, up, down);
        currentAxisValue = d;
        if (_stickTransform is not null)
            _stickTransform.localPosition = (_baseTransform?.localPosition ?? Vector3.Zero) + new Vector3(d.X, d.Y, 0f) * _dragRadius;
    }

    private void SetStick(Vector3 world)
    {
        if (_stickTransform is not null)
            _stickTransform.position = world;
    }

    private void ShowParts(bool on)
    {
        _baseObject?.SetActive(on);
        _stickObject?.SetActive(on);
    }
}
