using System.Globalization;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop;

/// <summary>Log lines to the console and to game.log in the data directory.</summary>
public sealed class ConsoleFileLog : ILog, IDisposable
{
    private readonly StreamWriter? file;

    public ConsoleFileLog(string dataDirectory)
    {
        try
        {
            file = new StreamWriter(new FileStream(Path.Combine(dataDirectory, "game.log"), FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Logging to the console only: {e.Message}");
        }
    }

    public void Info(string message) => Write("INFO", message);
    public void Warning(string message) => Write("WARN", message);
    public void Error(string message) => Write("ERROR", message);

    private void Write(string level, string message)
    {
        var line = $"{DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)} {level} {message}";
        (level == "INFO" ? Console.Out : Console.Error).WriteLine(line);
        try { file?.WriteLine(line); }
        catch (IOException) { /* a full disk must not stop the game; the console still has the line */ }
    }

    public void Dispose() => file?.Dispose();
}
