/*
 * Runs one of two machines at a time through a set of bool flags, nearly all of which read true at
 * rest. OnTractor and OnTruck each start their machine when both are stopped, stop it when it is
 * the one running, and do nothing while the other runs. Update turns F and H into calls on the
 * toggle methods, which flip lamps, icon and sound and then their own flag. Starter and blinker
 * run as named sequences, so a stop can cancel them by name. Stopping a machine must put the
 * shared indicator, headlight and sound flags back to rest, since the other machine uses the same
 * ones.
 */
using System.Collections;
using RescueWorks.Engine.Audio;
using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Render;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Game.Vehicles.Tractor;

/// <summary>
/// The dashboard of the farm machines: starts and stops the tractor's or the truck's engine (at most one
/// runs), and works the running machine's headlights (H) and blinking indicators (F) with their icons
/// and sounds. The tractor's engine starts when the dashboard first runs.
/// </summary>
public sealed class Appliances_control : Behaviour
{
    /// <summary>
    /// Each name is passed to both StartSequence and StopSequence, so the starting and cancelling
    /// calls must use the same constant.
    /// </summary>
    public const string StartTractorSequence = "Start_DV_Tractor";
    public const string StartTruckSequence = "Start_DV_Truck";
    public const string BlinkSequence = "Light_TurnIndicatorIE";
    /// <summary>
    /// Seconds between toggles, not a whole cycle: lamps are lit for 0.35 s and dark for 0.35 s, so
    /// one full blink takes 0.7 s.
    /// </summary>
    public const float BlinkPeriod = 0.35f;
    public const float StarterLength = 0.5f;
    public const KeyCode IndicatorKey = KeyCode.F;
    public const KeyCode HeadlightKey = KeyCode.H;

    public static readonly Color Bright = new(1f, 1f, 1f, 1f);
    public static readonly Color DimHeadlight = new(101f / 255f, 101f / 255f, 101f / 255f, 1f);
    /// <summary>
    /// Dimmed in alpha as well as colour, about 0.4 in each channel, while the dim headlight icon
    /// stays opaque.
    /// </summary>
    public static readonly Color DimIndicator = new(101f / 255f, 101f / 255f, 101f / 255f, 101f / 255f);

    public Light?[] tractor_headlights = [];
    public Light?[] tractor_turn_Indicator = [];
    public Light?[] truck_headlights = [];
    public Light?[] truck_turn_Indicator = [];
    public Image? headlights_I;
    public Image? turn_Indicator_I;
    public Material? tractor_Mat;
    public Material? truck_Mat;
    public AudioClip? turnIndicator_Audio;
    public AudioClip? headlights_Audio;
    public GameObject? TractorON_OFF;
    public GameObject? TruckON_OFF;
    public Image?[] optional_equipment = new Image?[15];
    public Camera? camera_Tractor, camera_Truck, camera_Start;
    public Image? control_A, control_B;
    public AudioClip? start_DV;
    public AudioClip? stop_DV;

    /// <summary>
    /// True while that machine is stopped. A start needs both flags true and clears just one, so
    /// OnTractor and OnTruck never leave both false.
    /// </summary>
    public bool Tractor_C_Bool = true;
    public bool Truck_C_Bool = true;
    /// <summary>
    /// True while either machine runs, the truck included; F and H can switch something on only
    /// then.
    /// </summary>
    public bool check_ON_Tractor_Turn_Bool;
    /// <summary>
    /// Arms the starter sequence: it runs its single pass while this is true and then clears it,
    /// and stopping the machine sets it again for the next start.
    /// </summary>
    public bool StartDV_Tractor_Bool = true;
    public bool StartDV_Truck_Bool = true;
    /// <summary>
    /// True while the indicators are idle, so the next F starts them; false while they blink, so
    /// the next F ends them. The headlight flag below works the same way for H.
    /// </summary>
    public bool key_turn_Indicator_Bool = true;
    public bool key_headlights_Bool = true;
    /// <summary>
    /// This flag and the ones below hold what the next call of their toggle will do: true means
    /// switch on or show, false means switch off or hide.
    /// </summary>
    public bool SoundTurnIndicator_Bool = true;
    public bool Light_headlights_Bool = true;
    public bool Light_TurnIndicator_Bool = true;
    public bool Tractorturn_Indicator_Bool = true;
    public bool Truck_turn_Indicator_Bool = true;
    public bool Tractor_headlights_Bool = true;
    public bool Truck_headlights_Bool = true;
    public bool optional_equipment_Bool = true;
    public bool ControlKey_Bool = true;

