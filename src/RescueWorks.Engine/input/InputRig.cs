namespace RescueWorks.Engine.Input;

/// <summary>The game's view of input: keys, axes, fingers, pointer.</summary>
public sealed class InputRig
{
    internal void BeginFrame(InputState state)
    {
    }
}
