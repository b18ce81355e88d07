namespace RescueWorks.Desktop.Render;

/// <summary>How a frame gets its 3D view.</summary>
public enum ViewDraw
{
    /// <summary>Drawn straight into the window at full scale.</summary>
    Direct,

    /// <summary>Drawn into the off-screen picture (at the render scale) and shown from it.</summary>
    Fresh,

    /// <summary>The picture drawn earlier is shown again: a full-screen panel covers the view.</summary>
    Kept,
}
