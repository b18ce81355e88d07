using RescueWorks.Engine.Audio;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Prefs;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Tests.Vehicles;

/// <summary>An empty scene for the farm machines, stepped by hand: keys held per frame, joysticks through their keys.</summary>
internal sealed class FarmFixture
{
    public const float Frame = 0.02f;

    private readonly List<OneShot> _shots = new();

    public FarmFixture()
    {
        Runtime = new Runtime(Prefs);
        Runtime.Scenes.Register(0, _ => { });
        Runtime.Load(0);
    }

    public MemoryPreferenceStore Prefs { get; } = new();

    public Runtime Runtime { get; }

    public Scene Scene => Runtime.Scene;

    public GameObject Object(string name, Transform? parent = null) => new(Scene, name, parent);

    /// <summary>One frame with these keys held; exceptions a component logged fail the test.</summary>
    public void Step(float dt = Frame, params KeyCode[] held)
    {
        Runtime.Step(new InputState { FrameDelta = dt }.Hold(held), dt);
        Assert.Empty(Runtime.Log.Exceptions);
    }

    public void Hold(params KeyCode[] held) => Step(Frame, held);

    public void RunFor(float seconds, params KeyCode[] held)
    {
        for (int i = 0, n = (int)MathF.Round(seconds / Frame); i < n; i++)
            Step(Frame, held);
    }

    public void Joysticks(float x = 0f, float y = 0f, float x1 = 0f, float y1 = 0f)
    {
        Prefs.SetFloat(PrefKeys.X, x);
        Prefs.SetFloat(PrefKeys.Y, y);
        Prefs.SetFloat(PrefKeys.X1, x1);
        Prefs.SetFloat(PrefKeys.Y1, y1);
    }

    /// <summary>The one-shots queued since the last call, by clip.</summary>
    public List<OneShot> Shots()
    {
        _shots.Clear();
        Runtime.Audio.DrainOneShots(_shots);
        return _shots.ToList();
    }
}
