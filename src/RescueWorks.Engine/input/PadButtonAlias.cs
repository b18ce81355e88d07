namespace RescueWorks.Engine.Input;

/// <summary>A gamepad button that also holds a keyboard key, so a pad plays like the keyboard.</summary>
public sealed record PadButtonAlias(KeyCode Button, KeyCode Key);
