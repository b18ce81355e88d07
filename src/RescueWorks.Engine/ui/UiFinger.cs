using System.Numerics;

namespace RescueWorks.Engine.Ui;

/// <summary>One finger (or the mouse) from its press to its release, and the handler it holds.</summary>
internal sealed class UiFinger(int id, bool startedOverUi)
{
    public int Id { get; } = id;

    public bool StartedOverUi { get; } = startedOverUi;

    public IPointerHandler? Handler { get; set; }

    public Canvas? Canvas { get; set; }

    public Vector2 LastPosition { get; set; }

    public Vector2 LastScreen { get; set; }

    public bool Seen { get; set; }
}
