namespace RescueWorks.Engine.Ui;

public enum FillMethod
{
    /// <summary>Grows from the left edge (from the right with fill origin 1).</summary>
    Horizontal,

    /// <summary>Grows from the bottom edge (from the top with fill origin 1).</summary>
    Vertical,

    /// <summary>A pie growing from the top, clockwise unless told otherwise.</summary>
    Radial360,
}
