namespace RescueWorks.Desktop.Cli;

/// <summary>Whether a file the run is to write at its end can be written there, asked before the run rather than after it.</summary>
public static class OutputPath
{
    /// <summary>Why <paramref name="path"/> cannot take a new file (a folder stands there, or a file where a folder must be); null when it can.</summary>
    public static string? Problem(string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"cannot be used ({e.Message})";
        }
        if (Directory.Exists(full))
            return "is a folder";
        // the folders that are missing are made; the nearest one that is there must be a folder
        for (var folder = Path.GetDirectoryName(full); !string.IsNullOrEmpty(folder); folder = Path.GetDirectoryName(folder))
        {
            if (Directory.Exists(folder))
                return null;
            if (File.Exists(folder))
                return $"lies under {folder}, which is a file";
        }
        return null;
    }
}
