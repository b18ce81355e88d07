using System.Numerics;
using RescueWorks.Engine.Input;

namespace RescueWorks.Engine.Tests.Input;

public sealed class BindingsTests
{
    private readonly InputRig _rig = new();

    [Fact]
    public void Rebinding_AnAction_MovesTheBuiltInAxisToTheNewKey()
    {
        _rig.Bindings.Set(InputActions.DriveRight, ActionBinding.Of(KeyCode.H));
        _rig.BeginFrame(new InputState().Hold(KeyCode.D));
        Assert.Equal(0f, _rig.GetAxisRaw(InputAxes.Horizontal));
        _rig.BeginFrame(new InputState().Hold(KeyCode.H));
        Assert.Equal(1f, _rig.GetAxisRaw(InputAxes.Horizontal));
    }

    [Fact]
    public void Deflection_SumsKeysAndPadAxes_ClampedPerComponent()
    {
        var b = _rig.Bindings;
        _rig.BeginFrame(new InputState().Hold(KeyCode.RightArrow).WithRightStick(1f, 0.5f));
        var d = b.Deflection(_rig, InputActions.Stick2Right, InputActions.Stick2Left, InputActions.Stick2Up, InputActions.Stick2Down);
        Assert.Equal(1f, d.X);
        Assert.InRange(d.Y, 0.3f, 0.6f);
        Assert.Throws<KeyNotFoundException>(() => b.Get("NoSuchAction"));
        Assert.Equal(KeyCode.Space, b.AliasOf(KeyCode.JoystickButton1));
        Assert.Null(b.AliasOf(KeyCode.JoystickButton0));
    }
}
