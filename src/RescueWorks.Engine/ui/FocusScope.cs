using RescueWorks.Engine.Core;

namespace RescueWorks.Engine.Ui;

/// <summary>
/// Marks a screen or dialog whose controls the keys and the pad move through. While any scope
/// shows, the focus ring stays inside the one drawn on top; with none showing the keys are the
/// game's (the arrows drive).
/// </summary>
public sealed class FocusScope : Component
{
    /// <summary>Where the ring starts when the scope comes up; else the first control in reading order.</summary>
    public Selectable? firstSelected { get; set; }

    /// <summary>What Escape, Backspace and the pad's B and Start press here: the screen's own back or close button.</summary>
    public Selectable? backButton { get; set; }

    public override void OnEnable() => Scene.Ui.Focus.Add(this);

    public override void OnDisable() => Scene.Ui.Focus.Remove(this);

    public override void OnDestroy() => Scene.Ui.Focus.Remove(this);
}
