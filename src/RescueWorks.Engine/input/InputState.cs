namespace RescueWorks.Engine.Input;

/// <summary>What the backend saw this frame.</summary>
public sealed class InputState
{
}
