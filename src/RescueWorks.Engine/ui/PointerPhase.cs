namespace RescueWorks.Engine.Ui;

/// <summary>Which pointer event a handler is given.</summary>
internal enum PointerPhase
{
    Down,
    Drag,
    Up,
}