    private AudioSource? _audio;

    public override void Start()
    {
        _audio = GetComponent<AudioSource>();
        // Both machines begin flagged as stopped, so this call takes the start branch.
        OnTractor();
    }

    public override void Update()
    {
        // The else keeps one press from both starting and ending the blinker, as the first branch
        // clears the flag that the second one tests.
        if (Input.GetKeyDown(IndicatorKey) && key_turn_Indicator_Bool && check_ON_Tractor_Turn_Bool)
        {
            StartSequence(BlinkSequence, Blink());
            SoundTurnIndicator();
            key_turn_Indicator_Bool = false;
        }
        else if (Input.GetKeyDown(IndicatorKey) && !key_turn_Indicator_Bool)
        {
            // The sequence is cancelled before the icon and lamps are forced dark, because the
            // press can come in either phase of a blink.
            StopSequence(BlinkSequence);
            Icon(turn_Indicator_I, DimIndicator);
            SoundTurnIndicator();
            foreach (var lamp in tractor_turn_Indicator)
            {
                Switch(lamp, false);
                Tractorturn_Indicator_Bool = true;
            }
            // idle again even on a machine without tractor lamps, or F could never start them again
            key_turn_Indicator_Bool = true;
            foreach (var lamp in truck_turn_Indicator)
                Switch(lamp, false);
            Truck_turn_Indicator_Bool = true;
        }

        if (Input.GetKeyDown(HeadlightKey) && key_headlights_Bool && check_ON_Tractor_Turn_Bool)
        {
            // Both machines are called without asking which one runs: the stopped one has dark
            // lamps and its method then does nothing.
            Tractor_headlights();
            Truck_headlights();
            Light_headlights();
            key_headlights_Bool = false;
        }
        else if (Input.GetKeyDown(HeadlightKey) && !key_headlights_Bool)
        {
            Tractor_headlights();
            Truck_headlights();
            Light_headlights();
            key_headlights_Bool = true;
        }
    }

    public void OnTractor()
    {
        if (Tractor_C_Bool && Truck_C_Bool)
        {
            TractorControls(true);
            check_ON_Tractor_Turn_Bool = true;
            View(camera_Start, false);
            View(camera_Tractor, true);
            View(camera_Truck, false);
            StartSequence(StartTractorSequence, StartTractor());
            Tractor_C_Bool = false;
            return;
        }
        // The tractor is stopped here only when the truck is running, so the press is ignored
        // until the truck has been stopped.
        if (Tractor_C_Bool)
            return;

        // From here the tractor is running and gets shut down. No camera is switched, so the view
        // stays where it was.
        TractorControls(false);
        EngineSound(TractorON_OFF)?.Stop();
        // a stop inside the starter's half second must not leave the loop to start on a dead engine
        StopSequence(StartTractorSequence);
        Shot(CameraSound(camera_Tractor), stop_DV, 1f);
        StartDV_Tractor_Bool = true;
        Icon(headlights_I, DimHeadlight);
        Icon(turn_Indicator_I, DimIndicator);
        // Silences the indicator loop, which plays on the dashboard's own source and not on the
        // engine's.
        _audio?.Stop();
        // Without this the icon would go on flashing after the stop, since Light_TurnIndicator
        // does not check whether a machine runs.
        StopSequence(BlinkSequence);
        key_turn_Indicator_Bool = true;
        key_headlights_Bool = true;
        SoundTurnIndicator_Bool = true;
        check_ON_Tractor_Turn_Bool = false;
        // This is a toggle, and the tractor still counts as running here, so lamps caught in their
        // dark phase are lit by it. The loop that follows puts them out in either case.
        Tractorturn_Indicator();
        foreach (var lamp in tractor_turn_Indicator)
        {
            Switch(lamp, false);
            Tractorturn_Indicator_Bool = true;
        }
        foreach (var lamp in tractor_headlights)
            Switch(lamp, false);
        Tractor_headlights_Bool = true;
        // Set after the lamp toggle above, which reads it; from now on either machine can be
        // started.
        Tractor_C_Bool = true;
        Icon(headlights_I, DimHeadlight);
        // Matches the dimmed icon, so the next H brightens it and does not dim it a second time.
        Light_headlights_Bool = true;
    }

