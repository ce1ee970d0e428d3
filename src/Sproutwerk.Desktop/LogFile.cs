using System.Text;

namespace Sproutwerk.Desktop;

/// <summary>
/// game.log in the data directory. Each line goes straight to the system, so nothing waits in a buffer to fail at
/// quit; a line the disk refuses (full, gone) is dropped and counted, and the game goes on.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "game.log";

    private readonly FileStream? stream;

    public LogFile(string dataDirectory)
    {
        Path = System.IO.Path.Combine(dataDirectory, FileName);
        try
        {
            stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Problem = e.Message;
        }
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

    public void Dispose()
    {
        try { stream?.Dispose(); }
        catch (IOException) { /* nothing is buffered; a failing close loses nothing */ }
    }

    private bool TryWrite(string line)
    {
        try
        {
            stream!.Write(Encoding.UTF8.GetBytes(line + "\n"));
            return true;
        }
        catch (IOException e)
        {
            Problem = e.Message;
            return false;
        }
    }
}
