using Sproutwerk;
using Sproutwerk.Desktop;
using Sproutwerk.Desktop.Icons;
using Sproutwerk.Engine;

// Before the program starts threads of its own.
NativeHeap.KeepArenasFew();
WindowsConsole.AttachToParent();
Options options;
try
{
    options = CommandLine.Parse(args);
}
catch (UsageException e)
{
    Console.Error.WriteLine($"Sproutwerk: {e.Message}");
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}
if (options.ShowHelp)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}
if (options.ShowVersion)
{
    Console.WriteLine($"Sproutwerk {AppVersion.OfGame()}");
    return 0;
}
if (options.IconsDirectory != null)
{
    try
    {
        foreach (var written in IconFiles.WriteInto(options.IconsDirectory)) Console.WriteLine(written);
        return 0;
    }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
    {
        Console.Error.WriteLine($"Sproutwerk: cannot write the icons into '{options.IconsDirectory}': {e.Message}");
        return 1;
    }
}

// The game's tables are checked beside the rest of the start (a window takes a while to open); what needs them
// waits for the check, and a table at fault ends the start before the game is made.
var tablesChecked = Task.Run(DefinitionTables.CheckAll);

List<ScriptCommand> script;
try
{
    script = options.ScriptPath == null ? [] : InputScript.Parse(ScriptFile.Read(options.ScriptPath));
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"Sproutwerk: cannot read the script '{options.ScriptPath}': {e.Message}");
    return 2;
}
catch (ScriptException e)
{
    Console.Error.WriteLine($"Sproutwerk: {e.Message}");
    return 2;
}

// What can refuse the start without the data directory does so first, so a refused start leaves it as it was.
Saving? imported = null;
if (options.ImportPath != null)
{
    try { tablesChecked.GetAwaiter().GetResult(); }
    catch (DefinitionTableException e) { return CannotStart(e); }
    imported = ImportCommand.Show(options.ImportPath, options.Yes);
    if (imported == null) return 1;
    if (!options.Yes) return 0;
}
else if (!options.Headless && !WindowDisplay.IsAvailable())
{
    // Nothing has begun, so nothing is saved: the save stays as the last run left it.
    Console.Error.WriteLine("Cannot open a window: there is no display. Run with --headless to play without one.");
    return 1;
}

var dataDirectory = options.DataDirectory ?? DataDirectory.Default();
using var claim = DataDirectory.TryClaim(dataDirectory, out var problem);
if (claim == null)
{
    Console.Error.WriteLine(problem);
    return 1;
}

using var consoleAndFile = new ConsoleFileLog(dataDirectory, options.Verbose);
using var log = new RepeatLimitedLog(consoleAndFile, new SystemClock());
if (imported != null) return ImportCommand.Replace(imported, options.ImportPath!, dataDirectory, log);
log.Info($"Started with the data directory {dataDirectory}");
try
{
    if (options.Headless) HeadlessRun.Run(options, dataDirectory, log, script, tablesChecked);
    else WindowRun.Run(options, dataDirectory, log, script, tablesChecked);
    return 0;
}
catch (DefinitionTableException e)
{
    return CannotStart(e);
}
catch (ScriptException e)
{
    Console.Error.WriteLine($"Sproutwerk: {e.Message}");
    return 2;
}
catch (RunStoppedException e)
{
    // The run has quit on its way out; the details go to the log for the bug report.
    log.Error("Stopped by an unexpected error: " + e.InnerException);
    var progress = e.Saved ? "your progress was saved" : "your progress since the last save could not be saved";
    Console.Error.WriteLine($"Sproutwerk stopped after an unexpected error; {progress}. Details are in {Path.Combine(dataDirectory, "game.log")}.");
    return 1;
}
catch (Exception e)
{
    log.Error("Stopped by an unexpected error before the game began: " + e);
    Console.Error.WriteLine($"Sproutwerk stopped after an unexpected error before the game began; the save is as it was. Details are in {Path.Combine(dataDirectory, "game.log")}.");
    return 1;
}

static int CannotStart(DefinitionTableException e)
{
    Console.Error.WriteLine($"Sproutwerk cannot start: {e.Message}");
    return 1;
}
