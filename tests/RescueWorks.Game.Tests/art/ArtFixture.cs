/*
 * Gives the model tests a loaded scene with something to stand on, and a way to drive it. The
 * constructor loads an empty scene 0 before it builds, because the builders need an existing
 * Scene. The fixed seed makes random draws repeat from run to run.
 */
using System.Numerics;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Physics;
using RescueWorks.Engine.Prefs;
using RescueWorks.Game.Art;
using RescueWorks.Tests;

namespace RescueWorks.Game.Tests.Art;

/// <summary>A scene with the built world or a bare flat ground.</summary>
public sealed class ArtFixture : SceneFixture
{
    public ArtFixture(bool world)
        : base(new Runtime(new MemoryPreferenceStore(), seed: 5))
    {
        Runtime.Scenes.Register(0, _ => { });
        Runtime.Load(0);
        if (world)
            World = WorldBuilder.Build(Scene);
        else
        {
            var ground = new GameObject(Scene, "Ground");
            // Two units high and centred at -1, the box has its top at y = 0.
            ground.transform.position = new Vector3(0f, -1f, 0f);
            ground.AddComponent<BoxCollider>().size = new Vector3(400f, 2f, 400f);
        }
    }

    public WorldHandle? World { get; }

    /// <summary>
    /// The same object serves each frame, so held keys stay down until a test clears it.
    /// </summary>
    public InputState Input { get; } = new() { FrameDelta = FrameLength };

    protected override InputState FrameInput() => Input;

    public void Axis(string axis, float value) => Runtime.Input.SetVirtualAxis(axis, value);
}
