using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Desktop;

/// <summary>Importing a save from the command line: the summary, the replacement only with --yes, and a file refused.</summary>
public class ImportCommandTests : IDisposable
{
    private readonly TemporaryDirectory data = new();
    private readonly TemporaryDirectory elsewhere = new();

    public void Dispose()
    {
        data.Dispose();
        elsewhere.Dispose();
    }

    private string ImportedSave()
    {
        Saves.Write(elsewhere.Path, s => { (s.w1Cash, s.w1O2, s.dias) = (1_234_567, 89, 3); (s.w1Cash1Level, s.w1Tree2Level) = (40, 2); });
        return elsewhere.File(SaveFile.FileName);
    }

    [Fact]
    public void The_summary_is_printed_and_only_yes_replaces_the_game_keeping_the_old_one_in_the_backups()
    {
        Saves.Write(data.Path, s => s.w1Cash = 777);
        var file = ImportedSave();

        var look = DesktopProgram.Run(["--import", file, "--data-dir", data.Path]);
        Assert.True(look.ExitCode == 0, look.Errors);
        Assert.Contains("Cash 1.234.567 · O2 89 · Dia 3", look.Output);
        Assert.Contains("Item levels: 42", look.Output);
        Assert.Contains("--yes", look.Output);
        Assert.Equal(777, Saves.Read(data.Path).w1Cash);

        var replace = DesktopProgram.Run(["--import", file, "--yes", "--data-dir", data.Path]);
        Assert.True(replace.ExitCode == 0, replace.Errors);
        Assert.Equal(1_234_567, Saves.Read(data.Path).w1Cash);
        var kept = Assert.Single(new SaveFile(data.Path, new MemoryLog(), new SystemClock()).Backups.List());
        Assert.Equal(777, kept.Summary!.Cash);
    }

    [Theory]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 255 })]
    [InlineData(new byte[0])]
    public void A_file_that_is_not_a_save_is_refused_and_changes_nothing(byte[] content)
    {
        Saves.Write(data.Path, s => s.w1Cash = 777);
        var file = elsewhere.File("holiday.jpg");
        File.WriteAllBytes(file, content);

        var outcome = DesktopProgram.Run(["--import", file, "--yes", "--data-dir", data.Path]);

        Assert.Equal(1, outcome.ExitCode);
        Assert.Contains("does not read as a Sproutwerk save", outcome.Errors);
        Assert.Equal(777, Saves.Read(data.Path).w1Cash);
        Assert.False(Directory.Exists(Path.Combine(data.Path, SaveBackups.FolderName)));
    }
}

/// <summary>A save file dropped on the window: the dialog, and replacing the game from it.</summary>
[Collection(GameStateCollection.Name)]
public class ImportDialogTests : HeadlessSceneTest
{
    private readonly TemporaryDirectory elsewhere = new();

    public override void Dispose()
    {
        base.Dispose();
        elsewhere.Dispose();
    }

    private void Start() => Start(s => s.w1Cash = 777);

    private void Drop(string path)
    {
        var player = new ScriptPlayer(InputScript.Parse("0 drop " + path), host.Session, host.Clock);
        player.BeforeFrame();
        host.Step();
    }

    [Fact]
    public void A_dropped_save_shows_what_it_holds_and_replace_starts_a_run_from_it()
    {
        Start();
        Saves.Write(elsewhere.Path, s => { (s.startAccept, s.startTutorial) = (1, 1); s.w1Cash = 5_000; s.w1Cash1Level = 3; });

        Drop(Path.Combine(elsewhere.Path, SaveFile.FileName));

        Assert.Equal(SaveImportManager.OfferTitle, Text("ImportPanelTitle"));
        Assert.Equal(("Cash 5.000 · O2 50 · Dia 0", "Item levels: 3", "Last played: never"), (Text("ImportBalances"), Text("ImportLevels"), Text("ImportLastPlayed")));
        host.Tap("ImportReplace");
        host.Step();

        Assert.Equal(5_000, ClickManager.GetInstance("Cash").Clicks);
        Assert.Equal(3, Saves.Read(data.Path).w1Cash1Level);
        Assert.Equal(777, new SaveFile(data.Path, new MemoryLog(), host.Clock).Backups.List()[0].Summary!.Cash);
    }

    [Fact]
    public void Replace_my_game_refuses_and_says_why_when_the_game_cannot_be_kept_in_the_backups_first()
    {
        Start();
        File.WriteAllText(Path.Combine(data.Path, SaveBackups.FolderName), "a file where the folder belongs");
        Saves.Write(elsewhere.Path, s => { (s.startAccept, s.startTutorial) = (1, 1); s.w1Cash = 5_000; });
        Drop(Path.Combine(elsewhere.Path, SaveFile.FileName));

        host.Tap("ImportReplace");
        host.Step();

        Assert.Equal(SaveImportManager.NotReplacedTitle, Text("ImportPanelTitle"));
        Assert.Equal(("Your game could not be kept in backups/:", "a file stands where the backups folder belongs.", "So it was not replaced."), (Text("ImportBalances"), Text("ImportLevels"), Text("ImportLastPlayed")));
        Assert.False(host.Scene.Find("ImportNote")!.ActiveSelf);
        Assert.False(host.Scene.Find("ImportReplace")!.ActiveSelf);
        Assert.Equal("Close", Text("ImportCancelText"));
        Assert.Equal(777, ClickManager.GetInstance("Cash").Clicks);
        Assert.Equal(777, Saves.Read(data.Path).w1Cash);
    }

    [Fact]
    public void A_dropped_file_that_is_no_save_is_refused_in_the_dialog_and_cancel_changes_nothing()
    {
        Start();
        var picture = Path.Combine(elsewhere.Path, "cat picture.png");
        File.WriteAllText(picture, "not a save");

        Drop(picture);

        Assert.Equal(SaveImportManager.RefusedTitle, Text("ImportPanelTitle"));
        Assert.False(host.Scene.Find("ImportReplace")!.ActiveSelf);
        // Nothing is replaced, so nothing is said of backing the game up.
        Assert.False(host.Scene.Find("ImportNote")!.ActiveSelf);
        Assert.Equal("Close", Text("ImportCancelText"));
        host.Tap("ImportCancel");
        Assert.False(host.Scene.Find("ImportPanel")!.ActiveSelf);
        Assert.Equal(777, ClickManager.GetInstance("Cash").Clicks);
        Assert.True(host.Log.Contains(LogLevel.Warning, "Refused to import " + picture + ": it does not read as a Sproutwerk save."));
    }
}
