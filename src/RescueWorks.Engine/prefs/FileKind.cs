namespace RescueWorks.Engine.Prefs;

/// <summary>What stands at a path, without following a link there.</summary>
internal enum FileKind
{
    Missing,
    Regular,
    Directory,
    SymbolicLink,

    /// <summary>A FIFO, a device node or a socket: reading one can block forever or never end.</summary>
    Special,
}
