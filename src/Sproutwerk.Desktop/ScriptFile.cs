namespace Sproutwerk.Desktop;

/// <summary>Reads the file --script names: a regular file of at most 16 MiB, so a pipe or a device cannot stall the start.</summary>
public static class ScriptFile
{
    public const int MaxBytes = 16 * 1024 * 1024;

    /// <exception cref="IOException">The script is missing, is not a regular file, is too large or cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The script may not be read.</exception>
    public static string Read(string path) => RegularFile.ReadAllText(path, MaxBytes);
}
