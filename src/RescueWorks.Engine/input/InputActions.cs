/*
 * Supplies the ordinal, case-sensitive dictionary keys under which InputBindings stores, rebinds
 * and reads actions, so a name must match exactly and be Set before Get, which otherwise throws
 * KeyNotFoundException.
 */
namespace RescueWorks.Engine.Input;

/// <summary>The names of the bindable actions of <see cref="InputBindings"/>.</summary>
public static class InputActions
{
    public const string DriveRight = "DriveRight";
    public const string DriveLeft = "DriveLeft";
    public const string DriveForward = "DriveForward";
    public const string DriveBack = "DriveBack";

    /// <summary>
    /// The default arrow keys and left stick repeat those of the Drive actions; LiveTogether is
    /// false for Aiming with Driving, so sharing them is no conflict.
    /// </summary>
    public const string AimRight = "AimRight";
    public const string AimLeft = "AimLeft";
    public const string AimUp = "AimUp";
    public const string AimDown = "AimDown";

    public const string Stick1Right = "Stick1Right";
    public const string Stick1Left = "Stick1Left";
    public const string Stick1Up = "Stick1Up";
    public const string Stick1Down = "Stick1Down";

    public const string Stick2Right = "Stick2Right";
    public const string Stick2Left = "Stick2Left";
    public const string Stick2Up = "Stick2Up";
    public const string Stick2Down = "Stick2Down";

    /// <summary>
    /// Holds a fixed game key: with Brake rebound to B, Translate still reports Space as held while
    /// B is down.
    /// </summary>
    public const string Brake = "Brake";
    public const string Water = "Water";
    public const string Camera = "Camera";
    public const string OrbitLeft = "OrbitLeft";
    public const string OrbitRight = "OrbitRight";
    public const string Pause = "Pause";
    public const string Help = "Help";
    public const string Siren = "Siren";
    public const string Recover = "Recover";
    public const string MenuPress = "MenuPress";
    public const string MenuBack = "MenuBack";

    public const string FlyCamera = "FlyCamera";
    /// <summary>
    /// Tab is in Reserved, so TryBindKey refuses to move this action to another key.
    /// </summary>
    public const string ArmSwitch = "ArmSwitch";

    public const string FlyForward = "FlyForward";
    public const string FlyBack = "FlyBack";
    public const string FlyLeft = "FlyLeft";
    public const string FlyRight = "FlyRight";
    public const string FlyUp = "FlyUp";
    public const string FlyDown = "FlyDown";
    public const string FlyFast = "FlyFast";
}
