/*
 * Seeds a save, starts the program, waits until it has saved by itself, then sends the signal and
 * checks exit code, save and log. The wait makes sure that the signal meets a game in play and not
 * a program still starting.
 */
namespace Sproutwerk.Tests.Desktop;

/// <summary>Ending the program by a signal, as a log-out, `kill`, a service manager or Ctrl+C does.</summary>
public sealed class QuitBySignalTests : IDisposable
{
    private readonly TemporaryDirectory data = new();

    public void Dispose() => data.Dispose();

    [Theory]
    [InlineData(Signals.Terminate)]
    [InlineData(Signals.Hangup)]
    [InlineData(Signals.Interrupt)]
    public void A_signal_quits_as_closing_the_window_does_saving_and_exiting_with_0(int signal)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        Saves.Write(data.Path, s => s.w1Cash = 777);
        // The time limit is so long that only the signal can end the run within the test.
        using var program = DesktopProgram.Start(["--headless", "--seconds", "1000000", "--data-dir", data.Path]);
        var seeded = File.ReadAllBytes(data.File(SaveFile.FileName));
        program.WaitUntil(() => !File.ReadAllBytes(data.File(SaveFile.FileName)).SequenceEqual(seeded), "the game saved in play");
        var before = DateTime.UtcNow;

        program.Signal(signal);
        var outcome = program.WaitForExit();

        Assert.True(outcome.ExitCode == 0, $"exit {outcome.ExitCode}\n{outcome.Errors}");
        var saved = Saves.Read(data.Path);
        Assert.Equal(777, saved.w1Cash);
        // The time was taken after the save in play, so a later exit time shows that quitting
        // wrote the save again.
        Assert.True(saved.lastExitDateTime > before, "the save holds the exit time of this run");
        Assert.Contains("QuitDate: ", File.ReadAllText(data.File("game.log")));
    }
}
