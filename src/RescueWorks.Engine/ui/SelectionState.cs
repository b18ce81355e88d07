namespace RescueWorks.Engine.Ui;

/// <summary>The look a button or slider should have this frame.</summary>
public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
