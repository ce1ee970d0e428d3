using System.Globalization;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop;

/// <summary>
/// Log lines to game.log in the data directory, and the warnings and errors (with <c>verbose</c>, every line) to the
/// console; a line neither can take is dropped. Lines may come from several threads at once (the start's threads log
/// beside the window's): each is written whole, one after the other.
/// </summary>
public sealed class ConsoleFileLog : ILog, IDisposable
{
    private readonly LogFile file;
    private readonly bool verbose;
    private readonly Lock gate = new();

    public ConsoleFileLog(string dataDirectory, bool verbose)
    {
        this.verbose = verbose;
        file = new LogFile(dataDirectory);
        if (!file.IsOpen) WriteToConsole(Console.Error, $"Logging to the console only: {file.Problem}");
    }

    public void Info(string message) => Write("INFO", message);
    public void Warning(string message) => Write("WARN", message);
    public void Error(string message) => Write("ERROR", message);

    /// <summary>Closes game.log, and tells on the console how many lines it could not take.</summary>
    public void Dispose()
    {
        lock (gate) Close();
    }

    private void Close()
    {
        if (file.Dropped > 0) WriteToConsole(Console.Error, $"Sproutwerk: {file.Dropped} log lines could not be written to {file.Path} ({file.Problem}).");
        file.Dispose();
    }

    private void Write(string level, string message)
    {
        var line = $"{DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)} {level} {message}";
        lock (gate)
        {
            if (level != "INFO") WriteToConsole(Console.Error, line);
            else if (verbose) WriteToConsole(Console.Out, line);
            file.Write(line);
        }
    }

    private static void WriteToConsole(TextWriter console, string line)
    {
        try { console.WriteLine(line); }
        catch (IOException) { /* a closed terminal must not stop the game; game.log still has the line */ }
    }
}
