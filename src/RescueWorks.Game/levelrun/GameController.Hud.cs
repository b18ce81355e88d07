using RescueWorks.Engine.Core;
using RescueWorks.Engine.Ui;
using RescueWorks.Game.Ambient;
using RescueWorks.Game.Hud;
using RescueWorks.Game.Missions;
using RescueWorks.Game.Vehicles.Excavator;

namespace RescueWorks.Game.LevelRun;

// The HUD's buttons: pause, help, control switching, the siren and the water button.
public sealed partial class GameController
{
    // Loadedpanels: slots 0..n-1 the control sets, then the HUD, the loading indicator,
    // the minimap and the progress bar. Each pause or help starts a fresh record and the
    // matching resume or continue shows exactly what it hid, so nothing the mission has
    // hidden since comes back.
    private int HudSlot => Controls.Length;
    private int LoadingSlot => Controls.Length + 1;
    private int MapSlot => Controls.Length + 2;
    private int ProgressSlot => Controls.Length + 3;

    public void Pause()
    {
        trafficSound?.SetActive(false);
        Panels[PanelSlot.Pause]?.SetActive(true);
        ClearRecord();
        HideAndRecord(Loading, LoadingSlot);
        HideAndRecord(Map, MapSlot);
        HideAndRecord(Progressbarpanel, ProgressSlot);
        Time.timeScale = 0f;
        Runtime.Ads.ShowVideoIfReady();
        for (int i = 0; i < Controls.Length; i++)
            HideAndRecord(Controls[i], i);
        HideAndRecord(Panels[PanelSlot.Hud], HudSlot);
    }

    public void Resume()
    {
        trafficSound?.SetActive(true);
        ShowRecorded();
        Time.timeScale = 1f;
        Panels[PanelSlot.Pause]?.SetActive(false);
    }

    public void Help()
    {
        if (Helptxt is not null && PrefKeys.IsLevel(LevelNo))
            Helptxt.text = Objectivelevels[LevelNo] + "\n\n" + ControlsHelp.For(ShowingControls(), Input.LiveContexts, LevelHasArm());
        Panels[PanelSlot.Help]?.SetActive(true);
        ClearRecord();
        for (int i = 0; i < Controls.Length; i++)
        {
            if (Controls[i] is { activeInHierarchy: true })
                Log.Info("all false");
            HideAndRecord(Controls[i], i);
        }
        HideAndRecord(Panels[PanelSlot.Hud], HudSlot);
        HideAndRecord(Loading, LoadingSlot);
        HideAndRecord(Map, MapSlot);
        if (Progressbarpanel is { activeInHierarchy: true })
            Log.Info("progress bar---");
        HideAndRecord(Progressbarpanel, ProgressSlot);
        Time.timeScale = 0f;
    }

    // an excavator level lists the arm's keys while the machine is driven, too
    private bool LevelHasArm() =>
        Levels.Length > LevelNo && Levels[LevelNo] is { } level && level.GetComponentInChildren<Vehicles.Excavator.CabRotation>(includeInactive: true) is not null;

    /// <summary>The control set on screen, the cannon's before the driving one beneath it.</summary>
    private int? ShowingControls()
    {
        for (int i = Controls.Length - 1; i >= 0; i--)
            if (Controls[i] is { activeInHierarchy: true })
                return i;
        return null;
    }

    public void Helpcontinue()
    {
        Panels[PanelSlot.Help]?.SetActive(false);
        Time.timeScale = 1f;
        ShowRecorded();
    }

    public void joystickOn()
    {
        Controls[ControlSlot.OtherVehicles]?.SetActive(false);
        Controls[ControlSlot.ArmJoysticks]?.SetActive(true);
    }

    public void joystickOff() => Controls[ControlSlot.OtherVehicles]?.SetActive(false);

    /// <summary>The siren and its lights go off.</summary>
    public void soundOn()
    {
        policeSound?.SetActive(false);
        SetPoliceLights(false);
        soundon?.SetActive(false);
        soundoff?.SetActive(true);
        Prefs.SetInt(PrefKeys.Siren, 1);
        Log.Info("p11");
    }

    /// <summary>The siren and its lights come on.</summary>
    public void soundOff()
    {
        policeSound?.SetActive(true);
        SetPoliceLights(true);
        soundon?.SetActive(true);
        soundoff?.SetActive(false);
        Prefs.SetInt(PrefKeys.Siren, 2);
        Log.Info("p22");
    }

    public void WaterAbc() => FindObjectOfType<LevelManager1>()?.waterOn();

    /// <summary>
    /// The control switch: from driving it puts the showing driving set away and shows the arm's
    /// joysticks; from the arm it brings the remembered driving set back. The switch itself stays
    /// on screen both ways, so it can always be pressed again.
    /// </summary>
    public void DrivingControls()
    {
        var image = Controlexaswitchbtn?.GetComponent<Image>();
        if (Controls.Length > ControlSlot.ArmJoysticks && Controls[ControlSlot.ArmJoysticks] is { activeInHierarchy: true } arm)
        {
            arm.SetActive(false);
            ArmKeys.Release(Prefs);
            Previouscontrols?.SetActive(true);
            if (image is not null)
                image.overrideSprite = Controlexaswitchimg[1];
            return;
        }
        var showing = Controls.Length > ControlSlot.OtherVehicles && Controls[ControlSlot.OtherVehicles] is { activeInHierarchy: true } ? Controls[ControlSlot.OtherVehicles]
            : Controls.Length > ControlSlot.Driving && Controls[ControlSlot.Driving] is { activeInHierarchy: true } ? Controls[ControlSlot.Driving]
            : Previouscontrols;
        Previouscontrols = showing;
        showing?.SetActive(false);
        if (Controls.Length > ControlSlot.ArmJoysticks)
            Controls[ControlSlot.ArmJoysticks]?.SetActive(true);
        if (image is not null)
            image.overrideSprite = Controlexaswitchimg[0];
    }

    private void SetPoliceLights(bool on)
    {
        if (TruckVariant.Read(Prefs) is not { } k || _instance is not { } live)
            return;
        live.PoliceLight[k]?.SetActive(on);
        live.PoliceLight1[k]?.SetActive(on);
    }

    private void ClearRecord() => Array.Clear(Loadedpanels);

    private void Record(GameObject? go, int slot)
    {
        if (slot < Loadedpanels.Length)
            Loadedpanels[slot] = go;
    }

    private void HideAndRecord(GameObject? go, int slot)
    {
        if (go is not { activeInHierarchy: true })
            return;
        Record(go, slot);
        go.SetActive(false);
    }

    private void ShowRecorded()
    {
        for (int i = 0; i < Loadedpanels.Length; i++)
        {
            Loadedpanels[i]?.SetActive(true);
            Loadedpanels[i] = null;
        }
    }
}