    public void OnTruck()
    {
        if (Tractor_C_Bool && Truck_C_Bool)
        {
            TruckControls(true);
            check_ON_Tractor_Turn_Bool = true;
            View(camera_Truck, true);
            View(camera_Start, false);
            View(camera_Tractor, false);
            StartSequence(StartTruckSequence, StartTruck());
            Truck_C_Bool = false;
            return;
        }
        // Mirror of the tractor's case: the truck is already stopped and the tractor runs, so
        // nothing happens.
        if (Truck_C_Bool)
            return;

        TruckControls(false);
        EngineSound(TruckON_OFF)?.Stop();
        StopSequence(StartTruckSequence);
        Icon(headlights_I, DimHeadlight);
        Icon(turn_Indicator_I, DimIndicator);
        _audio?.Stop();
        EngineSound(TruckON_OFF)?.Stop();
        Shot(CameraSound(camera_Truck), stop_DV, 1f);
        StartDV_Truck_Bool = true;
        StopSequence(BlinkSequence);
        key_turn_Indicator_Bool = true;
        key_headlights_Bool = true;
        SoundTurnIndicator_Bool = true;
        check_ON_Tractor_Turn_Bool = false;
        // May light the lamps, as in the tractor's stop, so the loop after it has to switch them
        // off.
        Truck_turn_Indicator();
        foreach (var lamp in truck_turn_Indicator)
            Switch(lamp, false);
        Truck_turn_Indicator_Bool = true;
        foreach (var lamp in truck_headlights)
            Switch(lamp, false);
        Truck_headlights_Bool = true;
        Truck_C_Bool = true;
        Icon(headlights_I, DimHeadlight);
        Light_headlights_Bool = true;
    }

    public void Light_headlights()
    {
        Icon(headlights_I, Light_headlights_Bool ? Bright : DimHeadlight);
        Light_headlights_Bool = !Light_headlights_Bool;
    }

    public void Light_TurnIndicator()
    {
        Icon(turn_Indicator_I, Light_TurnIndicator_Bool ? Bright : DimIndicator);
        Light_TurnIndicator_Bool = !Light_TurnIndicator_Bool;
    }

    public void SoundTurnIndicator()
    {
        // The flag flips even when there is no audio source, which keeps it in step with the
        // blinker.
        if (SoundTurnIndicator_Bool)
        {
            if (_audio is not null)
            {
                _audio.clip = turnIndicator_Audio;
                _audio.loop = true;
                _audio.pitch = 0.98f;
                _audio.volume = 0.38f;
                _audio.Play();
            }
            SoundTurnIndicator_Bool = false;
        }
        else
        {
            _audio?.Stop();
            SoundTurnIndicator_Bool = true;
        }
    }

    public void Tractorturn_Indicator()
    {
        if (Tractorturn_Indicator_Bool)
        {
            // Blink calls this for the truck's sake too; a stopped tractor leaves here with its
            // lamps dark and its flag unchanged.
            if (Tractor_C_Bool)
                return;
            foreach (var lamp in tractor_turn_Indicator)
                Switch(lamp, true);
            Tractorturn_Indicator_Bool = false;
            return;
        }
        foreach (var lamp in tractor_turn_Indicator)
        {
            Switch(lamp, false);
            Tractorturn_Indicator_Bool = true;
        }
    }

    public void Truck_turn_Indicator()
    {
        if (Truck_turn_Indicator_Bool)
        {
            if (Truck_C_Bool)
                return;
            foreach (var lamp in truck_turn_Indicator)
                Switch(lamp, true);
            Truck_turn_Indicator_Bool = false;
            return;
        }
        foreach (var lamp in truck_turn_Indicator)
            Switch(lamp, false);
        Truck_turn_Indicator_Bool = true;
    }

    public void Tractor_headlights()
    {
        // Switching off is tested first and does not depend on the engine, while switching on
        // needs the tractor running.
        if (!Tractor_headlights_Bool)
        {
            foreach (var lamp in tractor_headlights)
            {
                Switch(lamp, false);
                // One click per lamp slot, so two lamps give two clicks at once and an empty array
                // gives none.
                Click();
            }
            Tractor_headlights_Bool = true;
            tractor_Mat?.DisableKeyword(Material.EmissionKeyword);
        }
        else if (!Tractor_C_Bool)
        {
            foreach (var lamp in tractor_headlights)
            {
                Switch(lamp, true);
                Click();
            }
            tractor_Mat?.EnableKeyword(Material.EmissionKeyword);
            Tractor_headlights_Bool = false;
        }
    }

