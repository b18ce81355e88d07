using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;

namespace RescueWorks.Tests;

/// <summary>
/// A headless runtime stepped in whole frames of one length. An exception a component logs fails
/// the test at the step that logged it, unless the test said it checks such exceptions itself.
/// </summary>
public abstract class SceneFixture
{
    /// <summary>One frame: a whole physics step, so every fixture sees the same fixed updates per frame.</summary>
    public const float FrameLength = 0.02f;

    private readonly List<string> _unexpected = new();

    protected SceneFixture(Runtime runtime)
    {
        Runtime = runtime;
        runtime.Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Exception && !ExpectsExceptions)
                _unexpected.Add(entry.Message);
        };
    }

    public Runtime Runtime { get; }

    public Scene Scene => Runtime.Scene;

    public Log Log => Runtime.Log;

    /// <summary>Set by a test that provokes a logged exception and asserts on it.</summary>
    public bool ExpectsExceptions { get; set; }

    public void Step(InputState? input = null)
    {
        Runtime.Step(input ?? FrameInput(), FrameLength);
        if (_unexpected.Count > 0)
        {
            var first = _unexpected[0];
            _unexpected.Clear();
            Assert.Fail("a component logged an exception: " + first);
        }
    }

    public void RunFor(float seconds)
    {
        for (int i = 0, n = (int)MathF.Round(seconds / FrameLength); i < n; i++)
            Step();
    }

    public void RunUntil(Func<bool> condition, float maxSeconds = 60f)
    {
        for (float t = 0f; t < maxSeconds && !condition(); t += FrameLength)
            Step();
        Assert.True(condition(), $"condition not reached within {maxSeconds} s");
    }

    /// <summary>What a frame reads when the test gives no input of its own.</summary>
    protected virtual InputState FrameInput() => new();
}
