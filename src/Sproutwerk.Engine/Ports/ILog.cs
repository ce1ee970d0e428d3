namespace Sproutwerk.Engine;

/// <summary>Where diagnostics go: the console and the log file on the desktop, a list in tests.</summary>
public interface ILog
{
    void Info(string message);
    void Warning(string message);
    void Error(string message);
}
