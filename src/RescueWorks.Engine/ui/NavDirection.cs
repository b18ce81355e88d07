namespace RescueWorks.Engine.Ui;

/// <summary>A step of the focus ring.</summary>
public enum NavDirection
{
    Up,
    Down,
    Left,
    Right,
    Next,
    Previous,
}
