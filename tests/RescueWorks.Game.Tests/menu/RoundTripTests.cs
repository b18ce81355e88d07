/*
 * Plays one full trip on the scenes that SceneCatalog registers, so the menu and the gameplay
 * scene hand over to each other through the preferences they share. It does not use MenuFixture;
 * the helpers here step, wait and tap on a single Runtime. Each stage must finish its animation
 * before the next tap can land, which is why the waits stand between the taps.
 */
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Prefs;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.LevelRun;
using RescueWorks.Game.Menu;
using RescueWorks.Game.Scenes;
using RescueWorks.Tests;

namespace RescueWorks.Game.Tests.Menu;

/// <summary>The whole road with the game's own scenes: launch, garage, level map, a level, and back.</summary>
public sealed class RoundTripTests
{
    private readonly Runtime _rt = new(new MemoryPreferenceStore(), 11);

    private void Step() => _rt.Step(new InputState(), SceneFixture.FrameLength);

    private void RunFor(float seconds)
    {
        // The cast rounds down, so a part of a frame left over at the end is not run.
        for (int i = 0; i < (int)(seconds / SceneFixture.FrameLength); i++)
            Step();
    }

    private void Tap(GameObject? go)
    {
        var button = go!.GetComponent<Button>()!;
        Assert.True(_rt.Scene.Ui.Click(button), $"'{button.name}' cannot be tapped");
        Step();
    }

    /// <summary>
    /// Looked up in the current scene on each use, because a load replaces the menu and a kept
    /// reference would point at the old one.
    /// </summary>
    private MenuManager Menu => _rt.Scene.FindObjectOfType<MenuManager>()!;

    [Fact]
    public void FromLaunch_ThroughTheGarage_IntoLevelOne_AndBackToTheMapWithLevelTwoOpen()
    {
        SceneCatalog.RegisterAll(_rt, new GameOptions());
        _rt.Load(BuildIndex.Menu);
        RunFor(4f);

        Tap(Menu.Playobj);
        RunFor(1.8f);
        Tap(Menu.Buybtn[0]);
        RunFor(1f);
        Tap(Menu.LevelButton[0]);
        // The limit of 300 frames turns a load that never comes into a failed assert instead of an
        // endless loop.
        for (int i = 0; i < 300 && _rt.Scenes.ActiveBuildIndex != BuildIndex.Gameplay; i++)
            Step();
        Assert.Equal(BuildIndex.Gameplay, _rt.Scenes.ActiveBuildIndex);
        Step();
        var gc = GameController._instance;
        Assert.NotNull(gc);
        // Levels count from 0: this is the first one, so completing it must open button 1 and
        // leave button 2 locked.
        Assert.Equal(0, gc.LevelNo);
        Assert.Equal(0, TruckVariant.Read(_rt.Prefs));

        gc.Complete();
        // Taken before Next starts the return to the menu. The store began empty, so the balance
        // shown there must equal this one reward.
        int reward = gc.LastReward;
        gc.Next();
        Step();
        Assert.Equal(BuildIndex.Menu, _rt.Scenes.ActiveBuildIndex);
        Step();

        var menu = Menu;
        Assert.True(menu.Panels[MenuPanelSlot.Levels]!.activeInHierarchy);
        Assert.Equal("$ " + reward.ToString(System.Globalization.CultureInfo.InvariantCulture), menu.coins[0]!.text);
        Assert.True(menu.LevelButton[1]!.GetComponent<Button>()!.enabled);
        Assert.False(menu.LevelButton[2]!.GetComponent<Button>()!.enabled);
        Assert.Empty(_rt.Log.Exceptions);
    }
}
