/*
 * Covers what the HUD hides and brings back around Help, Pause and the joystick calls, and how the
 * stored siren choice sets the sound and lights. The tests call GameController's methods directly
 * on the fixture scene and compare the active flags of its objects. Help and Pause are tested
 * together with their counterparts, since the second call has to restore what the first one hid.
 */
using RescueWorks.Game.Ambient;
using RescueWorks.Game.LevelRun;

namespace RescueWorks.Game.Tests.LevelRun;

public sealed class HudTests
{
    [Fact]
    public void HelpThenContinue_ShowsExactlyWhatHelpHid()
    {
        var f = new LevelFixture();
        f.StartPlaying();
        var gc = f.Gc;
        // The fixture starts with the bar off, so it is shown here to give Help something to hide
        // and restore.
        gc.Progressbarpanel!.SetActive(true);
        Assert.True(gc.Controls[ControlSlot.Driving]!.activeSelf);

        gc.Help();
        Assert.Equal(0f, f.Runtime.Time.timeScale);
        Assert.False(gc.Progressbarpanel.activeSelf);
        Assert.False(gc.Map!.activeSelf);
        Assert.False(gc.Controls[ControlSlot.Driving]!.activeSelf);
        Assert.Equal("objective 0\n\n" + ControlsHelp.For(ControlSlot.Driving), gc.Helptxt!.text);

        gc.Helpcontinue();
        Assert.True(gc.Progressbarpanel.activeSelf);
        Assert.True(gc.Map.activeSelf);
        Assert.True(gc.Controls[ControlSlot.Driving]!.activeSelf);
        Assert.True(gc.Panels[PanelSlot.Hud]!.activeSelf);
        Assert.Equal(1f, f.Runtime.Time.timeScale);
    }

    [Theory]
    [InlineData(ControlSlot.Driving, new[] { "W/S", "pad left stick", "screen GO", "Space", "pad B", "BRAKE", "Delete", "RECOVER" })]
    [InlineData(ControlSlot.FirstCannon + 1, new[] { "I J K L", "drag the AIM knob", "E |", "pad X", "WATER" })]
    [InlineData(ControlSlot.ArmJoysticks, new[] { "arm", "pad both sticks" })]
    public void Help_ShowsTheControlsOfTheSetInUse_KeyboardPadAndScreen(int slot, string[] expected)
    {
        var f = new LevelFixture();
        f.StartPlaying();
        var gc = f.Gc;
        // Turns the other sets off, so that the help text can be matched to the one set in use.
        foreach (var set in gc.Controls)
            set!.SetActive(false);
        gc.Controls[slot]!.SetActive(true);

        gc.Help();
        Assert.StartsWith("objective 0", gc.Helptxt!.text);
        Assert.All(expected, e => Assert.Contains(e, gc.Helptxt.text));
        gc.Helpcontinue();
        Assert.True(gc.Controls[slot]!.activeSelf);
    }

    [Fact]
    public void PauseThenResume_BringsBackTheProgressBar()
    {
        var f = new LevelFixture();
        f.StartPlaying();
        var gc = f.Gc;
        gc.Progressbarpanel!.SetActive(true);
        gc.Pause();
        Assert.True(gc.Panels[PanelSlot.Pause]!.activeSelf);
        Assert.False(gc.Progressbarpanel.activeSelf);
        gc.Resume();
        Assert.True(gc.Progressbarpanel.activeSelf);
        Assert.False(gc.Panels[PanelSlot.Pause]!.activeSelf);
    }

    [Fact]
    public void ControlsHiddenByTheMissionSinceAnEarlierPause_StayHidden()
    {
        var f = new LevelFixture();
        f.StartPlaying();
        var gc = f.Gc;
        // The first pause happens while the driving controls show. If what it recorded were kept
        // for the second, Resume would bring back a set that the mission has since hidden.
        gc.Pause();
        gc.Resume();
        // parking hides the driving controls for good
        gc.Controls[ControlSlot.Driving]!.SetActive(false);
        gc.Pause();
        gc.Resume();
        Assert.False(gc.Controls[ControlSlot.Driving]!.activeSelf);
        // Help follows the same rule as Pause: a set that was off before it stays off after it.
        gc.Help();
        gc.Helpcontinue();
        Assert.False(gc.Controls[ControlSlot.Driving]!.activeSelf);
    }

    [Fact]
    public void JoystickOff_LeavesArmJoysticksShowing()
    {
        var f = new LevelFixture();
        // The fixture builds the control sets switched off, so ArmJoysticks shows because of this
        // call.
        f.Gc.joystickOn();
        Assert.False(f.Gc.Controls[ControlSlot.OtherVehicles]!.activeSelf);
        Assert.True(f.Gc.Controls[ControlSlot.ArmJoysticks]!.activeSelf);
        f.Gc.joystickOff();
        Assert.True(f.Gc.Controls[ControlSlot.ArmJoysticks]!.activeSelf);
    }

    /// <summary>
    /// Stored value 2 means siren on and 1 means off; the soundon and soundoff objects show the
    /// opposite of each other.
    /// </summary>
    [Theory]
    [InlineData(2, true, "p2")]
    [InlineData(1, false, "p1")]
    public void SirenChoice_AppliedWhenPlayBegins(int p, bool sirenOn, string logged)
    {
        var f = new LevelFixture(prefs: s => s.SetInt(PrefKeys.Siren, p));
        f.StartPlaying();
        Assert.Equal(sirenOn, f.Gc.policeSound!.activeSelf);
        Assert.Equal(sirenOn, f.Gc.PoliceLight[0]!.activeSelf);
        Assert.Equal(sirenOn, f.Gc.PoliceLight1[0]!.activeSelf);
        Assert.Equal(sirenOn, f.Gc.soundon!.activeSelf);
        Assert.Equal(!sirenOn, f.Gc.soundoff!.activeSelf);
        Assert.True(f.Runtime.Log.Contains(logged));
    }

    [Fact]
    public void SirenValueNobodyKnows_RunsNeitherSwitch()
    {
        // 7 is neither of the two values tested above, and it must be left in the store as it was.
        var f = new LevelFixture(prefs: s => s.SetInt(PrefKeys.Siren, 7));
        f.StartPlaying();
        Assert.False(f.Runtime.Log.Contains("p11"));
        Assert.False(f.Runtime.Log.Contains("p22"));
        Assert.Equal(7, f.Prefs.GetInt(PrefKeys.Siren));
        // no "soundd" key: the siren comes on with play
        Assert.True(f.Gc.policeSound!.activeSelf);
    }

    [Fact]
    public void SirenButtons_SwitchTheVariantsLights()
    {
        var f = new LevelFixture(prefs: s => { s.SetInt(PrefKeys.Vehicle0, 3); s.SetInt(PrefKeys.Vehicle1, 0); s.SetInt(PrefKeys.Vehicle2, 2); });
        // soundOff switches the light on here, and soundOn switches it off and stores 1, the value
        // that SirenChoice_AppliedWhenPlayBegins expects to mean off. With these vehicle keys the
        // light at index 2 is the one affected.
        f.Gc.soundOff();
        Assert.True(f.Gc.PoliceLight[2]!.activeSelf);
        Assert.False(f.Gc.PoliceLight[0]!.activeSelf);
        f.Gc.soundOn();
        Assert.False(f.Gc.PoliceLight[2]!.activeSelf);
        Assert.Equal(1, f.Prefs.GetInt(PrefKeys.Siren));
    }
}
