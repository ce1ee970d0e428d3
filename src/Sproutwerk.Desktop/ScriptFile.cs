using System.Text;

namespace Sproutwerk.Desktop;

/// <summary>Reads the file --script names: a regular file of at most 16 MiB, so a pipe or a device cannot stall the start.</summary>
public static class ScriptFile
{
    public const int MaxBytes = 16 * 1024 * 1024;

    /// <exception cref="IOException">The script is missing, is not a regular file, is too large or cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The script may not be read.</exception>
    public static string Read(string path)
    {
        if (FileKinds.Of(path) is FileKind.Directory or FileKind.Other) throw new IOException("it is not a regular file.");
        using var stream = File.OpenRead(path);
        if (stream.Length > MaxBytes) throw TooLarge();
        var buffer = new byte[stream.Length];
        var length = stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
        return Encoding.UTF8.GetString(buffer, 0, length);
    }

    private static IOException TooLarge() => new($"it is larger than {MaxBytes / (1024 * 1024)} MiB.");
}
