/*
 * Runs a whole autoplay session with the keyboard driver, from the menu through levels 0 and 1,
 * and checks in every frame that it uses neither the left mouse button nor a touch.
 */
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Prefs;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Scenes;

namespace RescueWorks.Game.Tests.Controls;

public sealed class KeysOnlyAutoplayTests
{
    [Fact]
    public void TheKeyboardDriver_GoesThroughTheMenuAndTwoLevels_WithoutEverPressingThePointer()
    {
        var runtime = new Runtime(new MemoryPreferenceStore(), 7);
        var session = new GameSession(runtime, new GameOptions { Autoplay = true, AutoplayKeys = true, LevelRange = (0, 1) });
        session.Start();
        var scenes = new List<int>();
        bool tabbed = false;
        // The limit is ten minutes of game time at 60 frames a second, so a stuck driver fails the
        // Finished check instead of looping on.
        for (int frame = 0; frame < 60 * 60 * 10 && !session.Finished; frame++)
        {
            var input = session.Input(new InputState());
            Assert.DoesNotContain(KeyCode.Mouse0, input.HeldKeys);
            Assert.Empty(input.Touches);
            tabbed |= input.HeldKeys.Contains(KeyCode.Tab);
            runtime.Step(input, 1f / 60f);
            // A scene is noted when it differs from the last one, so the list holds the order of
            // visits.
            if (scenes.Count == 0 || scenes[^1] != runtime.Scenes.ActiveBuildIndex)
                scenes.Add(runtime.Scenes.ActiveBuildIndex);
        }
        Assert.True(session.Finished);
        Assert.Equal(0, session.ExitCode);
        Assert.Equal([BuildIndex.Menu, BuildIndex.Gameplay], scenes.Take(2));
        Assert.True(tabbed, "the ring was never moved");
        Assert.All(session.Driver!.Results, r => Assert.True(r.Completed, r.ToString()));
    }
}
