using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Prefs;

namespace RescueWorks.Engine.Tests.Core;

/// <summary>A runtime on a manual clock with one scene built by the test.</summary>
internal sealed class TestWorld
{
    public const float Frame = 1f / 50f;

    public TestWorld(Action<Scene>? build = null, int seed = 1)
    {
        Runtime = new Runtime(new MemoryPreferenceStore(), seed);
        Runtime.Scenes.Register(0, build ?? (_ => { }));
        Runtime.Scenes.Register(1, _ => { });
        Runtime.Load(0);
    }

    public Runtime Runtime { get; }

    public Scene Scene => Runtime.Scene;

    public Log Log => Runtime.Log;

    public void Step(float dt = Frame) => Runtime.Step(new InputState(), dt);

    public void Steps(int frames, float dt = Frame)
    {
        for (int i = 0; i < frames; i++)
            Step(dt);
    }

    /// <summary>Runs whole frames of <paramref name="dt"/> until <paramref name="seconds"/> of real time passed.</summary>
    public void RunFor(float seconds, float dt = Frame) => Steps((int)MathF.Round(seconds / dt), dt);

    public T Add<T>(string name = "obj") where T : Component, new() => new GameObject(Scene, name).AddComponent<T>();
}
