using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Prefs;
using RescueWorks.Game.Art;

namespace RescueWorks.Game.Tests.Art;

/// <summary>A scene stepped in whole physics steps (1/50 s frames), with the built world or a bare flat ground.</summary>
public sealed class ArtFixture
{
    public const float Frame = 0.02f;

    public ArtFixture(bool world)
    {
        Runtime = new Runtime(new MemoryPreferenceStore(), seed: 5);
        Runtime.Scenes.Register(0, _ => { });
        Runtime.Load(0);
        if (world)
            World = WorldBuilder.Build(Scene);
        else
        {
            var ground = new GameObject(Scene, "Ground");
            ground.transform.position = new Vector3(0f, -1f, 0f);
            ground.AddComponent<BoxCollider>().size = new Vector3(400f, 2f, 400f);
        }
    }

    public Runtime Runtime { get; }

    public Scene Scene => Runtime.Scene;

    public WorldHandle? World { get; }

    public InputState Input { get; } = new() { FrameDelta = Frame };

    /// <summary>Steps the scene; any exception a component logged along the way fails the test.</summary>
    public void RunFor(float seconds)
    {
        for (int i = 0, n = (int)MathF.Round(seconds / Frame); i < n; i++)
            Runtime.Step(Input, Frame);
        Assert.Empty(Runtime.Log.Exceptions);
    }

    public void Axis(string axis, float value) => Runtime.Input.SetVirtualAxis(axis, value);
}
