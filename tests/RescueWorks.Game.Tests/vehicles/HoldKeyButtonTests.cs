/*
 * Presses one on-screen key button with two fingers and checks that the finger that took it first
 * alone decides when the key is released.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Prefs;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Scenes;

namespace RescueWorks.Game.Tests.Vehicles;

public sealed class HoldKeyButtonTests
{
    /// <summary>
    /// Only the id tells the fingers apart; every position is zero.
    /// </summary>
    private static PointerEvent Finger(int id) => new(id, Vector2.Zero, Vector2.Zero, Vector2.Zero, true);

    [Fact]
    public void ASecondFinger_NeitherTakesOverNorReleasesTheHeldKey()
    {
        var rt = new Runtime(new MemoryPreferenceStore());
        HoldKeyButton? button = null;
        rt.Scenes.Register(0, s =>
        {
            button = new GameObject(s, "Brake").AddComponent<HoldKeyButton>();
            button.key = KeyCode.Space;
        });
        rt.Load(0);

        button!.OnPointerDown(Finger(1));
        button.OnPointerDown(Finger(2));
        // Finger 2 has come and gone while finger 1 stays down, so Space must still read as held
        // in the next frame.
        button.OnPointerUp(Finger(2));
        rt.Step(new InputState(), 0.02f);
        Assert.True(rt.Input.GetKey(KeyCode.Space));
        button.OnPointerUp(Finger(1));
        rt.Step(new InputState(), 0.02f);
        Assert.False(rt.Input.GetKey(KeyCode.Space));
        Assert.False(button.IsHeld);
    }
}
