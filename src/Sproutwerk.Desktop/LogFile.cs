using System.Text;

namespace Sproutwerk.Desktop;

/// <summary>
/// game.log in the data directory. Each line goes straight to the system, so nothing waits in a buffer to fail at
/// quit; a line the disk refuses (full, gone) is dropped and counted, and the game goes on. At 1 MiB the file moves
/// to game.log.1, replacing the older one there, and a new game.log begins. A log may be sent to a device (/dev/null),
/// but a named pipe or a socket where it belongs is never opened: that would wait for a reader for ever.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "game.log";
    public const long RotateAt = 1024 * 1024;

    private FileStream? stream;
    private long size;
    private long moveAt;

    public LogFile(string dataDirectory)
    {
        Path = System.IO.Path.Combine(dataDirectory, FileName);
        Open();
    }

    public string Path { get; }

    /// <summary>Lines that could not be written since the last one that was.</summary>
    public int Dropped { get; private set; }

    /// <summary>Why the file cannot be opened or the last line was dropped; null while writing works.</summary>
    public string? Problem { get; private set; }

    public bool IsOpen => stream != null;

    /// <summary>Writes one line; after dropped lines, first a line that says how many were lost.</summary>
    public void Write(string line)
    {
        if (stream == null) return;
        if (Dropped > 0)
        {
            if (!TryWrite($"{Dropped} earlier log lines could not be written ({Problem})"))
            {
                Dropped++;
                return;
            }
            Dropped = 0;
            Problem = null;
        }
        if (!TryWrite(line)) Dropped++;
    }

    public void Dispose() => Close();

    private void Open()
    {
        var kind = FileKinds.Of(Path);
        if (kind is FileKind.Directory or FileKind.Other)
        {
            stream = null;
            Problem = $"{Path} is not a regular file";
            return;
        }
        try
        {
            stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
            size = stream.Length;
            // Only a regular file grows; a log sent to a device (/dev/null) is never moved.
            moveAt = FileKinds.Of(Path) == FileKind.Regular ? RotateAt : long.MaxValue;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stream = null;
            Problem = e.Message;
        }
    }

    private bool TryWrite(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        if (size > 0 && size + bytes.Length > moveAt) Rotate();
        if (stream == null) return false;
        try
        {
            stream.Write(bytes);
            size += bytes.Length;
            return true;
        }
        catch (IOException e)
        {
            Problem = e.Message;
            return false;
        }
    }

    /// <summary>When the move fails the file grows on, and the next try comes after another 1 MiB.</summary>
    private void Rotate()
    {
        Close();
        var moved = true;
        try
        {
            File.Move(Path, Path + ".1", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            moved = false;
        }
        Open();
        if (!moved) moveAt = size + RotateAt;
    }

    private void Close()
    {
        try { stream?.Dispose(); }
        catch (IOException) { /* nothing is buffered; a failing close loses nothing */ }
        stream = null;
    }
}
