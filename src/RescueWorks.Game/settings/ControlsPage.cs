using RescueWorks.Engine.Core;
using RescueWorks.Engine.Input;
using RescueWorks.Engine.Ui;

namespace RescueWorks.Game.Settings;

/// <summary>
/// The controls page: every action with its key and pad button. Pressing a key or pad cell waits
/// for the next key or button and binds it. While it waits no key reaches the game or the window.
/// When another action in use at the same time has the key the page names it, and the same key
/// again swaps the two; a key that cannot be bound says so; Escape gives up waiting. Choices are
/// stored as they are made.
/// </summary>
public sealed class ControlsPage : Behaviour
{
    public List<ControlsRow> Rows = new();

    /// <summary>The sheets of rows, one machine each; one shows at a time.</summary>
    public List<GameObject> Pages = new();

    public List<string> PageTitles = new();
    public Text? PageTitle;
    public Text? Status;
    public Slider? DeadZone;
    public Slider? Sensitivity;

    /// <summary>Seconds after a cell opens in which an Enter is the press that opened it, not the answer.</summary>
    public const float OpenerSeconds = 0.25f;

    private string? _waitingFor;
    private bool _pad;
    private long _armedFrame;
    private double _armedAt;
    private (KeyCode Key, string Holder)? _clash;

    public int CurrentPage { get; private set; }

    /// <summary>The action waiting for a key or button, if any.</summary>
    public string? WaitingFor => _waitingFor;

    public override void OnEnable()
    {
        ShowPage(0);
        Refresh();
        DeadZone?.SetValueWithoutNotify(Input.deadZone);
        Sensitivity?.SetValueWithoutNotify(Input.stickSensitivity);
        Say("Pick a key or pad button to change it.");
    }

    public override void OnDisable() => Stop();

    /// <summary>Waits for a keyboard key for <paramref name="action"/>.</summary>
    public void WaitForKey(string action) => Wait(action, pad: false);

    /// <summary>Waits for a pad button for <paramref name="action"/>.</summary>
    public void WaitForPad(string action)
    {
        if (Input.Bindings.Get(action).GameKey == KeyCode.None)
        {
            Say($"{InputNames.Action(action)} follows the stick.");
            return;
        }
        Wait(action, pad: true);
    }

    public void ResetToDefaults()
    {
        Stop();
        Input.Bindings.ResetToDefaults();
        BindingStore.StoreAll(Prefs, Input.Bindings);
        PlayerSettings.Set(Runtime, SettingKeys.DeadZone, InputRig.StickDeadZone);
        PlayerSettings.Set(Runtime, SettingKeys.StickSensitivity, 1f);
        DeadZone?.SetValueWithoutNotify(Input.deadZone);
        Sensitivity?.SetValueWithoutNotify(Input.stickSensitivity);
        Refresh();
        Say("Every control is back to its default.");
    }

    public void NextPage() => ShowPage(CurrentPage + 1);

    public void PreviousPage() => ShowPage(CurrentPage - 1);

    /// <summary>Shows one sheet; past either end it wraps round.</summary>
    public void ShowPage(int index)
    {
        if (Pages.Count == 0)
            return;
        Stop();
        CurrentPage = ((index % Pages.Count) + Pages.Count) % Pages.Count;
        for (int i = 0; i < Pages.Count; i++)
            Pages[i].SetActive(i == CurrentPage);
        if (PageTitle is not null && CurrentPage < PageTitles.Count)
            PageTitle.text = $"{PageTitles[CurrentPage]}   {CurrentPage + 1} / {Pages.Count}";
    }

    public void SetDeadZone(float v) => PlayerSettings.Set(Runtime, SettingKeys.DeadZone, v);

    public void SetSensitivity(float v) => PlayerSettings.Set(Runtime, SettingKeys.StickSensitivity, v);

    public override void Update()
    {
        // the press that started the wait is not the answer to it
        if (_waitingFor is not { } action || Time.frameCount <= _armedFrame)
            return;
        if (Input.GetPhysicalKeyDown(KeyCode.Escape))
        {
            Stop();
            Say("Nothing changed.");
            return;
        }
        if (!_pad && Input.unknownKeyDown)
        {
            Say("That key cannot be bound. Try another, or Escape.");
            return;
        }
        var pressed = FirstPressed(_pad);
        if (pressed == KeyCode.None)
            return;
        if (pressed is KeyCode.Return or KeyCode.KeypadEnter && Time.realtimeSinceStartup - _armedAt < OpenerSeconds)
            return;
        bool swap = !_pad && _clash is { } c && c.Key == pressed;
        var result = swap ? Input.Bindings.SwapKey(action, pressed)
            : _pad ? Input.Bindings.TryBindPad(action, pressed) : Input.Bindings.TryBindKey(action, pressed);
        if (!result.Done)
        {
            // stays waiting: the player tries another, or takes the offer
            _clash = !_pad && result.ConflictsWith is { } other ? (pressed, other) : null;
            Say(_clash is { } offer
                ? $"{InputNames.Key(pressed)} is already {InputNames.Action(offer.Holder)}. Press {InputNames.Key(pressed)} again to swap them, another key, or Escape."
                : result.ConflictsWith is { } holder
                    ? $"{InputNames.Key(pressed)} is already {InputNames.Action(holder)}. Try another, or Escape."
                    : result.Message + " Try another, or Escape.");
            return;
        }
        BindingStore.Store(Prefs, Input.Bindings, action);
        string said = $"{InputNames.Action(action)}: {InputNames.Key(pressed)}.";
        if (swap && _clash is { } done)
        {
            BindingStore.Store(Prefs, Input.Bindings, done.Holder);
            said += $" {InputNames.Action(done.Holder)}: {InputNames.Key(Input.Bindings.Get(done.Holder).PrimaryKey)}.";
        }
        Stop();
        Refresh();
        Say(said);
    }

    private void Wait(string action, bool pad)
    {
        _waitingFor = action;
        _pad = pad;
        _clash = null;
        _armedFrame = Time.frameCount;
        _armedAt = Time.realtimeSinceStartup;
        Scene.Ui.Focus.Suspended = true;
        Input.keysCaptured = true;
        Say(pad ? $"Press a pad button for {InputNames.Action(action)} (Escape: keep it)." : $"Press a key for {InputNames.Action(action)} (Escape: keep it).");
    }

    private void Stop()
    {
        _waitingFor = null;
        _clash = null;
        Input.keysCaptured = false;
        if (gameObject is not null)
            Scene.Ui.Focus.Suspended = false;
    }

    private KeyCode FirstPressed(bool pad)
    {
        foreach (var key in Enum.GetValues<KeyCode>())
        {
            if (key == KeyCode.None || ActionBinding.IsMouseButton(key) || ActionBinding.IsPadButton(key) != pad)
                continue;
            if (Input.GetPhysicalKeyDown(key))
                return key;
        }
        return KeyCode.None;
    }

    private void Refresh()
    {
        foreach (var row in Rows)
        {
            var b = Input.Bindings.Get(row.Action);
            row.Key.text = InputNames.Key(b.PrimaryKey);
            row.Pad.text = InputNames.PadOf(b);
        }
    }

    private void Say(string text)
    {
        if (Status is not null)
            Status.text = text;
    }
}
