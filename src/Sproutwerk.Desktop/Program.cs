using Sproutwerk;
using Sproutwerk.Desktop;
using Sproutwerk.Desktop.Icons;
using Sproutwerk.Engine;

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

try
{
    DefinitionTables.CheckAll();
}
catch (DefinitionTableException e)
{
    Console.Error.WriteLine($"Sproutwerk cannot start: {e.Message}");
    return 1;
}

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

var dataDirectory = options.DataDirectory ?? DataDirectory.Default();
using var claim = DataDirectory.TryClaim(dataDirectory, out var problem);
if (claim == null)
{
    Console.Error.WriteLine(problem);
    return 1;
}

using var consoleAndFile = new ConsoleFileLog(dataDirectory, options.Verbose);
using var log = new RepeatLimitedLog(consoleAndFile, new SystemClock());
if (options.ImportPath != null) return ImportCommand.Run(options.ImportPath, options.Yes, dataDirectory, log);
log.Info($"Started with the data directory {dataDirectory}");
try
{
    if (!options.Headless) return WindowRun.Run(options, dataDirectory, log, script);
    HeadlessRun.Run(options, dataDirectory, log, script);
    return 0;
}
catch (ScriptException e)
{
    Console.Error.WriteLine($"Sproutwerk: {e.Message}");
    return 2;
}
catch (Exception e)
{
    // The run has quit on its way out (the save is written); the details go to the log for the bug report.
    log.Error("Stopped by an unexpected error: " + e);
    Console.Error.WriteLine($"Sproutwerk stopped after an unexpected error; your progress was saved. Details are in {Path.Combine(dataDirectory, "game.log")}.");
    return 1;
}
