namespace RescueWorks.Engine.Core;

/// <summary>
/// Scene builders registered by build index. A load asked for during a frame is applied at
/// that frame's end: the old scene is ended whole, then the builder makes the new one from scratch.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<int, Action<Scene>> _builders = new();

    public int? PendingLoad { get; private set; }

    public bool QuitRequested { get; private set; }

    /// <summary>Build index of the scene that is loaded, or -1 before the first load.</summary>
    public int ActiveBuildIndex { get; internal set; } = -1;

    public int LoadCount { get; internal set; }

    public event Action<int>? Loaded;

    public void Register(int buildIndex, Action<Scene> builder) => _builders[buildIndex] = builder;

    public bool IsRegistered(int buildIndex) => _builders.ContainsKey(buildIndex);

    /// <summary>Asks for a load at the end of this frame; an unknown index is refused with an error.</summary>
    public void LoadScene(int buildIndex)
    {
        if (!_builders.ContainsKey(buildIndex))
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "No scene is registered under this build index.");
        PendingLoad = buildIndex;
    }

    public void Quit() => QuitRequested = true;

    internal Action<Scene> TakeBuilder(int buildIndex)
    {
        PendingLoad = null;
        return _builders[buildIndex];
    }

    internal void RaiseLoaded(int buildIndex) => Loaded?.Invoke(buildIndex);
}
