namespace RescueWorks.Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>Newtons, over the next fixed step; mass matters.</summary>
    Force,

    /// <summary>m/s², over the next fixed step; mass does not matter.</summary>
    Acceleration,

    /// <summary>N·s, at once; mass matters.</summary>
    Impulse,

    /// <summary>m/s, at once; mass does not matter.</summary>
    VelocityChange,
}
