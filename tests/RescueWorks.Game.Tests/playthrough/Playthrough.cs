using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Prefs;
using RescueWorks.Game.Autoplay;
using RescueWorks.Game.Scenes;

namespace RescueWorks.Game.Tests.Playthrough;

/// <summary>The whole game, headless, played by the built-in driver from a fresh store.</summary>
internal sealed class Playthrough
{
    public const float Frame = 1f / 60f;

    public Playthrough(GameOptions options, int seed = 7)
    {
        Prefs = new MemoryPreferenceStore();
        Runtime = new Runtime(Prefs, seed);
        // Lines can be used here because property initializers run before the constructor body.
        Session = new GameSession(Runtime, options with { Autoplay = true }, Lines.Add);
        Session.Start();
    }

    public MemoryPreferenceStore Prefs { get; }
    public Runtime Runtime { get; }
    public GameSession Session { get; }
    public List<string> Lines { get; } = new();
    public List<int> ScenesSeen { get; } = new();

    public IReadOnlyList<LevelResult> Results => Session.Driver!.Results;

    /// <summary>Runs until the driver is done, or gives up after <paramref name="maxMinutes"/> of game time.</summary>
    /// <param name="everyFrame">Called after each frame, with the frame's number: for watching a run as it goes.</param>
    public Playthrough Run(float maxMinutes = 60f, Action<int>? everyFrame = null)
    {
        int last = -1;
        for (int f = 0; f < maxMinutes * 60f * 60f && !Session.Finished; f++)
        {
            Runtime.Step(Session.Input(new InputState()), Frame);
            if (Runtime.Scenes.ActiveBuildIndex != last)
            {
                last = Runtime.Scenes.ActiveBuildIndex;
                ScenesSeen.Add(last);
            }
            everyFrame?.Invoke(f);
        }
        Assert.True(Session.Finished, "the driver did not finish: " + string.Join("; ", Lines));
        return this;
    }
}
