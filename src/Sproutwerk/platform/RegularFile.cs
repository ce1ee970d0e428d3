using System.Text;

namespace Sproutwerk;

/// <summary>
/// Reads a small file of the game's whole, only when it is a regular file and no larger than it may be: a named pipe
/// would wait for a writer for ever, a device such as /dev/zero never ends, and a file grown huge must not take the
/// memory. At most one byte more than the limit is ever read, whatever size the file claims.
/// </summary>
public static class RegularFile
{
    /// <exception cref="NotASmallFileException">The file is not a regular file, or is larger than <paramref name="maxBytes"/>.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static string ReadAllText(string path, int maxBytes) => Encoding.UTF8.GetString(ReadAllBytes(path, maxBytes));

    /// <inheritdoc cref="ReadAllText"/>
    public static byte[] ReadAllBytes(string path, int maxBytes)
    {
        if (FileKinds.Of(path) is not (FileKind.Regular or FileKind.Missing)) throw new NotASmallFileException("it is not a regular file.");
        using var stream = File.OpenRead(path);
        var buffer = new byte[Math.Min((long)maxBytes + 1, Math.Max(stream.Length + 1, 4096))];
        var length = 0;
        while (length <= maxBytes)
        {
            if (length == buffer.Length) Array.Resize(ref buffer, (int)Math.Min((long)maxBytes + 1, 2L * buffer.Length));
            var read = stream.Read(buffer, length, buffer.Length - length);
            if (read == 0) return buffer[..length];
            length += read;
        }
        throw new NotASmallFileException($"it is larger than {Size(maxBytes)}.");
    }

    private static string Size(int bytes) => bytes % (1024 * 1024) == 0 ? $"{bytes / (1024 * 1024)} MiB" : $"{bytes / 1024} KiB";
}

/// <summary>A file that is no small regular file: the game leaves it alone, unread.</summary>
public sealed class NotASmallFileException(string message) : IOException(message);
