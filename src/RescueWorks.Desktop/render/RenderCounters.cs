namespace RescueWorks.Desktop.Render;

/// <summary>
/// What one frame asked of GL: draw calls, and the state set between them (programs, textures,
/// vertex arrays, uniforms, face culling). A software renderer pays for each on the main thread.
/// </summary>
public sealed class RenderCounters
{
    public int Draws { get; private set; }

    public int StateChanges { get; private set; }

    public int Triangles { get; private set; }

    public void Draw(int triangles)
    {
        Draws++;
        Triangles += triangles;
    }

    public void State(int count = 1) => StateChanges += count;

    public void Reset() => (Draws, StateChanges, Triangles) = (0, 0, 0);
}
