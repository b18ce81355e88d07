using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;

namespace RescueWorks.Engine.Ui;

/// <summary>Dispatches pointer and finger events to the scene's canvases.</summary>
public sealed class UiSystem
{
    private readonly Scene _scene;

    internal UiSystem(Scene scene) => _scene = scene;

    internal void Dispatch(InputRig input)
    {
    }
}
