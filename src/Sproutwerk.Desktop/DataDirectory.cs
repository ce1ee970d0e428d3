namespace Sproutwerk.Desktop;

/// <summary>Where the game keeps its save, settings and log on each desktop system, and making it ready for a run.</summary>
public static class DataDirectory
{
    private const string ProbeName = ".write-test";

    public static string Default()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Sproutwerk");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", "Sproutwerk");
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var dataHome = string.IsNullOrEmpty(xdg) || !Path.IsPathRooted(xdg) ? Path.Combine(home, ".local", "share") : xdg;
        return Path.Combine(dataHome, "sproutwerk");
    }

    /// <summary>
    /// Creates the directory if needed, takes its lock for the run, proves it can be written and that nothing stands
    /// where the save goes; null, with the one line to tell the player, when it cannot be used. The lock comes before
    /// any write, so a second copy changes nothing, and a refused start leaves the directory as it found it.
    /// </summary>
    public static DataDirectoryLock? TryClaim(string directory, out string problem)
    {
        DataDirectoryLock? claim = null;
        var existed = Directory.Exists(directory);
        try
        {
            Directory.CreateDirectory(directory);
            claim = DataDirectoryLock.TryTake(directory, out problem);
            if (claim == null) return null;
            ProveWritable(directory);
            if (SaveFile.NeverWritable(directory) is not { } reason) return claim;
            problem = Refusal(directory, reason);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = Refusal(directory, e.Message);
        }
        claim?.Abandon();
        if (!existed) RemoveIfEmpty(directory);
        return null;
    }

    /// <summary>A directory this start made goes again when the start is refused, unless something was put in it meanwhile.</summary>
    private static void RemoveIfEmpty(string directory)
    {
        try
        {
            if (Directory.Exists(directory) && !Directory.EnumerateFileSystemEntries(directory).Any()) Directory.Delete(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // an empty folder left behind is harmless
        }
    }

    private static string Refusal(string directory, string reason) => $"Sproutwerk: Cannot use the data directory '{directory}': {reason}.";

    /// <summary>Writes a small file and lets the system remove it when it is closed, even if the write fails.</summary>
    private static void ProveWritable(string directory)
    {
        using var probe = new FileStream(Path.Combine(directory, ProbeName), FileMode.Create, FileAccess.Write, FileShare.ReadWrite, 1, FileOptions.DeleteOnClose);
        probe.Write("ok"u8);
        probe.Flush();
    }
}
