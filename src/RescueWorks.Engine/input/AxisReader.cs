/*
 * Answers axis reads by name, adding on-screen values to the keys and pad for the driving pair and
 * to the mouse's movement for its axes. Keys, pad and mouse are read from the rig on each call;
 * only the on-screen values and two key ramps are kept here. EndFrame must run while the rig still
 * holds the old frame's input, and BeginFrame then gives the ramps the new delta.
 */
namespace RescueWorks.Engine.Input;

/// <summary>
/// The named axes: the driving pair from the bound keys (ramped) plus the pad, the mouse's,
/// and whatever on-screen controls add to them or set under their own names.
/// </summary>
internal sealed class AxisReader
{
    private readonly InputRig _rig;
    private readonly KeyAxisRamp _horizontal = new();
    private readonly KeyAxisRamp _vertical = new();
    private readonly Dictionary<string, float> _virtualAxes = new();

    public AxisReader(InputRig rig) => _rig = rig;

    public void Set(string axis, float value)
    {
        ArgumentNullException.ThrowIfNull(axis);
        // A non-finite value becomes 0, because Math.Clamp in Read would pass a NaN on to the
        // caller.
        _virtualAxes[axis] = float.IsFinite(value) ? value : 0f;
    }

    public void Clear(string axis)
    {
        // Zeroes the entry instead of removing it, so Read still accepts a custom name once it has
        // been set; an unknown name is not added.
        if (_virtualAxes.ContainsKey(axis))
            _virtualAxes[axis] = 0f;
    }

    public void ClearAll()
    {
        foreach (var name in _virtualAxes.Keys.ToArray())
            _virtualAxes[name] = 0f;
    }

    /// <summary>Settles last frame's ramps on the keys as that frame left them.</summary>
    public void EndFrame()
    {
        _horizontal.EndFrame(HorizontalKeys());
        _vertical.EndFrame(VerticalKeys());
    }

    public void BeginFrame(float dt)
    {
        _horizontal.BeginFrame(dt);
        _vertical.BeginFrame(dt);
    }

    public float Read(string axisName, bool raw)
    {
        ArgumentNullException.ThrowIfNull(axisName);
        // A name with no entry leaves v at 0, so the built-in axes work without on-screen
        // controls.
        _virtualAxes.TryGetValue(axisName, out float v);
        switch (axisName)
        {
            case InputAxes.Horizontal:
            {
                float keys = raw ? HorizontalKeys() : _horizontal.ValueFor(HorizontalKeys());
                // The clamp follows the sum: keys 1, pad -0.25 and on-screen 0.5 make 1.25,
                // returned as 1.
                return Math.Clamp(keys + PadTarget(InputActions.DriveRight, InputActions.DriveLeft) + v, -1f, 1f);
            }
            case InputAxes.Vertical:
            {
                float keys = raw ? VerticalKeys() : _vertical.ValueFor(VerticalKeys());
                return Math.Clamp(keys + PadTarget(InputActions.DriveForward, InputActions.DriveBack) + v, -1f, 1f);
            }
            case InputAxes.MouseX:
                return _rig.mouseDelta.X * InputRig.MouseAxisPerPixel + v;
            case InputAxes.MouseY:
                // screen y grows downwards; moving the mouse up reads positive
                return -_rig.mouseDelta.Y * InputRig.MouseAxisPerPixel + v;
            case InputAxes.MouseScrollWheel:
                return _rig.mouseScrollDelta.Y + v;
        }
        // Any other name exists only once Set has stored it; a mistyped one throws instead of
        // reading 0.
        if (_virtualAxes.ContainsKey(axisName))
            return v;
        throw new ArgumentException($"Input Axis {axisName} is not setup", nameof(axisName));
    }

    private float HorizontalKeys() => KeyTarget(InputActions.DriveRight, InputActions.DriveLeft);

    private float VerticalKeys() => KeyTarget(InputActions.DriveForward, InputActions.DriveBack);

    /// <summary>
    /// Equal amounts on opposite directions cancel to 0.
    /// </summary>
    private float KeyTarget(string positive, string negative) =>
        _rig.Bindings.KeyAmount(_rig, positive) - _rig.Bindings.KeyAmount(_rig, negative);

    private float PadTarget(string positive, string negative) =>
        _rig.Bindings.PadAmount(_rig, positive) - _rig.Bindings.PadAmount(_rig, negative);
}
