using Sproutwerk.Engine;

namespace Sproutwerk.Desktop;

/// <summary>
/// Where a run's date comes from: the time service named by "--time-url URL" (then remembered in "time-service.txt"
/// in the data directory), else the remembered one, else the games server's time answer when a server is used,
/// else this computer's clock. "--time-url clock" forgets the remembered service.
/// </summary>
public static class TimeServiceChoice
{
    public const string FileName = "time-service.txt";
    public const string Clock = "clock";

    public static readonly RememberedAddress Remembered = new(FileName, Clock, "the date comes from the games server or this computer's clock");

    /// <summary>The time service's address for the run's services; none lets the computer's clock answer.</summary>
    public static string? Resolve(string? fromCommandLine, string dataDirectory, ILog log, GamesConnection games) =>
        Remembered.Resolve(fromCommandLine, dataDirectory, log)?.AbsoluteUri ?? games.TimeServiceUrl;
}