    public void Truck_headlights()
    {
        if (!Truck_headlights_Bool)
        {
            foreach (var lamp in truck_headlights)
            {
                Switch(lamp, false);
                Click();
                // Set inside the lamp loop, so a truck without headlights leaves its material as
                // it was.
                truck_Mat?.DisableKeyword(Material.EmissionKeyword);
            }
            Truck_headlights_Bool = true;
        }
        else if (!Truck_C_Bool)
        {
            foreach (var lamp in truck_headlights)
            {
                Switch(lamp, true);
                Click();
                truck_Mat?.EnableKeyword(Material.EmissionKeyword);
            }
            Truck_headlights_Bool = false;
        }
    }

    public void OptionalEquipment_ON_OFF()
    {
        // Empty slots are skipped; the flag flips once for the whole set, so the icons show and
        // hide together.
        foreach (var icon in optional_equipment)
            if (icon is not null)
                icon.enabled = optional_equipment_Bool;
        optional_equipment_Bool = !optional_equipment_Bool;
    }

    public void ControlKey()
    {
        if (control_A is not null)
            control_A.enabled = ControlKey_Bool;
        if (control_B is not null)
            control_B.enabled = ControlKey_Bool;
        ControlKey_Bool = !ControlKey_Bool;
    }

    private IEnumerator StartTractor()
    {
        // Runs at most once, because the flag is cleared at the end of the pass. The engine loop
        // begins half a second after the starter sound, and a stop during that wait cancels the
        // sequence before Loop is reached.
        while (StartDV_Tractor_Bool)
        {
            Shot(CameraSound(camera_Tractor), start_DV, 1f);
            yield return new WaitForSeconds(StarterLength);
            Loop(EngineSound(TractorON_OFF));
            StartDV_Tractor_Bool = false;
        }
    }

    private IEnumerator StartTruck()
    {
        while (StartDV_Truck_Bool)
        {
            Shot(CameraSound(camera_Truck), start_DV, 1f);
            yield return new WaitForSeconds(StarterLength);
            Loop(EngineSound(TruckON_OFF));
            StartDV_Truck_Bool = false;
        }
    }

    private IEnumerator Blink()
    {
        while (true)
        {
            // Three separate toggles, each with its own flag; the stopped machine's call returns
            // early, so only the running machine's lamps change.
            Light_TurnIndicator();
            Tractorturn_Indicator();
            Truck_turn_Indicator();
            yield return new WaitForSeconds(BlinkPeriod);
        }
    }

    private void TractorControls(bool on)
    {
        // With no tractor assigned its controls are skipped, yet OnTractor still goes on to change
        // the flags and cameras.
        if (TractorON_OFF is null)
            return;
        Enable(TractorON_OFF.GetComponent<RearArron>(), on);
        Enable(TractorON_OFF.GetComponent<FrontArrow>(), on);
        Enable(TractorON_OFF.GetComponent<Cabin>(), on);
        Enable(TractorON_OFF.GetComponent<CarController>(), on);
    }

    private void TruckControls(bool on)
    {
        if (TruckON_OFF is null)
            return;
        Enable(TruckON_OFF.GetComponent<Truck>(), on);
        Enable(TruckON_OFF.GetComponent<CarController>(), on);
    }

    private void Click() => Shot(_audio, headlights_Audio, 0.5f);

    private static void Shot(AudioSource? source, AudioClip? clip, float volume)
    {
        // PlayOneShot takes its own clip and volume, so a click does not replace the indicator
        // loop set on the same source.
        if (source is not null && clip is not null)
            source.PlayOneShot(clip, volume);
    }

    private static void Loop(AudioSource? engine)
    {
        if (engine is null)
            return;
        engine.loop = true;
        engine.Play();
    }

    /// <summary>
    /// CarControllerRig adds the engine's hum to a machine's root before its other components,
    /// which makes it the source found here.
    /// </summary>
    private static AudioSource? EngineSound(GameObject? machine) => machine?.GetComponent<AudioSource>();

    private static AudioSource? CameraSound(Camera? camera) => camera?.GetComponent<AudioSource>();

    private static void Enable(Component? c, bool on)
    {
        if (c is not null)
            c.enabled = on;
    }

    private static void View(Camera? camera, bool on)
    {
        if (camera is not null)
            camera.enabled = on;
    }

    private static void Switch(Light? lamp, bool on)
    {
        if (lamp is not null)
            lamp.enabled = on;
    }

    private static void Icon(Image? icon, Color colour)
    {
        if (icon is not null)
            icon.color = colour;
    }
}
