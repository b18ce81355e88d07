using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Game.Cameras;

namespace RescueWorks.Game.Ambient;

/// <summary>
/// A free-flying camera rig: the rig is the body, its first child the camera. The driving axes fly along
/// the camera's view, Q sinks and E rises (Q wins), Shift doubles the speed, and the pointer looks around
/// while <see cref="lookKey"/> is held (captured meanwhile, never while the game is frozen).
/// </summary>
public sealed class FlyController : Behaviour
{
    public float Speed = 10f;
    public MouseLook m_MouseLook = new();

    /// <summary>Held to look with the pointer; <see cref="KeyCode.None"/> looks all the time.</summary>
    public KeyCode lookKey = KeyCode.Mouse1;

    private readonly PointerCapture _pointer = new();
    private Transform? _camera;
    private bool _started;
    private bool _keysOff;

    public override void Start()
    {
        _started = true;
        Recentre();
    }

    /// <summary>Re-activated (perhaps moved to a new spot): the look starts from the pose it has now.</summary>
    public override void OnEnable()
    {
        if (_started)
            Recentre();
        VehicleKeys(off: true);
    }

    public override void OnDisable()
    {
        _pointer.Release(Input);
        VehicleKeys(off: false);
    }

    public override void OnDestroy()
    {
        _pointer.Release(Input);
        VehicleKeys(off: false);
    }

    /// <summary>While the rig flies, W A S D, Q, E and the pad fly it and leave the vehicle alone.</summary>
    private void VehicleKeys(bool off)
    {
        if (off == _keysOff)
            return;
        _keysOff = off;
        if (off)
        {
            Input.ContextsOff |= InputContexts.OffWhileFlying;
            Input.LiveContexts |= InputContext.FreeFly;
        }
        else
        {
            Input.ContextsOff &= ~InputContexts.OffWhileFlying;
            Input.LiveContexts &= ~InputContext.FreeFly;
        }
    }

    public override void Update()
    {
        bool looking = Time.timeScale > 0f && (lookKey == KeyCode.None || Input.GetKey(lookKey));
        var turn = looking && !_pointer.Settling ? new Vector2(Input.GetAxis(InputAxes.MouseX), Input.GetAxis(InputAxes.MouseY)) : Vector2.Zero;
        m_MouseLook.LookRotation(turn, transform, _camera);

        var keys = Input.Bindings;
        float down = keys.KeyAmount(Input, InputActions.FlyDown) + keys.PadAmount(Input, InputActions.FlyDown);
        float up = keys.KeyAmount(Input, InputActions.FlyUp) + keys.PadAmount(Input, InputActions.FlyUp);
        float vertical = down > 0f ? -Math.Min(1f, down) : Math.Min(1f, up);
        var flat = keys.Deflection(Input, InputActions.FlyRight, InputActions.FlyLeft, InputActions.FlyForward, InputActions.FlyBack);
        var view = _camera ?? transform;
        var move = flat.Y * view.forward + flat.X * view.right + vertical * view.up;
        if (keys.KeyAmount(Input, InputActions.FlyFast) > 0f)
            move *= 2f;
        transform.position += move * (Speed * Time.deltaTime);
        _pointer.Want(Input, looking);
    }

    private void Recentre()
    {
        _camera = transform.childCount > 0 ? transform.GetChild(0) : null;
        m_MouseLook.Init(transform, _camera);
    }
}
