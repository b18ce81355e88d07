namespace RescueWorks.Engine.Input;

/// <summary>What triggers one action: keys (mouse and pad buttons are keys too) and pad axes.</summary>
public sealed record ActionBinding(IReadOnlyList<KeyCode> Keys, IReadOnlyList<PadAxis> PadAxes)
{
    public static ActionBinding Of(params KeyCode[] keys) => new(keys, []);

    public ActionBinding With(params PadAxis[] axes) => this with { PadAxes = axes };
}
