using System.Numerics;
using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Input;

/// <summary>
/// First-person mouse look: the pointer's sideways motion turns a body about its up axis, its up and
/// down motion tilts the body's camera, within <see cref="MinimumX"/> and <see cref="MaximumX"/>.
/// </summary>
public sealed class MouseLook
{
    /// <summary>Degrees per unit of the "Mouse X" and "Mouse Y" axes.</summary>
    public float XSensitivity { get; set; } = 2f;

    public float YSensitivity { get; set; } = 2f;

    /// <summary>Camera tilt limits, degrees; negative looks up.</summary>
    public float MinimumX { get; set; } = -89f;

    public float MaximumX { get; set; } = 89f;

    public float Yaw { get; private set; }

    public float Pitch { get; private set; }

    private Quaternion _bodyStart = Quaternion.Identity;
    private Quaternion _cameraStart = Quaternion.Identity;

    /// <summary>Takes the body's and the camera's poses now as the zero of the look.</summary>
    public void Init(Transform body, Transform? camera)
    {
        ArgumentNullException.ThrowIfNull(body);
        _bodyStart = body.localRotation;
        _cameraStart = camera?.localRotation ?? Quaternion.Identity;
        Yaw = 0f;
        Pitch = 0f;
    }

    /// <summary>Turns by this frame's pointer motion, <paramref name="turn"/> being ("Mouse X", "Mouse Y").</summary>
    public void LookRotation(Vector2 turn, Transform body, Transform? camera)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (float.IsFinite(turn.X))
            Yaw += turn.X * XSensitivity;
        if (float.IsFinite(turn.Y))
            Pitch = Math.Clamp(Pitch - turn.Y * YSensitivity, Math.Min(MinimumX, MaximumX), Math.Max(MinimumX, MaximumX));
        const float rad = MathF.PI / 180f;
        body.localRotation = _bodyStart * Quaternion.CreateFromAxisAngle(Vector3.UnitY, Yaw * rad);
        if (camera is not null)
            camera.localRotation = _cameraStart * Quaternion.CreateFromAxisAngle(Vector3.UnitX, Pitch * rad);
    }
}
