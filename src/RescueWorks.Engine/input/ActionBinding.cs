namespace RescueWorks.Engine.Input;

/// <summary>What triggers one action: keys (mouse and pad buttons are keys too) and pad axes.</summary>
/// <remarks>
/// A button action has a <see cref="GameKey"/>: the key the game's components listen for. Whatever
/// is bound to the action holds that key, and the key itself counts only while it is bound.
/// </remarks>
public sealed record ActionBinding(IReadOnlyList<KeyCode> Keys, IReadOnlyList<PadAxis> PadAxes)
{
    /// <summary>The key the game reads for this action; <see cref="KeyCode.None"/> for a stick direction.</summary>
    public KeyCode GameKey { get; init; }

    /// <summary>Where the action is in use; two actions sharing a context may not share a key.</summary>
    public InputContext Contexts { get; init; } = InputContext.Driving;

    public static ActionBinding Of(params KeyCode[] keys) => new(keys, []);

    public ActionBinding With(params PadAxis[] axes) => this with { PadAxes = axes };

    public ActionBinding In(InputContext contexts) => this with { Contexts = contexts };

    /// <summary>A button action whose bound keys hold <paramref name="gameKey"/>.</summary>
    public ActionBinding Holding(KeyCode gameKey) => this with { GameKey = gameKey };

    /// <summary>The first keyboard key, the one the controls page shows and rebinds.</summary>
    public KeyCode PrimaryKey => Keys.FirstOrDefault(k => !IsPadButton(k) && !IsMouseButton(k));

    /// <summary>The pad button, if the action has one.</summary>
    public KeyCode PadButton => Keys.FirstOrDefault(IsPadButton);

    public static bool IsPadButton(KeyCode k) => k is >= KeyCode.JoystickButton0 and <= KeyCode.JoystickButton19;

    public static bool IsMouseButton(KeyCode k) => k is >= KeyCode.Mouse0 and <= KeyCode.Mouse2;
}
