using System.Numerics;
using RescueWorks.Engine.Core;

namespace RescueWorks.Game.Vehicles.Tractor;

/// <summary>
/// The tractor's speed dial. The drive controller reports the body's speed through <see cref="ShowSpeed"/>;
/// the needle turns about its local z axis from <see cref="MinAngle"/> at the lowest speed to
/// <see cref="MaxAngle"/> at the highest, and rests on its end stops beyond them.
/// </summary>
public sealed class UISpeedTractor : Behaviour
{
    public const float MinAngle = 117.7f;
    public const float MaxAngle = -83.3f;

    public static UISpeedTractor? thisSpeed;
    public static float minSpeed;
    public static float maxSpeed;

    /// <summary>What the dial angle turns; the dial's own object when unset.</summary>
    public Transform? needle;

    /// <summary>The dial angle last shown, degrees.</summary>
    public float angle = MinAngle;

    public override void Start()
    {
        thisSpeed = this;
        Apply();
    }

    public override void OnDestroy()
    {
        if (thisSpeed == this)
            thisSpeed = null;
    }

    public static void ShowSpeed(float speed, float min, float max)
    {
        minSpeed = min;
        maxSpeed = max;
        if (thisSpeed is not { } dial)
            return;
        dial.angle = Angle(speed, min, max);
        dial.Apply();
    }

    /// <summary>The dial angle of <paramref name="speed"/> on a scale from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static float Angle(float speed, float min, float max)
    {
        // an empty or broken scale, or a speed that is not a number, leaves the needle at rest
        if (!(max > min) || !float.IsFinite(speed))
            return MinAngle;
        float t = Math.Clamp((speed - min) / (max - min), 0f, 1f);
        return MinAngle + (MaxAngle - MinAngle) * t;
    }

    private void Apply()
    {
        var target = needle ?? transform;
        var e = target.localEulerAngles;
        target.localEulerAngles = new Vector3(e.X, e.Y, angle);
    }
}
