using RescueWorks.Engine.Input;

namespace RescueWorks.Game.Cameras;

/// <summary>
/// One camera's claim on the pointer: it captures (locks and hides) the pointer only while it asks,
/// and gives it back only if it took it, so two cameras never fight over the rig's flags.
/// </summary>
internal sealed class PointerCapture
{
    public bool Captured { get; private set; }

    /// <summary>True for the first frame after capture began: the backend recentres the pointer, which is no motion.</summary>
    public bool Settling { get; private set; }

    public void Want(InputRig input, bool capture)
    {
        Settling = capture && !Captured;
        if (capture == Captured)
            return;
        Captured = capture;
        input.lockCursor = capture;
        input.cursorVisible = !capture;
    }

    public void Release(InputRig input)
    {
        Settling = false;
        if (!Captured)
            return;
        Captured = false;
        input.lockCursor = false;
        input.cursorVisible = true;
    }
}
