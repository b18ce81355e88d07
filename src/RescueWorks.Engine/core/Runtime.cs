using RescueWorks.Engine.Audio;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Prefs;
using RescueWorks.Engine.Services;

namespace RescueWorks.Engine.Core;

/// <summary>
/// The frame loop. One <see cref="Step"/> is one frame, in a fixed order the game relies on:
/// input, time, Start, UI events, fixed steps (FixedUpdate, physics, contacts), Update,
/// delayed calls then sequences, tweens, LateUpdate, destroys then a scene load, preference flush.
/// Headless and windowed runs are the same loop; only the backend around it differs.
/// </summary>
public sealed class Runtime
{
    /// <summary>Most fixed steps one frame may catch up; beyond it simulated time is dropped rather than spiral.</summary>
    public const int MaxFixedStepsPerFrame = 8;

    private double _fixedAccumulator;

    /// <param name="log">The log to write to; pass the one the store was given so a damaged
    /// preferences file's warning lands beside everything else.</param>
    public Runtime(IPreferenceStore prefs, int seed = 0, Log? log = null)
    {
        Log = log ?? new Log();
        Prefs = prefs;
        Random = new GameRandom(seed);
        Ads = new RecordingAdvertising(Log);
        Share = new RecordingShare(Log, null);
        Links = new RecordingLinkOpener(Log, null);
        Scene = new Scene(this, -1);
    }

    public Time Time { get; } = new();

    public Log Log { get; }

    public GameRandom Random { get; }

    public IPreferenceStore Prefs { get; }

    public InputRig Input { get; } = new();

    public SceneManager Scenes { get; } = new();

    public AudioMixer Audio { get; } = new();

    public const float MinUiScale = 0.8f;
    public const float MaxUiScale = 1.25f;
    private float _uiScale = 1f;

    /// <summary>The player's UI size on every canvas, <see cref="MinUiScale"/>..<see cref="MaxUiScale"/>.</summary>
    public float UiScale
    {
        get => _uiScale;
        set => _uiScale = float.IsFinite(value) ? Math.Clamp(value, MinUiScale, MaxUiScale) : 1f;
    }

    public IAdvertising Ads { get; set; }

    public IShare Share { get; set; }

    public ILinkOpener Links { get; set; }

    /// <summary>The loaded scene (an empty one before the first load).</summary>
    public Scene Scene { get; private set; }

    /// <summary>Loads a scene now, outside the frame loop (start-up, tests).</summary>
    public void Load(int buildIndex)
    {
        Scenes.LoadScene(buildIndex);
        ApplyPendingLoad();
    }

    /// <summary>Runs one frame with what the backend saw and the real time since the last frame.</summary>
    public void Step(InputState input, float realDelta)
    {
        // the keyboard axis ramp runs before the clock does, so it takes the delta from here
        input.FrameDelta = realDelta;
        Input.BeginFrame(input);

        Time.BeginFrame(realDelta);
        Log.Frame = Time.frameCount;

        var scene = Scene;
        scene.Lifecycle.RunStarts();

        scene.Ui.Dispatch(Input);

        StepPhysics(scene);

        scene.Lifecycle.RunUpdate();

        scene.Scheduler.RunDue(Time.time, scene.Lifecycle);
        scene.Sequences.Resume(Time, scene.Lifecycle);

        scene.Tweens.Advance(Time.FrameDelta, Time.unscaledDeltaTime);

        scene.Lifecycle.RunLateUpdate();

        scene.FlushDestroys();
        ApplyPendingLoad();

        Prefs.Tick(Time.realtimeSinceStartup);
    }

    private void StepPhysics(Scene scene)
    {
        _fixedAccumulator += Time.FrameDelta;
        float step = Time.fixedDeltaTime;
        int steps = 0;
        while (_fixedAccumulator >= step - 1e-7 && steps < MaxFixedStepsPerFrame)
        {
            _fixedAccumulator -= step;
            steps++;
            Time.InFixedStep = true;
            try
            {
                scene.Lifecycle.RunFixedUpdate();
                if (scene.HasPhysics)
                    scene.Physics.Step(step);
            }
            finally
            {
                Time.InFixedStep = false;
            }
        }
        if (steps == MaxFixedStepsPerFrame && _fixedAccumulator > step)
            _fixedAccumulator = 0;
    }

    private void ApplyPendingLoad()
    {
        if (Scenes.PendingLoad is not { } index)
            return;
        var builder = Scenes.TakeBuilder(index);
        Prefs.Save();
        Scene.Unload();
        // a new scene starts with the pointer free; a camera that wants it captured asks again
        Input.lockCursor = false;
        Input.cursorVisible = true;
        _fixedAccumulator = 0;
        Scene = new Scene(this, index);
        Scenes.ActiveBuildIndex = index;
        Scenes.LoadCount++;
        try
        {
            builder(Scene);
        }
        catch (Exception e)
        {
            Log.Exception($"scene {index} builder", e);
        }
        Scenes.RaiseLoaded(index);
    }
}
