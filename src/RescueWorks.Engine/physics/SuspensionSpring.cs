namespace RescueWorks.Engine.Physics;

/// <summary>
/// A wheel's suspension: <see cref="spring"/> in N/m, <see cref="damper"/> in N·s/m, and
/// <see cref="targetPosition"/>, where along the travel (0 fully extended, 1 fully compressed)
/// the wheel rests under its share of the vehicle's weight. <c>new SuspensionSpring()</c> is a
/// car's usual setting (35000, 4500, 0.5).
/// </summary>
public readonly record struct SuspensionSpring(float spring, float damper, float targetPosition)
{
    public SuspensionSpring() : this(35000f, 4500f, 0.5f)
    {
    }
}
